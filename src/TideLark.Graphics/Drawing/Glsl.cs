/*
 * Supplies the shader text that GlProgram compiles around a pass's own source. The fragment stage
 * is joined as FragmentStart, FragmentHeader, the source, then FragmentFooter: the version line
 * must come first, and the header's helpers must precede the shade() that the source defines and
 * the footer calls. The header ends by resetting the line count, so a driver's errors are numbered
 * from the source's first line. Matrices arrive as four vec4 columns, as GlProgram.Set sends them.
 * The vertex stage swells a mesh only when uSwell.x is above zero, and last maps depth from 0..w
 * to -w..w.
 */
namespace TideLark.Graphics;

/// <summary>The GLSL that surrounds every pass: one vertex stage, and the inputs and helpers of the fragment stage.</summary>
static class Glsl
{
    // The engine's left-handed coordinates reach the screen through its own projection; only depth is converted.
    public const string VertexStage = """
        #version 330
        layout(location = 0) in vec3 aPosition;
        layout(location = 1) in vec2 aUv;
        layout(location = 2) in vec4 aColor;
        layout(location = 3) in vec3 aNormal;
        layout(location = 4) in vec3 aSwell;
        uniform vec4 uProjection[4], uModel[4], uNormal[4];
        uniform vec4 uWindow, uEye, uSwell;
        out vec2 vUv;
        out vec4 vColor;
        out vec3 vNormal, vToEye;
        mat4 matrix(vec4 m[4]) { return mat4(m[0], m[1], m[2], m[3]); }
        // The way to the eye from a point: for an orthographic view, whose w row is naught but its last, the view's axis,
        // the same for every point; toward the eye's point, an outline stood back slid sideways by a share of its
        // distance from the axis, and a large figure far off it got a dark, larger copy behind it.
        vec3 toEye(mat4 clip, vec3 point) {
            vec3 wRow = vec3(clip[0].w, clip[1].w, clip[2].w);
            if (dot(wRow, wRow) > 0.0) return normalize(uEye.xyz - point);
            vec3 axis = cross(vec3(clip[0].x, clip[1].x, clip[2].x), vec3(clip[0].y, clip[1].y, clip[2].y));
            return -normalize(axis) * sign(dot(axis, vec3(clip[0].z, clip[1].z, clip[2].z)));
        }
        void main() {
            vec4 world = matrix(uModel) * vec4(aPosition, 1.0);
            mat3 turn = mat3(matrix(uNormal));
            if (uSwell.x > 0.0) {
                mat4 clip = matrix(uProjection);
                float w = (clip * world).w;
                // The hull swells across the view, not towards the eye or away from it: swollen along the whole normal,
                // the back of a piece that lies close on another, as a lock on the hair, sank into that other along the
                // line, and the part left in front of it was a sliver that the raster broke into single dark specks.
                // It stands back by no more than its thinnest ink allows: a width far below a pixel's stood it back far
                // behind its mesh, and the line was lost.
                vec3 eye = toEye(clip, world.xyz), swell = normalize(turn * aSwell);
                world.xyz += (swell - eye * dot(swell, eye)) * clamp(uSwell.x, uSwell.y * w, uSwell.z * w);
                float thinnest = uSwell.y * w, ink = max(uSwell.x, thinnest);
                world.xyz -= toEye(clip, world.xyz) * uSwell.w * w * thinnest * thinnest / (ink * ink);
            }
            vUv = aUv * uWindow.xy + uWindow.zw;
            vColor = aColor;
            vNormal = turn * aNormal;
            vToEye = uEye.xyz - world.xyz;
            gl_Position = matrix(uProjection) * world;
            gl_Position.z = gl_Position.z * 2.0 - gl_Position.w;
        }
        """;

    /// <summary>The fragment stage's first lines; a greyed pass defines GREYED, and every other is spared the greying.</summary>
    public static string FragmentStart(bool grey) =>
        grey ? $"#version 330\n#define GREYED\n#define GREY_LOW {Rgb(Color.GreyLow)}\n" : "#version 330\n";

