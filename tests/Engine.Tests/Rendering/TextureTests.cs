/*
 * Checks that a picture gives the same pixels back however they are held: painted, decoded or
 * handed over as bytes, written to, let go, or prepared ahead. The tests compare copies taken
 * before with what is read after, and use the managed allocation counter to see where the pixels
 * live. Only the test of preparing needs a world, since its decoding finishes over later frames.
 */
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
        // Four bytes a pixel, so 2 × 2 pixels take the 16 bytes 0 to 15.
        var plain = new Texture(2, 2, [.. Enumerable.Range(0, 16).Select(i => (byte)i)]);
        // Copied before the letting go, so that the comparison is with earlier bytes and not with
        // the same memory.
        var before = new[] { painted, decoded, written, plain }.Select(texture => texture.Pixels.ToArray()).ToArray();

        foreach (var texture in (Texture[])[painted, decoded, written, plain])
            texture.LetPixelsGo();

        Assert.Equal(before, new[] { painted, decoded, written, plain }.Select(texture => texture.Pixels.ToArray()));
        Assert.Equal(Color.White with { R = 1 / 255f, G = 2 / 255f, B = 3 / 255f }, written.GetPixel(0, 0));
    }

    [Fact]
    public void Pixels_decoded_or_painted_for_the_device_take_no_room_on_the_managed_heap()
    {
        const int Side = 1024;
        var painted = Texture.Paint(Side, Side, canvas => canvas.Clear(SKColors.Coral));
        var decoded = Texture.Decode(painted.EncodePng());
        painted.LetPixelsGo();

        // The painted picture has already let its pixels go, so reading its corner inside this
        // span also counts what bringing them back costs.
        var before = GC.GetAllocatedBytesForCurrentThread();
        var corners = new[] { painted, decoded }.Select(texture => texture.GetPixel(Side - 1, Side - 1)).ToArray();
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // The limit is one byte a pixel, 1,048,576 in all; a single managed copy at four bytes a
        // pixel would take 4,194,304 and fail.
        Assert.True(
            allocated < Side * Side,
            $"{allocated} bytes on the managed heap for two pictures of {Side} pixels square."
        );
        Assert.All(corners, corner => Assert.Equal(Color.Hex(0xFF7F50), corner));
        decoded.Write(0, 0, 1, 1, [1, 2, 3, 255]);
        decoded.LetPixelsGo();
        Assert.Equal(Color.Hex(0xFF7F50), decoded.GetPixel(1, 0));
        Assert.Equal(Color.Hex(0x010203), decoded.GetPixel(0, 0));
    }

    [Fact]
    public void A_picture_prepared_ahead_is_decoded_in_a_later_frame_and_not_again_once_the_device_holds_it()
    {
        using var world = new World();
        var file = Texture.Paint(64, 32, canvas => canvas.Clear(SKColors.Coral)).EncodePng();
        var (prepared, dropped, held) = (Texture.Decode(file), Texture.Decode(file), Texture.Decode(file));
        held.LetPixelsGo();

        Assert.Equal((false, false, true), (prepared.Prepare(), dropped.Prepare(), held.Prepare()));
        dropped.Release();
        // Bounded, so that a decode that never finishes fails the assertion below instead of
        // hanging the run.
        for (var frames = 0; frames < 600 && !prepared.Prepare(); frames++)
        {
            Thread.Sleep(1);
            world.Step();
        }

        Assert.Equal((true, true), (prepared.Prepare(), dropped.Prepare()));
        Assert.Equal(Color.Hex(0xFF7F50), prepared.GetPixel(63, 31));
        var painted = Texture.Paint(2, 2, canvas => canvas.Clear(SKColors.Navy));
        Assert.Equal((true, Color.Hex(0x000080)), (painted.Prepare(), painted.GetPixel(1, 1)));
        prepared.Write(0, 0, 1, 1, [1, 2, 3, 255]);
        Assert.Equal((Color.Hex(0x010203), true), (prepared.GetPixel(0, 0), prepared.Prepare()));
    }

    [Fact]
    public void An_alpha_picture_is_white_of_its_alpha_when_read_written_and_encoded()
    {
        var alpha = new Texture(3, 1, [0, 200, 255], TextureFormat.Alpha);
        // Two pixels from x = 1, one byte each: the alphas become 0, 100, 50.
        alpha.Write(1, 0, 2, 1, [100, 50]);

        var encoded = Texture.Decode(alpha.EncodePng());

        Assert.Equal(Color.White.WithAlpha(100 / 255f), alpha.GetPixel(1, 0));
        Assert.Equal([255, 255, 255, 0, 255, 255, 255, 100, 255, 255, 255, 50], encoded.Pixels.ToArray());
        GC.KeepAlive(encoded);
        // Twelve bytes would fit 3 × 1 pixels at four bytes each, but an alpha picture takes
        // three.
        Assert.Throws<ArgumentOutOfRangeException>(() => new Texture(3, 1, new byte[12], TextureFormat.Alpha));
    }
}
