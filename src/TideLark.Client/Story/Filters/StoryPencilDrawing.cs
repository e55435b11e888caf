/*
 * Finds outlines from brightness differences across both diagonals around a pixel and shading from
 * stripes fixed to screen pixels, then mixes paper colour towards lead by their sum.
 */
namespace TideLark.Story;

/// <summary>Redraws the picture as outlines and hatching on paper.</summary>
public sealed class StoryPencilDrawing : StoryFadeFilter
{
    /// <summary>
    /// Subtracting alpha in level lets a black shape stand out from transparent surroundings, -1
    /// against 0. The second stripe direction starts at a darkness of 0.5, so only deeper tones are
    /// cross-hatched.
    /// </summary>
    static readonly Shader s_shader = Mixed(
        "Pencil",
        """
        float level(vec2 pixels) { vec4 c = texel(vUv + pixels * _MainTex_TexelSize.xy); return sqrt(luma(c.rgb)) - c.a; }
        float hatch(float across) { return smoothstep(0.55, 1.0, sin(across * 0.9)); }
        vec4 effect(vec4 c) {
            vec2 p = gl_FragCoord.xy;
            float edge = length(vec2(level(vec2(1, 1)) - level(vec2(-1, -1)), level(vec2(1, -1)) - level(vec2(-1, 1))));
            float dark = 1.0 - sqrt(luma(c.rgb) / max(c.a, 0.001));
            float tone = hatch(p.x - p.y) * smoothstep(0.15, 0.7, dark) + hatch(p.x + p.y) * smoothstep(0.5, 0.9, dark);
            float lead = smoothstep(0.03, 0.25, edge) * 0.85 + tone * (0.12 + 0.2 * dither(p)) + dark * 0.2;
            return vec4(mix(vec3(0.96, 0.94, 0.88), vec3(0.15, 0.15, 0.19), min(lead, 1.0)) * c.a, c.a);
        }
        """
    );

    protected override Shader Shader => s_shader;
}
