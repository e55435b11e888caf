/*
 * Varies the motion blur by its shader alone: the base class still keeps, draws and releases the
 * trail.
 */
namespace TideLark.Story;

/// <summary>An example to start a new filter from: a trail that noise pushes about. No command uses it.</summary>
public sealed class StoryFilterSampleShader : StoryMotionBlur
{
    /// <summary>
    /// TrailSource has to come first, as it defines trail and faded. Noise from 0 to 1 is centred
    /// and scaled, moving the reading place by at most 0.005 of the picture.
    /// </summary>
    static readonly Shader s_shader = new(
        "Hidden/SampleShader",
        SurfaceKind.Transparent,
        TrailSource
            + """
            uniform sampler2D _NoiseTex;
            uniform float _XOffset;
            uniform float _YOffset;
            vec4 shade() { return faded(texel(trail() + (texture(_NoiseTex, vUv + vec2(_XOffset, _YOffset)).rg - 0.5) * 0.01)); }
            """
    );

    public float XOffset { get; set; }
    public float YOffset { get; set; }
    public Texture? noiseTexture { get; set; }

    protected override Shader Shader => s_shader;

    /// <summary>
    /// Sets its own values first, because the base call does the drawing.
    /// </summary>
    protected override void Render(RenderTarget source, RenderTarget destination, Material material) =>
        base.Render(
            source,
            destination,
            material.Set("_NoiseTex", noiseTexture).Set("_XOffset", XOffset).Set("_YOffset", YOffset)
        );
}
