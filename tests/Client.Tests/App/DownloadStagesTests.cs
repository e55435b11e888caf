namespace TideLark.Tests.App;

/// <summary>The download screen's one bar over its four steps.</summary>
public sealed class DownloadStagesTests
{
    /// <param name="end">The whole bar, or the share of it left to a loading battle that follows.</param>
    [Theory]
    [InlineData(DownloadStages.Whole)]
    [InlineData(LoadingRoad.DownloadShare)]
    public void The_bar_only_goes_forward_through_every_step_and_reaches_its_end_with_the_last(int end)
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
        var stages = new DownloadStages { End = end };
        var shown = new List<int>();
        foreach (var (stage, fraction) in reports)
        {
            stages.Begin(stage);
            shown.Add(stages.Report(fraction));
        }
        Assert.Equal(shown.Order(), shown);
        Assert.Equal((0, end), (shown[0], shown[^1]));
        Assert.True(shown[^2] < end && shown[2] < shown[^2], string.Join(" ", shown));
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
