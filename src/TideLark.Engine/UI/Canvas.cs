namespace TideLark.Engine;

/// <summary>
/// The root of a tree of UI objects, drawn in sibling order. It covers the screen, or its camera's target, and its
/// units are those of the reference size. A canvas below another only gives its part of the tree its own sort order.
/// </summary>
public class Canvas : Component, IDrawSurface
{
    public static readonly Vector2 DefaultReferenceSize = new(Display.ReferenceWidth, Display.ReferenceHeight);

    /// <summary>The least size: the canvas grows beyond it along one axis to cover a view of another shape.</summary>
    public Vector2 ReferenceSize { get; set; } = DefaultReferenceSize;

    /// <summary>The camera that draws it; without one it lies over all cameras.</summary>
    public Camera? Camera { get; set; }
    public int SortingLayer { get; set; }
    public int SortingOrder { get; set; }

    /// <summary>While false, the pointer passes through everything on this canvas.</summary>
    public bool ReceivesInput { get; set; } = true;

    /// <summary>Lets a nested canvas receive input while its root does not.</summary>
    public bool IgnoresRootInput { get; set; }

    /// <summary>
    /// Whether the canvas stands still before its camera, as a stage does: a narrower viewport then shows a part of it
    /// instead of squeezing it, and the camera's local position, in canvas units, shifts the view.
    /// </summary>
    public bool IsStage { get; set; }

    public Canvas Root => Object.Parent?.CanvasAbove?.Root ?? this;

    /// <summary>Pixels for each canvas unit.</summary>
    public float ScaleFactor
    {
        get
        {
            var ratio = PixelSize / Root.ReferenceSize;
            return Math.Min(ratio.X, ratio.Y);
        }
    }

    public Vector2 Size => PixelSize / ScaleFactor;

    internal bool IsOnScreen => Root.Camera.OrNull()?.Target is null;

    internal Vector2 PixelSize => PixelSizeOf(Root);

    /// <summary>From world coordinates to pixels counted from the bottom left.</summary>
    /// <remarks>
    /// Widgets that follow units ask for it twice a frame each, and the root's placement and the view's size seldom
    /// change: it is worked out again only when one of them has.
    /// </remarks>
    Matrix4x4 ToPixels
    {
        get
        {
            var root = Root;
            var inputs = (root.Object.LocalToWorld, PixelSizeOf(root), root.ReferenceSize);
            if (m_toPixelsFor != inputs)
            {
                var (toWorld, pixels, reference) = inputs;
                Matrix4x4.Invert(toWorld, out var toCanvas);
                var ratio = pixels / reference;
                m_toPixels =
                    toCanvas
                    * Matrix4x4.CreateScale(Math.Min(ratio.X, ratio.Y))
                    * Matrix4x4.CreateTranslation(new(pixels / 2, 0));
                m_toPixelsFor = inputs;
            }
            return m_toPixels;
        }
    }

    [NotCopied]
    (Matrix4x4 ToWorld, Vector2 Pixels, Vector2 Reference)? m_toPixelsFor;

    [NotCopied]
    Matrix4x4 m_toPixels;

    static Vector2 PixelSizeOf(Canvas root) =>
        Vector2.Max(root.Camera.OrNull()?.Target?.Size ?? Display.Size, Vector2.One);

    public Vector2 WorldToScreen(Vector3 world) => Vector3.Transform(world, ToPixels).AsVector2();

    public Vector3 ScreenToWorld(Vector2 screen) =>
        Vector3.Transform(new Vector3((screen - PixelSize / 2) / ScaleFactor, 0), Root.Object.LocalToWorld);

    public bool IsDrawnBy(Camera? camera) => Root.Camera.OrNull() == camera;

    public void Prepare(DrawList list, Camera? camera)
    {
        list.Projection = ToPixels * DrawList.FlatProjection(PixelSize.X, PixelSize.Y);
        if (camera is null || !Root.IsStage)
            return;
        var centre = camera.Viewport.Center - new Vector2(0.5f) + camera.Object.LocalPosition.XY / Size;
        list.Projection *=
            Matrix4x4.CreateTranslation(new(-2 * centre, 0))
            * Matrix4x4.CreateScale(new Vector3(Vector2.One / camera.Viewport.Size, 1));
    }

