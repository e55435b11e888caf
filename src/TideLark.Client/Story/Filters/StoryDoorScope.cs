/*
 * Supplies only the peephole shader; the base class fades and draws it.
 */
namespace TideLark.Story;

/// <summary>Shows the picture through a peephole: bulging in the middle, dark all round.</summary>
public sealed class StoryDoorScope : StoryFadeFilter
{
    /// <summary>
    /// The radius is corrected for the picture's shape and reaches 1 at the top and bottom edges.
    /// At full effect the centre reads from 0.7 of its distance, which magnifies it, and darkness
    /// closes in from 0.88 to 1.02.
    /// </summary>
    static readonly Shader s_shader = new(
        "Story/DoorScope",
        SurfaceKind.Opaque,
        """
        uniform float _Rate = 1.0;
        vec4 shade() {
            float strength = 1.0 - _Rate;
            vec2 away = vUv - 0.5;
            float r = length(away * vec2(_MainTex_TexelSize.y / _MainTex_TexelSize.x, 1.0)) * 2.0;
            vec4 c = texel(0.5 + away * mix(1.0, 0.7 + 0.28 * r * r, strength));
            return vec4(c.rgb * mix(1.0, (1.0 - smoothstep(0.88, 1.02, r)) * (1.0 - 0.3 * r * r), strength), c.a);
        }
        """
    );

    protected override Shader Shader => s_shader;
}
