/*
 * Builds each gacha from the steps listed in Make and sends its rows, banner, detail page and
 * labels to the output. Make calls Add once for each gacha; Add has Sequence number and group the
 * steps, then writes the gacha's own row, which points at those groups. Add also notes each tab's
 * name in m_tabs. The tab pictures come after the last Add, because their common text size depends
 * on all the names.
 */
using TideLark.Gacha;

namespace TideLark.Content;

/// <summary>The gachas on offer: their rows, banners, tabs and button labels.</summary>
sealed class GachaRecipe : IRecipe
{
    /// <summary>
    /// The size of a multiple draw. It sets the rows' draw_num, the button's picture name and its
    /// wording together, so all three change with it.
    /// </summary>
    const int Many = 11;
    const int TabWidth = 344;
    const int TabHeight = 136;
    /// <summary>
    /// The largest size for a tab's text, and the default size for the draw buttons as well.
    /// </summary>
    const float TabTextSize = 56;
    internal const int PictureWidth = 1080;
    internal const int PictureHeight = 600;

    /// <summary>The tabs stand in one column, so their names are set at one size: the size at which the longest fits.</summary>
    readonly List<(string Picture, string Name)> m_tabs = [];

    /// <summary>
    /// Each gacha's banner in its order: its words stand at the foot, as on a poster, left of the figures, at the height
    /// where the line-up shows it.
    /// </summary>
    internal static Banner[] Banners { get; } =
    [
        .. (
            (Banner[])
                [
                    new Banner(Scenery.Lobby, "Grand Arrival", "Every guest may call")
                    {
                        // Make pairs banners with gachas by position, so Banners[0] must stay the
                        // one for gacha 1; reordering this list means changing the indexes there.
                        Cards = [CastCards.ById(1003), CastCards.ById(51001)],
                    },
                    new Banner(Scenery.Festival, "Lantern Steps", "Three steps to a ★4")
                    {
                        Cards = [CastCards.ById(53003), CastCards.ById(2002)],
                        Accent = Palette.Coral,
                    },
                    new Banner(Scenery.Market, "Medal Market", "Spend your friend points")
                    {
                        Cards = [CastCards.ById(4002)],
                        Accent = Palette.Brass,
                    },
                    new Banner(Scenery.Ballroom, "Invitations", "One guest for each")
                    {
                        Cards = [CastCards.ById(57002)],
                    },
                    new Banner(Scenery.Lighthouse, "Gilded Gala", "★3 or better")
                    {
                        Cards = [CastCards.ById(3003)],
                        Accent = Palette.Brass,
                    },
                ]
        ).Select(banner => banner with { Poster = true, ShownHeight = GachaPanelUI.BannerHeight }),
    ];

    public void Make(RecipeOutput output)
    {
        // The list lives as long as the recipe, so without this a second Make would draw the
        // earlier tabs again.
        m_tabs.Clear();
        // The multiple draw has a free first step and then stays on the second: the page lists
        // "Draw 11, step 1" as free and "Draw 11, from step 2" at Jewel x1,000.
        Add(
            output,
            1,
            "Grand Arrival",
            Banners[0],
            [Step(1, "cards", ItemID.Jem, 100)],
            [
                Step(Many, "cards", ItemID.Jem, 0, "Your first is free!", "cards_rare"),
                Step(Many, "cards", ItemID.Jem, 1000, "★3 or better assured", "cards_rare"),
            ]
        );
        // With no single draw, its group id stays empty. Because it ends, the group gets a
        // draw_count of 3 and the page says "Until its three steps are drawn".
        Add(
            output,
            2,
            "Lantern Steps",
            Banners[1],
            [],
            [
                Step(Many, "cards", ItemID.Jem, 500, "Step 1: half price", "cards_rare"),
                Step(Many, "cards", ItemID.Jem, 800, "Step 2: ★3 assured", "cards_rare"),
                Step(Many, "cards", ItemID.Jem, 1000, "Step 3: ★4 assured", "cards_top"),
            ],
            ends: true
        );
        // Every lot name here starts with "medals", which makes the detail page describe prizes
        // instead of listing the banner's guests.
        Add(
            output,
            3,
            "Medal Market",
            Banners[2],
            [Step(1, "medals", ItemID.FriendPoint, 100)],
            [Step(Many, "medals", ItemID.FriendPoint, 1000)],
            prefix: "G_F_"
        );
        Add(
            output,
            4,
            "Invitations",
            Banners[3],
            [Step(1, "cards", (ItemID)Catalogue.GachaTicket, 1)],
            [Step(Many, "cards", (ItemID)Catalogue.GachaTicket, 10, "★3 or better assured", "cards_rare")]
        );
        // The rare lot is itself the one drawn from, so no assured lot is set and defined_num
        // stays 0.
        Add(output, 5, "Gilded Gala", Banners[4], [Step(1, "cards_rare", (ItemID)Catalogue.RareGachaTicket, 1)], []);
        // The smallest fitting size wins. A name 8 wide at size 1 has 320 of room in a tab and
        // gets 40; a short name would be held to 56. Min throws on an empty list, so at least one
        // Add must come first.
        var tabSize = m_tabs.Min(tab => FittingSize(tab.Name, TabTextSize, TabWidth));
        foreach (var (picture, name) in m_tabs)
            output.Picture(
                PictureKind.Banner_Gacha,
                picture,
                Label(name, TabWidth, TabHeight, Palette.Foam, Palette.Ink, tabSize)
            );
        // Step names its button picture after the number of draws, so a step with a count other
        // than 1 or Many would need another picture here.
        output.Picture(PictureKind.Banner_Gacha, "button_1", Label("Draw 1", 300, 100, Palette.Foam, Palette.Ink));
        output.Picture(PictureKind.Banner_Gacha, $"button_{Many}", Label($"Draw {Many}", 300, 100, Palette.Ink, null));
    }

