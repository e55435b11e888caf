/*
 * Draws one card as five pictures, each method handing Painting a callback that lays the ground
 * first, then light, then the figure or weapon, since later strokes cover earlier ones. Rarity
 * decides glitter, halo and the illustration's height, while wear sets the figure's mood and tilt.
 * Icon, thumbnail and illustration share Portrait, and illustration and weapon share Halo; the
 * cut-in paints its own figure. The methods leave nothing behind for one another, so they can run
 * in any order.
 */
using static TideLark.Content.Outlines;
using static TideLark.Content.Palette;

namespace TideLark.Content;

/// <summary>Composes the pictures of a card. Frames, stars and suit marks are the screens' to add.</summary>
public sealed class CardArt(CastCard card)
{
    public const int IconSide = 160;
    const int ThumbWidth = 300;
    const int ThumbHeight = 500;
    const int IllustWidth = 1136;
    const int IllustHeight = 640;
    const int CutInWidth = 1024;
    const int CutInHeight = 256;
    const int WeaponSide = 400;

    readonly Color m_suit = Of(card.Suit);

    /// <summary>
    /// Holds for the top rarity as well as the one below it, so whatever sets a top card apart must
    /// ask IsTop.
    /// </summary>
    bool IsRare => card.Rarity >= CastCard.TopRarity - 1;
    bool IsTop => card.Rarity == CastCard.TopRarity;
    Mood Mood =>
        card.Wear switch
        {
            1 => card.IsTutorial ? Mood.Determined : Mood.Smile,
            2 => IsTop ? Mood.Calm : Mood.Wink,
            _ => IsTop ? Mood.Determined : Mood.Joy,
        };
    float Tilt =>
        card.Wear switch
        {
            1 => -3,
            2 => 7,
            _ => -7,
        };

    public byte[] Icon() => Painting.Opaque(IconSide, IconSide, pen =>
        {
            SuitGround(pen, IconSide, IconSide);
            Portrait(pen, IconSide / 2, 72, 0.46f, armed: false);
        });

    public byte[] Thumb() => Painting.Opaque(ThumbWidth, ThumbHeight, pen =>
        {
            Backdrop.Paint(pen, card.Scenery, ThumbWidth, ThumbHeight, focus: 0.2f);
            pen.Flood(Wash.Down(0, ThumbHeight, m_suit.WithAlpha(IsRare ? 0.4f : 0.8f), m_suit.WithAlpha(0.1f)));
            pen.Sunburst(ThumbWidth / 2, 170, 380, (IsTop ? Lamplight : m_suit.Lighter(0.5f)).WithAlpha(0.6f));
            // Rarity 1 gets no glints and rarity 4 gets 27; the card's id as seed scatters them
            // alike on each run.
            pen.Glitter(ThumbWidth, ThumbHeight, IsTop ? Brass : m_suit, (card.Rarity - 1) * 9, card.Id);
            // An armed figure is drawn smaller and 28 pixels left of the middle.
            var (x, scale) = IsRare ? (122, 0.6f) : (ThumbWidth / 2, 0.7f);
            pen.Haloed(m_suit.Lighter(0.6f), 6, () => Portrait(pen, x, 172, scale, armed: IsRare));
            pen.ShadeFoot(380, ThumbHeight);
        });

    /// <summary>A top card's is twice as tall, and stories show its middle half.</summary>
    public byte[] Illustration()
    {
        var height = IsTop ? IllustHeight * 2 : IllustHeight;
        // A top card's picture is 1280 tall, so its middle half runs from 320 to 960 and y = 590
        // keeps the figure's anchor inside it. Other cards stand off the middle at 568, to the
        // left for wear 2 and otherwise to the right.
        var (x, y, scale) = IsTop ? (IllustWidth / 2f, 590f, 1.1f) : (card.Wear == 2 ? 440f : 680f, 230f, 0.86f);
        return Painting.Opaque(IllustWidth, height, pen =>
        {
            Backdrop.Paint(pen, card.Scenery, IllustWidth, height, focus: 0.15f);
            pen.Glow(x, y + 60, 520 * scale, m_suit, 0.6f);
            if (IsRare)
                pen.At(x, y + 50, scale, () => Halo(pen));
            pen.Glitter(IllustWidth, height, IsTop ? Brass : m_suit, card.Rarity * card.Rarity * 4, card.Id);
            pen.Haloed(m_suit.Lighter(0.6f), 8, () => Portrait(pen, x, y, scale, armed: true));
            // Starts at 480 of 640, or at 960 of 1280, which is just where a top card's middle
            // half ends, so stories show none of the shade.
            pen.ShadeFoot(height * 0.75f, height, 0.5f);
        });
    }

