using static TideLark.Engine.Color;
using static TideLark.UI.Brush;
using static TideLark.UI.Theme;

namespace TideLark.Battles.Screen;

/// <summary>The bars, plates and bubbles of the battle screen.</summary>
static class HudSkins
{
    public static readonly Color Psychic = Jewel;
    public static readonly Color Physical = Diamond;

    static readonly Color s_night = Hex(0x060D1E, 0.88f);

    public static readonly Sprite GreenBar = Bar(BattleUIUnitGauge.GreenGaugeTexture, Hex(0x3CC878), Hex(0xC4F58A));
    public static readonly Sprite RedBar = Bar(BattleUIUnitGauge.RedGaugeTexture, Hex(0xF2484B), Hex(0xFFAE4F));
    public static readonly Sprite BlueBar = Bar(nameof(BlueBar), Hex(0x2F86F0), Glass);
    public static readonly Sprite WhiteBar = Bar(nameof(WhiteBar), White, White);
    public static readonly Sprite GreenBase = Trough(BattleUIUnitGauge.GreenGaugeBaseTexture, Club);
    public static readonly Sprite RedBase = Trough(BattleUIUnitGauge.RedGaugeBaseTexture, Coral);
    public static readonly Sprite BarBack = Trough(nameof(BarBack), Hex(0x4F74AB));
    public static readonly Sprite BossBase = Trough(nameof(BossBase), Brass);

    /// <summary>The plate behind the counters at the top.</summary>
    public static readonly Sprite Plate = Skin(nameof(Plate), 48, 56, 16, b =>
        b.Round(12).Shadow(2).Fill(Hex(0x1D3F74, 0.92f), Hex(0x0F2046, 0.92f)).Edge(2, Hex(0xFBE3A0), Hex(0xC08F3C))
    );

    public static readonly Sprite PhysicalFrame = SkillFrame(nameof(PhysicalFrame), Physical);
    public static readonly Sprite PsychicFrame = SkillFrame(nameof(PsychicFrame), Psychic);

    /// <summary>The edge of a unit's picture, with the trough of its two bars hanging below.</summary>
    public static readonly Sprite UnitFrame = Skin(
        nameof(UnitFrame),
        104,
        104,
        0,
        b =>
        {
            b.Round(CornerRadius).Shadow(2).Edge(3, Hex(0xFBE3A0), Brass, Hex(0xC08F3C));
            (b with { Area = new(0, 105, 104, 128) }).Round(5).Fill(s_night).Edge(1, Hex(0x4F74AB));
        },
        bleed: 26
    );

    public static readonly Sprite ReadyGlow = Skin(nameof(ReadyGlow), 48, 48, 16, b =>
        b.Round(CornerRadius).Halo(Glass, 7).Halo(Glass, 5).Halo(White, 2).Edge(3, Hex(0xC8FFF9))
    );

    public static readonly Sprite Waiting = Skin(nameof(Waiting), 104, 104, 0, b =>
        (
            b.Round(CornerRadius).Fill(Ink.WithAlpha(0.15f), Ink.WithAlpha(0.75f)) with
            {
                Area = new(6, 50, 98, 78),
            }
        ).Write(Lettering.TextOf("BATTLE_SUPPORT"), 19, Glass)
    );

    public static readonly Sprite SupportBack = Skin(nameof(SupportBack), 48, 48, 16, b =>
        b.Round(CornerRadius).Halo(Glass.WithAlpha(0.5f), 4).Fill(Deep, Ink).Edge(2, Glass)
    );

    public static readonly Sprite SkipButton = Skin(nameof(SkipButton), 152, 52, 0, b =>
        b.Round(26).Shadow().Fill(s_night).Edge(2, Brass)
    );

    public static readonly Sprite Critical = Lettering.Make(nameof(Critical), new(120, 30), 22, Brass, () =>
        Lettering.TextOf("BATTLE_CRITICAL")
    );

    public static readonly Sprite PhysicalPlate = NumberPlate(nameof(PhysicalPlate), Hex(0xE06A1E));
    public static readonly Sprite PsychicPlate = NumberPlate(nameof(PsychicPlate), Hex(0x8A4DF0));
    public static readonly Sprite HealPlate = NumberPlate(nameof(HealPlate), Hex(0x169A6A));

    // One line high each, the largest wide enough for the longest line a unit says in a fight: a bubble that stood
    // taller than one line, or grew to a second, would reach onto the skill log's plates over the row's left end. It
    // stays narrower than two places of the row, so that the lines of two frames with one between them stand together.
    public static readonly Sprite[] Bubbles = [Bubble(140, 40), Bubble(190, 40), Bubble(274, 40)];

    /// <summary>The emblems of the arena classes by their index, which starts at 1; the higher, the nobler.</summary>
    public static readonly Sprite[] ArenaClasses = [.. Enumerable.Range(0, 11).Select(ArenaClass)];

    static Sprite Bar(string name, Color from, Color to) =>
        Skin(
            name,
            128,
            12,
            0,
            b =>
                b.Round(2)
                    .FillAcross(from, to)
                    .Fill(White.WithAlpha(0.35f), White.WithAlpha(0), Black.WithAlpha(0.12f)),
            bleed: 0
        );

    static Sprite Trough(string name, Color edge) =>
        Skin(name, 24, 14, 6, b => b.Round(6).Fill(s_night).Edge(1.5f, edge));

    static Sprite SkillFrame(string name, Color edge) => Skin(name, 40, 36, 12, b => b.Round(10).Edge(2, edge));

    static Sprite NumberPlate(string name, Color color) =>
        Skin(
            name,
            64,
            64,
            0,
            b => b.FillRadially(color.WithAlpha(0.85f), color.WithAlpha(0.55f), color.WithAlpha(0)),
            bleed: 0
        );

    /// <summary>A bubble keeps its corners and its tail when it grows up to the lines of its words.</summary>
    const float BubbleCorner = 16;

    static Sprite Bubble(int width, int height) =>
        Skin(nameof(Bubble), width, height, BubbleCorner, b =>
            b.Round(BubbleCorner)
                .Shadow(2)
                .Fill(White, Hex(0xDCE8F4))
                .FillPath($"M{width / 2 - 8} {height - 1}h16l-8 {BattleUISerif.TailLength}z", Hex(0xDCE8F4))
        );

    static Sprite ArenaClass(int index) => Skin(nameof(ArenaClass), 28, 28, 0, b =>
        {
            Color[] metals = [Hex(0xC98A5A), Mist, Brass, Glass];
            Glyph[] signs = [Glyph.Crown, Glyph.Shield, Glyph.Star];
            var metal = metals[Math.Max(0, index - 1) / signs.Length];
            b.Round(14).Fill(Deep, Ink).Edge(2, metal);
            signs[index % signs.Length].Paint(b.Canvas, b.Inset(6).Area, metal);
        });
}
