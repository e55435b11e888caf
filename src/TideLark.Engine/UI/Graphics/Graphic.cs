using System.Runtime.InteropServices;

namespace TideLark.Engine;

/// <summary>What the groups above a graphic add to its own colour, and its canvas's pixels for each unit.</summary>
public readonly record struct DrawStyle(float Alpha, Color Tint, bool Grey, float PixelScale);

/// <summary>Something visible on a canvas that fills its object's rectangle; an object has at most one.</summary>
public abstract class Graphic : Component
{
    [ThreadStatic]
    static List<Vertex>? s_vertices;

    public Color Color { get; set; } = Color.White;

    public float Alpha
    {
        get => Color.A;
        set => Color = Color with { A = value };
    }

    /// <summary>The opacity it is drawn with, that of the groups above it included.</summary>
    public float ShownAlpha
    {
        get
        {
            var inside = Inherited.Above(Object).Into(Object);
            return inside.Alpha * inside.Tint.A * Color.A;
        }
    }

    /// <summary>Whether the pointer stops here. Off for decoration; controls switch it on for their own graphic.</summary>
    public bool CatchesTaps { get; set; }

    /// <summary>
    /// Whether, lying in a control, it takes the taps on it for that control, as a tag over a button's edge or a caption
    /// under its foot does where it reaches past the control's own graphic; outside a control it lets them through.
    /// </summary>
    public bool TakesControlTaps { get; set; }

    /// <summary>
    /// Whether, while it catches taps, it only keeps them from what lies behind until what it waits for comes, as a dim
    /// held between two popups does: a tap on a control under it waits, and lands once it lets taps through, unless what
    /// came over the control answers taps itself.
    /// </summary>
    public bool HoldsTaps { get; set; }
    public bool Grey { get; set; }

    /// <summary>Adds its light to what lies behind, as a glow does.</summary>
    public bool Additive { get; set; }
    public Material? Material { get; set; }

    /// <summary>The triangles as they are drawn, mesh effects included, in the object's own coordinates.</summary>
    public Vertex[] BuildMesh()
    {
        List<Vertex> vertices = [];
        Build(vertices, new DrawStyle(1, Color.White, false, 1));
        ApplyEffects(vertices);
        return [.. vertices];
    }

    /// <summary>
    /// How opaque it is drawn at a screen point, as the eye finds it there: its colour's and its groups' alpha and its
    /// picture's own at that point, so that the middle of a frame's glow, which its picture leaves clear, is clear.
    /// </summary>
    internal float OpacityAt(Vector2 screen)
    {
        var inside = Inherited.Above(Object).Into(Object);
        if (!Enabled || !Object.ActiveInHierarchy || inside.Alpha * inside.Tint.A * Color.A <= 0)
            return 0;
        var point = UIGeometry.ScreenToLocal(Object, screen);
        List<Vertex> vertices = [];
        var texture = Build(vertices, new DrawStyle(1, Color.White, false, 1));
        ApplyEffects(vertices);
        var most = 0f;
        for (var i = 0; i + 2 < vertices.Count; i += 3)
            if (Weights(vertices[i], vertices[i + 1], vertices[i + 2], point) is { } weights)
            {
                var (a, b, c) = (vertices[i], vertices[i + 1], vertices[i + 2]);
                var uv = a.Uv * weights.X + b.Uv * weights.Y + c.Uv * weights.Z;
                var alpha = a.Color.A * weights.X + b.Color.A * weights.Y + c.Color.A * weights.Z;
                most = Math.Max(most, alpha * PictureAlpha(texture, uv));
            }
        return most * inside.Alpha * inside.Tint.A;
    }

    /// <summary>Where a point lies in a triangle, as the share of each corner; null where it lies outside.</summary>
    static Vector3? Weights(in Vertex a, in Vertex b, in Vertex c, Vector2 point)
    {
        var (ab, ac, ap) = (b.Position.XY - a.Position.XY, c.Position.XY - a.Position.XY, point - a.Position.XY);
        var area = ab.X * ac.Y - ab.Y * ac.X;
        if (MathF.Abs(area) < 1e-6f)
            return null;
        var v = (ap.X * ac.Y - ap.Y * ac.X) / area;
        var w = (ab.X * ap.Y - ab.Y * ap.X) / area;
        return v >= 0 && w >= 0 && v + w <= 1 ? new Vector3(1 - v - w, v, w) : null;
    }

    /// <summary>The alpha of a picture at a texture coordinate: a graphic without one, or whose pixels are gone, is solid.</summary>
    static float PictureAlpha(Texture? texture, Vector2 uv)
    {
        if (texture is null or { IsReleased: true })
            return 1;
        var x = Math.Clamp((int)(uv.X * texture.Width), 0, texture.Width - 1);
        var y = Math.Clamp((int)((1 - uv.Y) * texture.Height), 0, texture.Height - 1);
        return texture.GetPixel(x, y).A;
    }

    /// <summary>Whether what is being drawn are letters to be read, which stay apart from their ground when greyed.</summary>
    protected virtual bool IsWords => false;

    /// <summary>Appends triangles in the object's own coordinates and returns the texture that they show.</summary>
    protected abstract Texture? Build(List<Vertex> vertices, in DrawStyle style);

    /// <summary>Draws the graphic; the list comes with its transform and clip set.</summary>
    protected internal virtual void Draw(DrawList list, in DrawStyle style)
    {
        // What cannot change a pixel is left out of the list; it is still laid out and still catches taps.
        if (Color.A * style.Alpha * style.Tint.A <= 0)
            return;
        var vertices = s_vertices ??= [];
        vertices.Clear();
        var texture = Build(vertices, style);
        if (texture is { IsClear: true } && Material is null)
            return;
        list.Texture = texture;
        ApplyEffects(vertices);
        (list.Material, list.Grey, list.Words, list.Additive) = (Material, Grey || style.Grey, IsWords, Additive);
        list.AddTriangles(CollectionsMarshal.AsSpan(vertices), style.Alpha, style.Tint);
    }

    internal bool Covers(Vector3 world) =>
        UIGeometry.WorldToLocal(Object, world) is { } local && Object.Rect.Bounds.Contains(local);

    /// <summary>Appends six vertices: bottom left, top left, top right twice, bottom right, bottom left.</summary>
    protected static void AddQuad(
        List<Vertex> vertices,
        Vector2 min,
        Vector2 max,
        Vector2 uvMin,
        Vector2 uvMax,
        Color color
    )
    {
        var bottomLeft = new Vertex(new(min, 0), uvMin, color);
        var topRight = new Vertex(new(max, 0), uvMax, color);
        var topLeft = new Vertex(new(min.X, max.Y, 0), new(uvMin.X, uvMax.Y), color);
        var bottomRight = new Vertex(new(max.X, min.Y, 0), new(uvMax.X, uvMin.Y), color);
        vertices.AddRange(bottomLeft, topLeft, topRight, topRight, bottomRight, bottomLeft);
    }

    void ApplyEffects(List<Vertex> vertices)
    {
        var components = Object.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is MeshEffect { Enabled: true } effect)
                effect.Modify(vertices);
    }
}
