/*
 * Opens the take-over, terms and review prompts over the option screen and taps through them as a
 * player would. The test framework builds a new instance for each test, so m_game is a game of its
 * own that Dispose ends.
 */
using TideLark.Testing;

namespace TideLark.Journeys.Platform;

public sealed class PromptJourneys : IDisposable
{
    readonly Game m_game = PlatformJourney.AtOptions();

    public void Dispose() => m_game.Dispose();

    [Fact]
    public void A_take_over_answers_once_whatever_detours_the_player_takes()
    {
        // A list shows a callback that runs twice, which a single variable would hide.
        var answers = new List<ConfirmTakeoverPopup.Result>();
        ConfirmTakeoverPopup.Show(answers.Add);
        m_game.Tap("Next").See("cannot be undone").Settle().Shot("take-over").Back().Tap("Next");
        m_game.See("cannot be undone").Tap("Contact Us").See("The Front Desk").Back();
        // Neither backing out of the warning nor visiting the contact page may count as an answer.
        Assert.Empty(answers);
        m_game.Tap("Move Game").WaitFor(ViewId.Option);
        Assert.Equal([ConfirmTakeoverPopup.Result.Ok], answers);
    }

    [Fact]
    public void Accepting_new_terms_is_recorded_so_that_they_do_not_come_again()
    {
        m_game.Server.Switches.PolicyVersion = "99";
        UserSaveDataService.Instance.SavePolicyServerVersion("99");
        PolicyAgreePopup.Result? answer = null;
        PolicyAgreePopup.Show(result => answer = result);
        m_game.WaitFor(ViewId.PolicyAgreePopup).Shot("policy").Tap("Read the Terms").See("House Rules").Back();
        m_game.Tap("Agree").WaitFor(ViewId.Option);
        Assert.Equal((PolicyAgreePopup.Result.Agree, false), (answer, UserSaveDataService.Instance.DispPolicy));
    }

    [Fact]
    public void The_review_prompt_comes_once()
    {
        Request();
        m_game.WaitFor(ViewId.ReviewGuidancePopup).Shot("review").Tap("Rate the Game").WaitFor(ViewId.Option);
        Assert.Equal(NetworkEnvironment.WebURL + "/store", Assert.Single(LinkOpener.Current.Opened));
        Request();
        // Settling first gives a second prompt time to appear, so the check cannot pass merely by
        // looking too early.
        Assert.Equal(ViewId.Option, m_game.Settle().ViewId);

        void Request()
        {
            UserSaveDataService.Instance.ReviewGuidanceSaveData.ReviewRequest();
            m_game.View!.StartTask(ReviewGuidancePopup.ShowIfRequested());
        }
    }
}
