using TideLark.Graphics;

namespace TideLark.Tests.Engine;

/// <summary>The window's loop at 30 frames a second: it sleeps until a frame is due, and makes up for no late one.</summary>
public sealed class FramePacerTests
{
    static readonly TimeSpan Interval = TimeSpan.FromSeconds(1.0 / 30);

    [Theory]
    // Quick frames come at the rate, each after one sleep, never before it is due.
    [InlineData(10, 30, 1)]
    [InlineData(30, 30, 1)]
    // Frames that take longer than the rate follow one another without a sleep.
    [InlineData(50, 20, 0)]
    public void Frames_come_at_the_rate_and_the_loop_sleeps_once_between_two(
        double workMs,
        int framesInASecond,
        int mostSleepsBetween
    )
    {
        var (starts, sleeps) = Play(_ => workMs, TimeSpan.FromSeconds(1));

        Assert.Equal(framesInASecond, starts.Count);
        Assert.All(sleeps, count => Assert.InRange(count, 0, mostSleepsBetween));
        // Each when it is due, or when the frame before ends if that is later, and within the millisecond a sleep rounds to.
        var period = Math.Max(workMs, Interval.TotalMilliseconds);
        Assert.All(starts.Index(), start =>
            Assert.InRange(start.Item.TotalMilliseconds - start.Index * period, -1e-6, 1)
        );
    }

    [Fact]
    public void A_late_frame_is_followed_at_once_and_then_at_the_rate_without_a_burst()
    {
        var (starts, _) = Play(frame => frame == 0 ? 100 : 5, TimeSpan.FromSeconds(0.3));

        // The frames due at 33 and 66 ms are not caught up on one after another; the rate goes on from the late one.
        double[] expected = [0, 100, 100 + Interval.TotalMilliseconds, 100 + 2 * Interval.TotalMilliseconds];
        Assert.All(expected.Index(), due => Assert.InRange(starts[due.Index].TotalMilliseconds - due.Item, -1e-6, 1));
    }

    [Fact]
    public void The_frame_after_a_pause_comes_at_once_and_covers_none_of_the_pause()
    {
        var pacer = new FramePacer();
        pacer.Started(TimeSpan.Zero, Interval);

        pacer.Hold(TimeSpan.FromSeconds(5));
        Assert.Equal(TimeSpan.Zero, pacer.Wait(TimeSpan.FromSeconds(5)));
        Assert.Equal(0f, pacer.Elapsed(TimeSpan.FromSeconds(5)));
    }

    /// <summary>Runs the loop on a clock of its own: when each frame started, and how often it slept before each.</summary>
    static (List<TimeSpan> Starts, List<int> Sleeps) Play(Func<int, double> workMs, TimeSpan length)
    {
        var pacer = new FramePacer();
        var (now, starts, sleeps, slept) = (TimeSpan.Zero, new List<TimeSpan>(), new List<int>(), 0);
        while (now < length)
        {
            if (pacer.Wait(now) is var wait && wait > TimeSpan.Zero)
            {
                Assert.True(wait <= Interval + TimeSpan.FromMilliseconds(1), $"A sleep of {wait} outlasts a frame.");
                (now, slept) = (now + wait, slept + 1);
                continue;
            }
            starts.Add(now);
            sleeps.Add(slept);
            slept = 0;
            var start = now;
            now += TimeSpan.FromMilliseconds(workMs(starts.Count - 1));
            pacer.Started(start, Interval);
        }
        return (starts, sleeps);
    }
}
