using SkiaSharp;

namespace TideLark.Party;

/// <summary>The painted digits, cheers, ribbons and capsules of the result screens.</summary>
public static class ResultArt
{
    const string Glyphs = "0123456789,";
    const float CapsuleSide = 76;

    /// <summary>The size of a cheer's letters, and of the picture of a short cheer.</summary>
    const float CheerLetters = 68;
    static readonly Vector2 s_cheerSize = new(560, 88);

    static readonly Dictionary<(string Key, string Text), Sprite> s_cheers = [];

    /// <summary>Glyphs for a <see cref="RaidBmpValue"/>: a value that has just been reached.</summary>
    public static Sprite[] BrassDigits { get; } = TightDigits.Paint("BrassDigit", Glyphs, 84, Theme.Brass);

    /// <summary>Glyphs for a <see cref="RaidBmpValue"/>: the value before.</summary>
    public static Sprite[] MistDigits { get; } = TightDigits.Paint("MistDigit", Glyphs, 56, Theme.Mist);

    public static Sprite RankUp => Title("QUEST_RESULT_CHEER_RANK");
    public static Sprite BondUp => Title("QUEST_RESULT_CHEER_BOND");
    public static Sprite NewStory => Title("QUEST_RESULT_CHEER_STORY");
    public static Sprite DamageRibbon { get; } = Ribbon(nameof(DamageRibbon), Theme.Brass);
    public static Sprite AssistRibbon { get; } = Ribbon(nameof(AssistRibbon), Theme.Glass);
    public static Sprite SilverCapsule { get; } = Capsule(nameof(SilverCapsule), Theme.Mist);
    public static Sprite GoldCapsule { get; } = Capsule(nameof(GoldCapsule), Theme.Brass);
    public static Sprite ExtraCapsule { get; } = Capsule(nameof(ExtraCapsule), Theme.Jewel);

    /// <summary>
    /// A text as the picture of an <see cref="EffectCommonUpAnimation"/>, as wide as its words need at the cheer's size:
    /// the effect then fits the whole to its room, so a long cheer reads as large as a short one wherever the room
    /// allows, rather than squeezed into a short one's picture. Before the texts have loaded the words are not known,
    /// and the picture takes a short cheer's width and its words when first drawn.
    /// </summary>
    public static Sprite Title(string key)
    {
        var text = Lettering.TextOf(key);
        if (text.Length == 0)
            return Lettering.Make(key, s_cheerSize, CheerLetters, Theme.Brass, () => Lettering.TextOf(key));
        if (!s_cheers.TryGetValue((key, text), out var sprite))
        {
            var width = MathF.Ceiling(Math.Max(s_cheerSize.X, Lettering.RoomFor(text, CheerLetters) + Theme.SmallGap));
            sprite = Lettering.Make(key, s_cheerSize with { X = width }, CheerLetters, Theme.Brass, () => text);
            s_cheers[(key, text)] = sprite;
        }
        return sprite;
    }

    static Sprite Ribbon(string name, Color color) =>
        Brush.Skin(name, 64, 32, 10, brush => brush.Round(10).Shadow().Fill(Pale(color), color).Edge(1.5f, Theme.Foam));

    static Sprite Capsule(string name, Color color) => Brush.Skin(name, CapsuleSide, CapsuleSide, 0, brush =>
        {
            const float Middle = CapsuleSide / 2;
            var ball = brush
                .Round(Middle)
                .Halo(color, 6)
                .Fill(Color.White, Pale(color), color, Color.Lerp(color, Theme.Ink, 0.5f));
            (ball with { Area = SKRect.Create(1, Middle - 3, CapsuleSide - 2, 6), Radius = 0 }).Fill(Theme.Deep);
            var clasp = ball.Edge(2, Theme.Ink).Inset(22).Fill(Theme.Deep, Theme.Ink).Edge(2, Pale(color));
            Glyph.Moon.Paint(brush.Canvas, clasp.Inset(7).Area, Pale(color));
        });

    static Color Pale(Color color) => Color.Lerp(color, Color.White, 0.5f);
}
