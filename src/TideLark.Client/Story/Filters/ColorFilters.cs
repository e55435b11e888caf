/*
 * Three colour effects, each just a GLSL function that the base class blends with the untouched
 * picture by the rate. They work on premultiplied colour, so a result has to stay within the
 * pixel's alpha.
 */
namespace TideLark.Story;

/// <summary>Drains the colour.</summary>
public sealed class StoryGrayscale : StoryFadeFilter
{
    static readonly Shader s_shader = Mixed(
        "Grayscale",
        """
        vec4 effect(vec4 c) { return vec4(vec3(luma(c.rgb)), c.a); }
        """
    );

    protected override Shader Shader => s_shader;
}

/// <summary>Turns the picture into a grey negative.</summary>
public sealed class StoryInverseGrayscale : StoryFadeFilter
{
    /// <summary>
    /// Subtracting from alpha instead of 1 keeps see-through pixels valid: alpha 0.5 with
    /// brightness 0.2 gives 0.3.
    /// </summary>
    static readonly Shader s_shader = Mixed(
        "InverseGrayscale",
        """
        vec4 effect(vec4 c) { return vec4(vec3(c.a - luma(c.rgb)), c.a); }
        """
    );

    protected override Shader Shader => s_shader;
}

/// <summary>Browns the picture like an old photograph.</summary>
public sealed class StorySepiaTone : StoryFadeFilter
{
    /// <summary>
    /// Brightness is divided by alpha before toning and multiplied back after; the 0.001 floor
    /// avoids dividing by zero.
    /// </summary>
    static readonly Shader s_shader = Mixed(
        "Sepia",
        """
        vec4 effect(vec4 c) {
            float light = pow(luma(c.rgb) / max(c.a, 0.001), 0.85);
            return vec4(mix(vec3(0.11, 0.06, 0.03), vec3(1.0, 0.89, 0.68), light) * c.a, c.a);
        }
        """
    );

    protected override Shader Shader => s_shader;
}
