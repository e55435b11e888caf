namespace TideLark.UI;

/// <summary>Makes the pieces that screens are built from, as drafts. This part: containers and surfaces.</summary>
public static partial class Kit
{
    /// <summary>How far a window's content stands inside its frame.</summary>
    public const float WindowPadding = 32;
    const float CloseSize = 52;
    const float CloseOverhang = 14;

    /// <summary>An invisible object, to hold others.</summary>
    public static SceneObject Group(params IEnumerable<SceneObject> children) =>
        Draft(nameof(Group)).Children(children);

    /// <summary>An invisible object that covers its parent.</summary>
    public static SceneObject Layer(params IEnumerable<SceneObject> children) =>
        Draft(nameof(Layer)).Fill().Children(children);

    public static SceneObject Row(params IEnumerable<SceneObject> children) => Row(Theme.Gap, children);

    public static SceneObject Row(float gap, params IEnumerable<SceneObject> children) =>
        Draft(nameof(Row)).Row(gap, children);

    public static SceneObject Column(params IEnumerable<SceneObject> children) => Column(Theme.Gap, children);

    public static SceneObject Column(float gap, params IEnumerable<SceneObject> children) =>
        Draft(nameof(Column)).Column(gap, children);

    public static SceneObject Grid(int columns, Vector2 cell, float gap, params IEnumerable<SceneObject> children) =>
        Draft(nameof(Grid)).Grid(columns, cell, gap, children);

    /// <summary>Pushes its neighbours in a row or column apart.</summary>
    public static SceneObject Spacer() => Space(0).Flex();

    public static SceneObject Space(float length) => Draft(nameof(Space)).Size(length);

    /// <summary>Builds several like objects and hands out one component of each.</summary>
    public static SceneObject[] Repeat<T>(int count, out T[] components, Func<int, SceneObject> build)
        where T : Component
    {
        var items = Repeat(count, build);
        components = new T[count];
        for (var i = 0; i < count; i++)
            items[i].As(out components[i]);
        return items;
    }

    public static SceneObject[] Repeat(int count, Func<int, SceneObject> build) =>
        [.. Enumerable.Range(0, count).Select(build)];

    /// <summary>A brass-edged surface with its children in a column. It stops taps.</summary>
    public static SceneObject Panel(params IEnumerable<SceneObject> children) =>
        Surface(Skins.Panel, Theme.Margin, children).CatchesTaps();

    /// <summary>A quiet surface with its children in a column.</summary>
    public static SceneObject Plate(params IEnumerable<SceneObject> children) =>
        Surface(Skins.Plate, Theme.Gap, children);

    /// <summary>The ground of spoken words, with its children in a column: plainly not a button.</summary>
    public static SceneObject Speech(params IEnumerable<SceneObject> children) =>
        Surface(Skins.Speech, Theme.Gap, children);

    /// <summary>A dark recess with its children in a column.</summary>
    public static SceneObject Well(params IEnumerable<SceneObject> children) =>
        Surface(Skins.Well, Theme.Gap, children);

    /// <summary>Dims and blocks everything behind it.</summary>
    public static SceneObject Scrim() => Box(Theme.Scrim).Named(nameof(Scrim)).Fill().CatchesTaps();

    /// <summary>Blocks everything behind it unseen.</summary>
    public static SceneObject Blocker() => Draft(nameof(Blocker)).Fill().CatchesTaps();

    public static SceneObject Backdrop() => Image(Skins.Backdrop).Cover().Fill();

    /// <summary>A line across a column.</summary>
    public static SceneObject Divider(Color? color = null) =>
        Image(Skins.Band).Named(nameof(Divider)).Tint(color ?? Theme.Brass.WithAlpha(0.55f)).Height(2).Wide();

    /// <summary>
    /// Makes the root a popup with a titled window in its middle and returns the window's body, whose parent is the
    /// panel. Without a height the window grows with the body; with <paramref name="close"/> it has a close button.
    /// </summary>
    public static SceneObject Window(
        this SceneObject root,
        string titleKey,
        float width = Theme.WindowWidth,
        float height = 0,
        Action? close = null
    ) => root.Window(out _, titleKey, width, height, close);

    public static SceneObject Window(
        this SceneObject root,
        out CommonTextUI title,
        string titleKey = "",
        float width = Theme.WindowWidth,
        float height = 0,
        Action? close = null
    )
    {
        var body = Column(Theme.Margin).Named("Body").Flex();
        var panel = Panel(Heading(out title, titleKey).OneLine(), Divider(), body)
            .Named(nameof(Window))
            .Padding(new Insets(WindowPadding, Theme.Margin, WindowPadding, WindowPadding))
            .Width(width)
            .At(Anchor.Center);
        if (height > 0)
            panel.Height(height);
        if (close is not null)
            panel.Children(Round(Glyph.Close, close, CloseSize).At(Anchor.TopRight, CloseOverhang, CloseOverhang));
        root.Fill().Children(panel);
        return body;
    }

    static SceneObject Surface(Sprite skin, float padding, IEnumerable<SceneObject> children) =>
        Draft(skin.Name).Skin(skin).Column(children).Padding(padding);

    static SceneObject Draft(string name)
    {
        var item = SceneObject.Draft(name);
        item.Rect.Pivot = Anchor.Center.Point();
        return item;
    }
}
