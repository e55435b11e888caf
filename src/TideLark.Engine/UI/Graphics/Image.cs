namespace TideLark.Engine;

/// <summary>How a picture whose shape differs from its rectangle's is placed in it.</summary>
public enum ImageFit
{
    /// <summary>Stretched to the rectangle; a sprite's borders keep their size.</summary>
    Stretch,

    /// <summary>Whole and undistorted, as large as fits.</summary>
    Contain,

    /// <summary>Undistorted and cropped so that it covers the rectangle.</summary>
    Cover,

    /// <summary>
    /// Undistorted and as tall as the rectangle, as wide as its shape makes it, past the rectangle's sides if need be:
    /// pictures of one height set at a pitch of the rectangle's width.
    /// </summary>
    Height,
}

/// <summary>The direction in which a partly filled image grows.</summary>
public enum FillDirection
{
    Right,
    Left,
    Up,
    Down,

    /// <summary>Round the centre, from twelve o'clock.</summary>
    Clockwise,
    CounterClockwise,
}

/// <summary>Shows a sprite or a whole texture, tinted; with neither it draws a plain box in its colour.</summary>
public partial class Image : Graphic, IMeasurable
{
    public Sprite? Sprite
    {
        get;
        set
        {
            if (field != value)
                Object?.NoteLayoutChange();
            field = value;
        }
    }

    /// <summary>The sprite's texture; setting it shows the whole of that texture.</summary>
    public Texture? Texture
    {
        get => Sprite?.Texture;
        set => Sprite = value is null ? null : new Sprite(value);
    }

    /// <summary>The part of the picture shown, from 0 to 1 each way.</summary>
    public Rect UvRect
    {
        get;
        set
        {
            if (field != value)
                Object?.NoteLayoutChange();
            field = value;
        }
    } = Rect.Unit;
    public ImageFit Fit { get; set; }

    /// <summary>The side that <see cref="ImageFit.Contain"/> leans to and <see cref="ImageFit.Cover"/> keeps.</summary>
    public Anchor Align { get; set; } = Anchor.Center;
    public float FillAmount
    {
        get;
        set => field = float.IsNaN(value) ? 0 : Math.Clamp(value, 0, 1);
    } = 1;
    public FillDirection FillDirection { get; set; }

    /// <summary>Rounds the corners of a picture that is not sliced; half its side or more makes a disc.</summary>
    public float CornerRadius { get; set; }

    /// <summary>Draws nothing, in place of the plain box, until a picture is set.</summary>
    public bool HideWhenEmpty { get; set; }

    public Vector2 NativeSize =>
        Sprite is null ? default : Sprite.Size * Vector2.Abs(UvRect.Size) - new Vector2(2 * Sprite.Bleed);

    public void SetNativeSize()
    {
        if (Sprite is not null)
            Object.Rect.Size = NativeSize;
    }

    public Vector2 Measure(float width) => NativeSize;

    /// <summary>
    /// The part of the picture, from 0 to 1 each way, that lies on the screen: a picture painted for this image need
    /// only paint that much, as a 4:3 movie filling a wide window shows three quarters of its height. The whole of it
    /// where the image is sliced, filled, rounded, turned or mirrored, or on no canvas.
    /// </summary>
    internal Rect ShownPart()
    {
        var (area, matrix) = (Object.Rect.Bounds, Object.LocalToWorld);
        var plain = FillAmount >= 1 && CornerRadius <= 0 && Sprite is { Border: var border } && border == default;
        if (!plain || matrix.M12 != 0 || matrix.M21 != 0 || matrix.M11 <= 0 || matrix.M22 <= 0)
            return Rect.Unit;
        if (Object.CanvasAbove is not { } canvas || area.Width <= 0 || area.Height <= 0)
            return Rect.Unit;
        var whole = Sprite!.Uv;
        var uv = new Rect(whole.Min + UvRect.Min * whole.Size, UvRect.Size * whole.Size);
        if (Fit != ImageFit.Stretch)
            KeepShape(ref area, ref uv);
        var (box, seen) = (UIGeometry.ScreenRect(Object), UIGeometry.VisibleScreenRect(Object));
        if (box.Width <= 0 || box.Height <= 0 || uv.Width <= 0 || uv.Height <= 0)
            return Rect.Unit;
        var bounds = Object.Rect.Bounds;
        var (low, high) = (Vector2.Max(seen.Min, Vector2.Zero), Vector2.Min(seen.Max, canvas.PixelSize));
        // From the screen to the image's own units, then to the picture over the part of them it covers.
        var (from, to) = (
            bounds.Min + (low - box.Min) / box.Size * bounds.Size,
            bounds.Min + (high - box.Min) / box.Size * bounds.Size
        );
        (from, to) = (
            uv.Min + (Vector2.Max(from, area.Min) - area.Min) / area.Size * uv.Size,
            uv.Min + (Vector2.Min(to, area.Max) - area.Min) / area.Size * uv.Size
        );
        (from, to) = (Vector2.Clamp(from, Vector2.Zero, Vector2.One), Vector2.Clamp(to, Vector2.Zero, Vector2.One));
        return to.X > from.X && to.Y > from.Y ? Rect.FromCorners(from, to) : default;
    }

    protected override Texture? Build(List<Vertex> vertices, in DrawStyle style)
    {
        var area = Object.Rect.Bounds;
        if (FillAmount <= 0 || area.Width <= 0 || area.Height <= 0 || (Sprite is null && HideWhenEmpty))
            return null;
        var whole = Sprite?.Uv ?? Rect.Unit;
        var uv = new Rect(whole.Min + UvRect.Min * whole.Size, UvRect.Size * whole.Size);
        if (Sprite is not null && Sprite.Border == default && Fit != ImageFit.Stretch)
            KeepShape(ref area, ref uv);
        if (FillDirection >= FillDirection.Clockwise && FillAmount < 1)
            AddSector(vertices, area, uv);
        else if (Sprite is not null && Sprite.Border != default)
            AddSlices(vertices, Filled(area), uv, Sprite);
        else if (CornerRadius > 0)
            AddRounded(vertices, Filled(area), Filled(uv));
        else
            AddBox(vertices, OnWholePixels(Filled(area), style.PixelScale), Filled(uv));
        return Texture;
    }
}
