namespace TideLark.Testing;

partial class ScreenLint
{
    public const string PanelCutByScreen = "panel cut by the screen";

    /// <summary>
    /// A framed panel or box that runs past the screen's edge, so that its frame is lost there. A bar that spans the
    /// screen's whole width or height, as the header does, and a backdrop run off on purpose, as does what the player
    /// pans.
    /// </summary>
    static IEnumerable<LintFinding> PanelsCut(string view, List<Seen> drawn, bool travels)
    {
        var screen = Screen;
        foreach (var plate in drawn)
        {
            if (!IsPlate(plate) || plate.Graphic is not Image { Sprite.Border: var border } || border == default)
                continue;
            var ink = plate.Ink;
            var cut =
                ink.X < -Tolerance
                || ink.Y < -Tolerance
                || ink.XMax > screen.XMax + Tolerance
                || ink.YMax > screen.YMax + Tolerance;
            var bar = ink.Width >= screen.Width - Tolerance || ink.Height >= screen.Height - Tolerance;
            if (
                cut
                && !bar
                && plate.Item.Clip == screen
                && plate.Visible.Width * plate.Visible.Height < Backdrop * screen.Width * screen.Height
                && !IsPanned(plate, travels)
            )
                yield return new(view, PanelCutByScreen, Subject(plate.Graphic), plate.Visible);
        }
    }
}
