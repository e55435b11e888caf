namespace TideLark.Bench;

/// <summary>The least frame worth drawing: a cleared screen, a ground plane, twelve toon spheres and six UI panels.</summary>
/// <remarks>Nothing smooths its edges and no pass covers the whole screen, so that a frame's cost beyond it is the game's own.</remarks>
static class BareScene
{
    const int Spheres = 12;
    const int Panels = 6;

    public static void Build()
    {
        var camera = new SceneObject("Camera") { Position = new(0, 3, -9) }.Add<Camera>(c =>
            (c.FieldOfView, c.Background, c.SmoothsEdges) = (40, Color.Hex(0x0B1730), false)
        );
        camera.Object.LookAt(new(0, 0.8f, 0));
        new MeshBuilder()
            .Paint(Color.Hex(0x16305A))
            .Floor(40, 40)
            .ToObject("Ground", new Material(Shaders.Unlit))
            .Enter();
        var toon = new Material(Shaders.Toon);
        for (var i = 0; i < Spheres; i++)
        {
            var (column, row) = (i % 4, i / 4);
            new MeshBuilder().Paint(Color.Hex(0x3FD0C9)).Sphere(0.5f).ToObject($"Sphere {i}", toon).Enter().Position =
                new(-3 + column * 2, 0.5f, row * 2);
        }
        var canvas = new SceneObject("Canvas").Add<Canvas>().Object;
        for (var i = 0; i < Panels; i++)
        {
            var (column, row) = (i % 3, i / 3);
            Kit.Panel().Size(320, 180).At(-400 + column * 400, 160 - row * 320).Enter(canvas);
        }
    }
}
