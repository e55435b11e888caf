/*
 * Holds the fragment code of the full-picture effects as text, each source defining a shade() that
 * returns one finished pixel. Effects pick a source by its place in the constructor's list, as
 * Blur's passes 0, 1 and 2, so reordering the sources means changing the pass constants in the
 * effect classes too. Values arrive through Material.Set under the uniform's exact name, so both
 * must be renamed together. The shaders are shared, while each material carries its own values.
 * SmoothEdges reads whole pixels and clamps them to the picture itself; the others sample through
 * texel.
 */
using static TideLark.Engine.SurfaceKind;

namespace TideLark.Engine;

partial class Shaders
{
    /// <summary>
    /// Shared by Blur's passes 1 and 2, which differ only in the axis they hand to along(); it
    /// stands before shade() because GLSL wants a function declared before it is called. The
    /// weights sum to one, 0.227 + 2 × 0.3162 + 2 × 0.0703, so a flat area keeps its brightness
    /// through any number of rounds; change one and the others must make up for it. The offsets
    /// fall between pixel centres, so where the source is filtered each outer tap blends two
    /// neighbours, and five reads cover nine pixels. Only _Parameter.x is read: at 1.5 the farthest
    /// taps lie about 4.8 pixels out.
    /// </summary>
    const string BlurHeader = """
        uniform vec4 _Parameter = vec4(1.0);
        vec4 along(vec2 axis) {
            vec2 stride = axis * _MainTex_TexelSize.xy * _Parameter.x;
            return texel(vUv) * 0.227
                + (texel(vUv + stride * 1.385) + texel(vUv - stride * 1.385)) * 0.3162
                + (texel(vUv + stride * 3.231) + texel(vUv - stride * 3.231)) * 0.0703;
        }

        """;

    /// <summary>
    /// Serves both FourTap and Blur's shrinking pass, so a change here alters both. BlurEffect
    /// never sets _Spread and so shrinks with the initial 1.0. When an even-sized picture is
    /// halved, each new pixel's centre lies where four source pixels meet, and taps one pixel away
    /// diagonally land on such corners too; filtered, the four together weigh a 4 × 4 block evenly.
    /// </summary>
    const string FourTapSource = """
        uniform float _Spread = 1.0;
        vec4 shade() {
            vec2 a = _MainTex_TexelSize.xy * _Spread, b = vec2(a.x, -a.y);
            return (texel(vUv + a) + texel(vUv - a) + texel(vUv + b) + texel(vUv - b)) * 0.25;
        }
        """;

    /// <summary>
    /// Returns the source as it is, stretched to the destination's size. FrameRenderer.Blit falls
    /// back on it when no material is given and the device cannot copy the pixels outright, and an
    /// ImageEffect that names no shader of its own uses it. It has a single pass, 0.
    /// </summary>
    public static Shader Copy { get; } = new("Hidden/Copy", Opaque, "vec4 shade() { return texel(vUv); }");

    /// <summary>Averages four diagonal neighbours, "_Spread" source pixels away.</summary>
    public static Shader FourTap { get; } = new("Hidden/FourTap", Opaque, FourTapSource);

    /// <summary>
    /// _Alpha is the picture's share and not the colour's: at 1 the picture is unchanged, at 0 only
    /// the colour is left, and at 0.25 over opaque black a channel of 0.8 comes out as 0.2. Only
    /// _Color is premultiplied, since the picture's pixels are mixed just as they are read. The
    /// shader does not clamp _Alpha; FadeEffect holds it to 0 to 1 before setting it.
    /// </summary>
    public static Shader Fade { get; } =
        new(
            "Hidden/Fade Effect",
            Opaque,
            """
            uniform float _Alpha;
            uniform vec4 _Color = vec4(0.0, 0.0, 0.0, 1.0);
            vec4 shade() { return mix(premultiply(_Color), texel(vUv), _Alpha); }
            """
        );

