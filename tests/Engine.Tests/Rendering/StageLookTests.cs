/*
 * Builds a night scene from code, draws it in a window and keeps a picture, checking only a few
 * pixels because the rest is for the eye. Figure makes a model that goes through the model file
 * before two copies of it are placed, so a loss in writing or reading would show in the picture.
 * AddQuay and AddParticles put the surroundings straight into the scene and must run before the
 * frames are stepped and the shot is taken.
 */
using SkiaSharp;

namespace TideLark.Tests.Engine;

/// <summary>Draws a small stage with all of the 3D look in it, to be looked at.</summary>
public sealed class StageLookTests : WindowTest
{
    /// <summary>
    /// Background and fog share this colour, so distant things fade into the sky without an edge.
    /// </summary>
    static readonly Color s_night = Color.Hex(0x1B3566);

    [WindowFact]
    public void Figures_are_lit_outlined_and_fade_among_fog_and_particles()
    {
        var camera = new SceneObject("Camera") { Position = new(0, 2.2f, -6.5f) }.Add<Camera>(c =>
            (c.FieldOfView, c.Background) = (35, s_night)
        );
        camera.Object.LookAt(new(0, 1, 0));
        camera.Object.Add<Atmosphere>(air => (air.FogColor, air.FogStart, air.FogEnd) = (s_night, 6, 28));
        camera.Object.Add<BloomEffect>(bloom => bloom.Threshold = 0.85f);
        AddQuay();
        var model = ModelFile.Read(new ModelFile(Figure()).Write()).Root;
        var (hero, ghost) = (model.Copy(), model.Copy());
        (hero.Position, ghost.Position) = (new(-1.2f, 0, 0), new(-2.9f, 0, 2));
        hero.Find("Arm")!.LocalEulerAngles = new(0, 0, 110);
        // Both copies come from one model, so each of the ghost's renderers takes a material of
        // its own before it is faded; otherwise the hero could fade too.
        foreach (var renderer in ghost.GetAllInChildren<MeshRenderer>())
            renderer.OwnMaterial().Set(Material.ColorKey, Color.Grey.WithAlpha(0.4f)).Shader = Shaders.ToonFade;
        AddParticles();

        Step(8);
        var picture = Shot("engine-stage");
        var head = camera.WorldToScreen(hero.PointToWorld(new(0, 1.35f, 0)));
        // Reads 180 pixels across the head, from 90 left of its middle to 89 right. The row is
        // flipped because screen positions count up from the bottom and the picture's rows count
        // down.
        var across = Enumerable
            .Range(-90, 180)
            .Select(x => picture.GetPixel((int)head.X + x, picture.Height - (int)head.Y))
            .ToList();
        // Lit skin passes this, while the hair's green, about 0.72, is too low.
        Assert.Contains(across, pixel => pixel is { R: > 0.9f, G: > 0.8f });
        // The night behind has a blue of 0.4, so a pixel this dark must come from the outline, not
        // the background.
        Assert.Contains(across, pixel => pixel is { R: < 0.25f, B: < 0.27f });
        AssertPixel(s_night, picture, 10, 710);
    }

    static SceneObject Figure()
    {
        var (toon, skin, coat) = (new Material(Shaders.Toon), Color.Hex(0xFFE3CE), Color.Hex(0x2F5FA8));
        var body = new MeshBuilder().Paint(coat).At(new(0, 0.7f, 0)).Cylinder(0.32f, 0.17f, 0.65f);
        body.Paint(skin).At(new(0, 1.38f, 0)).Sphere(0.4f, sides: 28);
        body.Paint(Color.Hex(0xE8B85C)).At(new(0, 1.52f, 0.08f), scale: new(1, 0.85f, 1)).Sphere(0.45f, sides: 28);
        foreach (var side in new[] { -1, 1 })
        {
            body.Paint(Color.Hex(0x2A3350)).At(new(0.12f * side, 0.22f, 0)).Capsule(0.085f, 0.28f);
            body.Paint(Color.Hex(0x3FD0C9))
                .At(new(0.15f * side, 1.3f, -0.36f), scale: new(1, 1.4f, 0.4f))
                .Sphere(0.05f);
        }
        var root = body.ToObject("Figure", toon);
        // The arm's shapes hang below its own origin, so the origin acts as the shoulder and
        // turning the object swings the arm about it.
        var arm = new MeshBuilder().Paint(coat).At(new(0, -0.2f, 0)).Capsule(0.07f, 0.3f);
        arm.Paint(Color.White).At(new(0, -0.8f, 0)).Box(0.08f, 0.8f, 0.02f).ToObject("Arm", toon, root).LocalPosition =
            new(0.2f, 0.92f, 0);
        return root;
    }

    static void AddQuay()
    {
        var tiles = Texture.Paint(128, 128, canvas =>
        {
            using var paint = new SKPaint { Color = new(0x55, 0x62, 0x8A) };
            canvas.Clear(new SKColor(0x39, 0x44, 0x68));
            // A margin of 2 pixels stays dark on each side, which makes a joint 4 wide where tiles
            // meet.
            canvas.DrawRect(2, 2, 124, 124, paint);
        });
        tiles.Wrap = TextureWrap.Repeat;
        var ground = new Material(Shaders.Unlit) { MainTexture = tiles, TextureScale = new(60) };
        new MeshBuilder().Floor(80, 80).ToObject("Ground", ground).Enter();
        var crates = new MeshBuilder().Paint(Color.Hex(0xB0774A));
        // Crates stand from 3.5 to 14 deep, so each is further into the fog than the last. Their
        // centre at 0.4, half their height, rests them on the ground.
        for (var i = 1; i <= 4; i++)
            crates.At(new(1.5f + i * 1.2f, 0.4f, i * 3.5f), turn: new(0, i * 25, 0)).Box(0.8f, 0.8f, 0.8f);
        crates.ToObject("Crates", new Material(Shaders.Toon)).Enter();
    }

    static void AddParticles()
    {
        var hit = new SceneObject("Hit") { Position = new(1.2f, 1, 0) };
        hit.Add<ParticleEmitter>(sparks =>
        {
            (sparks.Burst, sparks.Speed, sparks.Drag, sparks.Size) = (40, (2, 6), 3, 0.1f);
            (sparks.Facing, sparks.Stretch, sparks.Color) = (ParticleFacing.Flight, 5, Color.Hex(0xFFB347));
        });
        // Lays out one particle of each look in a row, spaced 0.6 by the look's number, so a new
        // look joins the row by itself.
        foreach (var look in Enum.GetValues<ParticleLook>())
            new SceneObject { Position = new(-2.1f + 0.6f * (int)look, 2.6f, 0) }.Add<ParticleEmitter>(sample =>
                (sample.Burst, sample.Look, sample.Size, sample.Color) = (1, look, 0.55f, Color.Hex(0x3FD0C9))
            );
    }
}
