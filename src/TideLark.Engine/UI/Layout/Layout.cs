namespace TideLark.Engine;

/// <summary>Measures objects, and settles layouts for code that cannot wait for the frame's end.</summary>
public static class Layout
{
    internal const int X = 0;
    internal const int Y = 1;

    /// <summary>
    /// The layout's clock: it moves on as each part is arranged or group measured, and every change that the layout
    /// reads is stamped with it on the object and those above it, so that a result taken before the stamp is stale.
    /// </summary>
    internal static long Epoch { get; private set; } = 1;

    internal static long NextEpoch() => ++Epoch;

    /// <summary>Sets a part's setting, telling the layout when it changes.</summary>
    internal static void Change<T>(LayoutPart part, ref T setting, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(setting, value))
            part.Object?.NoteLayoutChange();
        setting = value;
    }

    /// <summary>The width that an object's text, picture or laid-out children need; 0 when it has none.</summary>
    public static float PreferredWidth(SceneObject item) => Content(item, float.PositiveInfinity).X;

    /// <summary>The height that an object's content needs at the object's present width.</summary>
    public static float PreferredHeight(SceneObject item) => Content(item, item.Rect.Size.X).Y;

    /// <summary>Lays out an object and everything below it now.</summary>
    public static void Settle(SceneObject item)
    {
        if (item.Get<LayoutItem>() is { Enabled: true } sizing)
            sizing.Arrange();
        if (item.Get<LayoutGroup>() is { Enabled: true } group)
            group.Arrange();
        foreach (var child in item.Children)
            if (child.ActiveSelf)
                Settle(child);
    }

    internal static bool IsInFlow(SceneObject item) =>
        item.ActiveSelf && item.Exists() && item.Get<LayoutItem>() is not { Floating: true };

    internal static float WidthOf(SceneObject item) => SizeOf(item, X, float.PositiveInfinity);

    internal static float HeightOf(SceneObject item, float width) => SizeOf(item, Y, width);

    static float SizeOf(SceneObject item, int axis, float width)
    {
        var sizing = item.Get<LayoutItem>();
        return sizing is not null && FollowsContent(sizing, axis)
            ? Math.Max(sizing.MinSize[axis], Content(item, width)[axis])
            : sizing?.Preferred(axis) ?? item.Rect.Size[axis];
    }

    internal static bool FollowsContent(LayoutItem sizing, int axis) =>
        sizing.Rule(axis) switch
        {
            SizeRule.Auto => sizing.Object.Get<LayoutGroup>() is not null || sizing.Object.Get<Label>() is not null,
            var rule => rule == SizeRule.Content,
        };

    static Vector2 Content(SceneObject item, float width) =>
        item.Get<LayoutGroup>() is { } group
            ? group.MeasureOnce(width)
            : (item.Get<Graphic>() as IMeasurable)?.Measure(width) ?? default;
}
