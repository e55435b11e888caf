/*
 * Builds one white square picture for each stock look, which the emitter draws when it has no
 * texture of its own. Of finds a look's texture by its enum value, and Paint draws each look from
 * soft discs, outlines or both. Since the colour is plain white, only alpha sets the shape.
 */
using SkiaSharp;

namespace TideLark.Engine;

/// <summary>Paints the stock particle pictures, in white, each the first time it is drawn.</summary>
public static class ParticleLooks
{
    const int Side = 128;

    /// <summary>
    /// Enum.GetValues sorts by value and the looks run from 0 without gaps, so each texture's index
    /// equals its look's number; a gap would break the lookup in Of.
    /// </summary>
    static readonly Texture[] s_textures = Array.ConvertAll(Enum.GetValues<ParticleLook>(), look =>
        Texture.Paint(Side, Side, canvas => Paint(canvas, look), look.ToString())
    );

    public static Texture Of(ParticleLook look) => s_textures[(int)look];

    // The canvas is set to run from -1 to 1 both ways.
    static void Paint(SKCanvas canvas, ParticleLook look)
    {
        // The scale must come first, so that the shift counts in units of 64 pixels: -1 lands on
        // pixel 0 and 1 on pixel 128.
        canvas.Scale(Side / 2f);
        canvas.Translate(1, 1);
        switch (look)
        {
            case ParticleLook.Glow:
                Radial(canvas, (0, 1), (0.15f, 0.85f), (0.4f, 0.32f), (0.7f, 0.07f), (1, 0));
                break;
            case ParticleLook.Dot:
                Radial(canvas, (0, 1), (0.7f, 1), (0.9f, 0), (1, 0));
                break;
            case ParticleLook.Ring:
                Radial(canvas, (0.5f, 0), (0.8f, 0.3f), (0.9f, 1), (0.98f, 0));
                break;
            case ParticleLook.Sparkle:
                Radial(canvas, (0, 0.9f), (0.25f, 0.25f), (0.6f, 0));
                Fill(canvas, "M0-.96Q.05-.05 .96 0Q.05 .05 0 .96Q-.05 .05-.96 0Q-.05-.05 0-.96Z");
                break;
            case ParticleLook.Star:
                Fill(canvas, "M0-.92L.26-.36 .87-.28 .42 .14 .54 .74 0 .44-.54 .74-.42 .14-.87-.28-.26-.36Z");
                break;
            case ParticleLook.Smoke:
                // The circles reach 0.7 from the middle at most, which leaves 0.3 for the blur to
                // fade before the edge.
                foreach (
                    var (x, y, radius) in new[] { (-0.28f, 0.16f, 0.42f), (0.3f, 0.2f, 0.38f), (0.02f, -0.24f, 0.46f) }
                )
                    using (var paint = Soft(0.09f))
                        canvas.DrawCircle(x, y, radius, paint);
                break;
            case ParticleLook.Slash:
                const string Crescent = "M-.88 .3Q0-.95 .88 .3Q0-.45-.88 .3Z";
                // The blurred crescent goes beneath the sharp one and shows as a halo round it.
                Fill(canvas, Crescent, blur: 0.07f);
                Fill(canvas, Crescent);
                break;
            case ParticleLook.Shard:
                Fill(canvas, "M0-.95L.42 0 0 .95-.42 0Z");
                break;
        }
    }

    static void Radial(SKCanvas canvas, params (float At, float Alpha)[] stops)
    {
        var colours = Array.ConvertAll(stops, stop => SKColors.White.WithAlpha((byte)(stop.Alpha * byte.MaxValue)));
        var places = Array.ConvertAll(stops, stop => stop.At);
        // Clamping carries the last stop out to the corners, about 1.41 from the middle, so it
        // needs alpha 0 or the square would show.
        using var gradient = SKShader.CreateRadialGradient(default, 1, colours, places, SKShaderTileMode.Clamp);
        using var paint = new SKPaint { Shader = gradient };
        canvas.DrawPaint(paint);
    }

    static void Fill(SKCanvas canvas, string outline, float blur = 0)
    {
        using var path = SKPath.ParseSvgPathData(outline);
        using var paint = Soft(blur);
        canvas.DrawPath(path, paint);
    }

    static SKPaint Soft(float blur) =>
        new()
        {
            Color = SKColors.White,
            IsAntialias = true,
            MaskFilter = blur > 0 ? SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blur) : null,
        };
}
