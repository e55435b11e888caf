namespace TideLark.Testing;

partial class ScreenLint
{
    public const string TextOnGaugeEdge = "text on a gauge's edge";

    /// <summary>
    /// Texts that lie across a gauge's top or bottom edge. A word laid on a gauge stands about its middle; one whose middle
    /// lies above or below the gauge's was meant to stand clear of it and has slipped onto the edge.
    /// </summary>
    static IEnumerable<LintFinding> TextsOnGaugeEdges(string view, List<Seen> drawn)
    {
        for (var j = 0; j < drawn.Count; j++)
        {
            var text = drawn[j];
            if (text.Graphic is not Label { Text: var words } || string.IsNullOrWhiteSpace(words))
                continue;
            // Only a gauge drawn below the text and on its canvas: one over it, as the header's over a sign that
            // slides beneath it, hides the text rather than lying under it.
            foreach (var gauge in drawn[..j])
            {
                if (gauge.Graphic.Object.Name != nameof(Kit.Gauge) || gauge.Item.Canvas != text.Item.Canvas)
                    continue;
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
}