    public void Draw(DrawList list, Camera? camera)
    {
        Prepare(list, camera);
        var scale = ScaleFactor;
        Walk(Object, Inherited.Above(Object), (graphic, state, inside) =>
        {
            (list.Transform, list.Clip) = (inside.TransformOf(graphic.Object), state.Clip);
            graphic.Draw(list, new DrawStyle(inside.Alpha, inside.Tint, inside.Grey, scale));
        });
    }

    protected override void Created() => FitToView();

    protected override void Activated()
    {
        FitToView();
        Drawables.Add(this);
        UISystem.Current.Canvases.Add(this);
    }

    protected override void Deactivated()
    {
        Drawables.Remove(this);
        UISystem.Current.Canvases.Remove(this);
    }

    internal void FitToView()
    {
        if (Root == this)
            Object.Rect.Size = Size;
    }

    /// <summary>The topmost graphic of this canvas that catches the pointer at a screen point.</summary>
    /// <param name="faintest">A graphic drawn fainter than this is passed through, as a player does not see it.</param>
    /// <param name="throughHolders">Whether a graphic that only holds taps for a while is passed through.</param>
    internal Graphic? HitTest(Vector2 screen, float faintest = 0f, bool throughHolders = false) =>
        Hit(Object, ScreenToWorld(screen), Inherited.Above(Object), faintest, throughHolders, IsInControl(Object));

    bool Owns(SceneObject item) => item.ActiveSelf && (item == Object || item.Get<Canvas>() is null);

    /// <summary>Adds the graphics that <see cref="Draw"/> would draw, in its order, as they would be drawn.</summary>
    internal void Collect(List<DrawnGraphic> drawn)
    {
        var screen = new Rect(Vector2.Zero, PixelSize);
        Walk(Object, Inherited.Above(Object), (graphic, state, inside) =>
        {
            var clip = state.Clip is { } world
                ? Rect.FromCorners(WorldToScreen(new(world.Min, 0)), WorldToScreen(new(world.Max, 0))).Intersect(screen)
                : screen;
            drawn.Add(new DrawnGraphic(graphic, drawn.Count, inside.Alpha * graphic.Alpha, clip, this));
        });
    }

    /// <summary>Visits the graphics of the tree that are drawn, in sibling order, with what lies above and inside each.</summary>
    void Walk(SceneObject item, Inherited state, Action<Graphic, Inherited, Inherited> visit)
    {
        if (!Owns(item))
            return;
        var inside = state.Into(item);
        if (inside.Alpha <= 0)
            return;
        if (item.Get<Graphic>() is { Enabled: true } graphic && state.MayShow(item))
            visit(graphic, state, inside);
        var children = item.Children;
        for (var i = 0; i < children.Count; i++)
            Walk(children[i], inside, visit);
    }

    Graphic? Hit(SceneObject item, Vector3 point, Inherited state, float faintest, bool throughHolders, bool inControl)
    {
        if (!Owns(item))
            return null;
        var inside = state.Into(item);
        if (!inside.CatchesTaps || state.Clip?.Contains(point.AsVector2()) == false)
            return null;
        inControl = inControl || IsControl(item);
        var children = item.Children;
        for (var i = children.Count - 1; i >= 0; i--)
            if (Hit(children[i], point, inside, faintest, throughHolders, inControl) is { } hit)
                return hit;
        return
            item.Get<Graphic>() is { Enabled: true } graphic
            && (graphic.CatchesTaps || graphic.TakesControlTaps && inControl)
            && !(throughHolders && graphic.HoldsTaps)
            && graphic.Covers(point)
            && (faintest <= 0f || inside.Alpha * graphic.Alpha >= faintest)
            ? graphic
            : null;
    }

    /// <summary>Whether an object answers taps itself.</summary>
    static bool IsControl(SceneObject item)
    {
        foreach (var component in item.Components)
            if (component is IClickHandler && component.Enabled)
                return true;
        return false;
    }

    /// <summary>Whether an object lies in one that answers taps, itself excepted.</summary>
    static bool IsInControl(SceneObject item)
    {
        for (var at = item.Parent; at is not null; at = at.Parent)
            if (IsControl(at))
                return true;
        return false;
    }
}
