namespace TideLark.Engine;

/// <summary>Immediate drawing for image effects and after-render callbacks; without a window it does nothing.</summary>
public static class Gpu
{
    /// <summary>False while draws are being dropped, so that a caller can spare itself building them.</summary>
    public static bool IsDrawing => Frame.Output is not null;

    static FrameRenderer Frame => World.Current.Get<FrameRenderer>();

    /// <summary>Lends a target, with whatever it last held, until <see cref="Return"/>.</summary>
    public static RenderTarget Borrow(int width, int height) => Frame.Pool.Borrow(width, height);

    public static void Return(RenderTarget target) => Frame.Pool.Return(target);

    public static void Clear(RenderTarget target, Color color)
    {
        using var immediately = Frame.Immediately();
        Frame.Output?.SetTarget(target, Rect.Unit);
        Frame.Output?.Clear(color);
    }

    /// <summary>Stretches the source over the destination, through a pass of the material if one is given.</summary>
    public static void Blit(Texture source, RenderTarget destination, Material? material = null, int pass = 0)
    {
        using var immediately = Frame.Immediately();
        Frame.Blit(source, Rect.Unit, destination, Rect.Unit, material, pass);
    }

    /// <summary>Stretches the source over the destination, averaging four taps <paramref name="spread"/> pixels away.</summary>
    public static void BlitFourTaps(Texture source, RenderTarget destination, float spread) =>
        Blit(source, destination, Frame.FourTap.Set("_Spread", spread));

    /// <summary>Draws a list into a target or, from a camera's after-render callback, into that camera's picture.</summary>
    /// <remarks>
    /// A list through a material is drawn at once, since its caller may set the material anew before drawing again; a
    /// plain one is taken down with the frame, which is a copy, so that a frame that draws what the last did is still.
    /// </remarks>
    public static void Draw(DrawList list, RenderTarget? target = null, int pass = 0)
    {
        using var immediately = HasMaterial(list) ? Frame.Immediately() : default;
        Frame.Draw(list, target, pass);
    }

    /// <summary>Runs <paramref name="paint"/> before the next picture is drawn, in place of any still due for the target.</summary>
    public static void PaintLater(RenderTarget target, Action paint) => Frame.PaintLater(target, paint);

    internal static Texture ReadBack(RenderTarget target) =>
        Frame.Reader?.ReadBack(target) ?? new Texture(target.Width, target.Height);

    static bool HasMaterial(DrawList list)
    {
        foreach (var (state, _, _) in list.Batches)
            if (state.Material is not null)
                return true;
        return false;
    }
}
