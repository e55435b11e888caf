/*
 * Paints the help pages of five views from the table in Topics. Make takes the file names for a
 * topic's view from TutorialImagePopup, pairs them in order with the topic's pages and hands each
 * painted page to the output under the tutorial bundle. Paint draws one page: the scenery, the
 * concierge, the heading and a row for each point. Points are mostly written as plain tuples,
 * which convert to Point; Point.Of instead takes the sign from the catalogue's picture of an item.
 */
using static TideLark.Content.Palette;

namespace TideLark.Content;

/// <summary>The pages that explain a mode on its first visit: a guide, a heading and three illustrated points.</summary>
sealed class HelpPicturesRecipe : IRecipe
{
    /// <summary>
    /// The size belongs to the view that shows the pages, while the positions in Paint are fixed
    /// numbers. If the size changes, the layout has to be checked against it.
    /// </summary>
    const int Width = TutorialImageScrollView.PageWidth;
    const int Height = TutorialImageScrollView.PageHeight;

    /// <summary>
    /// Pages are matched to file names by position, so their order within a topic matters. The
    /// order of the topics does not, because the names follow from each topic's view. A topic may
    /// have fewer pages than the others: the tower has two, the rest three.
    /// </summary>
    internal static readonly Topic[] Topics =
    [
        new(
            ViewId.RaidTop,
            Scenery.Grotto,
            Coral,
            [
                new(
                    "Raid bosses",
                    [
                        (Motif.Wave, "A great chimera may surface after any quest."),
                        (Motif.Hourglass, "It stays only for a while, so answer quickly."),
                        (Motif.Bell, "Other hunters can join the same fight."),
                    ]
                ),
                new(
                    "Break its parts",
                    [
                        (Motif.Sword, "Choose one of three parts, then a party."),
                        (Motif.Flame, "Each attack spends raid stamina."),
                        (Motif.Spade, "The right suit hits much harder."),
                    ]
                ),
                new(
                    "Share the spoils",
                    [
                        (Motif.Star, "Every attack is graded, and paid by its grade."),
                        (Motif.Chest, "Broken parts and a defeat pay more."),
                        Point.Of(ItemID.RaidCoin, "Spend raid coins in the shop."),
                    ]
                ),
            ]
        ),
        new(
            ViewId.PvP,
            Scenery.Ballroom,
            Brass,
            [
                new(
                    "The arena",
                    [
                        (Motif.Shield, "Your party meets another player's."),
                        (Motif.Swords, "Each match spends one point of arena stamina."),
                        (Motif.Quill, "Matches play out by themselves: prepare well."),
                    ]
                ),
                new(
                    "Points and classes",
                    [
                        (Motif.Rise, "A win earns points."),
                        (Motif.Fall, "A loss may cost a few."),
                        (Motif.Star, "Enough points lift you into the next class."),
                    ]
                ),
                new(
                    "Seasons",
                    [
                        (Motif.Hourglass, "The ranking closes at each season's end."),
                        (Motif.Chest, "Your class decides your reward."),
                        (Motif.Bell, "It waits for you in the present box."),
                    ]
                ),
            ]
        ),
        new(
            ViewId.MedalDetail,
            Scenery.Library,
            Glass,
            [
                new(
                    "Medals",
                    [
                        (Motif.Coin, "A card can wear two medals, one of each shape."),
                        (Motif.Rise, "Each medal raises the card's figures."),
                        (Motif.Gem, "Taking off a rare medal has a price."),
                    ]
                ),
                new(
                    "Building up",
                    [
                        (Motif.Flame, "Feed spare medals to one to raise its level."),
                        (Motif.Coin, "It costs gold for each medal used."),
                        (Motif.Star, "Its effects grow with its level."),
                    ]
                ),
                new(
                    "Selling",
                    [
                        (Motif.Chest, "Sell up to ten medals at a time."),
                        (Motif.Berry, "They fetch gold, and rare ones berries too."),
                        (Motif.Shield, "A medal that is being worn is never sold."),
                    ]
                ),
            ]
        ),
        new(
            ViewId.QuestTowerAreaMap,
            Scenery.Belfry,
            Violet,
            [
                new(
                    "The tower",
                    [
                        (Motif.Rise, "Climb one floor at a time."),
                        (Motif.Sword, "No guest comes along: rely on your own party."),
                        (Motif.Chest, "Each floor pays for its first clear."),
                    ]
                ),
                new(
                    "Landings",
                    [
                        (Motif.Bell, "Some floors can be fought again and again."),
                        (Motif.Ticket, "Skip tickets work on those floors."),
                        (Motif.Key, "Higher floors open as the main quest goes on."),
                    ]
                ),
            ]
        ),
        new(
            ViewId.PenguinExpress,
            Scenery.Dawn,
            Glass,
            [
                new(
                    "Penguin Express",
                    [
                        (Motif.Quill, "The penguins bring letters through the day."),
                        (Motif.Chest, "Parcels take longer and hold more."),
                        (Motif.Anchor, "Overseas post is the rarest of all."),
                    ]
                ),
                new(
                    "Taking a delivery",
                    [
                        (Motif.Bell, "Tap a delivery once it has arrived."),
                        (Motif.Chest, "What it holds goes to your present box."),
                        (Motif.Hourglass, "The timer shows when the next is due."),
                    ]
                ),
                new(
                    "Every day",
                    [
                        (Motif.Moon, "Only so many deliveries come each day."),
                        (Motif.Star, "They begin afresh the next morning."),
                        (Motif.Ticket, "A premier pass adds a daily gift."),
                    ]
                ),
            ]
        ),
    ];

