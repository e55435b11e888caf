/*
 * Checks tween values against a clock stepped by hand. Run advances the world by quarter seconds
 * and collects the value after each step, so successive calls carry on from where the last one
 * stopped. The constructor counts Finished in m_ends, which tells a tween that ends from one that
 * repeats.
 */
namespace TideLark.Tests.Engine;

/// <summary>A tween from 0 to 100 in a second, stepped by quarters of a second.</summary>
public sealed class TweenTests : CanvasTest
{
    readonly ValueTween m_tween;
    int m_ends;

    public TweenTests()
    {
        m_tween = Canvas.Object.Add<ValueTween>(tween => tween.To = 100);
        m_tween.Finished += () => m_ends++;
    }

    [Theory]
    [InlineData(TweenStyle.Once, 0, 1, new[] { 25, 50, 75, 100, 100, 100 })]
    [InlineData(TweenStyle.Once, 0.375f, 1, new[] { 0, 12, 37, 62, 87, 100 })]
    [InlineData(TweenStyle.Loop, 0, 0, new[] { 25, 50, 75, 0, 25, 50 })]
    [InlineData(TweenStyle.PingPong, 0, 0, new[] { 25, 50, 75, 100, 75, 50, 25, 0, 25 })]
    public void Each_style_runs_its_course(TweenStyle style, float delay, int ends, int[] values)
    {
        (m_tween.Style, m_tween.Delay) = (style, delay);
        Assert.Equal(values, Run(values.Length));
        // A tween that ends once switches itself off; Loop and PingPong never finish and stay
        // enabled.
        Assert.Equal((ends, ends == 0), (m_ends, m_tween.Enabled));
    }

    [Fact]
    public void Reversing_goes_back_from_where_it_stands_and_toggling_turns_again()
    {
        Run(2);
        m_tween.PlayReverse();
        Assert.Equal([25, 0, 0], Run(3));
        m_tween.Toggle();
        Assert.Equal([25], Run(1));
        m_tween.ResetToStart();
        // The single end comes from reaching 0 in reverse; the reset adds none.
        Assert.Equal((0, 1), (m_tween.Value, m_ends));
    }

    [Fact]
    public void Only_a_tween_that_ignores_the_time_scale_moves_while_time_stands()
    {
        FrameClock.Scale = 0;
        Assert.Equal([0], Run(1));
        m_tween.IgnoreTimeScale = true;
        Assert.Equal([25], Run(1));
    }

    [Fact]
    public void Every_easing_meets_its_ends_without_a_jump()
    {
        // Probing both sides of 0 and 1 also covers times slightly out of range.
        foreach (var ease in Enum.GetValues<Ease>())
        foreach (var t in new[] { 0, 0.5f, 1 })
            Assert.InRange(ease.At(t + 1e-5f) - ease.At(t - 1e-5f), -0.02f, 0.02f);
        Assert.Equal((1 / 32f, 31 / 32f), (Ease.InQuint.At(0.5f), Ease.OutQuint.At(0.5f)));
    }

    int[] Run(int frames) =>
        [
            .. Enumerable
                .Range(0, frames)
                .Select(_ =>
                {
                    World.Step(0.25f);
                    // The cast drops fractions: a delay of 0.375 leaves 0.125 s after two steps,
                    // so 12.5 reads as 12.
                    return (int)m_tween.Value;
                }),
        ];
}
