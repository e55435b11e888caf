using TideLark.Story;

namespace TideLark.Testing;

// The 2D figures, which are drawn into pictures that a stage or a screen then shows: the player sees their heads
// whole, and nothing that the screen fixes on them.
partial class ScreenLint
{
    public const string FigureCut = "figure's head cut by the screen's side";

    /// <summary>The head, hair and hat and all, fills the middle 37% of a figure's picture across, from its top to two fifths down.</summary>
    public static Rect HeadOf(Rect picture) =>
        new(
            picture.Center.X - picture.Width * 0.37f / 2,
            picture.YMax - picture.Height * 0.4f,
            picture.Width * 0.37f,
            picture.Height * 0.4f
        );

    /// <summary>The heads of the figures shown, in screen pixels, by the figure.</summary>
    public static List<(StoryChara2D Figure, Rect Head)> ShownHeads()
    {
        List<(StoryChara2D, Rect)> heads = [];
        foreach (var figure in World.Current.FindComponents<StoryChara2D>())
        {
            var view = figure.View?.Object;
            if (
                view is null
                || !view.ActiveInHierarchy
                || !figure.IsDispChara()
                || figure.Src.Model is null
                || UIGeometry.GroupAlpha(view) <= Faint
            )
                continue;
            if (OnScreen(view, UIGeometry.ScreenRect(view)) is { IsEmpty: false } picture)
                heads.Add((figure, HeadOf(picture)));
        }
        return heads;
    }

    /// <summary>
    /// A figure on the screen whose head reaches past the screen's left or right edge. A picture may rise past the top
    /// with nothing in its upper margin, so only the sides tell.
    /// </summary>
    static IEnumerable<LintFinding> FiguresCut(string view)
    {
        foreach (var (figure, head) in ShownHeads())
        {
            if (head.X < -Tolerance || head.XMax > Screen.XMax + Tolerance)
                yield return new(view, FigureCut, figure.Object.Path, head.Intersect(Screen));
        }
    }

    /// <summary>
    /// A rectangle in the pixels of an object's canvas, as the screen shows it: a canvas drawn into a picture is seen
    /// through the picture that shows it, and a canvas shown nowhere gives an empty rectangle.
    /// </summary>
    static Rect OnScreen(SceneObject item, Rect rect)
    {
        for (var depth = 0; depth < 4; depth++)
        {
            if (item.GetInParent<Canvas>() is not { } canvas)
                return default;
            if (canvas.Root.Camera.OrNull()?.Target is not { } target)
                return rect;
            var picture = World
                .Current.FindComponents<Image>()
                .Find(image => image.Texture == target && image.Enabled && image.Object.ActiveInHierarchy);
            if (picture is null)
                return default;
            var shown = UIGeometry.ScreenRect(picture.Object);
            var uv = ShownUv(picture, shown);
            var (from, to) = (rect.Min / target.Size, rect.Max / target.Size);
            rect = Rect.FromCorners(
                shown.Min + (from - uv.Min) / uv.Size * shown.Size,
                shown.Min + (to - uv.Min) / uv.Size * shown.Size
            );
            item = picture.Object;
        }
        return default;
    }

    /// <summary>The part of its texture that a picture shows, where it covers its rectangle and keeps its shape.</summary>
    static Rect ShownUv(Image picture, Rect area)
    {
        var uv = picture.UvRect;
        if (picture.Fit != ImageFit.Cover || picture.NativeSize is not { X: > 0, Y: > 0 } native)
            return uv;
        var ratio = area.Size / native;
        var share = ratio / Math.Max(ratio.X, ratio.Y);
        var side = picture.Align.Point();
        return new(uv.Min + uv.Size * (Vector2.One - share) * side, uv.Size * share);
    }
}
