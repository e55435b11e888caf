/*
 * Checks the mesh an image builds and what reaches the draw list from it. Two tests call BuildMesh
 * directly, the particle test hands an emitter its own list, and the others go through Draw and
 * read back vertices or batches. Expected mesh rectangles are centred on the box with y growing
 * upward, so a box 100 wide runs from -50 to 50. Vertices are read in runs of
 * DrawList.VerticesPerQuad, so the expectations depend on the order of the quads.
 */
namespace TideLark.Tests.Engine;

/// <summary>The meshes of images, and what a canvas makes of them.</summary>
public sealed class ImageTests : CanvasTest
{
    /// <summary>
    /// A border of 20 at density 2 makes corners of 10 units. In a box 10 wide the two side borders
    /// would need 20, so they halve to 5, and the corner's height halves with its width although
    /// there is room for it.
    /// </summary>
    [Theory]
    [InlineData(200, 100, 10)]
    [InlineData(10, 100, 5)]
    public void Sliced_borders_keep_their_size_until_they_no_longer_fit(float width, float height, float corner)
    {
        var image = Box(width, height).Require<Image>();
        image.Sprite = new Sprite(new Texture(64, 64), border: new(20), density: 2);
        Assert.Equal(
            new Rect(-width / 2, -height / 2, corner, corner),
            BoundsOf(image.BuildMesh()[..DrawList.VerticesPerQuad])
        );
    }

    /// <summary>
    /// The texture is 2:1 in a square box: Contain shrinks it to 100 by 50, Height runs out to 200
    /// wide, and Cover still ends at the box. Down fills from the top, so a quarter spans y 25 to
    /// 50. Clockwise starts at twelve o'clock, so its first quarter is the upper right one.
    /// </summary>
    [Theory]
    [InlineData(ImageFit.Stretch, FillDirection.Right, 0.25f, -50, -50, 25, 100)]
    [InlineData(ImageFit.Stretch, FillDirection.Down, 0.25f, -50, 25, 100, 25)]
    [InlineData(ImageFit.Stretch, FillDirection.Clockwise, 0.25f, 0, 0, 50, 50)]
    [InlineData(ImageFit.Stretch, FillDirection.CounterClockwise, 0.5f, -50, -50, 50, 100)]
    [InlineData(ImageFit.Contain, FillDirection.Right, 1, -50, -25, 100, 50)]
    [InlineData(ImageFit.Cover, FillDirection.Right, 1, -50, -50, 100, 100)]
    [InlineData(ImageFit.Height, FillDirection.Right, 1, -100, -50, 200, 100)]
    public void Fills_and_fits_cover_their_part(
        ImageFit fit,
        FillDirection direction,
        float amount,
        float x,
        float y,
        float width,
        float height
    )
    {
        var image = Box(100, 100).Require<Image>();
        (image.Texture, image.Fit, image.FillDirection, image.FillAmount) = (
            new Texture(40, 20),
            fit,
            direction,
            amount
        );
        var bounds = BoundsOf(image.BuildMesh());
        Assert.Equal(new Rect(x, y, width, height), new Rect(Vector2.Round(bounds.Min), Vector2.Round(bounds.Size)));
    }

    /// <summary>A list's dividers, scaled to a 4:3 window, once alternated between one row of pixels and two.</summary>
    [Theory]
    [InlineData(1280, 720, 1, 1)]
    [InlineData(1280, 720, 2, 2)]
    [InlineData(960, 720, 1, 1)]
    [InlineData(960, 720, 2, 2)]
    [InlineData(960, 720, 3, 2)]
    [InlineData(960, 720, 4, 3)]
    public void Thin_lines_lie_on_whole_pixels_and_keep_one_thickness_wherever_they_land(
        int width,
        int height,
        float units,
        float pixels
    )
    {
        Display.FitWindow(width, height);
        World.Step();
        // A pitch of 7.3 units starts the rows at differing fractions of a pixel, where rounding
        // each edge by itself would vary the thickness. At a scale of 0.75, 3 units make 2.25
        // pixels and must show as 2.
        var rows = Enumerable.Range(0, 12).Select(row => Box(200, units, y: row * 7.3f)).ToList();
        var across = Box(units, 200, x: 101.7f);

        var list = Draw();

        var quads = list.Vertices.ToArray().Chunk(DrawList.VerticesPerQuad).ToList();
        Assert.Equal(rows.Count + 1, quads.Count);
        foreach (var (quad, index) in quads.Select((quad, index) => (quad, index)))
        {
            var corners = quad.Select(vertex => Canvas.WorldToScreen(vertex.Position)).ToList();
            var area = Rect.FromCorners(corners.Aggregate(Vector2.Min), corners.Aggregate(Vector2.Max));
            // The quads follow the order in which the boxes were made: the rows come first and are
            // measured in height, and the last is the upright line, measured in width.
            var (start, thickness) = index < rows.Count ? (area.Y, area.Height) : (area.X, area.Width);
            Assert.Equal((pixels, MathF.Round(start)), (MathF.Round(thickness, 3), MathF.Round(start, 3)));
        }
        Assert.Equal(200 * Canvas.ScaleFactor, UIGeometry.ScreenRect(across).Height, 3);
    }

