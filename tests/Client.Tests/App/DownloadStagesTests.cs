namespace TideLark.Tests.App;

/// <summary>The download screen's one bar over its four steps.</summary>
public sealed class DownloadStagesTests
{
    [Fact]
    public void The_bar_only_goes_forward_through_every_step_and_fills_with_the_last()
    {
        // (step, fraction through it) as a first start reports them: services, master files, tables, asset units.
        (int Stage, float Fraction)[] reports =
        [
            (0, 0f),
            (0, 0.6f),
            (0, 1f),
            (1, 0f),
            (1, 0.9f),
            (1, 1f),
            (2, 0f),
            (2, 0.6f),
            (2, 0.3f),
            (2, 1f),
            (3, 0f),
            (3, 0.26f),
            (3, 0.73f),
            (3, 1f),
        ];
        var stages = new DownloadStages();
        var shown = new List<int>();
        foreach (var (stage, fraction) in reports)
        {
            stages.Begin(stage);
            shown.Add(stages.Report(fraction));
        }
        Assert.Equal(shown.Order(), shown);
        Assert.Equal((0, DownloadStages.Whole), (shown[0], shown[^1]));
        Assert.True(shown[^2] < DownloadStages.Whole && shown[2] < shown[^2], string.Join(" ", shown));
    }

    [Theory]
    [InlineData(float.NaN)]
    [InlineData(-1f)]
    [InlineData(7f)]
    public void A_step_never_comes_back_and_an_odd_fraction_stays_in_its_stretch(float fraction)
    {
        var stages = new DownloadStages();
        stages.Begin(3);
        var late = stages.Report(0.5f);
        stages.Begin(0);
        Assert.InRange(stages.Report(fraction), late, DownloadStages.Whole);
    }
}
