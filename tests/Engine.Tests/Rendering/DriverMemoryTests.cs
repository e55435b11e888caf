using TideLark.Graphics;

namespace TideLark.Tests.Engine;

/// <summary>What the software driver holds of the pictures that the device has freed.</summary>
public sealed class DriverMemoryTests : WindowTest
{
    const int Side = 2048;
    const int SmallPictures = 4;

    /// <summary>The bytes of the blocks that the C library has mapped apart, where a picture's storage lies.</summary>
    static long MappedBytes() => NativeHeap.Totals()?.Mapped ?? 0;

    /// <summary>Draws a small picture over the screen each frame, as every screen draws some.</summary>
    sealed class Tile : IDrawable
    {
        readonly Texture m_picture = new(1, 1, [232, 184, 92, 255]);

        public int SortingLayer => 0;
        public int SortingOrder => 0;

        public bool IsDrawnBy(Camera? camera) => camera is null;

        public void Draw(DrawList list, Camera? camera)
        {
            list.Texture = m_picture;
            list.AddQuad(new(0, 0, 100, 100), Rect.Unit, Color.White);
        }
    }

    [WindowFact]
    public void A_large_picture_drawn_while_the_driver_was_busy_leaves_the_process_once_the_next_level_has_settled()
    {
        if (NativeHeap.Totals() is null)
            return;
        var wall = Texture.Paint(Side, Side, canvas => canvas.Clear(SkiaSharp.SKColors.Goldenrod));
        var slow = new RenderTarget(Side, Side);
        var small = Enumerable.Range(0, SmallPictures).Select(_ => new RenderTarget(1, 1)).ToList();
        Drawables.Add(new Tile());
        Window.Draw();
        var before = MappedBytes();
        // A busy moment: while the large copy is still at work, the driver takes a batch of its own for each small one.
        Gpu.Blit(wall, slow);
        foreach (var target in small)
            Gpu.Blit(wall, target);
        Window.Draw();
        var wallBytes = (long)Side * Side * Texture.BytesPerPixel;
        Assert.True(MappedBytes() - before > wallBytes, "The wall never came to the device.");

        wall.Release();
        slow.Release();
        small.ForEach(target => target.Release());
        Levels.Load("Next");
        Step(40);
        Window.Draw();
        // A frame more, for what the settling itself drew.
        Window.Draw();
        var kept = MappedBytes() - before;
        Assert.True(kept < wallBytes / 2, $"{kept >> 20} MB are still held once the next level has settled.");
    }

    [Theory]
    [InlineData("llvmpipe (LLVM 15.0.6, 256 bits)", true)]
    [InlineData("softpipe", true)]
    [InlineData("Apple Software Renderer", true)]
    [InlineData("AMD Radeon RX 6600 (radeonsi, navi23, LLVM 15.0.6, DRM 3.49, 6.1.0)", false)]
    [InlineData("Mesa Intel(R) UHD Graphics 620 (KBL GT2)", false)]
    [InlineData("NVIDIA GeForce RTX 3060/PCIe/SSE2", false)]
    [InlineData("", false)]
    public void Only_a_driver_that_draws_on_the_processor_is_walked_through_its_slots(string renderer, bool software) =>
        Assert.Equal(software, DriverKind.IsSoftware(renderer));
}
