/*
 * Paints the pictures that the shop rows refer to by name, and hands each to the output under its
 * kind and name. `ShopsRecipe.Make` calls `Paint` once, after it has written its rows. The badges
 * and the set's screen take their names from constants in `ShopsRecipe`, but the two chest names
 * are literals that its offers repeat, so a rename there must be made on both sides.
 */
using System.Globalization;
using static TideLark.Content.Outlines;
using static TideLark.Content.Palette;

namespace TideLark.Content;

/// <summary>The shop's own pictures: line-up icons of bundles, the badges on the cells and the full-screen set.</summary>
static class ShopArt
{
    const int BadgeWidth = 112;
    const int BadgeHeight = 40;
    const int SetWidth = 1000;
    const int SetHeight = 460;

    public static void Paint(RecipeOutput output)
    {
        output.Picture(PictureKind.Thumbnail_ShopLineUp, "shop_chest_newcomer", Chest(Glass, Motif.Star));
        output.Picture(PictureKind.Thumbnail_ShopLineUp, "shop_chest_moonlit", Chest(Violet, Motif.Moon));
        output.Picture(PictureKind.Icon_ShopBadge, ShopsRecipe.NewBadge, Badge("NEW", Coral));
        output.Picture(PictureKind.Icon_ShopBadge, ShopsRecipe.LimitedBadge, Badge("LIMITED", Brass));
        output.Picture(PictureKind.Thumbnail_ShopLineUp, ShopsRecipe.SetPicture, SetPicture());
    }

    static byte[] Chest(Color color, Motif emblem) =>
        IconPainter.Picture(icon => icon.Item(new CatalogueItem(0, "", Motif.Chest, color, emblem)));

    static byte[] Badge(string word, Color color) => Painting.Cutout(BadgeWidth, BadgeHeight, pen =>
        {
            // The box is inset by 2 on each side, 108 by 36, and the wash runs from 2 to 38, its
            // top and bottom edges. A change of `BadgeHeight` needs a new wash end and text
            // baseline.
            pen.Shape(Box(2, 2, BadgeWidth - 4, BadgeHeight - 4, 18), Wash.Down(2, 38, color.Lighter(), color), Ink, 3);
            pen.Write(word, BadgeWidth / 2f, 28, 22, Foam, edge: Ink, maxWidth: BadgeWidth - 16);
        });

    static byte[] SetPicture() => Painting.Opaque(SetWidth, SetHeight, pen =>
        {
            new Banner(Scenery.Ballroom)
            {
                Accent = Violet,
                Cards = [CastCards.ById(55002), CastCards.ById(51001)],
            }.Paint(pen, SetWidth, SetHeight);
            pen.Flood(Wash.Across(0, 620, Ink.WithAlpha(0.85f), Ink.WithAlpha(0.4f), Ink.WithAlpha(0)));
            pen.Write("Moonlit Set", 48, 120, 64, Wash.Down(70, 124, Color.White, Lamplight), SKTextAlign.Left, Ink);
            pen.Line("M48,146 h420", Wash.Across(48, 468, Brass, Brass.WithAlpha(0)), 3);
            // These lines restate by hand the goods and the limit of the "Moonlit Set" offer, so
            // they must change along with it. Their baselines fall at 210, 262 and 314, clear of
            // the price at 420.
            string[] lines = ["Gilded Invitation x1", "Gold x100,000", "Once per guest"];
            foreach (var (index, line) in lines.Index())
                pen.Write(line, 48, 210 + index * 52, 34, Foam, SKTextAlign.Left, Ink, weight: FontWeight.Bold);
            // The price comes from the constant that the offer charges, so the two cannot differ.
            // The invariant culture keeps the comma between thousands on every machine: 1200 would
            // read "1,200 Jewels".
            pen.Write(
                string.Create(CultureInfo.InvariantCulture, $"{ShopsRecipe.SetPrice:#,0} Jewels"),
                48,
                420,
                44,
                Wash.Down(386, 424, Color.White, Lamplight),
                SKTextAlign.Left,
                Ink,
                weight: FontWeight.Bold
            );
            pen.At(560, 300, 1.6f, () => new IconPainter(pen).Item(Catalogue.Item(Catalogue.RareGachaTicket)));
        });
}
