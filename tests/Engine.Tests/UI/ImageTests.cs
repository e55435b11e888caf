namespace TideLark.Tests.Engine;

/// <summary>The meshes of images, and what a canvas makes of them.</summary>
public sealed class ImageTests : CanvasTest
{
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

    [Theory]
    [InlineData(ImageFit.Stretch, FillDirection.Right, 0.25f, -50, -50, 25, 100)]
    [InlineData(ImageFit.Stretch, FillDirection.Down, 0.25f, -50, 25, 100, 25)]
    [InlineData(ImageFit.Stretch, FillDirection.Clockwise, 0.25f, 0, 0, 50, 50)]
    [InlineData(ImageFit.Stretch, FillDirection.CounterClockwise, 0.5f, -50, -50, 50, 100)]
    [InlineData(ImageFit.Contain, FillDirection.Right, 1, -50, -25, 100, 50)]
    [InlineData(ImageFit.Cover, FillDirection.Right, 1, -50, -50, 100, 100)]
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
        Assert.Equal(groupAlpha > 0 ? 3 * DrawList.VerticesPerQuad : 0, list.Vertices.Length);
        Assert.All(list.Vertices.ToArray(), vertex => Assert.Equal(groupAlpha, vertex.Color.A, 3));
    }
}
