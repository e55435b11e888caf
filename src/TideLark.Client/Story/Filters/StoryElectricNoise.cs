/*
 * Adds static whose strength depends on how dark or bright the picture is. Each tick picks a seed,
 * and DrawNoiseGrid turns it into one random place in the grain texture per tile. Without softness
 * the grid draws picture and noise together, straight to the destination. With softness the grid
 * draws the noise alone into a smaller borrowed target, which is then stretched over the picture
 * in a second pass.
 */
namespace TideLark.Story;

/// <summary>Lays static over the picture, from tiles that each show another piece of a noise texture every frame.</summary>
public sealed class StoryElectricNoise : StoryFadeFilter
{
    /// <summary>
    /// The side of a tile in source pixels.
    /// </summary>
    public const int TILE_AMOUNT = 64;

    const int DirectPass = 0;
    const int SoftPass = 1;
    const int NoiseOnlyPass = 2;
    /// <summary>
    /// Kept below 1 so that the coarse target does not shrink to nothing: a width of 1920 still
    /// leaves 19.
    /// </summary>
    const float MostSoftness = 0.99f;

    // A tile's corner carries its random texel in the colour's first half, and its place in the tile in the second.
    const string Header = """
        uniform sampler2D _NoiseTex;
        uniform float _Rate = 1.0;
        uniform vec4 _NoisePerChannel;
        uniform vec4 _NoiseTilingPerChannel;
        uniform vec4 _MidGrey;
        uniform vec4 _NoiseAmount;
        vec3 at(float tiling) { return texture(_NoiseTex, vColor.xy + vColor.zw * tiling / vec2(textureSize(_NoiseTex, 0))).rgb; }
        vec3 tile() { return vec3(at(_NoiseTilingPerChannel.x).r, at(_NoiseTilingPerChannel.y).g, at(_NoiseTilingPerChannel.z).b); }
        vec4 noisy(vec3 noise) {
            vec4 c = texel(vUv);
            vec2 range = clamp((luma(c.rgb) - _MidGrey.x) * _MidGrey.zy, 0.0, 1.0);
            float amount = _NoiseAmount.x + dot(_NoiseAmount.yz, range);
            noise = mix(noise, noise.rrr, _NoisePerChannel.w);
            return vec4(c.rgb + (noise - 0.5) * _NoisePerChannel.rgb * amount * 3.0 * (1.0 - _Rate) * c.a, c.a);
        }

        """;

    /// <summary>
    /// The order of these sources has to match the pass constants above.
    /// </summary>
    static readonly Shader s_shader = new(
        "Story/ElectricNoise",
        SurfaceKind.Opaque,
        Header + "vec4 shade() { return noisy(tile()); }",
        Header + "vec4 shade() { return noisy(texture(_NoiseTex, vUv).rgb); }",
        Header + "vec4 shade() { return vec4(tile(), 1.0); }"
    );

    public float intensityMultiplier = 0.25f;
    public float generalIntensity = 0.5f;
    public float blackIntensity = 1;
    public float whiteIntensity = 1;
    /// <summary>
    /// The brightness at which only the general intensity applies; it must lie strictly between 0
    /// and 1, as Render divides by its distance to both ends. At 0.2, a brightness of 0.1 gets half
    /// the black intensity and 0.6 gets half the white.
    /// </summary>
    public float midGrey = 0.2f;
    public float softness;
    /// <summary>
    /// When set, the red noise serves all three channels, and monochromeTiling replaces tiling.
    /// </summary>
    public bool monochrome;
    public Vector3 intensities = Vector3.One;
    /// <summary>
    /// How many noise texels a tile spans, per channel. 64 gives one texel per pixel; 32 makes each
    /// speck two pixels wide.
    /// </summary>
    public Vector3 tiling = new(TILE_AMOUNT);
    public float monochromeTiling = TILE_AMOUNT;

    readonly DrawList m_grid = new();

    /// <summary>The noise of this frame's tiles, picked once a frame: drawn again, it is the same.</summary>
    int m_pieces;

    public Texture noiseTexture => NoiseTextures.Grain;

    protected override Shader Shader => s_shader;

    protected override void Tick()
    {
        base.Tick();
        m_pieces = EngineRandom.Range(0, int.MaxValue);
    }

    protected override void Render(RenderTarget source, RenderTarget destination, Material material)
    {
        softness = Math.Clamp(softness, 0, MostSoftness);
        material
            .Set("_NoiseTex", noiseTexture)
            .Set("_NoisePerChannel", monochrome ? Vector4.One : new Vector4(intensities, 0))
            .Set("_NoiseTilingPerChannel", new Vector4(monochrome ? new(monochromeTiling) : tiling, 0))
            .Set("_MidGrey", new Vector4(midGrey, 1 / (1 - midGrey), -1 / midGrey, 0))
            .Set(
                "_NoiseAmount",
                new Vector4(generalIntensity, blackIntensity, whiteIntensity, 0) * intensityMultiplier
            );
        if (softness <= float.Epsilon)
        {
            DrawNoiseGrid(source, destination, material, DirectPass);
            return;
        }
        // Softness is the share of the size given up: 0.5 draws the noise at half width and
        // height, and stretching it back blurs it.
        var size = source.Size * (1 - softness);
        var coarse = Gpu.Borrow((int)size.X, (int)size.Y);
        DrawNoiseGrid(source, coarse, material, NoiseOnlyPass);
        // The coarse noise takes the grain's place in the same material, so this has to follow the
        // grid pass, which reads the grain. The next Render sets the grain again.
        Gpu.Blit(source, destination, material.Set("_NoiseTex", coarse), SoftPass);
        Gpu.Return(coarse);
    }

    void DrawNoiseGrid(RenderTarget source, RenderTarget target, Material material, int pass)
    {
        m_grid.Clear();
        (m_grid.Projection, m_grid.Texture, m_grid.Material) = (DrawList.FlatProjection(1, 1), source, material);
        // Restarting from the frame's seed and visiting the tiles in the same order gives each
        // tile the same piece on every drawing.
        var pieces = new Random(m_pieces);
        // Steps by the source's size even for the coarse target, since corners are stored as
        // fractions. Edge tiles may overhang: 1080 rows need 17 tiles, which reach 1088.
        for (var x = 0; x < source.Width; x += TILE_AMOUNT)
        for (var y = 0; y < source.Height; y += TILE_AMOUNT)
        {
            // A piece may start near the texture's edge and run past it, which works because the
            // grain repeats.
            var texel =
                new Vector2(pieces.Next(0, noiseTexture.Width), pieces.Next(0, noiseTexture.Height))
                / noiseTexture.Size;
            m_grid.AddQuad(Corner(0, 0), Corner(0, 1), Corner(1, 1), Corner(1, 0));

            Vertex Corner(int right, int up)
            {
                var place = new Vector2(x + right * TILE_AMOUNT, y + up * TILE_AMOUNT) / source.Size;
                return new(new(place, 0), place, new(texel.X, texel.Y, right, up));
            }
        }
        Gpu.Draw(m_grid, target, pass);
    }
}
