/*
 * Paints one square sprite for each status effect but None, once, and files it under a name built
 * from the effect's number, which NameOf looks up again. Paint settles the look from the type
 * alone: TileOf gives the tile's colour, SignOf the white sign and ArrowOf the corner arrow, if
 * there is one. The static fields initialize from top to bottom and All reads s_names through
 * NameOf, so s_names has to stay above it.
 */
using SkiaSharp;
using static TideLark.Battles.Screen.BattleUIStatusIcon;
using static TideLark.Battles.Screen.BattleUIStatusIcon.IconType;

namespace TideLark.Battles.Screen;

/// <summary>The icons of status effects: a sign on a tile in the group's colour, with an arrow for what rises or falls.</summary>
static class StatusIconSprites
{
    public const float Side = 26;

    static readonly Color[] s_groupColors =
    [
        Color.Hex(0x1FA79F),
        Color.Hex(0x9347D6),
        Color.Hex(0xE8802A),
        Color.Hex(0x3F68D8),
    ];

    /// <summary>
    /// ToDictionary throws on a repeated key, so two members of IconType with the same number would
    /// stop this class from initializing.
    /// </summary>
    static readonly Dictionary<IconType, string> s_names = Enum.GetValues<IconType>()
        .ToDictionary(type => type, type => $"bt_icon_{(int)type}");

    public static readonly Sprite[] All = [.. s_names.Keys.Where(type => type != None).Select(Paint)];

    /// <summary>
    /// A value that is not a member of IconType gives an empty name rather than an exception.
    /// </summary>
    public static string NameOf(IconType type) => s_names.GetValueOrDefault(type, "");

    static Sprite Paint(IconType type) =>
        Brush.Skin(
            NameOf(type),
            Side,
            Side,
            0,
            b =>
            {
                var color = TileOf(type);
                b.Round(7)
                    .Fill(Theme.Ink)
                    .Inset(1)
                    .Fill(Color.Lerp(color, Color.White, 0.2f), color)
                    .Edge(1, Color.White.WithAlpha(0.6f));
                SignOf(type).Paint(b.Canvas, b.Inset(4.5f).Area, Color.White);
                if (ArrowOf(type) is not { } arrow)
                    return;
                // The arrow's disc takes the lower right 12 by 12 of the tile, from 14 to 26 on
                // both axes, and covers whatever part of the sign lies there.
                var corner = b with { Area = SKRect.Create(Side - 12, Side - 12, 12, 12) };
                corner.Round(6).Fill(Theme.Ink);
                arrow.Paint(b.Canvas, corner.Inset(1.5f).Area, arrow == Glyph.TriangleUp ? Theme.Brass : Theme.Coral);
            },
            bleed: 0
        );

    /// <summary>
    /// Burn, Poison and Charm have colours of their own; the rest take their group's by whole
    /// division. Numbers from GroupSize up to twice GroupSize, less one, give index 0, the next
    /// group index 1. A number below GroupSize would give -1 and throw, and a fifth group needs a
    /// fifth colour.
    /// </summary>
    static Color TileOf(IconType type) =>
        type switch
        {
            Burn => Color.Hex(0xE0452F),
            Poison => Color.Hex(0x4E9E2F),
            Charm => Color.Hex(0xE85FA8),
            _ => s_groupColors[(int)type / GroupSize - 1],
        };

    /// <summary>
    /// The ranges rest on the numeric order of IconType: a type numbered between HPUp and DOUUp
    /// points up, and one from HPDown on points down, with no upper bound. A member added after
    /// HPDown therefore gets a down arrow unless an earlier arm catches it.
    /// </summary>
    static Glyph? ArrowOf(IconType type) =>
        type switch
        {
            PhysicalResistUp or PsychicResistUp or BadstatusResistUp or DamageBuff or (>= HPUp and <= DOUUp) =>
                Glyph.TriangleUp,
            PhysicalResistDown or PsychicResistDown or >= HPDown => Glyph.TriangleDown,
            _ => null,
        };

    /// <summary>
    /// A rise and a fall of the same value share a sign, so only the arrow tells them apart. A type
    /// without an arm, such as DOUUp, falls through to Swap.
    /// </summary>
    static Glyph SignOf(IconType type) =>
        type switch
        {
            HPAutoCharge => Glyph.Plus,
            HPUp or HPDown or Charm => Glyph.Heart,
            HPDrain or Poison => Glyph.Drop,
            ENAutoCharge or ENUp or ENDown => Glyph.Bolt,
            PhysicalImmune or PhysicalResistUp or PhysicalResistDown or DefUp or DefDown => Glyph.Shield,
            PsychicImmune or PsychicResistUp or PsychicResistDown or PsyDefUp or PsyDefDown => Glyph.Gem,
            DebuffImmune => Glyph.Hand,
            BadstatusImmune or BadstatusResistUp => Glyph.Bell,
            DamageBuff => Glyph.Swords,
            Burn => Glyph.Flame,
            Blindness => Glyph.Eye,
            Slow => Glyph.Clock,
            PsySealed => Glyph.Close,
            NoAction => Glyph.Star,
            DeadlyPoison => Glyph.Skull,
            ParanormalSealed => Glyph.Lock,
            AtkUp or AtkDown => Glyph.Sword,
            PsyAtkUp or PsyAtkDown => Glyph.Sparkle,
            AGIUp or AGIDown => Glyph.Fast,
            ACCUp or ACCDown => Glyph.Target,
            _ => Glyph.Swap,
        };
}