    /// <summary>
    /// Moves each channel from the pixel's luma towards its own value by _Rate: with a luma of 0.3
    /// and a rate of 0.5, a channel of 0.9 becomes 0.6. Alpha passes through untouched, so draining
    /// the colour does not change how much the pixel covers.
    /// </summary>
    public static Shader Grey { get; } =
        new(
            "Hidden/GrayScaleLite",
            Opaque,
            """
            uniform float _Rate;
            vec4 shade() { vec4 c = texel(vUv); return vec4(mix(vec3(luma(c.rgb)), c.rgb, _Rate), c.a); }
            """
        );

    /// <summary>Pass 0 shrinks, pass 1 blurs up and down, pass 2 sideways; "_Parameter".x spreads the taps.</summary>
    public static Shader Blur { get; } =
        new(
            "Shaders/MobileBlur",
            Opaque,
            FourTapSource,
            BlurHeader + "vec4 shade() { return along(vec2(0.0, 1.0)); }",
            BlurHeader + "vec4 shade() { return along(vec2(1.0, 0.0)); }"
        );

    /// <summary>
    /// Averages six reads on the line from the pixel towards the centre. The stride grows with the
    /// distance from the centre, where it is zero, so the middle stays sharp and the rim streaks
    /// most: at the left edge with a _Rate of 1 it is 0.009 of the width, and the sixth read lies
    /// five strides, or 0.045, beyond the first. The dither shifts the first read by a different
    /// part of a stride from pixel to pixel, which turns the bands that six separate reads would
    /// leave into fine grain. Dividing by six keeps flat areas as bright as they were, so the
    /// loop's count and the divisor must change together.
    /// </summary>
    public static Shader RadialBlur { get; } =
        new(
            "Hidden/RadialBlur",
            Opaque,
            """
            uniform float _Rate;
            vec4 shade() {
                vec2 stride = (0.5 - vUv) * _Rate * 0.018;
                vec2 uv = vUv + stride * dither(gl_FragCoord.xy);
                vec4 sum = vec4(0.0);
                for (int i = 0; i < 6; i++) sum += texel(uv + stride * float(i));
                return sum / 6.0;
            }
            """
        );

    /// <summary>Pass 0 keeps what is brighter than "_Threshold", pass 1 adds "_GlowTex" to the picture.</summary>
    public static Shader Bloom { get; } =
        new(
            "Hidden/Bloom",
            Opaque,
            """
            uniform float _Threshold;
            vec4 shade() {
                vec2 a = _MainTex_TexelSize.xy;
                return vec4(max((texel(vUv + a) + texel(vUv - a)).rgb * 0.5 - _Threshold, 0.0), 0.0);
            }
            """,
            """
            uniform sampler2D _GlowTex;
            uniform float _Intensity;
            vec4 shade() { return texel(vUv) + texture(_GlowTex, vUv) * _Intensity; }
            """
        );

