using static TideLark.Content.Palette;

namespace TideLark.Content;

/// <summary>The templates of the field that are no effects: reward balls and the units' shadow.</summary>
static class FieldProps
{
    const float Radius = 0.115f;
    const int ShadowSide = 128;

    /// <summary>A fisherman's float in a cage of hoops, with a star on each side to show its spin.</summary>
    public static SceneObject Ball(string name, Color metal, Color cage)
    {
        var ball = new Sculptor();
        ball.Paint(metal.Darker(0.15f), metal.Lighter(0.6f), -Radius, Radius).Ball(Vector3.Zero, Radius);
        ball.Paint(cage).Ring(Vector3.Zero, Radius, 0.012f).Ball(Vector3.Up * Radius, 0.026f);
        ball.Paint(Foam)
            .Around(3, _ =>
                ball.At(Vector3.Forward * Radius * 1.08f, () =>
                    ball.Slab(Outlines.Star(0, 0, 10, 4.5f), 0.0055f, 0.014f)
                )
            );
        return ball.ToObject(name, Finishes.Toon(name).Set("_Shade", 0.4f).Set(Material.OutlineWidthKey, 0.005f));
    }

    /// <summary>An upright quad under a root that lays it down, since the unit scales it along x and y.</summary>
    public static SceneObject Shadow(string name)
    {
        const float Middle = ShadowSide / 2f;
        var blot = Wash.Around(
            Middle,
            Middle,
            Middle,
            Ink.WithAlpha(0.6f),
            Ink.WithAlpha(0.55f),
            Ink.WithAlpha(0.45f),
            Ink.WithAlpha(0)
        );
        var material = new Material(Shaders.UnlitAlpha, name)
        {
            MainTexture = Texture.Decode(Painting.Cutout(ShadowSide, ShadowSide, pen => pen.Flood(blot))),
        };
        var shadow = new MeshBuilder().Quad(1, 1).ToObject(name, material);
        shadow.LocalEulerAngles = new(90, 0, 0);
        return shadow;
    }
}
