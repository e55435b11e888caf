namespace TideLark.UI;

// Scroll views. Give each a size, or Flex or Fill; rows added later go under the view's Content.
partial class Kit
{
    /// <summary>Keeps the shadows and glows of the outer rows inside the clipping.</summary>
    const float ListMargin = 6;

    static readonly Vector2 s_scrollSize = new(560, 320);
    static readonly Insets s_listPadding = new(ListMargin, ListMargin, ListMargin + Theme.Gap, ListMargin);

    /// <summary>The room round a list's rows inside its frame, the bar's lane on the right: what its rows do not share.</summary>
    public static Insets ListPadding => s_listPadding;

    /// <summary>A column that scrolls, with a bar.</summary>
    public static SceneObject ScrollColumn(
        out ScrollView view,
        float gap = Theme.SmallGap,
        params IEnumerable<SceneObject> children
    )
    {
        var root = Scroll(out view);
        FitContent(view).Column(gap, children).Padding(s_listPadding);
        return root;
    }

    /// <summary>
    /// A column that scrolls, with a bar, in a room that takes its length from its row or column: the list stands at
    /// the room's top, as high as ends it on a whole row at rest, or as the room where every row fits.
    /// </summary>
    public static SceneObject WholeRowsColumn(
        out ScrollView view,
        float gap = Theme.SmallGap,
        params IEnumerable<SceneObject> children
    )
    {
        var list = ScrollColumn(out view, gap, children).Dock(Anchor.Top, s_scrollSize.Y);
        return WholeRowsRoom(list, view);
    }

    /// <summary>A grid that scrolls, in a room as <see cref="WholeRowsColumn"/> gives its list: it ends at rest on a whole row.</summary>
    public static SceneObject WholeRowsGrid(
        out ScrollView view,
        Vector2 cell,
        float gap = Theme.SmallGap,
        params IEnumerable<SceneObject> children
    )
    {
        var list = ScrollGrid(out view, cell, gap, children).Dock(Anchor.Top, s_scrollSize.Y);
        return WholeRowsRoom(list, view);
    }

    /// <summary>
    /// A grid that scrolls as high as its room, whose rows, where more than fit, stand as far apart as ends it at rest on
    /// a whole row: for a list that must run down to what lies below it, where <see cref="WholeRowsGrid"/> would stop short.
    /// </summary>
    public static SceneObject SpreadRowsGrid(
        out ScrollView view,
        Vector2 cell,
        float gap = Theme.SmallGap,
        params IEnumerable<SceneObject> children
    )
    {
        var root = ScrollGrid(out view, cell, gap, children);
        var list = view;
        return root.With<SpreadRows>(rows => rows.View = list);
    }

    /// <summary>
    /// How far apart so many rows of a list stand, each pitch a row and its gap. Where the list's room holds them at
    /// <paramref name="least"/>, they spread down it, so that it holds no empty lower band, though no wider apart than
    /// <paramref name="most"/>. Where more than fit run on as the list scrolls, the rows that fit whole share the
    /// <paramref name="reach"/> down to the list's foot, where the next begins, so that at rest the list ends on a whole
    /// row rather than on one cut in half.
    /// </summary>
    public static float RowPitch(int count, float room, float least, float most, float reach)
    {
        var pitch = room / Math.Max(count, 1);
        return pitch >= least ? Math.Min(pitch, Math.Max(most, least)) : reach / Math.Max(1, (int)(reach / least));
    }

    static SceneObject WholeRowsRoom(SceneObject list, ScrollView view) =>
        Draft(nameof(WholeRows)).Children(list).With<WholeRows>(rows => (rows.View, rows.Foot) = (view, ListMargin));

    /// <summary>
    /// A column that scrolls, with a bar, as high as its rows up to <paramref name="most"/>: a window that fits its
    /// content then ends below the last row rather than on an empty band.
    /// </summary>
    public static SceneObject FittedColumn(
        out ScrollView view,
        float most,
        float gap = Theme.SmallGap,
        params IEnumerable<SceneObject> children
    )
    {
        var root = ScrollColumn(out view, gap, children).Height(most);
        var shown = view;
        return root.With<FittedRows>(rows => (rows.View, rows.Most) = (shown, most));
    }

    /// <summary>A row that scrolls sideways.</summary>
    public static SceneObject ScrollRow(
        out ScrollView view,
        float gap = Theme.Gap,
        params IEnumerable<SceneObject> children
    )
    {
        var root = Scroll(out view, horizontal: true);
        FitContent(view).Row(gap, children).Padding(ListMargin);
        return root;
    }

    /// <summary>A grid that scrolls, with a bar and as many columns as fit.</summary>
    public static SceneObject ScrollGrid(
        out ScrollView view,
        Vector2 cell,
        float gap = Theme.SmallGap,
        params IEnumerable<SceneObject> children
    )
    {
        var root = Scroll(out view);
        FitContent(view).Grid(0, cell, gap, children).Padding(s_listPadding).Align(Anchor.Top);
        return root;
    }

    /// <summary>A long text that scrolls.</summary>
    public static SceneObject ScrollText(out CommonTextUI text, string key = "") =>
        ScrollColumn(out _, 0, Paragraph(out text, key));

    /// <summary>A scroll view whose content, pinned to the top left, is filled and sized by its owner.</summary>
    public static SceneObject Scroll<T>(out T view, bool horizontal = false, bool bar = true)
        where T : ScrollView, new()
    {
        var content = Draft("Content").At(Anchor.TopLeft);
        var root = Draft(nameof(Scroll))
            .Size(s_scrollSize)
            .Wide()
            .Tall()
            .CatchesTaps()
            .Clipped()
            .Children(content)
            .With(out view)
            .With<ClearOfFooter>();
        (view.Content, view.Horizontal, view.Vertical) = (content, horizontal, !horizontal);
        if (!bar || horizontal)
            return root;
        root.Children(Scrollbar(out var scrollbar).Dock(Anchor.Right, Theme.Gap, (0, ListMargin)).Hidden());
        view.VerticalBar = scrollbar;
        return root;
    }

    /// <summary>An upright bar, with a tap area wider than it looks.</summary>
    public static SceneObject Scrollbar(out Scrollbar scrollbar)
    {
        var handle = Image(Skins.GaugeFill).Named("Handle").Tint(Theme.Brass).Fill();
        var track = Image(Skins.Pill)
            .Named("Track")
            .Tint(Theme.Scrim)
            .Fill(((Theme.Gap - Theme.ScrollbarWidth) / 2, 0));
        return Draft(nameof(Scrollbar))
            .Width(Theme.Gap)
            .CatchesTaps()
            .Children(track.Children(handle))
            .With(out scrollbar, bar => bar.Handle = handle);
    }

    static SceneObject FitContent(ScrollView view) =>
        view.Vertical
            ? view.Content.Dock(Anchor.Top, 0).Rules(height: SizeRule.Content)
            : view.Content.Dock(Anchor.Left, 0).Rules(width: SizeRule.Content);
}
