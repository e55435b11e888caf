/*
 * Blends the picture towards a pale blue by two layers of gradient noise that drift with _Time,
 * the finer one at 0.45 of the strength.
 */
namespace TideLark.Story;

/// <summary>Veils the picture in drifting mist.</summary>
public sealed class StoryPerlinNoise : StoryFadeFilter
{
    /// <summary>
    /// The mist colour is multiplied by alpha so that transparent parts stay empty. Noise of zero
    /// gives a share of 0.36, and the clamp at 0.9 keeps a tenth of the picture.
    /// </summary>
    static readonly Shader s_shader = Mixed(
        "PerlinNoise",
        """
        float slope(vec2 cell, vec2 at) {
            float angle = 6.2832 * fract(sin(dot(cell, vec2(127.1, 311.7))) * 43758.55);
            return dot(vec2(cos(angle), sin(angle)), at - cell);
        }
        float perlin(vec2 p) {
            vec2 cell = floor(p), t = smoothstep(0.0, 1.0, p - cell);
            return mix(
                mix(slope(cell, p), slope(cell + vec2(1, 0), p), t.x),
                mix(slope(cell + vec2(0, 1), p), slope(cell + vec2(1, 1), p), t.x), t.y);
        }
        vec4 effect(vec4 c) {
            vec2 p = gl_FragCoord.xy / vec2(300.0, 170.0);
            float mist = perlin(p + vec2(_Time * 0.12, 0.0)) + 0.45 * perlin(p * 2.3 - _Time * vec2(0.1, 0.05));
            return vec4(mix(c.rgb, vec3(0.76, 0.83, 0.91) * c.a, clamp(0.36 + mist * 0.6, 0.0, 0.9)), c.a);
        }
        """
    );

    protected override Shader Shader => s_shader;
}
