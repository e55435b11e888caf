namespace TideLark.Testing;

partial class ScreenLint
{
    public const string TextOnGaugeEdge = "text on a gauge's edge";

    /// <summary>
    /// Texts that lie across a gauge's top or bottom edge. A word laid on a gauge stands about its middle; one whose middle
    /// lies above or below the gauge's was meant to stand clear of it and has slipped onto the edge.
    /// </summary>
    static IEnumerable<LintFinding> TextsOnGaugeEdges(string view, List<Seen> texts, List<Seen> drawn)
    {
        var gauges = drawn.Where(seen => seen.Graphic.Object.Name == nameof(Kit.Gauge)).ToList();
        foreach (var text in texts)
        foreach (var gauge in gauges)
        {
            var (shared, middle) = (text.Visible.Intersect(gauge.Visible), text.Visible.Center.Y);
            if (
                shared.Width > Tolerance
                && shared.Height > 0
                && (middle < gauge.Visible.Y || middle > gauge.Visible.YMax)
            )
                yield return new(view, TextOnGaugeEdge, Subject(text.Graphic), shared, Describe(gauge.Graphic));
        }
    }
}