    /// <summary>The strip that flashes across the battle when a special skill fires.</summary>
    public byte[] CutIn() => Painting.Opaque(CutInWidth, CutInHeight, pen =>
        {
            pen.Flood(Wash.Across(0, CutInWidth, Ink, m_suit.Darker(0.15f), m_suit.Lighter(0.2f), Ink));
            // Each oval takes five numbers in argument order, so adding or moving a draw shifts
            // all the ovals after it.
            var scatter = new Random(card.Id);
            for (var i = 0; i < 50; i++)
                pen.Fill(
                    Oval(
                        scatter.Between(0, CutInWidth),
                        scatter.Between(0, CutInHeight),
                        scatter.Between(60, 220),
                        scatter.Between(0.6f, 2.6f)
                    ),
                    Foam.WithAlpha(scatter.Between(0.1f, 0.6f))
                );
            // Goes round Portrait because the face is Determined here whatever the card's wear,
            // and the whole figure leans by the pen's turn.
            pen.At(
                580,
                84,
                1.15f,
                () => new CharacterPainter(pen, card.Member, card.Wear).Paint(Mood.Determined, armed: true),
                -6
            );
        });

    public byte[] Weapon() => Painting.Cutout(WeaponSide, WeaponSide, pen =>
        {
            const float middle = WeaponSide / 2f;
            var (top, bottom) = WeaponPainter.Reach(card.Member.Weapon);
            pen.At(middle, middle, 0.5f, () => Halo(pen));
            pen.Glow(middle, middle, middle, m_suit);
            // The inner shift brings the weapon's middle to the origin, so that the outer call
            // scales and turns it about the picture's middle. A reach from -300 to 120 is 420
            // long: it moves down 90 and keeps scale 1, while a short weapon grows no further than
            // 1.1.
            pen.At(
                middle,
                middle,
                Math.Min(1.1f, 420 / (bottom - top)),
                () => pen.At(0, -(top + bottom) / 2, 1, () => new WeaponPainter(pen, m_suit).Paint(card.Member.Weapon)),
                35
            );
        });

    void Portrait(Pen pen, float x, float y, float scale, bool armed) =>
        pen.At(x, y, scale, () => new CharacterPainter(pen, card.Member, card.Wear).Paint(Mood, armed, Tilt));

    void SuitGround(Pen pen, float width, float height)
    {
        pen.Flood(Wash.Down(0, height, m_suit.Lighter(0.15f), m_suit.Darker(0.5f)));
        // The rays strengthen with rarity, from an alpha of 0.15 at rarity 1 to 0.6 at rarity 4.
        pen.Sunburst(width / 2, height / 2, height, Foam.WithAlpha(0.15f * card.Rarity));
    }

    /// <summary>A compass rose of light, set with the card's suit.</summary>
    void Halo(Pen pen)
    {
        const int marks = 12;
        var light = (IsTop ? Brass : m_suit).Lighter(0.4f);
        var sign = card.Suit switch
        {
            CardType.Spade => Motif.Spade,
            CardType.Heart => Motif.Heart,
            CardType.Club => Motif.Club,
            _ => Motif.Diamond,
        };
        // Drawn about the origin, so callers place it with pen.At. The suit marks below sit at
        // 341, midway between these two rings.
        pen.Line(Disc(0, 0, 372) + Disc(0, 0, 310), light.WithAlpha(0.7f), 3);
        pen.Line(Star(0, 0, 310, 200, marks) + Disc(0, 0, 384), light.WithAlpha(0.4f), 1.5f);
        for (var i = 0; i < marks; i++)
            pen.At(
                0,
                0,
                1,
                () => pen.At(0, -341, 0.42f, () => pen.Fill(Motifs.Outline(sign), light.WithAlpha(0.8f))),
                360f * i / marks
            );
    }
}
