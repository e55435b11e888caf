namespace TideLark.Story;

/// <summary>Makes the picture waver, as through water or hot air.</summary>
public sealed class StoryShimmer : StoryFadeFilter
{
    static readonly Shader s_shader = new(
        "Story/Shimmer",
        SurfaceKind.Opaque,
        """
        uniform sampler2D _NoiseTex;
        uniform float _Rate = 1.0;
        uniform float _XOffset;
        uniform float _YOffset;
        uniform float _Coefficient;
        uniform float _Alpha;
        vec4 shade() {
            vec2 push = texture(_NoiseTex, vUv + vec2(_XOffset, _YOffset)).rg - 0.5;
            return mix(texel(vUv), texel(vUv + push * _Coefficient * (1.0 - _Rate)), clamp(_Alpha, 0.0, 1.0));
        }
        """
    );

    public Texture noiseTexture => NoiseTextures.Waves;
    public float XSpeed { get; set; }
    public float YSpeed { get; set; }

    /// <summary>How far the picture is pushed, as a share of its size; 0.02 is a gentle ripple.</summary>
    public float Coefficient { get; set; }

    /// <summary>How much of the wavering picture is laid over the still one.</summary>
    public float Alpha { get; set; }
    public float XOffset { get; private set; }
    public float YOffset { get; private set; }

    protected override Shader Shader => s_shader;

    /// <summary>The ripple moves on once a frame, so that a frame drawn again shows it where it was.</summary>
    protected override void Tick()
    {
        base.Tick();
        XOffset += XSpeed * FrameClock.Delta;
        YOffset += YSpeed * FrameClock.Delta;
    }

    protected override void Render(RenderTarget source, RenderTarget destination, Material material)
    {
        material.Set("_NoiseTex", noiseTexture).Set("_XOffset", XOffset).Set("_YOffset", YOffset);
        Gpu.Blit(source, destination, material.Set("_Coefficient", Coefficient).Set("_Alpha", Alpha));
    }
}
