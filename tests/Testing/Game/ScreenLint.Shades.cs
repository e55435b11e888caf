namespace TideLark.Testing;

partial class ScreenLint
{
    public const string CutByShade = "text or badge cut by a shade's edge";

    /// <summary>A dimming layer is dark: a shade, not a pane of colour.</summary>
    const float ShadeLight = 0.25f;

    /// <summary>
    /// A text, or the badge that carries one, that the edge of a dimming layer drawn over it runs through, as a tutorial's
    /// shade round its hole or a popup's dim: part of it lit and part shaded reads as cut, though the shade is too faint
    /// to count as a plate. A text wholly shaded, or wholly in the light, is no finding.
    /// </summary>
    static IEnumerable<LintFinding> CutByShades(string view, List<Seen> drawn)
    {
        var shades = Enumerable.Range(0, drawn.Count).Where(i => IsShade(drawn[i])).ToList();
        if (shades.Count == 0)
            yield break;
        for (var i = 0; i < drawn.Count; i++)
        {
            var subject = drawn[i];
            if (!IsText(subject) && !IsBadge(subject))
                continue;
            var area = Inset(subject.Visible, Tolerance);
            if (subject.Visible.Width <= 2 * Tolerance || subject.Visible.Height <= 2 * Tolerance)
                continue;
            var over = shades
                .Where(j => j > i && !AreKin(subject, drawn[j]))
                .Select(j => drawn[j].Visible)
                .Where(shade => shade.Overlaps(area))
                .ToList();
            if (over.Count > 0 && !IsCovered(area, over))
                yield return new(view, CutByShade, Subject(subject.Graphic), subject.Visible, "a shade's edge");
            else if (
                IsBadge(subject)
                && shades.Count > 0
                && drawn.Skip(i + 1).FirstOrDefault(seen => IsOvalHole(seen) && seen.Visible.Overlaps(area)) is { } hole
                && IsHalfLit(area, hole.Visible)
            )
                yield return new(view, CutByShade, Subject(subject.Graphic), subject.Visible, "an oval hole's edge");
        }
    }

    /// <summary>A shade's piece that lights an oval within its rectangle and shades the corners round it.</summary>
    static bool IsOvalHole(Seen seen) =>
        seen.Graphic is Image { Sprite: var sprite, Color: var color }
        && sprite == Skins.Cutout
        && seen.Item.Alpha is >= Veil and < Opaque
        && color is { R: < ShadeLight, G: < ShadeLight, B: < ShadeLight };

    /// <summary>Whether of an area's corners and middle some lie in the oval inscribed in a rectangle and some outside it.</summary>
    static bool IsHalfLit(Rect area, Rect hole)
    {
        var half = hole.Size / 2;
        ReadOnlySpan<Vector2> points =
        [
            area.Min,
            area.Max,
            new(area.X, area.YMax),
            new(area.XMax, area.Y),
            area.Center,
        ];
        var lit = 0;
        foreach (var point in points)
        {
            var off = (point - hole.Center) / half;
            lit += hole.Contains(point) && Vector2.Dot(off, off) <= 1 ? 1 : 0;
        }
        return lit > 0 && lit < points.Length;
    }

    /// <summary>A dark, see-through layer that holds the taps below it, as a scrim or a tutorial's shade does.</summary>
    static bool IsShade(Seen seen) =>
        seen.Graphic is Image { Sprite: null, HideWhenEmpty: false, CatchesTaps: true, Color: var color }
        && seen.Item.Alpha is >= Veil and < Opaque
        && color is { R: < ShadeLight, G: < ShadeLight, B: < ShadeLight };

    /// <summary>The kit's tag or badge, as a READY over a unit's frame or a count on a button, or a notification's mark.</summary>
    static bool IsBadge(Seen seen) =>
        seen.Graphic is Image { Sprite: var sprite } image
        && (
            sprite == Skins.Pill
            || sprite == Skins.Badge
            || image.Object.GetInParent<NotificationBadgeIcon>() is not null
        );

    /// <summary>Whether the rectangles together cover the area, but for slivers narrower than a pixel.</summary>
    static bool IsCovered(Rect area, List<Rect> covers)
    {
        List<Rect> left = [area];
        foreach (var cover in covers)
            left = [.. left.SelectMany(piece => Minus(piece, cover))];
        return left.TrueForAll(piece => piece.Width <= 1 || piece.Height <= 1);
    }

    /// <summary>What of a rectangle lies outside another: up to four pieces, above, below and to either side.</summary>
    static IEnumerable<Rect> Minus(Rect piece, Rect cover)
    {
        var cut = piece.Intersect(cover);
        if (cut.Width <= 0 || cut.Height <= 0)
        {
            yield return piece;
            yield break;
        }
        if (cut.Y > piece.Y)
            yield return Rect.FromCorners(piece.Min, new(piece.XMax, cut.Y));
        if (cut.YMax < piece.YMax)
            yield return Rect.FromCorners(new(piece.X, cut.YMax), piece.Max);
        if (cut.X > piece.X)
            yield return Rect.FromCorners(new(piece.X, cut.Y), new(cut.X, cut.YMax));
        if (cut.XMax < piece.XMax)
            yield return Rect.FromCorners(new(cut.XMax, cut.Y), new(piece.XMax, cut.YMax));
    }
}
