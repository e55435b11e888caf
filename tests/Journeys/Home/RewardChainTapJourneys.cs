using TideLark.Data.Master;
using TideLark.Home;
using TideLark.Server;
using TideLark.Testing;
using TideLark.UI;

namespace TideLark.Journeys.Home;

/// <summary>
/// A plain tap soon after OK on a beginner mission's reward, on the lobby's Menu or Quest sign or the quest map's
/// Beginner button, acts once the button looks ready, on a machine at its frame rate or one too busy for it; one made
/// while the chain holds its dim for a slow answer waits under the dim and never reaches behind the popup that comes.
/// </summary>
public sealed class RewardChainTapJourneys
{
    static readonly float[] AfterOk = [0.3f, 0.6f, 1f, 1.5f, 2f];

    /// <summary>A frame as long as on a machine whose every core is busy.</summary>
    const float BusyFrame = 0.2f;

    [Theory]
    [InlineData("Menu", 1f / 30)]
    [InlineData("Quest", 1f / 30)]
    [InlineData("Beginner", 1f / 30)]
    [InlineData("Menu", BusyFrame)]
    [InlineData("Quest", BusyFrame)]
    [InlineData("Beginner", BusyFrame)]
    public void A_plain_tap_soon_after_OK_on_a_mission_reward_acts(string button, float frame)
    {
        foreach (var seconds in AfterOk)
        {
            using var game = Start(cleared: 1, seen: false);
            var target = Arrive(game, button);
            game.Tap("Claim Reward").WaitFor(ViewId.MissionRewardPopup).Wait(0.5f);
            game.FrameSeconds = frame;
            game.Tap("OK").Wait(seconds);
            // The harness fails a tap lost on a button that looks ready; one made while it does not yet is made again
            // as a player would, once it does.
            game.TapAt(UIGeometry.VisibleScreenRect(target).Center);
            game.FrameSeconds = null;
            if (!Answered(game, button)())
                game.Tap(target);
            game.Until(Answered(game, button), 3, $"{button} to answer a tap {seconds} s after OK");
        }
    }

    /// <summary>
    /// Between OK on the class's last reward and the claim of the class, the chain's dim holds taps: a tap on a sign
    /// under it waits there, through the wait for the claim's answer, and "Class Complete!", which comes then, takes it
    /// from the sign.
    /// </summary>
    [Theory]
    [InlineData(1280)]
    [InlineData(960)]
    public void A_tap_under_the_chain_s_held_dim_does_not_reach_behind_the_popup_that_comes(int width)
    {
        using var game = Start(cleared: 3, seen: true, width);
        var sign = Arrive(game, "Quest");
        var point = UIGeometry.VisibleScreenRect(sign).Center;
        for (var claim = 0; claim < 3; claim++)
        {
            if (!game.CanTap("Claim Reward"))
                game.Tap("Beginner");
            game.Tap("Claim Reward").WaitFor(ViewId.MissionRewardPopup).Wait(0.5f).Tap("OK");
            if (claim < 2)
                game.WaitFor(ViewId.Home);
        }
        game.Until(() => UISystem.HitTest(point)?.Object.Name == "Held Dim", what: "the chain's dim over the sign");
        game.Hold(point, 0f);
        Assert.True(UISystem.Current.HoldsTap, "The tap under the chain's dim was not held there.");
        game.WaitFor(ViewId.BeginnerMissionClassClearPopup, 5).Wait(1);
        Assert.False(UISystem.Current.HoldsTap, "The tap still waits behind \"Class Complete!\".");
        game.Tap("OK").WaitFor(ViewId.Home).Wait(2);
    }

    static Game Start(int cleared, bool seen, int width = 1280)
    {
        var missions = new List<int>();
        var game = Game.Start(
            Preset.AfterTutorial,
            player =>
            {
                foreach (var (index, mission) in player.Offered(MasterMissionDataService.MissionType.Beginner).Index())
                {
                    player.ProgressIn(mission).Value = index < cleared ? mission.condition_value : 0;
                    missions.Add(mission.id);
                }
            },
            shape: (width, 720)
        );
        // Told of each already, so that no notice comes between the rewards.
        if (seen)
            foreach (var mission in missions)
                UserSaveDataService.Instance.CheckedMissionNotification.AddCheckedMissionId(mission);
        return game.Settle();
    }

    /// <summary>Goes where the button stands, opens the beginner strip there, and returns the button.</summary>
    static SceneObject Arrive(Game game, string button)
    {
        if (button == "Beginner")
            game.Tap("Quest").WaitFor(ViewId.QuestTop).Tap("Main Quest").WaitFor(ViewId.QuestAreaMap).Wait(1);
        var target =
            button == "Quest"
                ? game.Named(SceneHome.nodes[(int)HomeNode.Quest]).First().Get<HomeContentButton>()!.ButtonRect.Object
                : game.Named(button).First();
        if (!game.CanTap("Claim Reward"))
            game.Tap("Beginner");
        return target;
    }

    static Func<bool> Answered(Game game, string button) =>
        button switch
        {
            "Menu" => () => !BadgeManager.Instance.UniversalNaviVisible,
            "Quest" => () => game.ViewId == ViewId.QuestTop,
            _ => () =>
                game.ViewId == ViewId.BeginnerMissionPopup || game.Find<HomeUIButton>().MissionStrip.ActiveInHierarchy,
        };
}
