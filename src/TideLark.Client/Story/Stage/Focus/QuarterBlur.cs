namespace TideLark.Story;

/// <summary>The blur of what is out of focus: ever wider passes over a copy of a quarter of the size.</summary>
static class QuarterBlur
{
    const int Shrink = 4;
    const float FirstSpread = 0.5f;

    /// <summary>Lends a blurred copy, to be given back with <see cref="Gpu.Return"/>.</summary>
    public static RenderTarget Borrow(RenderTarget source, int iterations, float spread)
    {
        var picture = Gpu.Borrow(source.Width / Shrink, source.Height / Shrink);
        var spare = Gpu.Borrow(picture.Width, picture.Height);
        Gpu.BlitFourTaps(source, picture, 1);
        for (var i = 0; i < iterations; i++)
        {
            Gpu.BlitFourTaps(picture, spare, FirstSpread + i * spread);
            (picture, spare) = (spare, picture);
        }
        Gpu.Return(spare);
        return picture;
    }
}
