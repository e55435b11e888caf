namespace TideLark.Testing;

partial class ScreenLint
{
    public const string BareBand = "full-screen picture leaving a band of the window bare";

    /// <summary>The full-screen pictures on the screen now that leave a band of the window bare, as a cut-in's moves go.</summary>
    public static List<LintFinding> BareBands(string view) => [.. BareBands(view, Drawn())];

    /// <summary>
    /// A picture that covers its rectangle, drawn over nearly all of the window, whose rectangle stops short of one of
    /// the window's edges, where the band shows the plain ground below it: nothing drawn over the picture fills the band,
    /// and no other such picture between the ground and it. As it slides, zooms or was sized for another shape, the
    /// player sees a dark strip beside it.
    /// </summary>
    static IEnumerable<LintFinding> BareBands(string view, List<Seen> drawn)
    {
        var screen = Screen;
        for (var i = 0; i < drawn.Count; i++)
        {
            var picture = drawn[i];
            if (!IsFullPicture(picture, screen))
                continue;
            var area = picture.Visible;
            Rect[] bands =
            [
                Rect.FromCorners(screen.Min, new(screen.XMax, Math.Max(area.Y, screen.Y))),
                Rect.FromCorners(new(screen.X, Math.Min(area.YMax, screen.YMax)), screen.Max),
                Rect.FromCorners(screen.Min, new(Math.Max(area.X, screen.X), screen.YMax)),
                Rect.FromCorners(new(Math.Min(area.XMax, screen.XMax), screen.Y), screen.Max),
            ];
            foreach (var band in bands)
            {
                if (band.Width <= Tolerance || band.Height <= Tolerance)
                    continue;
                var ground = drawn.FindLastIndex(i, seen =>
                    seen.Item.Alpha >= Opaque && !IsFullPicture(seen, screen) && Contains(seen.Visible, band)
                );
                if (ground < 0)
                    continue;
                var fills = drawn
                    .Where((seen, j) => j > i ? seen.Item.Alpha >= Opaque : j > ground && IsFullPicture(seen, screen))
                    .Select(seen => seen.Visible)
                    .ToList();
                if (!IsCovered(band, fills))
                    yield return new(view, BareBand, picture.Graphic.Object.Path, band);
            }
        }
    }

    /// <summary>An opaque picture kept to its shape and cropped, that lies over nearly all of the window.</summary>
    static bool IsFullPicture(Seen seen, Rect screen) =>
        seen.Graphic is Image { Fit: ImageFit.Cover }
        && seen.Item.Alpha >= Opaque
        && seen.Visible.Width * seen.Visible.Height >= Backdrop * screen.Width * screen.Height;
}
