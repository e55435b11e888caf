namespace TideLark.Bench;

/// <summary>The least frame worth drawing: a ground plane, twelve toon spheres and one full-screen pass.</summary>
static class BareScene
{
    const int Spheres = 12;

    public static void Build()
    {
        var camera = new SceneObject("Camera") { Position = new(0, 3, -9) }.Add<Camera>(c =>
            (c.FieldOfView, c.Background) = (40, Color.Hex(0x0B1730))
        );
        camera.Object.LookAt(new(0, 0.8f, 0));
        camera.Object.Add<ImagePass>();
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
    }

    /// <summary>Copies the camera's picture to the screen, which is the cost of any one image effect.</summary>
    sealed class ImagePass : ImageEffect;
}
