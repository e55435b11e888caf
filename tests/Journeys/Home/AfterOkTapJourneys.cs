using TideLark.Data.Master;
using TideLark.Journeys.Quests;
using TideLark.Server;
using TideLark.Testing;
using TideLark.UI;

namespace TideLark.Journeys.Home;

/// <summary>
/// A player taps a button a moment after OK on a popup of the mission chain, in the lobby after a beginner mission's
/// reward or after "Mission Cleared!" on coming home from a won quest, or on the quest map after "Mission Cleared!",
/// from half a second to three seconds on. Where the next notice
/// has come up over the button, the tap closes it, as a tap beside any popup does, unless it came too short a while
/// before to have been seen, or the notice, which came by itself, has stood for less than its first second, when it
/// stays; where none has, the button acts. A tap that does none of these is lost.
/// </summary>
public sealed class AfterOkTapJourneys
{
    /// <summary>Tenths of a second after OK at which the player taps.</summary>
    static readonly int[] AfterOk = [.. Enumerable.Range(5, 26)];

    [Theory]
    [InlineData(960)]
    [InlineData(1280)]
    public void A_tap_on_Missions_after_OK_on_a_strip_s_reward_acts_or_closes_the_next_notice(int width)
    {
        foreach (var tenths in AfterOk)
        {
            // The next beginner mission is cleared too, so that its notice follows the reward.
            using var game = Game.Start(
                Preset.AfterTutorial,
                player =>
                {
                    foreach (
                        var (index, mission) in player.Offered(MasterMissionDataService.MissionType.Beginner).Index()
                    )
                        player.ProgressIn(mission).Value = index < 2 ? mission.condition_value : 0;
                },
                shape: (width, 720)
            );
            game.Settle();
            if (!game.CanTap("Claim Reward"))
                game.Tap("Beginner");
            game.Tap("Claim Reward").WaitFor(ViewId.MissionRewardPopup).Wait(0.5f).Tap("OK");
            var missions = UIGeometry.VisibleScreenRect(game.Named("Missions").First()).Center;
            TapAfter(game, tenths, missions, () => game.ViewId == ViewId.Mission);
        }
    }

    /// <summary>
    /// Home from a won quest, a beginner mission's notice follows that of the quest's mission: Menu tapped after OK on
    /// the first opens the tray, or closes the second if it has come up over Menu by then.
    /// </summary>
    [Theory]
    [InlineData(1280)]
    [InlineData(960)]
    public void A_tap_on_Menu_after_OK_on_Mission_Cleared_at_home_acts_or_closes_the_next_notice(int width)
    {
        using var game = ArrivalButtonTapJourneys.HomeFromAWonQuest(Preset.Veteran, width, out var notices);
        Assert.True(notices.Count > 1, "A single notice greeted the player home from the quest.");
        var menu = UIGeometry.VisibleScreenRect(game.Named("Menu").First(item => item.HasRect)).Center;
        foreach (var tenths in AfterOk)
        {
            ArrivalButtonTapJourneys.ComeHomeAgain(game, notices);
            game.Tap("OK");
            TapAfter(game, tenths, menu, () => !BadgeManager.Instance.UniversalNaviVisible);
        }
    }

    [Theory]
    [InlineData(1280)]
    [InlineData(960)]
    public void A_tap_on_Start_after_OK_on_Mission_Cleared_acts_or_closes_the_next_notice(int width)
    {
        foreach (var tenths in AfterOk)
        {
            using var game = MapNoticeTapJourneys.AtFirstNotice(width, out var start);
            game.Tap("OK");
            TapAfter(game, tenths, start, () => game.ViewId == ViewId.QuestDeckEdit);
        }
    }

    /// <summary>
    /// Taps the point this many tenths of a second on, and fails unless the button under it acts, or the notice drawn
    /// over it at the press closes. The harness's own check fails a tap lost on a button that looks ready.
    /// </summary>
    static void TapAfter(Game game, int tenths, Vector2 point, Func<bool> acted)
    {
        game.Wait(tenths / 10f);
        var notice = game.View is TLBasePopup { IsWindowOpen: true } shown ? shown : null;
        // A tap on a notice's dim is judged by when it came down, not by when it is let go.
        var pressedAt = FrameClock.UnscaledNow;
        game.TapAt(point);
        // The press comes down within a frame of this: a tap at the very end of the notice's first second may go
        // either way.
        if (notice is not null && Math.Abs(pressedAt - notice.WindowOpenedAt - TLBasePopup.UnbiddenSeconds) < 0.1)
            return;
        // A notice that came over the button a moment before the press was not seen: the tap reaches nothing, and the
        // notice stays to be read. So it does where the tap comes down on its dim in the notice's first second.
        if (
            notice is not null
            && (
                UISystem.Current.LastTap.Refused is not null
                || pressedAt - notice.WindowOpenedAt < TLBasePopup.UnbiddenSeconds
            )
        )
        {
            game.Wait(1);
            Assert.False(
                notice.IsDestroyed,
                $"{notice.GetType().Name} closed unseen by a tap {tenths / 10f:0.0} s after OK"
            );
            return;
        }
        var what = notice is null ? "the button under it to act" : $"{notice.GetType().Name} over it to close";
        game.Until(
            () => notice is null ? acted() : notice.IsDestroyed,
            3,
            $"{what} from a tap {tenths / 10f:0.0} s after OK"
        );
    }
}
