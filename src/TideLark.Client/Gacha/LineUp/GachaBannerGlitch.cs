/*
 * Draws a banner through a shader whose distortion is all multiplied by one uniform, so at 0 the
 * picture is sampled unshifted and the material can stay on the image between bursts.
 */
namespace TideLark.Gacha;

/// <summary>The banner's material: while "_ColorGlitchOn" is 1, its rows tear sideways and its colours split.</summary>
static class GachaBannerGlitch
{
    public const string Switch = "_ColorGlitchOn";

    /// <summary>
    /// Each of 24 rows shifts by (noise - 0.5) * 0.06, at most 0.03 of the width either way.
    /// </summary>
    static readonly Shader s_shader = new(
        "Gacha/BannerGlitch",
        SurfaceKind.Transparent,
        """
        uniform vec4 _Color = vec4(1.0);
        uniform float _ColorGlitchOn = 0.0;
        float noise(float x) { return fract(sin(x * 91.3458) * 47453.5453); }
        vec4 shade() {
            float row = floor(vUv.y * 24.0);
            float tear = (noise(row + floor(_Time * 20.0)) - 0.5) * 0.06 * _ColorGlitchOn;
            float split = 0.012 * _ColorGlitchOn;
            vec2 uv = vUv + vec2(tear, 0.0);
            vec4 colour = texel(uv);
            colour.r = texel(uv + vec2(split, 0.0)).r;
            colour.b = texel(uv - vec2(split, 0.0)).b;
            return colour * premultiply(vColor * _Color);
        }
        """
    );

    public static Material Create() => new(s_shader, "banner glitch");
}
