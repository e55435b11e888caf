using TideLark.Party;
using TideLark.Rewards;
using TideLark.Server;
using TideLark.Testing;
using RewardGroup = TideLark.Data.Master.MasterMissionDataService.RewardGroup;

namespace TideLark.Journeys.Rewards;

/// <summary>
/// A notice that opens by itself on arrival lands under a tap that the player aimed at what stood there: a tap on its dim
/// in its first second closes nothing, and one after it closes the notice, as a tap beside any popup does. A popup that
/// the player's own tap opened closes at once.
/// </summary>
public sealed class UnbiddenNoticeTapJourneys
{
    [Theory]
    [InlineData(ViewId.MissionClearPopup, 1280)]
    [InlineData(ViewId.BeginnerMissionClassClearPopup, 960)]
    [InlineData(ViewId.ReviewGuidancePopup, 1280)]
    [InlineData(ViewId.QuestResultPlayerRankUpPopup, 960)]
    [InlineData(ViewId.OneButtonPopup, 1280)]
    public void A_tap_on_a_notices_dim_in_its_first_second_leaves_it_and_a_later_one_closes_it(ViewId view, int width)
    {
        using var game = Game.Start(Preset.Veteran, shape: (width, 720));
        // The journey itself opens each notice as the last one closes.
        game.WatchesGaps = false;
        var isUnbidden = view != ViewId.OneButtonPopup;
        foreach (var (after, closes) in new[] { (0.6f, !isUnbidden), (1.2f, true) })
        {
            Open(view);
            game.Until(() => game.View is TLBasePopup { IsWindowOpen: true } && game.ViewId == view, what: $"{view}");
            var popup = (TLBasePopup)game.View!;
            var window = UIGeometry.ScreenRect(popup.Object.GetInChildren<PopupWindow>()!.Panel);
            var beside = new Vector2((window.XMax + Display.Width) / 2, window.Center.Y);
            game.Wait(after).TapAt(beside).Wait(0.5f);
            Assert.True(
                popup.IsDestroyed == closes,
                $"{view} {(closes ? "stood" : "closed")} after a tap on its dim {after} s after it opened"
            );
            if (!popup.IsDestroyed)
                game.Tap(game.CanTap("Close") ? "Close" : "OK")
                    .Until(() => popup.IsDestroyed, what: $"{view} to close");
            game.Settle();
        }
    }

    static void Open(ViewId view)
    {
        var opened = view switch
        {
            ViewId.MissionClearPopup => MissionClearPopup.Show("Night patrol", isBeginner: false, null),
            ViewId.BeginnerMissionClassClearPopup => BeginnerMissionClassClearPopup.Show(
                (int)RewardGroup.First,
                1,
                null
            ),
            ViewId.ReviewGuidancePopup => ReviewGuidancePopup.Show(),
            ViewId.QuestResultPlayerRankUpPopup => QuestResultPlayerRankUpPopup.ShowOneButton(
                UserDataService.Instance.UserRank - 1,
                "",
                null
            ),
            _ => OneButtonPopup.ShowOk(TransitionType.Overlay, "Asked for", "By the player's own tap."),
        };
        Assert.NotEqual(TransitionManager.Refused, opened);
    }
}
