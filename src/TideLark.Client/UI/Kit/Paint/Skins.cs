using static TideLark.Engine.Color;
using static TideLark.UI.Brush;
using static TideLark.UI.Theme;

namespace TideLark.UI;

/// <summary>The sprites that the kit is made of. All stretch to any size; the white ones are meant to be tinted.</summary>
public static class Skins
{
    /// <summary>The radius of a pill's rounded ends, in canvas units, where the pill is at least twice as tall.</summary>
    public const float PillRadius = 32;
    const float PillSide = 2 * PillRadius + Seam;

    /// <summary>The sprites rounded at both ends, made before the fields below that use it.</summary>
    static readonly HashSet<Sprite> s_capsules = [];

    static readonly Color[] s_brass = [Hex(0xFBE3A0), Brass, Hex(0xC08F3C)];
    static readonly Color[] s_blue = [Hex(0x3565AC), Hex(0x1B3A6E)];
    static readonly Color[] s_steel = [Hex(0x9DBCE6), Hex(0x4F74AB)];
    static readonly Color s_night = Hex(0x060D1E, 0.85f);
    static readonly Color s_clearWhite = White.WithAlpha(0);

    /// <summary>A window: deep blue with a brass edge.</summary>
    public static readonly Sprite Panel = Skin(nameof(Panel), 96, 256, 24, b =>
        b.Round(16)
            .Shadow(4)
            .Fill(Hex(0x1D3F74), Hex(0x0F2046))
            .Edge(2, s_brass)
            .Inset(6)
            .Edge(1, Mist.WithAlpha(0.28f))
    );

    /// <summary>A quieter surface, for list rows and the sections of a window.</summary>
    public static readonly Sprite Plate = Tile(nameof(Plate), b =>
        b.Shadow(2).Fill(Hex(0x244A85, 0.94f), Hex(0x172F5C, 0.94f)).Edge(1.5f, Hex(0x5F86BE), Hex(0x2F4F83))
    );

    /// <summary>The same plate that hides what lies behind it, for a tab fixed over panels that sweep in under it.</summary>
    public static readonly Sprite SolidPlate = Tile(nameof(SolidPlate), b =>
        b.Shadow(2).Fill(Hex(0x244A85), Hex(0x172F5C)).Edge(1.5f, Hex(0x5F86BE), Hex(0x2F4F83))
    );

    public static readonly Sprite PlateSelected = Tile(nameof(PlateSelected), b =>
        b.Halo(Glass, 4).Fill(Hex(0x25659A), Hex(0x18416F)).Edge(2.5f, Glass)
    );

    /// <summary>
    /// A plate out of play, as a list row that is locked: the greys of a disabled button on a plate's corners, whose
    /// curves are the plate's and leave its words at the corners whole, where a pill's wide ends met them.
    /// </summary>
    public static readonly Sprite PlateDisabled = Tile(nameof(PlateDisabled), b =>
        b.Shadow(2).Fill(Hex(0x46516B, 0.94f), Hex(0x2E3850, 0.94f)).Edge(1.5f, Hex(0x69758F), Hex(0x4A5570))
    );

    /// <summary>
    /// Spoken words: a flat, dim ground with a sea-glass rule down its left edge, as a quotation is set. It has neither
    /// the raised face nor the rim of a button or a plate, so that words beside a button are read, not pressed.
    /// </summary>
    public static readonly Sprite Speech = Skin(nameof(Speech), 48, 96, 16, b =>
        b.Round(4).Fill(Hex(0x060D1E, 0.62f)).FillPath("M0 2H4V94H0z", Glass)
    );

    /// <summary>A dark recess, for values, lists and text inputs.</summary>
    public static readonly Sprite Well = Tile(nameof(Well), b => b.Fill(s_night).Edge(1, Hex(0x16294D), Hex(0x35568A)));

    /// <summary>A recess that hides what lies behind it, for a tile that stands on a moving picture.</summary>
    public static readonly Sprite SolidWell = Tile(nameof(SolidWell), b =>
        b.Fill(s_night.WithAlpha(1)).Edge(1, Hex(0x16294D), Hex(0x35568A))
    );

    public static readonly Sprite PillWell = Capsule(nameof(PillWell), b =>
        b.Fill(s_night).Edge(2, Hex(0x27436F), Hex(0x3D6099))
    );