    /// <summary>
    /// Topics are painted in parallel and the pages of one topic in turn, so the output is called
    /// from several threads at once.
    /// </summary>
    public void Make(RecipeOutput output) => Parallel.ForEach(Topics, topic =>
        {
            // Zip stops at the shorter side: a page beyond the last file name is not painted, and
            // a name beyond the last page gets no picture. When adding or removing a page, keep
            // the names that TutorialImagePopup gives for the view in step.
            foreach (var (name, page) in TutorialImagePopup.GetFileNames(topic.View).Zip(topic.Pages))
                output.Picture(
                    FileUtil.AssetBundle_Tutorial,
                    "tutorial",
                    name,
                    Painting.Opaque(Width, Height, pen => Paint(pen, topic, page))
                );
        });

    /// <summary>
    /// Later strokes cover earlier ones, so the order matters: scenery, darkening wash, guide, then
    /// heading and rows.
    /// </summary>
    static void Paint(Pen pen, Topic topic, Page page)
    {
        Backdrop.Paint(pen, topic.Scenery, Width, Height);
        // Darkest at the left, where the words stand, and nearly clear at the right, so that the
        // light text stays readable while the scenery shows behind the guide.
        pen.Flood(Wash.Across(0, Width, Ink.WithAlpha(0.85f), Ink.WithAlpha(0.65f), Ink.WithAlpha(0.1f)));
        // The guide looks joyful on the topic's last page and smiles on those before it. Records
        // compare by value but their arrays by reference, so a page equals the last one only if it
        // has the same heading and the very same Points array.
        pen.At(870, 270, 0.66f, () =>
            new CharacterPainter(pen, Cast.ById(Cast.ConciergeId)).Paint(
                page == topic.Pages[^1] ? Mood.Joy : Mood.Smile,
                tilt: -4
            )
        );
        pen.Write(page.Heading, 48, 104, 52, Wash.Down(60, 106, Color.White, Lamplight), SKTextAlign.Left, Ink, 640);
        // The rule is as long as the wash that colours it, 48 to 668, so it fades out exactly at
        // its right end.
        pen.Line("M48,128 h620", Wash.Across(48, 668, Brass, Brass.WithAlpha(0)), 2);

        foreach (var (row, (motif, text, emblem)) in page.Points.Index())
        {
            // The middle of the row. Rows are 124 apart and boxes 100 high, which leaves 24
            // between them: three points give middles at 220, 344 and 468, and boxes from 170 down
            // to 518. A fourth would reach 642.
            var y = 220 + row * 124;
            pen.Shape(Outlines.Box(48, y - 50, 660, 100, 20), Deep.WithAlpha(0.85f), topic.Accent.WithAlpha(0.6f), 2);
            // The emblem is null for points written as tuples, and set only where Point.Of found
            // one on the item's picture.
            pen.At(104, y, 0.66f, () => Motifs.Sign(pen, motif, topic.Accent, emblem));
            // The text starts right of the sign and may reach 160 + 530 = 690, short of the box's
            // right edge at 708.
            pen.Write(text, 160, y + 9, 24, Foam, SKTextAlign.Left, maxWidth: 530, weight: FontWeight.Medium);
        }
    }

    /// <summary>
    /// The view selects the file names; the accent colours the signs and the edges of the boxes on
    /// all of the topic's pages.
    /// </summary>
    internal sealed record Topic(ViewId View, Scenery Scenery, Color Accent, Page[] Pages);

    internal sealed record Page(string Heading, Point[] Points);

    /// <summary>
    /// A point of a page and its sign. A point on an item that wears an emblem draws it as the item's picture does, as the
    /// header and the prices do: the raid coin is the coin with its wave, not a plain coin.
    /// </summary>
    internal sealed record Point(Motif Motif, string Text, Motif? Emblem = null)
    {
        /// <summary>
        /// Lets the table in Topics list points as bare pairs of sign and text. Such a point has no
        /// emblem.
        /// </summary>
        public static implicit operator Point((Motif Motif, string Text) point) => new(point.Motif, point.Text);

        public static Point Of(ItemID item, string text)
        {
            // The sign and emblem are read from the catalogue rather than repeated here, so a
            // change to the item's picture also reaches the help page.
            var picture = Catalogue.Item((int)item);
            return new(picture.Motif, text, picture.Emblem);
        }
    }
}
