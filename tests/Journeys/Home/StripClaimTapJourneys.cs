using TideLark.Data.Master;
using TideLark.Server;
using TideLark.Testing;
using TideLark.UI;
using static TideLark.Journeys.Home.ArrivalButtonTapJourneys;

namespace TideLark.Journeys.Home;

/// <summary>
/// In the lobby, the player claims a cleared beginner mission from the strip, OKs "Mission Reward", and taps a button
/// as the window's mouse taps it (press, the frames between, release) at any frame of the next 3 s, while the chain
/// refreshes the missions and looks for the next notice: wherever the button looks ready at the press, it acts once.
/// </summary>
public sealed class StripClaimTapJourneys
{
    const float Seconds = 3;

    /// <summary>A frame as long as on a machine whose every core is busy.</summary>
    const float BusyFrame = 0.2f;

    [Theory]
    [InlineData("Menu", 960, 1f / 10)]
    [InlineData("Menu", 1280, 1f / 30)]
    [InlineData("Missions", 960, 1f / 30)]
    [InlineData("Missions", 1280, 1f / 10)]
    [InlineData(nameof(HomeNode.Shop), 1280, 1f / 10)]
    [InlineData(nameof(HomeNode.Shop), 960, 1f / 30)]
    [InlineData(nameof(HomeNode.Quest), 960, 1f / 10)]
    [InlineData("Menu", 960, BusyFrame)]
    [InlineData(nameof(HomeNode.Shop), 1280, BusyFrame)]
    public void A_button_tapped_at_any_frame_after_OK_on_a_strip_s_reward_acts_once(
        string button,
        int width,
        float frameSeconds
    )
    {
        var readyAt = 0;
        var frames = (int)(Seconds / frameSeconds);
        for (var frame = 0; frame <= frames; frame++)
        {
            using var game = Claimed(width, button, out var settled);
            game.FrameSeconds = frameSeconds;
            game.Tap("OK").Step(frame);
            var ready = TapsOnceWhereReady(
                game,
                button,
                settled,
                frameSeconds,
                Game.WindowTapSeconds,
                $"{frame} frames of {frames} after OK"
            );
            readyAt += ready ? 1 : 0;
        }
        Assert.True(readyAt > frames / 2, $"{button} looked ready at only {readyAt} of the {frames} frames tapped.");
    }

    /// <summary>A lobby whose first beginner mission is cleared, claimed from the strip, its reward standing; gives where the button stands.</summary>
    static Game Claimed(int width, string button, out Vector2 settled)
    {
        var game = Game.Start(
            Preset.AfterTutorial,
            player =>
            {
                foreach (var (index, mission) in player.Offered(MasterMissionDataService.MissionType.Beginner).Index())
                    player.ProgressIn(mission).Value = index < 1 ? mission.condition_value : 0;
            },
            shape: (width, 720)
        );
        try
        {
            game.Settle();
            settled = UIGeometry.VisibleScreenRect(Button(game, button)!).Center;
            if (!game.CanTap("Claim Reward"))
                game.Tap("Beginner");
            return game.Tap("Claim Reward").WaitFor(ViewId.MissionRewardPopup).Wait(0.5f);
        }
        catch
        {
            game.Dispose();
            throw;
        }
    }
}
