using TideLark.Server;
using TideLark.Testing;
using Step = TideLark.Data.Player.UserDataService.StartUpTutorialStep;

namespace TideLark.Journeys.Home;

/// <summary>A popup that is not the lesson's stands over it: the lesson's words wait behind it until it is answered.</summary>
public sealed class LessonUnderPopupJourneys
{
    static string Lesson => "Let's make your hunters stronger";

    /// <summary>
    /// At 4:3 the lobby's lesson sets its words across the middle, where a notice on the connection opens its window:
    /// they lay on the notice's buttons. They give way while it stands, and are back in their place once it is answered.
    /// </summary>
    [Fact]
    public void The_lobbys_lesson_words_wait_behind_a_notice_on_the_connection_at_four_by_three()
    {
        using var game = Game.Start(Preset.AtStep(Step.QuestBattle), shape: (960, 720));
        game.WaitFor(ViewId.Home)
            .Until(
                () =>
                {
                    if (game.Shows(Lesson))
                        return true;
                    game.TapOn().Wait(1);
                    return false;
                },
                120,
                "the lobby's lesson"
            )
            .Wait(1);
        var words = game.Find<CommonTutorialMessageWindow>();
        var place = UIGeometry.ScreenRect(words.Message);

        game.Break("/home", NetworkFault.LostRequest);
        GameApiManager.Instance.APICall_GetHome(null);
        game.See("Retry").Wait(0.5f).Shot("lesson-under-retry-960");
        Assert.True(words.GivesWay, "The lesson's words stand over the notice.");
        game.Tap("Retry").Until(() => !SystemPopup.IsAnyOpen, what: "the notice to close").Wait(0.5f);
        Assert.False(words.GivesWay, "The lesson's words did not come back once the notice was answered.");
        Assert.Equal(place, UIGeometry.ScreenRect(words.Message));
        game.Shot("lesson-after-retry-960");

        game.Server.Switches.ForcedStatus["/home"] = GameApiStatus.ERR_EXPIRED_SESSION;
        GameApiManager.Instance.APICall_GetHome(null);
        game.See("Session Expired").Wait(0.5f).Shot("lesson-under-session-expired-960");
    }
}