    [Fact]
    public void Groups_multiply_and_masks_clip_and_skip_what_is_far_outside()
    {
        Canvas.Object.Add<AlphaGroup>().Alpha = 0.5f;
        var window = Empty(100, 100);
        window.Add<ClipMask>();
        window.Add<AlphaGroup>(group => (group.Alpha, group.Grey) = (0.5f, true));
        Box(200, 200, window);
        Box(50, 50, window, y: 500);

        var list = Draw();

        // A single batch of one quad shows that the box at y 500 was skipped, as it spans 475 to
        // 525 and the mask ends at 50. The larger box stays, and the batch's Clip carries the cut.
        var batch = Assert.Single(list.Batches.ToArray());
        Assert.Equal(
            (DrawList.VerticesPerQuad, true, new Rect(-50, -50, 100, 100)),
            (batch.Count, batch.State.Grey, batch.State.Clip)
        );
        Assert.Equal(0.25f, list.Vertices[0].Color.A);
    }

    /// <summary>The system layer is faded out for the picture behind a popup: a tap's sparks must not stay in it.</summary>
    [Theory]
    [InlineData(1f)]
    [InlineData(0.5f)]
    [InlineData(0f)]
    public void Particles_on_a_canvas_fade_with_the_groups_above_them(float groupAlpha)
    {
        var layer = Empty(100, 100);
        layer.Add<AlphaGroup>().Alpha = groupAlpha;
        // With no fade-in and a lifetime of 10, the sparks are still at full strength after one
        // step, so the alpha read back is the group's alone.
        var sparks = SceneObject
            .Draft()
            .Enter(layer)
            .Add<ParticleEmitter>(emitter =>
                (emitter.PlayOnActivate, emitter.Burst, emitter.Lifetime, emitter.FadeIn) = (false, 3, 10, 0)
            );
        sparks.Play();
        World.Step();

        var list = new DrawList();
        sparks.Draw(list, null);
        // At alpha 0 no vertices may be written. The check below then runs over an empty array, so
        // this count is what tests that case.
        Assert.Equal(groupAlpha > 0 ? 3 * DrawList.VerticesPerQuad : 0, list.Vertices.Length);
        Assert.All(list.Vertices.ToArray(), vertex => Assert.Equal(groupAlpha, vertex.Color.A, 3));
    }

    /// <summary>
    /// The switch in the test below matches these keys as text and has no default: a key without a
    /// case would test the plain box.
    /// </summary>
    public static TheoryData<string, bool> Pictures =>
        new()
        {
            { "opaque", true },
            { "clear pixels", false },
            { "painted clear and handed to the device", false },
            { "clear but drawn with a material", true },
            { "a camera's picture", true },
            { "alpha-only, shown as white", true },
            { "clear colour", false },
            { "clear tint above", false },
            { "no width", false },
        };

    /// <summary>A picture that cannot change a pixel is left out of the list, and is still laid out and tapped.</summary>
    [Theory]
    [MemberData(nameof(Pictures))]
    public void What_cannot_change_a_pixel_is_not_drawn_and_still_catches_taps(string picture, bool drawn)
    {
        var item = Box(100, 100);
        var image = item.Get<Image>()!;
        switch (picture)
        {
            case "opaque":
                image.Texture = new Texture(2, 2, [.. Enumerable.Repeat((byte)255, 16)]);
                break;
            case "clear pixels":
                image.Texture = new Texture(2, 2, new byte[16]);
                break;
            case "painted clear and handed to the device":
                // Nothing is painted and the pixels are then let go, so the texture must still
                // count as clear without them.
                var painted = Texture.Paint(2, 2, _ => { });
                painted.Prepare();
                painted.LetPixelsGo();
                image.Texture = painted;
                break;
            case "clear but drawn with a material":
                (image.Texture, image.Material) = (new Texture(2, 2), new Material(Shaders.Sprite));
                break;
            case "a camera's picture":
                image.Texture = new RenderTarget(2, 2);
                break;
            case "alpha-only, shown as white":
                // One byte per pixel, all zero, yet it must be drawn: zeros in this format do not
                // make a picture clear.
                image.Texture = new Texture(2, 2, new byte[4], TextureFormat.Alpha);
                break;
            case "clear colour":
                image.Alpha = 0;
                break;
            case "clear tint above":
                Canvas.Object.Add<AlphaGroup>().Tint = Color.White.WithAlpha(0);
                break;
            case "no width":
                item.Rect.Size = new(0, 100);
                break;
        }

        Assert.Equal(drawn, Draw().Vertices.Length > 0);
        // A box without width covers no point, so there is nothing at the centre for a tap to hit.
        if (picture != "no width")
            Assert.Same(item, HitAt(0, 0));
    }
}
