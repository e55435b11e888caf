using SkiaSharp;

namespace TideLark.Tests.Engine;

/// <summary>Pictures whose pixels the device may take over.</summary>
public sealed class TextureTests
{
    [Fact]
    public void A_picture_that_can_be_made_again_lets_its_pixels_go_and_one_written_to_keeps_them()
    {
        var painted = Texture.Paint(4, 2, canvas =>
            canvas.DrawRect(0, 0, 2, 2, new SKPaint { Color = SKColors.Coral })
        );
        var decoded = Texture.Decode(painted.EncodePng());
        var written = Texture.Paint(4, 2, canvas => canvas.Clear(SKColors.Navy));
        written.Write(0, 0, 1, 1, [1, 2, 3, 255]);
        var plain = new Texture(2, 2, [.. Enumerable.Range(0, 16).Select(i => (byte)i)]);
        var before = new[] { painted, decoded, written, plain }.Select(texture => texture.Pixels.ToArray()).ToArray();

        foreach (var texture in (Texture[])[painted, decoded, written, plain])
            texture.LetPixelsGo();

        Assert.Equal(before, new[] { painted, decoded, written, plain }.Select(texture => texture.Pixels.ToArray()));
        Assert.Equal(Color.White with { R = 1 / 255f, G = 2 / 255f, B = 3 / 255f }, written.GetPixel(0, 0));
    }
}