    // The software driver runs every branch of a shader for every pixel, so a flat pixel costs what an edge does, and a
    // filtered read costs it some three plain ones. So all four taps are mixed from plain reads, each pixel weighed by
    // the tent weight that a filtered tap gives it: the nine pixels read for the test hold all of the near taps and
    // most of the far ones, which reach beyond them only along the edge's steeper axis, to the line of pixels two away,
    // and only when they lean more than a pixel that way. A flat pixel is written as it is.
    const string SmoothEdgesSource = """
        // How much darker than every pixel round it a pixel is, at least, to be taken for a speck.
        const float LONE_PIXEL = 0.1;
        // How much darker than the pixels on both sides of it a pixel is, at least, to be taken for a line a pixel wide.
        const float THIN_LINE = 0.1;
        // One off the picture is read at its edge, as a filtered tap is.
        vec4 pick(ivec2 p, ivec2 last) { return texelFetch(_MainTex, clamp(p, ivec2(0), last), 0); }
        // A pixel's luma and half its alpha.
        const vec4 toLevel = vec4(0.299, 0.587, 0.114, 0.5);
        // The weights that a filtered tap this far off gives the pixels one before, at and one after it.
        vec3 tents(float off) { return max(1.0 - abs(off + vec3(1.0, 0.0, -1.0)), 0.0); }
        vec4 shade() {
            ivec2 size = textureSize(_MainTex, 0), last = size - 1, p = ivec2(vUv * vec2(size));
            vec4 ta = pick(p + ivec2(-1, 1), last), tb = pick(p + ivec2(0, 1), last), tc = pick(p + ivec2(1, 1), last);
            vec4 td = pick(p + ivec2(-1, 0), last), te = pick(p, last), tf = pick(p + ivec2(1, 0), last);
            vec4 tg = pick(p + ivec2(-1, -1), last), th = pick(p + ivec2(0, -1), last), ti = pick(p + ivec2(1, -1), last);
            float a = dot(ta, toLevel), b = dot(tb, toLevel), c = dot(tc, toLevel);
            float d = dot(td, toLevel), e = dot(te, toLevel), f = dot(tf, toLevel);
            float g = dot(tg, toLevel), h = dot(th, toLevel), i = dot(ti, toLevel);
            // Each corner's level is the mean of the 2 x 2 pixels round it, as a filtered tap there would give.
            float nw = (a + b + d + e) * 0.25, ne = (b + c + e + f) * 0.25;
            float sw = (d + e + g + h) * 0.25, se = (e + f + h + i) * 0.25;
            // A pixel darker than all eight round it is no edge but what the raster kept of a line thinner than a
            // pixel, such as an outline where a lock of hair meets the hair under it at almost no gap, drawn as a lone,
            // whole speck. Its four corners read alike, as a flat pixel's do, so it is looked for first; it takes the
            // colour round it, as that line's faint share of the pixel would leave it.
            float around = min(min(min(a, b), min(c, d)), min(min(f, g), min(h, i)));
            if (e < around - LONE_PIXEL) return (tb + td + tf + th) * 0.25;
            // A pixel darker than the two on either side of it, across, down or corner to corner, lies on a line a pixel
            // wide, as an ink line is where a lock of hair in front leaves only a sliver of it. Blended along the line's
            // own steps it lost half its ink at each, and the line read as a row of dashes; it is written as it is.
            float sides = max(max(min(d, f), min(b, h)), max(min(a, i), min(c, g)));
            if (e < sides - THIN_LINE) return te;
            if (max(max(nw, ne), max(sw, se)) - min(min(nw, ne), min(sw, se)) < 0.04) return te;
            vec2 edge = normalize(vec2(nw + ne - sw - se, nw + sw - ne - se) + 1e-5);
            edge *= min(0.5 / max(min(abs(edge.x), abs(edge.y)), 1e-3), 1.6);
            // Taps at o, -o, edge and -edge: a pixel and the one opposite it weigh in with the same weight.
            vec2 o = edge * 0.35;
            vec3 nx = tents(o.x), ny = tents(o.y), fx = tents(edge.x), fy = tents(edge.y);
            vec4 taps = (ta + ti) * (nx.x * ny.z + nx.z * ny.x + fx.x * fy.z + fx.z * fy.x)
                + (tb + th) * (nx.y * (ny.x + ny.z) + fx.y * (fy.x + fy.z))
                + (tc + tg) * (nx.z * ny.z + nx.x * ny.x + fx.z * fy.z + fx.x * fy.x)
                + (td + tf) * ((nx.x + nx.z) * ny.y + (fx.x + fx.z) * fy.y)
                + te * (2.0 * (nx.y * ny.y + fx.y * fy.y));
            // The far taps' share of the pixels two away: only the steeper axis can lean more than a pixel, since the
            // edge's shallower part is at most half a pixel.
            vec2 lean = abs(edge);
            ivec2 way = ivec2(greaterThanEqual(edge, vec2(0.0))) * 2 - 1;
            bool across = lean.x >= lean.y;
            ivec2 far = across ? ivec2(2 * way.x, 0) : ivec2(0, 2 * way.y);
            ivec2 aside = across ? ivec2(0, way.y) : ivec2(way.x, 0);
            float beyond = max(max(lean.x, lean.y) - 1.0, 0.0), tilt = min(lean.x, lean.y);
            taps += beyond * ((1.0 - tilt) * (pick(p + far, last) + pick(p - far, last))
                + tilt * (pick(p + far + aside, last) + pick(p - far - aside, last)));
            return taps * 0.25;
        }
        """;

    /// <summary>Writes the source with its edges blended, and every other pixel as it is.</summary>
    public static Shader SmoothEdges { get; } = new("Hidden/SmoothEdges", Opaque, SmoothEdgesSource);
}