    /// <summary>The same recess that hides what lies behind it, for a line fixed over a room whose signs pass under it.</summary>
    public static readonly Sprite SolidPillWell = Capsule(nameof(SolidPillWell), b =>
        b.Fill(s_night.WithAlpha(1)).Edge(2, Hex(0x27436F), Hex(0x3D6099))
    );

    public static readonly Sprite Primary = Glossy(
        nameof(Primary),
        [Hex(0xFFE7A3), Hex(0xF0C263), Hex(0xD8992F)],
        [Hex(0xFFF6D8), Hex(0xF0CB7E)]
    );
    public static readonly Sprite Secondary = Glossy(nameof(Secondary), s_blue, s_steel);
    public static readonly Sprite Danger = Glossy(
        nameof(Danger),
        [Hex(0xF5786A), Hex(0xB93A3F)],
        [Hex(0xFFC4BA), Hex(0xE8766C)]
    );
    public static readonly Sprite Disabled = Glossy(
        nameof(Disabled),
        [Hex(0x46516B), Hex(0x2E3850)],
        [Hex(0x69758F), Hex(0x4A5570)]
    );

    /// <summary>The face of a round button.</summary>
    public static readonly Sprite Round = Skin(nameof(Round), 72, 72, 0, b =>
        b.Round(36).Shadow().Fill(s_blue).Edge(2.5f, s_brass)
    );

    public static readonly Sprite Tab = Tile(nameof(Tab), b =>
        b.Fill(Hex(0x152B54, 0.92f), Hex(0x0D1C3C, 0.92f)).Edge(1.5f, Hex(0x3D6099), Hex(0x27436F))
    );
    public static readonly Sprite TabOn = Tile(nameof(TabOn), b =>
        b.Halo(Glass.WithAlpha(0.6f), 3).Fill(Hex(0x27A5AE), Hex(0x176287)).Edge(2, Hex(0xA8F5EE), Glass)
    );

    /// <summary>The slanted plate behind a screen's title or a banner's caption.</summary>
    public static readonly Sprite TitlePlate = Skin(
        nameof(TitlePlate),
        96,
        66,
        32,
        b => b.FillPath("M0 0H96L66 66H0z", s_blue),
        bleed: 0
    );

    public static readonly Sprite Box = Tile(nameof(Box), b => b.Fill(White));
    public static readonly Sprite Pill = Capsule(nameof(Pill), b => b.Fill(White));
    public static readonly Sprite Disc = Skin(nameof(Disc), 96, 96, 0, b => b.Round(48).Fill(White), bleed: 2);

    /// <summary>White with a round hole as wide as itself: laid in a square gap, it rounds the gap.</summary>
    public static readonly Sprite Cutout = Skin(nameof(Cutout), 96, 96, 0, b => b.Fill(White).Pierce(), bleed: 0);

    /// <summary>
    /// White with a hole as large as itself and rounded as a pill's ends: laid in a gap, it rounds the gap's corners as
    /// far as its corners are drawn.
    /// </summary>
    public static readonly Sprite RoundedCutout = Skin(
        nameof(RoundedCutout),
        PillSide,
        PillSide,
        PillRadius,
        b => b.Fill(White).Round(PillRadius).PierceRounded(),
        bleed: 0
    );
    public static readonly Sprite Ring = Skin(nameof(Ring), 96, 96, 0, b => b.Round(48).Edge(6, White), bleed: 2);

    /// <summary>A rounded outline, to lay over a picture.</summary>
    public static readonly Sprite Frame = Tile(nameof(Frame), b => b.Shadow(2).Edge(3, White, Hex(0xD0D0D0)));

    /// <summary>A light around a rounded box, to mark it as chosen.</summary>
    public static readonly Sprite Glow = Tile(nameof(Glow), b => b.Halo(White, 5).Halo(White, 3).Edge(3, White));

    /// <summary>The same light around a pill, to mark a pill button as ready.</summary>
    public static readonly Sprite PillGlow = Capsule(nameof(PillGlow), b =>
        b.Halo(White, 5).Halo(White, 3).Edge(3, White)
    );