    /// <summary>
    /// Writes a colour as a GLSL constructor with up to four decimals, so 0.5, 0.25 and 1 give
    /// vec3(0.5, 0.25, 1). The invariant culture matters: a decimal comma would split one number
    /// into two arguments and the define would no longer compile.
    /// </summary>
    static string Rgb(Color color) =>
        FormattableString.Invariant($"vec3({color.R:0.####}, {color.G:0.####}, {color.B:0.####})");

    // The software driver runs all of a shader for every pixel, so greying that a pass does not need is left out of it
    // rather than mixed in at naught.
    public const string FragmentHeader = """
        in vec2 vUv;
        in vec4 vColor;
        in vec3 vNormal, vToEye;
        out vec4 oColor;
        uniform sampler2D _MainTex;
        uniform vec4 _MainTex_TexelSize, _Phase, _LightColor, _ShadeColor, _RimColor, _FogColor, uFogRange, uLook;
        uniform vec3 _ToLight;
        #define _Time uLook.z
        vec4 texel(vec2 uv) { return texture(_MainTex, uv, -0.45); }
        vec4 premultiply(vec4 c) { return vec4(c.rgb * c.a, c.a); }
        float luma(vec3 c) { return dot(c, vec3(0.299, 0.587, 0.114)); }
        float dither(vec2 p) { return fract(52.9829189 * fract(dot(p, vec2(0.06711056, 0.00583715)))); }
        float fogAmount() { return clamp((length(vToEye) - uFogRange.x) * uFogRange.y, 0.0, 1.0) * _FogColor.a; }
        vec3 fog(vec3 c) { return mix(c, _FogColor.rgb, fogAmount()); }
        #ifdef GREYED
        vec4 greyed(vec4 c) { return vec4(mix(c.rgb, vec3(luma(c.rgb)), uLook.x), c.a); }
        // The tint comes greyed already, as the colour a white texel takes; a darker texel draws it down the same ramp,
        // towards the slate that black takes, rather than towards black, so the whole of a greyed picture stays dim.
        vec4 tinted(vec4 t, vec4 tint) {
            return vec4((GREY_LOW * t.a + (tint.rgb - GREY_LOW) * luma(t.rgb)) * tint.a, t.a * tint.a);
        }
        #else
        vec4 greyed(vec4 c) { return c; }
        vec4 tinted(vec4 t, vec4 tint) { return t * premultiply(tint); }
        #endif
        #line 1

        """;

    /// <summary>
    /// Starts with an empty line so that a source ending in a line comment or a directive cannot
    /// swallow main. A pass that defines GREYS_ITSELF has done its own greying in shade(), which
    /// would otherwise be greyed twice. The colour is already premultiplied, so uLook.y lowers
    /// alpha alone: (0.4, 0.2, 0, 0.5) with uLook.y at 1 becomes (0.4, 0.2, 0, 0), which a
    /// premultiplied blend adds to what lies behind.
    /// </summary>
    public const string FragmentFooter = """

        void main() {
            vec4 c = shade();
        #ifndef GREYS_ITSELF
            c = greyed(c);
        #endif
            oColor = vec4(c.rgb, c.a * (1.0 - uLook.y));
        }
        """;

    /// <summary>
    /// GlProgram reads the two uniforms and their defaults out of this text, so each needs a
    /// declaration of its own with plain numbers. Only the alpha of _Color counts. A tenth or so of
    /// the picture tints the line: a white texel under a white vertex colour lifts the default to
    /// (0.21, 0.18, 0.26) before fog. Fog mixes unmultiplied colours, so premultiply comes last.
    /// The texel's alpha is not used, so the line stays solid over clear parts of the picture.
    /// </summary>
    public const string Outline = """
        uniform vec4 _Color = vec4(0.5, 0.5, 0.5, 1.0);
        uniform vec4 _OutlineColor = vec4(0.09, 0.06, 0.14, 1.0);
        vec4 shade() {
            return premultiply(vec4(fog(_OutlineColor.rgb + vColor.rgb * texel(vUv).rgb * 0.12), _Color.a));
        }
        """;
}
