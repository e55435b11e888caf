/*
 * Runs a paint callback on a fresh transparent bitmap and returns the encoded bytes. Cutout and
 * Opaque differ only in the encoder that they pass to Encode, which disposes the canvas on return,
 * so a callback must not keep its pen.
 */
namespace TideLark.Content;

/// <summary>Paints picture files.</summary>
public static class Painting
{
    const int Quality = 90;
    /// <summary>
    /// PNG loses nothing at any level; a low one trades larger files for speed.
    /// </summary>
    const int QuickCompression = 3;

    /// <summary>A PNG, for what has transparent parts.</summary>
    public static byte[] Cutout(int width, int height, Action<Pen> paint) =>
        Encode(width, height, paint, pixels =>
            pixels.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.Sub, QuickCompression))
        );

    /// <summary>A WebP, for what fills its frame.</summary>
    public static byte[] Opaque(int width, int height, Action<Pen> paint) =>
        Encode(width, height, paint, pixels =>
            pixels.Encode(new SKWebpEncoderOptions(SKWebpEncoderCompression.Lossy, Quality))
        );

    static byte[] Encode(int width, int height, Action<Pen> paint, Func<SKPixmap, SKData?> encode)
    {
        using var bitmap = new SKBitmap(width, height, SKImageInfo.PlatformColorType, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        paint(new Pen(canvas));
        using var pixels = bitmap.PeekPixels();
        using var data = encode(pixels) ?? throw new InvalidOperationException("The picture could not be encoded.");
        // Copies the bytes out before the data is disposed.
        return data.ToArray();
    }
}