    /// <summary>A round light that fades to nothing.</summary>
    public static readonly Sprite Light = Skin(
        nameof(Light),
        96,
        96,
        0,
        b => b.FillRadially(White, White.WithAlpha(0.55f), White.WithAlpha(0.2f), White.WithAlpha(0.05f), s_clearWhite),
        bleed: 0
    );

    public static readonly Sprite GaugeFill = Capsule(nameof(GaugeFill), b => b.Fill(White, White, Hex(0xC4C4C4)));
    public static readonly Sprite Knob = Skin(nameof(Knob), 36, 36, 0, b =>
        b.Round(18).Shadow(2).Fill(s_brass).Edge(1.5f, Hex(0xFFF6D8))
    );
    public static readonly Sprite Badge = Capsule(nameof(Badge), b =>
        b.Fill(Hex(0xFF8A7C), Hex(0xEE5148)).Edge(4.5f, Foam)
    );

    /// <summary>A band that fades out at both ends.</summary>
    public static readonly Sprite Band = Skin(
        nameof(Band),
        128,
        2,
        0,
        b => b.FillAcross(s_clearWhite, White, White, White, White, s_clearWhite),
        bleed: 0
    );

    /// <summary>
    /// A band that fades out at both ends over a fixed <see cref="PlateBandFade"/>, however wide it is drawn, so that
    /// words a little inside its ends still lie on its full colour.
    /// </summary>
    public static readonly Sprite PlateBand = Skin(
        nameof(PlateBand),
        4 * PlateBandFade,
        4 * PlateBandFade,
        PlateBandFade,
        b => b.FillAcross(s_clearWhite, White, White, White, s_clearWhite),
        bleed: 0
    );

    /// <summary>How far a <see cref="PlateBand"/> fades at each end, in canvas units.</summary>
    public const float PlateBandFade = 6;

    /// <summary>Opaque at the bottom and clear at the top, to put under a caption on a picture.</summary>
    public static readonly Sprite Fade = Skin(
        nameof(Fade),
        2,
        64,
        0,
        b => b.Fill(s_clearWhite, White.WithAlpha(0.7f), White),
        bleed: 0
    );

    public static readonly Sprite Transparent = Skin(nameof(Transparent), 2, 2, 0, _ => { }, bleed: 0);

    /// <summary>The harbour at night, for screens that have no picture of their own.</summary>
    public static readonly Sprite Backdrop = NightHarbour.Make();

    static Sprite Tile(string name, Action<Brush> paint) => Skin(name, 48, 96, 16, b => paint(b.Round(CornerRadius)));

    static Sprite Capsule(string name, Action<Brush> paint)
    {
        var capsule = Skin(name, PillSide, PillSide, PillRadius, b => paint(b.Round(PillRadius)));
        s_capsules.Add(capsule);
        return capsule;
    }

    /// <summary>Whether a sprite is rounded at both ends, as a pill button or a tag is.</summary>
    public static bool IsCapsule(Sprite? sprite) => sprite is not null && s_capsules.Contains(sprite);

    /// <summary>
    /// The room that words keep from either end of a pill of the given height: its ends' radius, so that no letter comes
    /// near the curve, or the usual gap on a pill tall enough that a line of words stands between its curves. Given the
    /// height of the words' one line, as a caption's, the room is what keeps their corners a third of the radius inside
    /// the rim, which is less on a low line.
    /// </summary>
    public static float PillEnd(float height, float line = float.PositiveInfinity)
    {
        if (height >= 3 * PillRadius)
            return Gap;
        var radius = Math.Min(PillRadius, height / 2);
        // How far the line's top and bottom reach into the ends' curves, and how near the middle of a curve a corner may come.
        var (reach, near) = (line / 2 - (height / 2 - radius), radius * 2 / 3);
        return reach >= near
            ? radius
            : Math.Min(radius, radius - MathF.Sqrt(near * near - Math.Max(0, reach) * reach) + LetterBleed);
    }

    /// <summary>How far, in canvas units, a letter's antialiased edge reaches past its ink.</summary>
    const float LetterBleed = 2;

    static Sprite Glossy(string name, Color[] face, Color[] edge) =>
        Capsule(name, b =>
            b.Shadow().Fill(face).Edge(2, edge).Inset(4).Fill(White.WithAlpha(0.16f), s_clearWhite, s_clearWhite)
        );
}
