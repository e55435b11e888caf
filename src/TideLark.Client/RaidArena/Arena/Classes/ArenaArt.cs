using SkiaSharp;

namespace TideLark.RaidArena;

/// <summary>The painted emblems, grade marks, name plates, digits and place suffixes of the arena.</summary>
public static class ArenaArt
{
    public const int ClassCount = 10;
    const float EmblemSide = 128;
    const string Shield = "M64 6 L116 24 C116 70 98 104 64 122 C30 104 12 70 12 24 Z";

    /// <summary>Indexed by the class shown, 1 to 10; 0 is no class.</summary>
    static readonly (Glyph Glyph, Color Color)[] Classes =
    [
        (Glyph.Lock, Theme.Mist.WithAlpha(0.6f)),
        (Glyph.Flag, new Color(0.62f, 0.47f, 0.33f)),
        (Glyph.Shield, Theme.Mist),
        (Glyph.Moon, Theme.Club),
        (Glyph.Tower, Theme.Spade),
        (Glyph.Sparkle, Theme.Heart),
        (Glyph.Crown, Theme.Diamond),
        (Glyph.Swords, Theme.Glass),
        (Glyph.Star, new Color(0.71f, 0.55f, 1f)),
        (Glyph.Trophy, Theme.Brass),
        (Glyph.Flame, Theme.Coral),
    ];

    static readonly string[] GradeMarks = ["", "I", "II", "III"];

    /// <summary>The keys of the endings of a place written in figures, by its last digit from 0 to 3.</summary>
    static readonly string[] Suffixes =
    [
        "ARENA_PLACE_ENDING_TH",
        "ARENA_PLACE_ENDING_ST",
        "ARENA_PLACE_ENDING_ND",
        "ARENA_PLACE_ENDING_RD",
    ];

    /// <summary>The emblem of each class shown, 0 to 10.</summary>
    public static Sprite[] Emblems { get; } = [.. Classes.Select((entry, index) => Emblem(index, entry))];

    /// <summary>The mark of each grade within a class, 1 (the best) to 3; 0 is empty.</summary>
    public static Sprite[] Grades { get; } =
    [.. GradeMarks.Select((mark, index) => Brush.Skin($"ArenaGrade{index}", 52, 32, 0, brush =>
                {
                    if (mark.Length == 0)
                        return;
                    brush.Round(12).Shadow().Fill(Theme.Deep, Theme.Ink).Edge(2, Theme.Brass);
                    brush.Write(mark, 24, Theme.Foam);
                }))];

    /// <summary>The plate with each class's name, 0 to 10.</summary>
    public static Sprite[] NamePlates { get; } =
    [.. Classes.Select((entry, index) => Brush.Skin($"ArenaPlate{index}", 240, 52, 0, brush =>
                {
                    brush
                        .Round(14)
                        .Shadow()
                        .FillAcross(Color.Lerp(entry.Color, Theme.Ink, 0.55f), Theme.Deep)
                        .Edge(2, entry.Color);
                    brush.Write(MasterArenaDataService.Instance.GetArenaClassNameByIndex(index), 30, Theme.Foam);
                }))];

    const string DigitGlyphs = "0123456789";

    public static Sprite[] BigDigits { get; } = TightDigits.Paint("ArenaBigDigit", DigitGlyphs, 84, Theme.Brass);
    public static Sprite[] MiddleDigits { get; } = TightDigits.Paint("ArenaMiddleDigit", DigitGlyphs, 52, Theme.Foam);
    public static Sprite[] SmallDigits { get; } = TightDigits.Paint("ArenaSmallDigit", DigitGlyphs, 40, Theme.Glass);

    /// <summary>The per cent sign of the middle digits: as tall and in the same lettering, so that "0%" reads as one.</summary>
    public static Sprite Percent { get; } = Lettering.Make("ArenaPercent", new(46, 52), 44, Theme.Foam, () => "%");
    public static Sprite Comma { get; } = Lettering.Make("ArenaComma", new(24, 84), 76, Theme.Brass, () => ",");

    static readonly Sprite[] s_suffixes =
    [
        .. Suffixes.Select(key =>
            Lettering.Make($"ArenaSuffix{key}", new(60, 52), 44, Theme.Brass, () =>
                MasterTextDataService.Instance.Get(key)
            )
        ),
    ];

    /// <summary>The ending of a place written in figures, drawn after its digits: 1st, 2nd, 3rd, 4th, 11th, 21st.</summary>
    public static Sprite SuffixOf(int place) => s_suffixes[EndingIndex(place)];

    /// <summary>
    /// A place written in words where it has too many figures for the digits, with the same ending as the digits': every
    /// arena screen writes the 61st place as 61st.
    /// </summary>
    public static string PlaceText(int place) =>
        MasterTextDataService.Instance.Format(
            "PVP_RANKING_UNIT",
            $"{place:#,0}",
            MasterTextDataService.Instance.Get(Suffixes[EndingIndex(place)])
        );

    static int EndingIndex(int place) =>
        (place % 100) is >= 11 and <= 13 ? 0
        : place % 10 is >= 1 and <= 3 ? place % 10
        : 0;

    public static Color ColorOf(int classIndex) => Classes[Math.Clamp(classIndex, 0, ClassCount)].Color;

    static Sprite Emblem(int index, (Glyph Glyph, Color Color) entry) =>
        Brush.Skin($"ArenaEmblem{index}", EmblemSide, EmblemSide, 0, brush =>
        {
            var (color, dark) = (entry.Color, Color.Lerp(entry.Color, Theme.Ink, 0.6f));
            brush.FillPath(Shield, Theme.Brass);
            using (new SKAutoCanvasRestore(brush.Canvas))
            {
                brush.Canvas.Translate(EmblemSide / 2, EmblemSide / 2);
                brush.Canvas.Scale(0.88f);
                brush.Canvas.Translate(-EmblemSide / 2, -EmblemSide / 2 + 2);
                brush.FillPath(Shield, Color.Lerp(color, Color.White, 0.2f), dark);
            }
            entry.Glyph.Paint(brush.Canvas, SKRect.Create(34, 30, 60, 60), Theme.Foam);
        });
}