    /// <summary>
    /// An amount of 0 makes the step free, and a named assured lot sets defined_num to 1. The group
    /// id and step number are left for Sequence to fill in.
    /// </summary>
    static MasterGachaStepDataEntity Step(
        int draws,
        string lot,
        ItemID cost,
        int amount,
        string balloon = "",
        string assured = ""
    ) =>
        new()
        {
            draw_num = draws,
            gacha_lot_table_id = lot,
            defined_gacha_lot_table_id = assured,
            defined_num = assured == "" ? 0 : 1,
            button_text = $"button_{draws}",
            button_append = balloon,
            is_free = amount == 0 ? 1 : 0,
            item_type = (int)ItemType.Item,
            item_id = (int)cost,
            item_num = amount,
        };

    static byte[] Label(string text, int width, int height, Color color, Color? edge, float size = TabTextSize) =>
        Painting.Cutout(width, height, pen =>
            pen.Write(text, width / 2f, height / 2f + 20, size, color, edge: edge, maxWidth: LabelRoom(width))
        );

    /// <summary>
    /// Leaves 24 of the width free: 320 of a 344 tab, 276 of a 300 button. Both FittingSize and
    /// Label use it, so the size chosen matches the limit applied when the text is written.
    /// </summary>
    static float LabelRoom(int width) => width - 24;

    /// <summary>The size at which a label's text fits its picture, no larger than the one asked for.</summary>
    static float FittingSize(string text, float size, int width) =>
        Math.Min(size, LabelRoom(width) / LineOutline.Width(text, FontWeight.Heavy));

    void Add(
        RecipeOutput output,
        int id,
        string name,
        Banner banner,
        MasterGachaStepDataEntity[] single,
        MasterGachaStepDataEntity[] multiple,
        bool ends = false,
        string prefix = "G_N_"
    )
    {
        // Sequence runs inside this initialiser, so step and group rows go out before the gacha's
        // row. sort_no falls as the id rises, 99 for gacha 1 and 95 for gacha 5. banner_color
        // repeats Palette.Brass as text and does not follow a change there.
        var row = new MasterGachaDataEntity
        {
            id = id,
            gacha_name = name,
            gacha_group_id = Sequence("S", single),
            multiple_gacha_group_id = Sequence("M", multiple),
            gacha_tab_txt = $"tab_{id}",
            sort_no = 100 - id,
            banner_id = $"banner_{id}",
            banner_url = GachaDetailPage.PathOf(id),
            banner_color = "E8B85C",
        };
        output.Rows([row]);
        output.Picture(PictureKind.Banner_Gacha, row.banner_id, banner.Picture(PictureWidth, PictureHeight));
        m_tabs.Add((row.gacha_tab_txt, name));
        // The row's address starts with a slash, which is cut off for the output path:
        // /gacha/banner-1 becomes gacha/banner-1.html.
        output.Page(row.banner_url[1..] + ".html", GachaDetailPage.Html(name, banner, single, multiple, ends));

        string Sequence(string suffix, MasterGachaStepDataEntity[] steps)
        {
            // An empty sequence writes no rows, and the gacha's row carries an empty group id for
            // it.
            if (steps.Length == 0)
                return "";
            // The suffix keeps a gacha's two groups apart: G_N_1S and G_N_1M, or G_F_3S with the
            // other prefix.
            var group = $"{prefix}{id}{suffix}";
            // Fills in the step objects themselves, counting from 1, and must come before they are
            // handed to the output.
            foreach (var (index, step) in steps.Index())
                (step.gacha_group_id, step.step_no) = (group, index + 1);
            output.Rows(steps);
            // A sequence that ends records its number of steps; 0 stands for one that does not
            // end.
            output.Rows([new MasterGachaGroupDataEntity { id = group, draw_count = ends ? steps.Length : 0 }]);
            return group;
        }
    }
}
