/*
 * Paints one picture for each pair of a tip and a playable cast member. Make pairs them by
 * position and paints the pairs in parallel, while Paint lays out a single picture from back to
 * front. The texts, sceneries and signs all stand in s_tips, so new advice is added there.
 */
using TideLark.Party;
using static TideLark.Content.Palette;

namespace TideLark.Content;

/// <summary>The advice that follows a defeat, each given by one of the guests.</summary>
sealed class TipsRecipe : IRecipe
{
    const int Width = QuestResultPanelLoseUI.TipsWidth;
    const int Height = QuestResultPanelLoseUI.TipsHeight;

    /// <summary>
    /// The position of a tip decides both its speaker and its file name, so moving one changes
    /// both.
    /// </summary>
    static readonly Tip[] s_tips =
    [
        new(
            "Raise your cards",
            Scenery.Library,
            (Motif.Book, "Spend EXP points to lift a card's level."),
            (Motif.Star, "SP quests pay the most EXP and gold.")
        ),
        new(
            "Set spheres, grade up",
            Scenery.Garden,
            (Motif.Gem, "Every sphere that a card wears makes it stronger."),
            (Motif.Rise, "A full set opens the next grade.")
        ),
        new(
            "Lean on a guest",
            Scenery.Lobby,
            (Motif.Bell, "Another player's leader can fight beside you."),
            (Motif.Sword, "Pick a strong one for a hard quest.")
        ),
        new(
            "Balance the party",
            Scenery.Harbour,
            (Motif.Shield, "A sturdy card up front shields the others."),
            (Motif.Cross, "A healer carries you through long fights.")
        ),
        new(
            "Wear medals",
            Scenery.Market,
            (Motif.Coin, "A card can wear two medals, one of each shape."),
            (Motif.Flame, "Feed spare medals to your best one.")
        ),
    ];

    /// <summary>
    /// Zip stops at the shorter sequence, so a tip without a playable cast member at its position
    /// gets no picture. The output is called from several threads at once.
    /// </summary>
    public void Make(RecipeOutput output) => Parallel.ForEach(s_tips.Index().Zip(Cast.Playable), pair =>
        {
            // The index counts from 0 and the names from 1: the first tip becomes tips_01 and the
            // fifth tips_05.
            var ((index, tip), speaker) = pair;
            var picture = Painting.Opaque(Width, Height, pen => Paint(pen, tip, speaker));
            output.Picture(
                FileUtil.AssetBundle_Tips,
                QuestResultPanelLoseUI.ASSETBUNDLE_NAME,
                $"tips_{index + 1:00}",
                picture
            );
        });

    static void Paint(Pen pen, Tip tip, CastMember speaker)
    {
        Backdrop.Paint(pen, tip.Scenery, Width, Height);
        // The wash goes over the scenery but under the speaker and the words: nearly opaque at the
        // left, where the text stands, and thin at the right.
        pen.Flood(Wash.Across(0, Width, Ink.WithAlpha(0.9f), Ink.WithAlpha(0.7f), Ink.WithAlpha(0.1f)));
        pen.At(840, 190, 0.56f, () => new CharacterPainter(pen, speaker).Paint(Mood.Determined, tilt: -4));
        pen.Write("TIP", 48, 60, 22, Glass, SKTextAlign.Left);
        pen.Write(tip.Heading, 48, 116, 48, Wash.Down(76, 118, Color.White, Lamplight), SKTextAlign.Left, Ink, 620);
        pen.Line("M48,140 h620", Wash.Across(48, 668, Brass, Brass.WithAlpha(0)), 2);
        foreach (var (row, (motif, text)) in tip.Points.Index())
        {
            // Rows are 116 apart and boxes 96 high, which leaves 20 between them: the first spans
            // 174 to 270, the second 290 to 386.
            var y = 222 + row * 116;
            pen.Shape(Outlines.Box(48, y - 48, 630, 96, 20), Deep.WithAlpha(0.85f), Glass.WithAlpha(0.6f), 2);
            pen.At(102, y, 0.6f, () => Motifs.Sign(pen, motif, Brass));
            // The text may reach 152 + 506 = 658, which keeps it 20 inside the box's right edge at
            // 678.
            pen.Write(text, 152, y + 9, 24, Foam, SKTextAlign.Left, maxWidth: 506, weight: FontWeight.Medium);
        }
    }

    sealed record Tip(string Heading, Scenery Scenery, params (Motif Motif, string Text)[] Points);
}
