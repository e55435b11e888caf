using static TideLark.Engine.SurfaceKind;

namespace TideLark.Engine;

/// <summary>The stock shaders for pictures, models and particles.</summary>
public static partial class Shaders
{
    // A greyed sprite greys its texture onto its tint's ramp, so that the result can still be tinted.
    const string SpriteSource = """
        #define GREYS_ITSELF
        uniform vec4 _Color = vec4(1.0);
        vec4 shade() { return tinted(texel(vUv), vColor * _Color); }
        """;

    // Two bands of light with a narrow blend between them, and a rim that lifts a figure off a dark stage.
    const string ToonSource = """
        uniform vec4 _Color = vec4(0.5, 0.5, 0.5, 1.0);
        uniform float _Shade = 1.0;
        uniform float _Rim = 1.0;
        uniform vec4 _Emission = vec4(0.0);
        vec4 shade() {
            vec3 normal = normalize(vNormal);
            vec4 paint = texel(vUv);
            vec3 base = (paint.rgb + 1.0 - paint.a) * vColor.rgb;
            float lit = smoothstep(0.14, 0.24, dot(normal, _ToLight));
            vec3 light = mix(vec3(1.0), mix(_ShadeColor.rgb, _LightColor.rgb, lit), _Shade);
            float edge = smoothstep(0.58, 0.80, 1.0 - abs(dot(normal, normalize(vToEye))));
            vec3 colour = base * light + _RimColor.rgb * (edge * _RimColor.a * _Rim) + _Emission.rgb;
            return premultiply(vec4(min(fog(colour * _Color.rgb * 2.0), 1.0), _Color.a));
        }
        """;

    const string SceneryHeader = """
        uniform vec4 _Color = vec4(0.5, 0.5, 0.5, 1.0);
        uniform float _Fog = 1.0;
        vec4 paint(vec2 uv) {
            vec4 colour = texel(uv) * premultiply(vColor * vec4(_Color.rgb * 2.0, _Color.a));
            return vec4(mix(colour.rgb, _FogColor.rgb * colour.a, fogAmount() * _Fog), colour.a);
        }

        """;

    const string UnlitSource = SceneryHeader + "vec4 shade() { return paint(vUv); }";

    const string CutoutSource =
        SceneryHeader + "vec4 shade() { vec4 c = paint(vUv); if (c.a < 0.5) discard; return c / c.a; }";

    const string GlowSource = SceneryHeader + "vec4 shade() { return vec4(paint(vUv).rgb, 0.0); }";

    const string FlipbookSource =
        SceneryHeader
        + """
            uniform float _Columns = 1.0;
            uniform float _Rows = 1.0;
            vec4 shade() {
                float frame = floor(mod(_Phase.z, _Columns * _Rows));
                vec2 cell = vec2(mod(frame, _Columns), _Rows - 1.0 - floor(frame / _Columns));
                return paint((vUv + cell) / vec2(_Columns, _Rows));
            }
            """;

    const string TintHeader = """
        uniform vec4 _TintColor = vec4(0.5);
        vec4 tinted() { return texel(vUv) * premultiply(min(vColor * _TintColor * 2.0, 1.0)); }

        """;

    /// <summary>The texture times the vertex colour: what a draw list uses without a material.</summary>
    public static Shader Sprite { get; } = new("Sprite", Transparent, SpriteSource);

    /// <summary>Banded light and an outline; "_Color" is neutral at half grey.</summary>
    public static Shader Toon { get; } = new("Toon", Opaque, ToonSource) { Outlined = true };

    /// <summary>The toon look that honours the alpha of "_Color".</summary>
    public static Shader ToonFade { get; } = new("Mobile/Diffuse+ColorAlpha", Fading, ToonSource) { Outlined = true };

    public static Shader Unlit { get; } = new("Unlit", Opaque, UnlitSource);
    public static Shader Cutout { get; } = new("Unlit/Cutout", Opaque, CutoutSource);
    public static Shader UnlitAlpha { get; } = new("Unlit/Alpha", Transparent, UnlitSource);

    /// <summary>The texture slides by "_ScrollX" and "_ScrollY" each second.</summary>
    public static Shader Scroll { get; } = new("Mobile/Motion/Opaque", Opaque, UnlitSource);
    public static Shader ScrollAlpha { get; } = new("Mobile/Motion/Alpha", Transparent, UnlitSource);
    public static Shader ScrollAdditive { get; } = new("Mobile/Motion/Additive", Transparent, GlowSource);

    /// <summary>Plays a sheet of "_Columns" by "_Rows" pictures, "_ReplaySpeed" of them a second.</summary>
    public static Shader Flipbook { get; } = new("Stage/FX/Anim texture", Transparent, FlipbookSource);

    /// <summary>Tinted by "_TintColor", which is neutral at one half in all four channels.</summary>
    public static Shader AlphaBlended { get; } =
        new("Particles/Alpha Blended", Transparent, TintHeader + "vec4 shade() { return tinted(); }");

    /// <summary>Adds light, tinted like <see cref="AlphaBlended"/>.</summary>
    public static Shader Additive { get; } =
        new("Particles/Additive", Transparent, TintHeader + "vec4 shade() { return vec4(tinted().rgb, 0.0); }");

    internal static IReadOnlyList<Shader> All =>
        field ??= [.. typeof(Shaders).GetProperties().Select(property => property.GetValue(null)).OfType<Shader>()];
}
