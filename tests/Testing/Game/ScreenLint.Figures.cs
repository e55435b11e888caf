using TideLark.Gacha;
using TideLark.Home;
using TideLark.Story;

namespace TideLark.Testing;

// The 2D figures, which are drawn into pictures that a stage or a screen then shows: the player sees their heads
// whole, and nothing that the screen fixes on them.
partial class ScreenLint
{
    public const string FigureCut = "figure's head cut by the screen's side";
    public const string SignOnHead = "room's sign on a figure's head";
    public const string SignOnWords = "room's sign against a figure's words";
    public const string CaptionOnHead = "caption on a figure's head";
    public const string CaptionOnFigure = "story's place caption on what a figure paints";
    public const string ControlOnGuide = "button or tab on the line-up's guide";
    public const string HeaderOnHead = "screen's header on a story figure's head";

    /// <summary>The heads of the figures shown, in screen pixels, by the figure.</summary>
    public static List<(StoryChara2D Figure, Rect Head)> ShownHeads() => ShownHeads(StoryChara2D.HeadIn);

    /// <summary>The figures on the stage, hat to hem, row by row as they paint, as the screen shows them.</summary>
    public static List<Rect> ShownFigures() => [.. ShownSilhouettes().SelectMany(shown => shown.Rows)];

    /// <summary>Each figure on the stage with the rows that it paints, as the screen shows them.</summary>
    public static List<(StoryChara2D Figure, List<Rect> Rows)> ShownSilhouettes() =>
        [.. ShownPictures().Select(shown => (shown.Figure, shown.Figure.PaintedIn(shown.Picture)))];

    /// <summary>The faces on the stage, hat to chin, as the screen shows them.</summary>
    public static List<Rect> ShownFaces() => [.. ShownHeads(StoryChara2D.FaceIn).Select(shown => shown.Head)];

    static List<(StoryChara2D Figure, Rect Head)> ShownHeads(Func<Rect, Rect> partOfPicture) =>
        [.. ShownPictures().Select(shown => (shown.Figure, partOfPicture(shown.Picture)))];

