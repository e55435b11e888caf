/*
 * Builds three pages out of kit pieces, one of controls, one of glyphs and one of a popup, for
 * KitGalleryTests to draw and check. Controls sets a header over two columns, whose parts come
 * from private helpers filled with sample values, and Popup builds Controls afresh to lie under
 * its window. No state is kept between calls: each returns a new tree, which the test destroys
 * when done with it. Captions and widths matter, since the test fails on a text that overflows or
 * a visible button that a click can't reach.
 */
namespace TideLark.Journeys.UI;

/// <summary>Pages that show every piece of the kit. Their text keys are plain English, shown as they stand.</summary>
static class KitGallery
{
    /// <summary>
    /// The right column is fixed at 540 and the left one flexes into what remains. The inset of 84
    /// keeps both clear of the 66-high header, with 18 to spare.
    /// </summary>
    public static SceneObject Controls() =>
        Kit.Layer(
            Header("Characters"),
            Kit.Row(
                    24,
                    Kit.Column(Buttons(), Inputs().Flex()).Flex(),
                    Kit.Column(Cards(), Stats(), List().Flex()).Width(540)
                )
                .Fill(24, 84, 24, 20)
        );

    /// <summary>
    /// The close action does nothing, as the page is only looked at. The body text mixes colour,
    /// bold and italic markup, and the note mixes Japanese with symbols, so that one picture shows
    /// how the font copes with them all.
    /// </summary>
    public static SceneObject Popup()
    {
        var root = Kit.Group(Kit.Scrim());
        root.Window("Recover stamina", close: () => { })
            .Column(
                24,
                Kit.Text(
                    "Use <color=#3FD0C9><b>50 jewels</b></color> to restore your stamina? Anything above the limit is kept until you <i>spend</i> it."
                ),
                Kit.Well(Kit.Number().Says("3 → 53").FontSize(36).Tint(Theme.Glass)).Width(400),
                Kit.Note("3日 4時間 5分前 ▲ ▼ ～"),
                Kit.Row(32, Kit.Button("Cancel"), Kit.Primary("Recover"))
            );
        // The window comes last so that it lies over the controls. Buttons underneath are covered
        // by the scrim, which is why the test looks for the window and checks only the buttons
        // inside it.
        return Kit.Layer(Controls(), root);
    }

    /// <summary>
    /// Takes its glyphs from the enum, so a new value appears here without an edit. Each name is
    /// drawn under its icon and has to fit the 88-wide cell.
    /// </summary>
    public static SceneObject Icons() =>
        Kit.Panel()
            .Grid(
                13,
                new(88, 100),
                4,
                Enum.GetValues<Glyph>()
                    .Select(glyph =>
                        Kit.Column(4, Kit.Icon(glyph, 48, Theme.Brass), Kit.Note(glyph.ToString()).FontSize(14))
                    )
            )
            .Fill(16);

    /// <summary>
    /// The pills' number labels are discarded because their amounts are fixed samples. A longer
    /// title has to fit the 380-wide plate together with the back button.
    /// </summary>
    static SceneObject Header(string title) =>
        Kit.Box(Theme.Ink)
            .Dock(Anchor.Top, 66)
            .Children(
                Kit.Image(Skins.TitlePlate)
                    .Dock(Anchor.Left, 380)
                    .Row(0, Kit.IconButton(Glyph.Back), Kit.Title(title).FontSize(30))
                    .Align(Anchor.Left),
                Kit.Row(
                        Kit.Pill(Glyph.Bolt, Theme.Glass, out _).Says("48/50"),
                        Kit.Pill(Glyph.Gold, Theme.Brass, out _).Says("128,400"),
                        Kit.Pill(Glyph.Gem, Theme.Jewel, out _).Says("3,250")
                    )
                    .At(Anchor.Right, -24),
                Kit.Box(Theme.Brass).Dock(Anchor.Bottom, 2)
            );

