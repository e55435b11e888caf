/*
 * Scales colour from full down to black by distance from the centre in texture coordinates,
 * leaving alpha alone.
 */
namespace TideLark.Story;

/// <summary>Darkens the picture towards a radius, over a soft border inside it.</summary>
public sealed class StoryVignette : StoryFadeFilter
{
    /// <summary>
    /// The floor of 0.001 keeps the two smoothstep edges apart when the softness is zero.
    /// </summary>
    static readonly Shader s_shader = Mixed(
        "Vignette",
        """
        uniform float _Radius;
        uniform float _Softness;
        vec4 effect(vec4 c) {
            return vec4(c.rgb * (1.0 - smoothstep(_Radius - max(_Softness, 0.001), _Radius, distance(vUv, vec2(0.5)))), c.a);
        }
        """
    );

    /// <summary>
    /// With 0.8 and 0.45, darkening starts at 0.35, and a corner, 0.707 away, keeps about a tenth.
    /// </summary>
    public float Radius { get; set; } = 0.8f;
    public float Softness { get; set; } = 0.45f;

    protected override Shader Shader => s_shader;

    protected override void Render(RenderTarget source, RenderTarget destination, Material material) =>
        Gpu.Blit(source, destination, material.Set("_Radius", Radius).Set("_Softness", Softness));
}