    /// <summary>The figures shown with where their pictures stand on the screen.</summary>
    static List<(StoryChara2D Figure, Rect Picture)> ShownPictures()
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
                heads.Add((figure, picture));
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
    /// A figure of a story that plays over another screen, as the home's lessons play theirs, whose head, as it paints
    /// from the hat to the chin, stands under that screen's header drawn over the stage: the bar cuts it off.
    /// </summary>
    static IEnumerable<LintFinding> HeadersOnHeads(string view, List<Seen> drawn)
    {
        if (!StoryCharaManager.IsInstance)
            yield break;
        var stages = World.Current.FindComponents<StoryCommonParts>().Select(parts => parts.MainImageNode).ToList();
        var stage = drawn.FindIndex(seen => stages.Contains(seen.Graphic.Object));
        var bar = drawn
            .Skip(stage + 1)
            .Where(seen => stage >= 0 && seen.Graphic.Object.GetInParent<HeaderMenuUI>() is not null)
            .Aggregate(default(Rect), (all, seen) => all.Union(seen.Visible));
        if (bar.IsEmpty)
            yield break;
        var story = StoryCharaManager.Instance.Chara2DShown().ToHashSet();
        foreach (var (figure, picture) in ShownPictures())
        {
            if (!story.Contains(figure))
                continue;
            var face = StoryChara2D.FaceIn(picture);
            var meeting = figure
                .PaintedIn(picture)
                .Select(row => row.Intersect(face).Intersect(bar))
                .Where(on => on.Width > Tolerance && on.Height > 0)
                .Aggregate(default(Rect), (all, on) => all.Union(on));
            if (meeting.Width > Tolerance && meeting.Height > Tolerance)
                yield return new(view, HeaderOnHead, figure.Object.Path, meeting, "the screen's header");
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

    /// <summary>
    /// A room's sign, at rest, that lies on the head of a figure fixed to the screen: the room's pan carries the signs
    /// past the figure, but where the room stands still its signs keep off the figure's face and hat. The head's box
    /// ends at the top of what the figure paints in it: the air over a bare head shows the room behind.
    /// </summary>
    static IEnumerable<LintFinding> SignsOnHeads(string view, List<Seen> drawn)
    {
        List<(StoryChara2D Figure, Rect Head)> heads =
        [
            .. ShownPictures()
                .Select(shown => (shown.Figure, Head: StoryChara2D.HeadIn(shown.Picture), shown.Picture))
                .Select(shown => (shown.Figure, PaintedPart(shown.Head, shown.Figure.PaintedIn(shown.Picture)))),
        ];
        foreach (var sign in drawn)
        {
            if (sign.Graphic is not Image || sign.Graphic.Object.GetInParent<HomeContentButton>() is not { } button)
                continue;
            foreach (var (figure, head) in heads)
            {
                var meeting = sign.Visible.Intersect(head);
                if (meeting.Width > Tolerance && meeting.Height > Tolerance)
                    yield return new(view, SignOnHead, button.Object.Name, meeting, figure.Object.Path);
            }
        }
    }

    /// <summary>
    /// A room's sign, at rest, with its gauge and tag, that comes nearer the words of a figure fixed to the screen than the
    /// kit's small gap, as the home's host speaks: laid on the plate or against its edge, it reads as part of the words.
    /// </summary>
    static IEnumerable<LintFinding> SignsOnWords(string view, List<Seen> drawn)
    {
        var plates = drawn
            .Where(seen => seen.Graphic is not Label && seen.Graphic.Object.GetInParent<TalkCaption>() is not null)
            .ToList();
        foreach (var sign in drawn)
        {
            if (sign.Graphic.Object.GetInParent<HomeContentButton>() is not { } button)
                continue;
            var gap = Theme.SmallGap * (button.Object.GetInParent<Canvas>()?.ScaleFactor ?? 1) - 1;
            foreach (var plate in plates)
            {
                var near = new Rect(
                    plate.Visible.X - gap,
                    plate.Visible.Y - gap,
                    plate.Visible.Width + 2 * gap,
                    plate.Visible.Height + 2 * gap
                );
                if (sign.Visible.Intersect(near) is { IsEmpty: false } meeting)
                    yield return new(view, SignOnWords, button.Object.Name, meeting, Describe(plate.Graphic));
            }
        }
    }

    static Rect PaintedPart(Rect head, List<Rect> rows)
    {
        var top = rows.Where(row => row.X < head.XMax && head.X < row.XMax && row.Y < head.YMax)
            .Select(row => Math.Min(row.YMax, head.YMax))
            .DefaultIfEmpty(head.YMax)
            .Max();
        return top > head.Y ? head with { Height = top - head.Y } : head;
    }

    /// <summary>
    /// A caption laid over a figure, a story's place and time or the line-up guide's words, that lies on a figure's
    /// head, from the hat to the chin, as it stands or fades: it hides the face of whoever speaks there.
    /// </summary>
    static IEnumerable<LintFinding> CaptionsOnHeads(string view, List<Seen> drawn)
    {
        var heads = ShownHeads(StoryChara2D.FaceIn);
        if (heads.Count == 0)
            yield break;
        foreach (var caption in drawn)
        {
            if (!IsPlaceCaption(caption.Graphic.Object))
                continue;
            foreach (var (figure, head) in heads)
            {
                var meeting = caption.Visible.Intersect(head);
                if (meeting.Width > Tolerance && meeting.Height > Tolerance)
                    yield return new(view, CaptionOnHead, Describe(caption.Graphic), meeting, figure.Object.Path);
            }
        }
    }

    /// <summary>
    /// The story's place caption, at its full size, that lies on what a figure paints, below the face as well: on a
    /// shoulder or a jacket it reads as pinned to the guest rather than to the place. Only where no spot clears the
    /// figures does the caption stand shrunk, and then it may reach over them, clear of their faces.
    /// </summary>
    static IEnumerable<LintFinding> CaptionsOnFigures(string view, List<Seen> drawn)
    {
        var figures = ShownSilhouettes();
        if (figures.Count == 0)
            yield break;
        foreach (var caption in drawn)
        {
            if (
                caption.Item.Alpha < Opaque
                || StoryPlaceCaptionOf(caption.Graphic.Object) is not { } whole
                || whole.LocalScale.X < 1 - 1e-3f
            )
                continue;
            foreach (var (figure, rows) in figures)
            {
                var meeting = rows.Select(caption.Visible.Intersect)
                    .Where(on => on.Width > Tolerance && on.Height > 0)
                    .Aggregate(default(Rect), (all, on) => all.Union(on));
                if (meeting.Width > Tolerance && meeting.Height > Tolerance)
                    yield return new(view, CaptionOnFigure, Describe(caption.Graphic), meeting, figure.Object.Path);
            }
        }
    }

    static SceneObject? StoryPlaceCaptionOf(SceneObject? item)
    {
        for (; item is not null; item = item.Parent)
            if (item.Name == StoryOverlays.PlaceTime)
                return item;
        return null;
    }

    static bool IsPlaceCaption(SceneObject? item)
    {
        for (; item is not null; item = item.Parent)
            if (item.Name == StoryOverlays.PlaceTime || item.Get<GachaTelopPlace>() is not null)
                return true;
        return false;
    }

    /// <summary>
    /// A button or a tab drawn over the line-up's guide, who is the screen's picture there with the banner's guests:
    /// her hat, hair and cape as much as her face. Her picture is framed from her hat's top, and her brim is as wide as
    /// her head's part of it; below her head her long hair falls wider, to its curls at her waist. Where a plate, a
    /// popup's dim or its window covers the two, the player does not see them meet; the lesson's shade does not hide
    /// them, as the player looks at the line-up through it.
    /// </summary>
    static IEnumerable<LintFinding> ControlsOnGuide(string view, List<Seen> drawn)
    {
        foreach (var guide in World.Current.FindComponents<GachaGuideChara2D>())
        {
            var figure = guide.chara2d;
            if (figure.View?.Fade.viewImage is not { } picture || !figure.IsDispChara() || figure.Src.Model is null)
                continue;
            var at = drawn.FindIndex(seen => seen.Graphic == picture);
            if (at < 0)
                continue;
            var outline = Standing(UIGeometry.ScreenRect(figure.View.Object));
            var hair = Hair(UIGeometry.ScreenRect(figure.View.Object));
            for (var i = at + 1; i < drawn.Count; i++)
            {
                var control = drawn[i].Graphic.Object;
                if (control.Get<Control>() is not IClickHandler || TapChecks.CoversScreen(control))
                    continue;
                foreach (var part in (ReadOnlySpan<Rect>)[outline, hair])
                {
                    var meeting = drawn[i].Visible.Intersect(part);
                    if (
                        meeting.Width > Tolerance
                        && meeting.Height > Tolerance
                        && !drawn
                            .Skip(at + 1)
                            .Where((_, k) => at + 1 + k != i)
                            .Any(other =>
                                IsCover(other)
                                && !IsTutorialShade(other.Graphic.Object)
                                && Contains(other.Visible, meeting)
                            )
                    )
                    {
                        yield return new(view, ControlOnGuide, control.Path, meeting, guide.Object.Path);
                        break;
                    }
                }
            }
        }
    }

    /// <summary>
    /// The guide's long hair where it ends in curls about her waist, from the picture's bottom: it falls wider there to
    /// either side of her than her head is.
    /// </summary>
    static Rect Hair(Rect picture)
    {
        var across = picture.Width * HairAcross;
        return new(picture.Center.X - across / 2, picture.Y, across, picture.Height * HairDown);
    }

    /// <summary>How wide her hair's curls reach, and how high up her picture they stand, against its width and height.</summary>
    const float HairAcross = 0.45f,
        HairDown = 0.45f;

    /// <summary>A figure standing in its picture, from the picture's bottom to the top of the head, as wide as the head.</summary>
    static Rect Standing(Rect picture)
    {
        var head = StoryChara2D.HeadIn(picture);
        return new(head.X, picture.Y, head.Width, head.YMax - picture.Y);
    }
}