    /// <summary>
    /// Sets variants side by side: with and without an icon, small, disabled, and badged with and
    /// without a number. The long caption on a small button is there to strain the fit, and the
    /// flexed buttons share their row's width.
    /// </summary>
    static SceneObject Buttons() =>
        Kit.Column(
            Kit.Tabs(out _, "Profile", "Skills", "Stories"),
            Kit.Row(
                Kit.Primary("Level up").WithIcon(Glyph.ArrowUp).Flex(),
                Kit.Button("Details").Flex(),
                Kit.Primary("Grade up").Disabled().Flex()
            ),
            Kit.Row(
                Kit.Button("Sort").Small().WithIcon(Glyph.Sort),
                Kit.Danger("Sell").Small(),
                Kit.Button("Locked").Small().Disabled(),
                Kit.Button("A very long caption").Small()
            ),
            Kit.Row(
                Kit.MenuButton(Glyph.Heart, "Cast"),
                Kit.MenuButton(Glyph.Star, "Gacha").Children(Kit.Badge().At(Anchor.TopRight)),
                Kit.MenuButton(Glyph.Gift, "Presents").Children(Kit.Badge(out _).Says("128").At(Anchor.TopRight, 8)),
                Kit.Round(Glyph.Gear),
                Kit.Round(Glyph.Mail).Disabled(),
                Kit.Tag("NEW"),
                Kit.Tag("EVENT", Theme.Glass)
            )
        );

    /// <summary>
    /// The second field is given text with an unclosed bold tag, to show how an input draws markup
    /// that a player might type.
    /// </summary>
    static SceneObject Inputs() =>
        Kit.Panel(
            Kit.Row(
                Kit.Radios(out _, "Low", "High"),
                Kit.Spacer(),
                Kit.Checkbox("Voices").Set<Toggle>(toggle => toggle.IsOn = true),
                Kit.Checkbox("Hints")
            ),
            Kit.Row(Kit.Caption("Music"), Kit.Slider(out _).Set<Slider>(slider => slider.Value = 0.6f).Flex()),
            Kit.Row(
                Kit.Input(out _, "Your name").Flex(),
                Kit.Input(out _).Set<TextInput>(input => input.Text = "Isaura <b>").Flex()
            )
        );

    static SceneObject Cards() =>
        Kit.Row(
            Card(Glyph.Spade, Theme.Spade, 3),
            Card(Glyph.Heart, Theme.Heart, 4).Children(Kit.Highlight()),
            Card(Glyph.Club, Theme.Club, 2),
            Card(Glyph.Diamond, Theme.Diamond, 5)
        );

    /// <summary>
    /// The art image is handed out by Kit.Card at the start of the chain, so the last step can
    /// dress it; that step ignores the image it is passed. Stars beyond the count stay in view
    /// unlit.
    /// </summary>
    static SceneObject Card(Glyph suit, Color color, int stars) =>
        Kit.Card(out var art)
            .Size(120, 132)
            .OnClick()
            .Children(
                Kit.Light(color, 120),
                Kit.Icon(suit, 56, color),
                Kit.Stars(out _, size: 18, showUnlit: true)
                    .Set<StarRow>(row => row.Count = stars)
                    .At(Anchor.Bottom, 0, 10)
            )
            .Set<Image>(_ => art.Sprite = Skins.Backdrop);

    static SceneObject Stats() =>
        Kit.Panel()
            .Column(
                4,
                Stat("HP", "12,480", 0.8f, Theme.Club),
                Stat("Attack", "1,932", 0.55f, Theme.Glass),
                Stat("Defence", "105", 0.02f, Theme.Coral)
            );

    /// <summary>
    /// The share, from 0 to 1, sets the gauge alone and the value is only text, so the two need not
    /// agree. Name and number are both 110 wide, which lines up the gauges of successive rows;
    /// Defence at 0.02 shows a nearly empty one.
    /// </summary>
    static SceneObject Stat(string name, string value, float share, Color color)
    {
        var gauge = Kit.Gauge(out Image fill, color).Flex();
        fill.FillAmount = share;
        return Kit.Row(
            Kit.Caption(name).Align(Anchor.Left).Width(110),
            gauge,
            Kit.Number().Says(value).Align(Anchor.Right).Width(110)
        );
    }

    /// <summary>
    /// Eight rows give the column something to scroll. The index is one less than the number in the
    /// caption, so the selected plate falls on Lantern ticket 2.
    /// </summary>
    static SceneObject List() =>
        Kit.ScrollColumn(
            out _,
            8,
            Kit.Repeat(8, row =>
                Kit.Plate()
                    .Row(
                        Kit.Icon(Glyph.Ticket, 40, Theme.Brass),
                        Kit.Column(
                                0,
                                Kit.Text($"Lantern ticket {row + 1}").Bold().Align(Anchor.Left),
                                Kit.Note("A gift from the front desk").Align(Anchor.Left)
                            )
                            .Flex(),
                        Kit.Button("Take").Small()
                    )
                    .Skin(row == 1 ? Skins.PlateSelected : Skins.Plate)
            )
        );
}
