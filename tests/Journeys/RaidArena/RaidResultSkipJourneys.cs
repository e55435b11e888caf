using TideLark.RaidArena;
using TideLark.Testing;

namespace TideLark.Journeys.RaidArena;

/// <summary>
/// Skip on the raid result skips only the count: tapped as the window's mouse taps it at any frame of the count, the
/// result settles on its final damage and grade, with Statistics and Back to the Raid, and stays there.
/// </summary>
public sealed class RaidResultSkipJourneys
{
    /// <summary>How far apart the frames of the count are at which Skip is tapped.</summary>
    const int Stride = 9;

    /// <summary>The first count-up's length, and a little.</summary>
    const float CountSeconds = 4.2f;

    [Theory]
    [InlineData(1280, 1f / 30, Game.WindowTapSeconds)]
    [InlineData(960, 1f / 30, 0f)]
    public void Skip_tapped_at_any_frame_of_the_count_settles_on_the_final_result(
        int width,
        float frameSeconds,
        float tapSeconds
    )
    {
        var frames = (int)(CountSeconds / frameSeconds);
        List<string> faults = [];
        for (var frame = 0; frame <= frames; frame += Math.Max(1, (int)(Stride * (1f / 30) / frameSeconds)))
        {
            using var game = RaidJourneys.AtRaidDetail(width, 720);
            RaidJourneys.AttackToResult(game);
            game.FrameSeconds = frameSeconds;
            game.Step(frame);
            if (!game.CanTap("Skip"))
                continue;
            game.Hold("Skip", tapSeconds).Wait(3);
            var result = World.Current.FindComponent<RaidResultView>();
            if (game.ViewId != ViewId.RaidResult || result is null)
                faults.Add($"frame {frame}: left for {game.ViewId}");
            else if (!game.CanTap("Back to the Raid") || !game.CanTap("Statistics"))
                faults.Add($"frame {frame}: no way out");
            else if (!game.Shows($"{result.Takeover!.Score:#,0}"))
                faults.Add($"frame {frame}: the count stopped short of {result.Takeover.Score:#,0}");
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }
}
