using System.Diagnostics;
using TideLark.Testing;

namespace TideLark.Journeys.UI;

/// <summary>The screen lint finds what a player would call broken, and lets pass what is laid over on purpose.</summary>
public sealed class ScreenLintTests : SharedScreenFixture
{
    static SceneObject Words(string text, float width, float height, float x, float y) =>
        Kit.Text(out var label).OneLine().Size(width, height).At(x, y).With<Label>(_ => label.Text = text);

    /// <summary>A guest's line of words, as a popup's caption sets it, at the size given.</summary>
    static SceneObject GuestLine(float size) =>
        Kit.Text(out var label)
            .Reading()
            .FontSize(size)
            .Align(Anchor.Left)
            .Size(420, 80)
            .With<Label>(_ => label.Text = "Thank you! I won't let you down.");

    /// <summary>Words at the least size of labels, not marked as running words.</summary>
    static SceneObject SmallPrint(string text, float x, float y) =>
        Kit.Note(out var note)
            .FontSize(CommonTextUI.LeastSize)
            .OneLine()
            .Size(400, 40)
            .At(x, y)
            .With<Label>(_ => note.Text = text);

    /// <summary>A card's picture with its grade in its upper left corner, and a tag in the corner given.</summary>
    static SceneObject GradedCard(Anchor corner) =>
        Kit.Group(
                Kit.Image(ResultArt.BondUp).Size(320, 372),
                Kit.Image(ResultArt.BondUp).Size(64).At(Anchor.TopLeft, 8, -8),
                Kit.Tag("GACHA_RESULT_NEW", Theme.Coral)
                    .At(corner, corner == Anchor.TopLeft ? 24 : -24, corner == Anchor.TopLeft ? -16 : 16)
            )
            .Size(320, 372);

    /// <summary>A banner's picture with its title painted in its lower left, as a gacha's.</summary>
    static SceneObject Banner() =>
        Kit.Image(ResultArt.BondUp)
            .Size(720, 400)
            .With<WordsPicture>(words => words.Area = Rect.FromCorners(new(0.03f, 0.03f), new(0.48f, 0.39f)));

    /// <summary>A button with a glow around it that swells past its own frame, its foot this far above the screen's.</summary>
    static SceneObject GlowingButton(float above) =>
        Kit.Image(Skins.Primary)
            .Size(330, 88)
            .OnClick(() => { })
            .At(Anchor.Bottom, 0, above)
            .Children(Kit.Group(Kit.Highlight(Theme.Brass).Fill().Pulsing(1.2f)).Fill(-10));

    /// <summary>A line that begins a few letters to the left of its frame, as a ticker's does in its run.</summary>
    static SceneObject Ticker(bool resting, float x = -44, float width = 900) =>
        Kit.Group(
                Kit.Text(out var label)
                    .OneLine()
                    .Shortened()
                    .Align(Anchor.Left)
                    .Size(width, 40)
                    .At(Anchor.Left, x, 0)
                    .With<Label>(_ => label.Text = "Driftwood: Remember to spend your stamina before bed")
                    .With<Travelling>(line => line.IsResting = resting)
            )
            .Size(300, 40)
            .Clipped();

    public static TheoryData<string, string?> Fixtures =>
        new()
        {
            { "two texts on one spot", ScreenLint.TextOnText },
            { "a title painted as a picture over a text", ScreenLint.TextOnText },
            { "a title painted as a picture under a larger glowing copy of itself", ScreenLint.TextOnItsCopy },
            { "a title under a larger copy of its words", ScreenLint.TextOnItsCopy },
            { "a title painted as a picture lit by a glow of its own size and a text with its shadow", null },
            { "a text longer than its box", ScreenLint.CutByBox },
            { "a text longer than its box in a list's row scrolled out of view", ScreenLint.CutByBox },
            { "a cell's words laid wider than the cell", ScreenLint.OutOfPlate },
            { "a cell's words inside it", null },
            { "a description whose last line sits on its recess's foot", ScreenLint.OnPlateEdge },
            { "a description with the kit's padding under its last line", null },
            { "a text past the screen's edge", ScreenLint.CutByScreen },
            { "a picture over the whole screen slid up off its foot", ScreenLint.BareBand },
            { "a picture over the whole screen slid up off its foot onto a bar along it", null },
            { "a text against the screen's foot", ScreenLint.OnTheEdge },
            { "a button whose swelling glow passes the screen's foot", ScreenLint.ButtonCut },
            { "a button whose swelling glow keeps clear of the screen's foot", null },
            { "a button rising in on a panel that travels, its glow past the screen's foot", null },
            {
                "a button on a panel that has risen in and rests, its glow past the screen's foot",
                ScreenLint.ButtonCut
            },
            { "a plate over half a text", ScreenLint.PlateOnText },
            { "a caption's plate across the top of a banner, clear of its painted title", ScreenLint.PlateOnBanner },
            { "a caption's plate under a banner", null },
            { "a ribbon laid on another ribbon and its words", ScreenLint.PlateOnText },
            { "two texts on one spot with a glow between them", ScreenLint.TextOnText },
            { "a plate behind its words, a panel round its rows, a glow round a text and a popup over its dim", null },
            { "a sparkle blinking on a text", ScreenLint.EffectOnText },
            { "glints turning round a medal that sweep over the words beside it", ScreenLint.EffectOnText },
            { "a frame that swells round a card onto the caption painted under it", ScreenLint.EffectOnText },
            { "a frame that swells round a card and keeps off the caption painted under it", null },
            {
                "a shine that sweeps once over a label, a sparkle blinking beside a text and a light swelling on one",
                null
            },
            { "a figure without separators", ScreenLint.BareFigure },
            { "a list with no rows and no word", ScreenLint.EmptyList },
            { "a page of a grid with every cell hidden and no word", ScreenLint.EmptyList },
            { "a card under the footer's toggle", ScreenLint.ButtonOnPlate },
            { "a panel that holds the footer's toggle whole", ScreenLint.ButtonOnPlate },
            { "a text in a group scaled below the least size", ScreenLint.TinyText },
            { "a text set smaller than reads", ScreenLint.TinyText },
            { "a held card's level at the least size, drawn smaller as the card sinks", null },
            { "a held card's level set smaller than reads", ScreenLint.TinyText },
            { "a guest's line let shrink to a label's least size", ScreenLint.TinyText },
            { "a guest's line at the least size of running words", null },
            { "a sentence set as small print, unmarked", ScreenLint.TinyText },
            { "a short cry and a sentence's first words set as small print", null },
            { "a name with a character that no installed font draws", ScreenLint.NoGlyph },
            { "a star that the game's font lacks and another font lends", null },
            { "a resting ticker line with its first letters cut by its frame", ScreenLint.CutByMask },
            { "a running ticker line cut by its frame", null },
            { "a resting ticker line that runs on past its frame's far side", ScreenLint.CutByMask },
            { "a resting ticker line that ends in an ellipsis inside its frame", null },
            { "a label on its own button, a popup over a text and a date", null },
            { "a list and a grid that say why they are empty and a row scrolled half away", null },
            { "a count that its rule writes in plain digits", null },
            { "a portrait's tag laid mostly above its picture's top edge", ScreenLint.PartOffControl },
            { "a menu button's caption hanging below it", ScreenLint.PartOffControl },
            { "a kit tag over its button's top edge, and a badge on its corner", null },
            { "a button of its own look drawn lit in a group that drops its taps", ScreenLint.LitButDeaf },
            { "a kit button in a group that drops its taps, and one in a group that holds them", null },
            { "a badge on the end of its sign's word", ScreenLint.BadgeOnWords },
            { "a badge on its sign's corner clear of its word, and a badge's own count", null },
            {
                "a tag over a picture's edge that hands its tap on, a glow and a rim round a button, and a caption on one",
                null
            },
            { "a long text shrunk to its box at no less than the least size", null },
            { "two buttons side by side whose labels touch", ScreenLint.TextTouching },
            { "two buttons side by side whose labels keep their air", null },
            { "a plate over the mark beside a figure", ScreenLint.PlateOnMark },
            { "a text over the mark beside a figure", ScreenLint.TextOnMark },
            { "a mark beside its figure on the plate behind them", null },
            { "a tag grazing the mark beside a figure", ScreenLint.PlateOnMark },
            { "a card's tag over the grade in its corner", ScreenLint.TagOnEmblem },
            { "a card's tag in another corner, clear of its grade", null },
            { "a tag clear of the mark beside a figure", null },
            { "a card's level standing on the tag under it", ScreenLint.TextOnTag },
            { "a card's level with a little air above the tag under it", null },
            { "a strip hanging over the edge of a banner", ScreenLint.PlateOnPlate },
            { "a badge's rounded foot under the top of a plate", ScreenLint.PlateOnPlate },
            { "a badge just clear of the plate below it, its shadow on the plate", null },
            { "a plate laid inside another, and one over the whole of another", null },
            { "a cut-out figure behind the edge of a panel", null },
            { "a ticker's pill across a slanted cut-in", ScreenLint.PlateOnPlate },
            { "a room's sign passing under a see-through bar", ScreenLint.PlateOnText },
            { "a room's sign passing under a solid bar and its words", null },
            { "two slanted cut-ins one above the other, their boxes meeting but not they", null },
            { "a price laid by hand in a pill against its coin", ScreenLint.TextOnPillIcon },
            { "a price in a pill a small gap from its coin, and a word over a gauge's fill", null },
            { "words laid by hand over a pill up to its ends", ScreenLint.TextOnPillEnd },
            { "a wait laid over a used pill clear of its ends, and a pill button's caption", null },
            { "a button's one word set as it was, broken across lines", ScreenLint.WordBroken },
            {
                "a button's two words set as they were, wrapped where a smaller size fits one line",
                ScreenLint.CaptionWraps
            },
            { "a button's two words shrunk onto one line", null },
            { "a page's link of three words broken across lines", ScreenLint.LinkBroken },
            { "a page's long link wrapped across lines, and a short one on a line", null },
            {
                "a reward's range wrapped in its narrow box while its row's middle stands empty",
                ScreenLint.CrampedInRow
            },
            { "a reward's range on the two lines its rule breaks it into, and one that fits its box", null },
            { "a count laid across its icon's edge", ScreenLint.CountOnIcon },
            { "an item icon's own count, and a count under a popup's backdrop with an icon over it", null },
            { "a popup's count on its window over an icon of the screen behind", null },
            { "a skill's title drawn smaller than the words under it", ScreenLint.TitleUnderWords },
            { "a skill's title over its words, and a heading with larger words in another group", null },
        };

    /// <summary>A skill's title at this size over its words at that one, in one group.</summary>
    static SceneObject SkillRow(float title, float words, float y) =>
        Kit.Group(
                Kit.Heading(out var name).FontSize(title).OneLine().Size(500, 44).At(Anchor.Top, 0, 0),
                Kit.Paragraph(out var detail).FontSize(words).Size(500, 60).At(Anchor.Bottom, 0, 0)
            )
            .Size(500, 110)
            .At(0, y)
            .With<Label>(_ => (name.Text, detail.Text) = ("Boiler Burst", "Deals heavy damage to one foe."));

    /// <summary>A piece of a page's link, as the page sets a link's words on a line.</summary>
    static SceneObject Link(string text, float x, float y, string address) =>
        Words(text, 300, 30, x, y).With<PageLink>(link => link.Address = address);

    /// <summary>A used button whose wait stands in place of its caption.</summary>
    static SceneObject UsedPill(string timeLeft)
    {
        var pill = Kit.Primary(out var button, "COMMON_KIZUNA");
        pill.Children(Kit.Wait(button, out var left).Hidden(false));
        button.Label!.Object.SetActive(false);
        left.Text = timeLeft;
        return pill;
    }

    /// <summary>A draw's price in its pill, beside its coin, its words beginning this far from the pill's left end.</summary>
    static SceneObject PricePill(float words) =>
        Kit.Image(Skins.PillWell)
            .Size(150, 44)
            .Children(
                Kit.Icon(Glyph.Gem, 36, Theme.Jewel).At(Anchor.Left, 4, 0),
                Kit.Text(out var price)
                    .OneLine()
                    .Bold()
                    .Align(Anchor.Left)
                    .Fill(words, 0, 8, 0)
                    .With<Label>(_ => price.Text = "x1,000")
            );

    /// <summary>A class's grade, a pill drawn with its shadow round it, its middle this high.</summary>
    static SceneObject Badge(float y) => Kit.Image(TideLark.RaidArena.ArenaArt.Grades[3]).Size(52, 32).At(0, y);

    /// <summary>A card that sinks while held, as a party's slot does, its level along its top at the given size.</summary>
    static SceneObject HeldCard(float size) =>
        Kit.Image(ResultArt.BondUp)
            .Size(120, 160)
            .OnClick(() => { })
            .Children(Words("Lv. 34", 100, 30, 0, 60).FontSize(size).Set<CommonTextUI>(text => text.LeastPixels = 0));

    /// <summary>A sign as the home room stands one, its word ending this far left of its right end, a badge on its corner.</summary>
    static SceneObject BadgedSign(float end, SceneObject badge) =>
        Kit.Plate()
            .Size(200, 56)
            .OnClick(() => { })
            .Children(
                Words("Express", 120, 36, 0, 0).Align(Anchor.Right).At(Anchor.Right, -end, 0),
                badge.At(Anchor.TopRight, 4, 4)
            );

    /// <summary>An item's icon as a screen lays it by hand, without the kit's frame; the fixture fills it.</summary>
    static SceneObject BareIcon(float size) =>
        Kit.Image(out var icon).Size(size).With(out ItemLoader _, loader => loader.Image = icon);

    /// <summary>A room's sign on its way across the screen as the player pans the room, its word under a bar's end.</summary>
    static SceneObject Sign() => Words("Express", 200, 40, 300, 0).Align(Anchor.Left).With<Travelling>();

    /// <summary>A bar fixed to the screen, as the chat's ticker, whose right end lies over half a room's sign.</summary>
    static SceneObject Bar(Sprite plate) => Kit.Image(plate).Size(600, 40).At(-60, 0);

    /// <summary>A small kit button of the given width, its caption set to stay on one line or, as it once was, not.</summary>
    static SceneObject Caption(string key, float width, bool oneLine) =>
        Kit.Button(key).Small().Size(width, 56).Set<CommonButtonUI>(button => button.Label!.KeepsOneLine = oneLine);

    /// <summary>A reward's row as a list of rewards sets it: its icon, its name taking the row's middle, its count in a box.</summary>
    static SceneObject RewardRow(string count, float y) =>
        Kit.Row(
                12,
                Kit.Icon(Glyph.Cards, 72),
                Kit.Text(out var name).Flex().With<Label>(_ => name.Text = "Spade EXP"),
                Kit.Text(out var label).Width(150).With<Label>(_ => label.Text = count)
            )
            .Size(700, 96)
            .Padding(12)
            .At(0, y);

    /// <summary>The stamina's bolt beside its figure, as a row of the screen sets them, the bolt at the left.</summary>
    /// <summary>A card's level over its support tag, the level's box this far above the tag's top.</summary>
    static SceneObject LevelOverTag(float air) =>
        Kit.Group(
                Kit.Image(Skins.Pill)
                    .Tint(Theme.Glass)
                    .Size(120, 28)
                    .Children(Kit.Note("CARD_THUMBNAIL_SUPPORT").Tint(Theme.Ink).OneLine().Fill()),
                Kit.Outlined(out var level)
                    .FontSize(24)
                    .OneLine()
                    .Size(120, 30)
                    .At(0, 14 + 15 + air)
                    .With<Label>(_ => level.Text = "Lv. 25")
            )
            .Size(160, 120);

    static SceneObject Marked() =>
        Kit.Group(Kit.Icon(Glyph.Bolt, 32).At(-100, 0), Words("30", 60, 40, 0, 0)).Size(300, 64);

    /// <summary>A chosen item's glow, clear in its middle, round the height of the screen's middle.</summary>
    static SceneObject Glow(float x) => Kit.Image(Skins.Glow).Tint(Theme.Glass).Size(360, 80).At(x, 0);

    /// <summary>A list's cell with its reward's words at its foot, in a box of the given width.</summary>
    static SceneObject Cell(string words, float width) =>
        Kit.Group().Size(120, 150).Children(Kit.Plate().Fill(), Words(words, width, 40, 0, -50));

    /// <summary>A skill's description of several lines set at the foot of its recess, this far above it.</summary>
    static SceneObject Described(float above) =>
        Kit.Well()
            .Size(460, 160)
            .Children(
                Kit.Paragraph(out var label)
                    .Align(Anchor.BottomLeft)
                    .Size(400, 120)
                    .At(Anchor.Bottom, 0, above)
                    .With<Label>(_ =>
                        label.Text =
                            "With a full gauge, own psychic attack rises for a while and its special leaves some energy behind."
                    )
            );

    /// <summary>A plate with its words on it, in the middle of the screen.</summary>
    static SceneObject Ribbon(string text) => Kit.Plate().Size(320, 64).Children(Words(text, 280, 40, 0, 0));

    /// <summary>Two buttons of a row, each its bare label, the first ending and the second beginning this far from the middle.</summary>
    static SceneObject[] LabelledButtons(float apart) =>
        [
            Words("Character", 240, 40, -120 - apart, 0).Align(Anchor.Right).OnClick(() => { }),
            Words("Medals", 240, 40, 120 + apart, 0).Align(Anchor.Left).OnClick(() => { }),
        ];

    /// <summary>A portrait's picture that takes its taps, with a tag its frame lays over the picture's top edge, this far up.</summary>
    static SceneObject Portrait(float x, float above, bool handsOn = false)
    {
        var tag = Kit.Tag("BATTLE_READY", Theme.Glass).At(Anchor.Top, 0, above);
        return Kit.Group(
                Kit.Image(ResultArt.BondUp).Size(104).OnClick(() => { }),
                handsOn ? tag.CatchesTaps().With<PointerArea>() : tag
            )
            .Size(104)
            .At(x, 0);
    }

    [Theory]
    [MemberData(nameof(Fixtures))]
    public void The_lint_finds_each_fault_and_nothing_on_a_sound_screen(string screen, string? kind)
    {
        if (screen.Contains("footer"))
        {
            CommonFrameUI.Instance.ChangeLayout(
                ViewId.Reboot,
                CommonFrameUI.Parts.CommonBG | CommonFrameUI.Parts.UniversalNavi
            );
            CommonFrameUI.Instance.SetVisibleUniversalNavi(true);
        }
        Show(
            screen switch
            {
                "two texts on one spot" => [Words("Party Power", 300, 40, 0, 0), Words("Level cap", 300, 40, 20, 10)],
                "a title painted as a picture over a text" =>
                [
                    Words("Your bond has deepened", 500, 40, 0, 0),
                    Kit.Image(ResultArt.BondUp).Size(560, 88).At(0, 6).With<WordsPicture>(),
                ],
                "a title painted as a picture under a larger glowing copy of itself" =>
                [
                    Kit.Image(ResultArt.BondUp).Size(560, 88).With<WordsPicture>(),
                    Kit.Image(ResultArt.BondUp).Additive().Size(644, 101),
                ],
                "a title under a larger copy of its words" =>
                [
                    Words("Mission Cleared!", 400, 60, 0, 0),
                    Words("Mission Cleared!", 400, 60, 0, 0).Scaled(1.2f),
                ],
                "a title painted as a picture lit by a glow of its own size and a text with its shadow" =>
                [
                    Kit.Image(ResultArt.BondUp).Size(560, 88).At(0, 150).With<WordsPicture>(),
                    Kit.Image(ResultArt.BondUp).Additive().Size(560, 88).At(0, 150),
                    Words("Mission Cleared!", 400, 60, 0, -100),
                    Words("Mission Cleared!", 400, 60, 2, -103),
                ],
                "a text longer than its box" => [Words("Party Power", 60, 40, 0, 0)],
                "a text longer than its box in a list's row scrolled out of view" =>
                [
                    Kit.ScrollGrid(
                            out _,
                            new(200, 60),
                            8,
                            Enumerable
                                .Range(1, 12)
                                .Select(day =>
                                    Kit.Plate()
                                        .Children(Words(day < 12 ? $"Day {day}" : "Gilded Invitation x3", 90, 40, 0, 0))
                                )
                        )
                        .Size(680, 150),
                ],
                "a cell's words laid wider than the cell" => [Cell("Gilded Invitation x3", 200)],
                "a cell's words inside it" => [Cell("Jewel x30", 110)],
                "a description whose last line sits on its recess's foot" => [Described(0)],
                "a description with the kit's padding under its last line" => [Described(Theme.Gap)],
                "a text past the screen's edge" => [Words("Party Power", 300, 40, -700, 0)],
                "a picture over the whole screen slid up off its foot" =>
                [
                    Kit.Box(Theme.Ink).Fill(),
                    Kit.Backdrop().Fill(0, -22, 0, 22),
                ],
                "a picture over the whole screen slid up off its foot onto a bar along it" =>
                [
                    Kit.Box(Theme.Ink).Fill(),
                    Kit.Backdrop().Fill(0, -22, 0, 22),
                    Kit.Box(Theme.Deep).Dock(Anchor.Bottom, 40),
                ],
                "a text against the screen's foot" => [Words("Menu", 300, 40, 0, 0).At(Anchor.Bottom, 0, -4)],
                "a button whose swelling glow passes the screen's foot" => [GlowingButton(16)],
                "a button whose swelling glow keeps clear of the screen's foot" => [GlowingButton(48)],
                "a button rising in on a panel that travels, its glow past the screen's foot" =>
                [
                    Kit.Group(GlowingButton(16)).Fill().With<Travelling>(),
                ],
                "a button on a panel that has risen in and rests, its glow past the screen's foot" =>
                [
                    Kit.Group(GlowingButton(16)).Fill().With<Travelling>(panel => panel.IsResting = true),
                ],
                "a caption's plate across the top of a banner, clear of its painted title" =>
                [
                    Banner(),
                    Kit.Plate(Words("The tide brings someone new tonight.", 560, 40, 0, 0)).Size(600, 64).At(0, 150),
                ],
                "a caption's plate under a banner" =>
                [
                    Banner(),
                    Kit.Plate(Words("The tide brings someone new tonight.", 560, 40, 0, 0)).Size(600, 64).At(0, -250),
                ],
                "a plate over half a text" =>
                [
                    Words("Party Power", 300, 40, 0, 0),
                    Kit.Box(Theme.Ink).Size(100, 100).At(60, 0),
                ],
                "a sparkle blinking on a text" =>
                [
                    Words("Defence", 200, 40, 0, 0),
                    Kit.Icon(Glyph.Sparkle, 22).At(-20, 0).Blinking(),
                ],
                "glints turning round a medal that sweep over the words beside it" =>
                [
                    Words("Defence", 200, 40, 90, 0),
                    Kit.Group(Kit.Icon(Glyph.Sparkle, 16).At(0, 70)).Size(96).Spinning(),
                ],
                "a frame that swells round a card onto the caption painted under it" =>
                [
                    Kit.Group(Kit.Highlight(Theme.Brass).Fill().Pulsing()).Size(200, 240).At(0, 40),
                    Kit.Image(ResultArt.BondUp).Size(300, 60).At(0, -116).With<WordsPicture>(),
                ],
                "a frame that swells round a card and keeps off the caption painted under it" =>
                [
                    Kit.Group(Kit.Highlight(Theme.Brass).Fill().Pulsing()).Size(200, 240).At(0, 40),
                    Kit.Image(ResultArt.BondUp).Size(300, 60).At(0, -126).With<WordsPicture>(),
                ],
                "a shine that sweeps once over a label, a sparkle blinking beside a text and a light swelling on one" =>

                    [
                        Words("Defence", 200, 40, 0, 0),
                        Kit.Icon(Glyph.Sparkle, 22)
                            .At(-200, 0)
                            .With<PositionTween>(shine =>
                                (shine.From, shine.To, shine.Duration) = (new(-200, 0, 0), new(200, 0, 0), 30)
                            ),
                        Kit.Icon(Glyph.Sparkle, 22).At(0, 60).Blinking(),
                        Kit.Light(Theme.Glass, 120).Pulsing(),
                    ],
                "a figure without separators" => [Words("Jewel x1000", 300, 40, 0, 0)],
                "a list with no rows and no word" =>
                [
                    Kit.List(out UpdatableScroll<int, Row> _, Row.Draft()).Size(600, 400),
                ],
                "a label on its own button, a popup over a text and a date" =>
                [
                    Words("Party Power 12,480 on 2026/12/29 at 04:00", 700, 40, 0, 200),
                    Kit.Primary("COMMON_OK").At(0, 100),
                    Words("Behind", 300, 40, 0, -150),
                    Kit.Scrim(),
                    Kit.Box(Theme.Ink).Size(500, 200).At(0, -150),
                ],
                "a ribbon laid on another ribbon and its words" => [Ribbon("Damage MVP"), Ribbon("Assist MVP")],
                "two texts on one spot with a glow between them" =>
                [
                    Words("Party Power", 300, 40, 0, 0),
                    Glow(0),
                    Words("Level cap", 300, 40, 20, 10),
                ],
                "a plate behind its words, a panel round its rows, a glow round a text and a popup over its dim" =>
                [
                    Ribbon("Damage MVP").At(0, 250),
                    Kit.Panel(Words("Party Power", 300, 40, 0, 30), Words("Level cap", 300, 40, 0, -30))
                        .Size(400, 160)
                        .At(-300, 0),
                    Words("Moonlight Gala", 300, 40, 300, 0),
                    Glow(300),
                    Words("Behind", 300, 40, 0, -200),
                    Kit.Scrim(),
                    Kit.Plate().Size(500, 200).At(0, -200).Children(Words("Grade up!", 300, 40, 0, 0)),
                ],
                "a page of a grid with every cell hidden and no word" =>
                [
                    Kit.Grid(3, new(120), 8, Kit.Plate().Hidden(), Kit.Plate().Hidden()).Size(600, 400),
                ],
                "a list and a grid that say why they are empty and a row scrolled half away" =>
                [
                    Kit.Grid(3, new(120), 8, Kit.Plate().Hidden()).Size(240, 160).At(-480, -250),
                    Words("No spheres", 200, 40, -480, -250),
                    Kit.List(out UpdatableScroll<int, Row> _, Row.Draft()).Size(600, 300).At(0, 150),
                    Words("No friends yet", 300, 40, 0, 150),
                    Kit.List(out UpdatableScroll<int, Row> _, Row.Draft()).Size(600, 150).At(0, -150),
                ],
                "a card under the footer's toggle" => [Kit.Plate().Size(240, 400).At(Anchor.BottomRight, -50, 0)],
                "a panel that holds the footer's toggle whole" =>
                [
                    Kit.Plate().Size(400, 300).At(Anchor.BottomRight, 0, 0),
                ],
                "a text in a group scaled below the least size" =>
                [
                    Kit.Group(Kit.Note("COMMON_OK").Size(200, 40)).Size(200, 40).Scaled(0.5f),
                ],
                "a skill's title drawn smaller than the words under it" => [SkillRow(16, 20, 0)],
                "a skill's title over its words, and a heading with larger words in another group" =>
                [
                    SkillRow(30, 20, 120),
                    Kit.Group(Kit.Heading(out var heading).FontSize(16).OneLine().Size(300, 30))
                        .Size(300, 30)
                        .At(0, -60)
                        .With<Label>(_ => heading.Text = "Rewards"),
                    Words("Collect them all before the tide turns", 700, 40, 0, -120),
                ],
                "a text set smaller than reads" =>
                [
                    Words("Party Power", 300, 40, 0, 0).FontSize(9).Set<CommonTextUI>(text => text.LeastPixels = 0),
                ],
                "a held card's level at the least size, drawn smaller as the card sinks" =>
                [
                    HeldCard(CommonTextUI.LeastSize),
                ],
                "a held card's level set smaller than reads" => [HeldCard(9)],
                "a guest's line let shrink to a label's least size" =>
                [
                    GuestLine(CommonTextUI.LeastSize)
                        .Set<CommonTextUI>(text => (text.MinFontSize, text.LeastPixels) = (0, 0)),
                ],
                "a guest's line at the least size of running words" => [GuestLine(CommonTextUI.ReadingSize)],
                "a sentence set as small print, unmarked" => [SmallPrint("Clear a quest of the main story.", 0, 0)],
                "a short cry and a sentence's first words set as small print" =>
                [
                    SmallPrint("Level up at once!", 0, 100),
                    SmallPrint("Clear a quest of the main story", 0, -100),
                ],
                "a long text shrunk to its box at no less than the least size" =>
                [
                    Kit.Note(out var note)
                        .OneLine()
                        .Size(240, 40)
                        .With<Label>(_ => note.Text = "Defence + 4.8%, Psy Atk + 80"),
                ],
                "two buttons side by side whose labels touch" => LabelledButtons(apart: 2),
                "two buttons side by side whose labels keep their air" => LabelledButtons(apart: 16),
                "a resting ticker line with its first letters cut by its frame" => [Ticker(resting: true)],
                "a running ticker line cut by its frame" => [Ticker(resting: false)],
                "a resting ticker line that runs on past its frame's far side" => [Ticker(resting: true, x: 0)],
                "a resting ticker line that ends in an ellipsis inside its frame" =>
                [
                    Ticker(resting: true, x: 0, width: 300),
                ],
                // An unassigned code point, which every font leaves to its missing-glyph box.
                "a name with a character that no installed font draws" => [Words("\u0378 Caspian Rook", 400, 40, 0, 0)],
                "a star that the game's font lacks and another font lends" =>
                [
                    Words("\u2605 Caspian Rook", 400, 40, 0, 0),
                ],
                "a plate over the mark beside a figure" => [Marked(), Kit.Box(Theme.Ink).Size(48, 48).At(-100, 0)],
                "a text over the mark beside a figure" => [Marked(), Words("Cap", 80, 40, -100, 0)],
                "a mark beside its figure on the plate behind them" => [Kit.Plate().Size(320, 64).Children(Marked())],
                // The bolt's painted pixels reach to its box's top, 16 above the row's middle.
                // The tag stands left of the figure, so that only the mark lies under it.
                "a tag grazing the mark beside a figure" => [Marked(), Kit.Tag("QUEST_TOWER_LOOP").At(-150, 16 + 12)],
                "a card's tag over the grade in its corner" => [GradedCard(Anchor.TopLeft)],
                "a card's tag in another corner, clear of its grade" => [GradedCard(Anchor.BottomRight)],
                "a tag clear of the mark beside a figure" => [Marked(), Kit.Tag("QUEST_TOWER_LOOP").At(-100, 16 + 24)],
                // The level's box stands on the tag's top, 14 above the middle; its letters' foot reaches into the box's.
                "a card's level standing on the tag under it" => [LevelOverTag(0)],
                "a card's level with a little air above the tag under it" => [LevelOverTag(10)],
                "a strip hanging over the edge of a banner" =>
                [
                    Kit.Image(Skins.Box).Tint(Theme.Brass).Size(520, 116).At(0, 0),
                    Kit.Plate().Size(400, 64).At(60, 70),
                ],
                // The plate's top stands at 32; the badge's foot a few pixels under it, or a few above.
                "a badge's rounded foot under the top of a plate" => [Badge(45), Kit.Plate().Size(400, 64)],
                "a badge just clear of the plate below it, its shadow on the plate" =>
                [
                    Badge(51),
                    Kit.Plate().Size(400, 64),
                ],
                "a plate laid inside another, and one over the whole of another" =>
                [
                    Kit.Plate().Size(520, 160),
                    Kit.Plate().Size(200, 64).At(-100, 0),
                    Kit.Image(Skins.PlateSelected).Size(520, 160),
                ],
                "a cut-out figure behind the edge of a panel" =>
                [
                    Kit.Icon(Glyph.Star, 160).At(-200, 0),
                    Kit.Panel().Size(400, 300).At(100, 0),
                ],
                "a ticker's pill across a slanted cut-in" =>
                [
                    Kit.Group(Kit.Box(Theme.Brass).Size(480, 120).Turned(4)).Size(480, 120).At(-200, 0),
                    Kit.Group(Kit.Image(Skins.PillWell).Fill()).Size(600, 40).At(200, 50),
                ],
                "a room's sign passing under a see-through bar" => [Sign(), Bar(Skins.PillWell)],
                "a room's sign passing under a solid bar and its words" =>
                [
                    Sign(),
                    Bar(Skins.SolidPillWell).Children(Words("Moth: Evening, all.", 400, 32, 60, 0)),
                ],
                "two slanted cut-ins one above the other, their boxes meeting but not they" =>
                [
                    Kit.Group(Kit.Box(Theme.Brass).Size(480, 120).Turned(4)).Size(480, 120).At(0, 66),
                    Kit.Group(Kit.Box(Theme.Coral).Size(480, 120).Turned(4)).Size(480, 120).At(0, -66),
                ],
                // Skinned by hand: the kit's own pill keeps its words off its ends.
                "a price laid by hand in a pill against its coin" => [PricePill(40)],
                "a price in a pill a small gap from its coin, and a word over a gauge's fill" =>
                [
                    PricePill(40 + Theme.SmallGap).At(0, 60),
                    Kit.Gauge(out Image _).Size(300, 30).At(0, -60).Children(Words("Rank up!", 120, 30, 60, 0)),
                ],
                "words laid by hand over a pill up to its ends" =>
                [
                    Kit.Group()
                        .Skin(Skins.Primary)
                        .Size(Theme.ButtonSize)
                        .Children(Kit.Text(out var words).Fill(8).With<Label>(_ => words.Text = "Request pending")),
                ],
                "a wait laid over a used pill clear of its ends, and a pill button's caption" =>
                [
                    UsedPill("21h 3m").At(0, 60),
                    Kit.Primary("VISIT_USER_APPLIED").At(0, -60),
                ],
                "a button's one word set as it was, broken across lines" =>
                [
                    Caption("BATTLE_AUTO", 56, oneLine: false),
                ],
                "a button's two words set as they were, wrapped where a smaller size fits one line" =>
                [
                    Caption("VISIT_USER_APPLIED", 160, oneLine: false),
                ],
                "a button's two words shrunk onto one line" => [Caption("VISIT_USER_APPLIED", 160, oneLine: true)],
                "a page's link of three words broken across lines" =>
                [
                    Link("See", 0, 20, "game:open_mission"),
                    Link("the missions", -40, -20, "game:open_mission"),
                ],
                "a page's long link wrapped across lines, and a short one on a line" =>
                [
                    Link("the whole of the terms", 0, 60, "terms"),
                    Link("of service", -40, 20, "terms"),
                    Link("See the missions", 0, -40, "game:open_mission"),
                ],
                "a reward's range wrapped in its narrow box while its row's middle stands empty" =>
                [
                    RewardRow("x1,080～1,620", 0),
                ],
                "a reward's range on the two lines its rule breaks it into, and one that fits its box" =>
                [
                    RewardRow("x1,080～\n1,620", 60),
                    RewardRow("x1～3", -60),
                ],
                "a portrait's tag laid mostly above its picture's top edge" => [Portrait(0, above: 20)],
                "a button of its own look drawn lit in a group that drops its taps" =>
                [
                    Kit.Group(Kit.Image(Skins.Primary).Size(330, 88).CatchesTaps().With<CommonButtonUI>())
                        .Size(330, 88)
                        .TakeTaps(false),
                ],
                "a kit button in a group that drops its taps, and one in a group that holds them" =>
                [
                    Kit.Group(Kit.Primary("COMMON_OK", () => { })).Size(330, 88).At(0, 100).TakeTaps(false),
                    Kit.Group(Kit.Primary("COMMON_OK", () => { })).Size(330, 88).At(0, -100).HoldTaps(true),
                ],
                "a menu button's caption hanging below it" =>
                [
                    Kit.Round(Glyph.Cards, () => { }).Children(Words("Cards", 160, 40, 0, -60)),
                ],
                "a tag over a picture's edge that hands its tap on, a glow and a rim round a button, and a caption on one" =>

                    [
                        Portrait(-300, above: 20, handsOn: true),
                        Kit.Primary("COMMON_OK", () => { })
                            .At(0, -200)
                            .Children(
                                Kit.Group(Kit.Highlight(Theme.Brass).Fill()).Fill(-10),
                                Kit.Image(Skins.Frame).Fill(-3)
                            ),
                        Kit.Round(Glyph.Cards, () => { }).At(300, 0).Children(Words("Cards", 90, 40, 0, -30)),
                    ],
                "a kit tag over its button's top edge, and a badge on its corner" =>
                [
                    Kit.Image(ResultArt.BondUp)
                        .Size(104)
                        .OnClick(() => { })
                        .Children(
                            Kit.Tag("BATTLE_READY", Theme.Glass).At(Anchor.Top, 0, 20),
                            Kit.Badge().At(Anchor.BottomRight, 0, 0)
                        ),
                ],
                "a badge on the end of its sign's word" => [BadgedSign(22, Kit.Badge())],
                "a badge on its sign's corner clear of its word, and a badge's own count" =>
                [
                    BadgedSign(36, Kit.Badge()),
                    BadgedSign(56, Kit.Badge(out var count).With<Label>(_ => count.Text = "12")).At(0, -120),
                ],
                "a count that its rule writes in plain digits" => [Words("Gold x10000", 300, 40, 0, 0).PlainDigits()],
                "a count laid across its icon's edge" =>
                [
                    Kit.Image(Skins.Well).Size(140).Children(BareIcon(80), Words("x2,271", 100, 28, 0, -40)),
                ],
                "an item icon's own count, and a count under a popup's backdrop with an icon over it" =>
                [
                    Words("x20", 88, 28, 200, -40),
                    Kit.Backdrop().Fill(),
                    BareIcon(80).At(200, 0),
                    Kit.ItemIcon(out var _).At(-200, 0),
                ],
                "a popup's count on its window over an icon of the screen behind" =>
                [
                    BareIcon(80),
                    Kit.Backdrop().Fill(),
                    Kit.Plate().Size(400, 300).Children(Words("x20,000", 124, 30, 0, -40)),
                ],
                _ => throw new ArgumentOutOfRangeException(nameof(screen)),
            }
        );
        if (screen.Contains("half away"))
        {
            var list = Game.View!.Object.GetAllInChildren<UpdatableScroll<int, Row>>()[^1];
            list.SetList([.. Enumerable.Range(0, 20)]);
            Game.Step(2);
            list.Object.GetInParent<ScrollView>()!.NormalizedY = 0.5f;
        }
        foreach (var icon in Game.View!.Object.GetAllInChildren<ItemLoader>())
        {
            // An icon as its loader leaves it: listed in its slot, and drawn there.
            icon.AddResource(RewardIcons.KindOf(ItemType.Item), "item_1001", icon.Image);
            (icon.Image.Sprite, icon.Image.Enabled, icon.Image.Color, icon.Num) = (
                ResultArt.GoldCapsule,
                true,
                Color.White,
                2271
            );
        }
        // A held card stays down under the finger while the lint looks, drawn pressed.
        var held = screen.Contains("held card")
            ? UIGeometry.VisibleScreenRect(Game.View!.Object.GetAllInChildren<CommonButtonUI>()[^1].Object).Center
            : (Vector2?)null;
        if (held is { } finger)
            UserInput.SendPointer(finger, isDown: true);
        Game.Step(3);

        var found = ScreenLint.Look("test");
        if (held is { } lifted)
            UserInput.SendPointer(lifted, isDown: false);
        Assert.True(
            kind is null ? found.Count == 0 : found.Exists(finding => finding.Kind == kind),
            $"Expected {kind ?? "nothing"}, found: {string.Join("; ", found)}"
        );
        if (kind is not null)
            Assert.All(found, finding => Assert.Equal(kind, finding.Kind));
    }

    [Theory]
    [InlineData("Jewel x1000", true)]
    [InlineData("+1908", true)]
    [InlineData("Jewel x1,000", false)]
    [InlineData("x10000 for 2001S40106", true)]
    [InlineData(
        "999 left, 2026/12/29 04:00, #10234, ID 48213377, v1.0.2, ErrorCode : 2001S40106 (code 10102), 410035469",
        false
    )]
    public void Figures_of_four_digits_need_their_separators(string text, bool bare) =>
        Assert.Equal(bare, ScreenLint.BareFigures(text));

    [Fact]
    public void Texts_write_whole_numbers_in_groups_of_thousands()
    {
        var texts = MasterTextDataService.Instance;
        Assert.Equal("Crystals x1,908", texts.Format("GACHA_RESULT_CRYSTALS", 1908));
        Assert.Equal("12/29", texts.Format("COMMON_VALUE_SLASH", 12, 29));
        Assert.Equal("1,000/2,000", texts.Format("COMMON_VALUE_SLASH", 1000L, "2,000"));
        Assert.Equal("Crystals x0042", texts.Format("GACHA_RESULT_CRYSTALS", 42.ToString("0000")));
    }

    [Theory]
    [InlineData(2f, true)]
    [InlineData(Theme.Gap, false)]
    public void A_popup_keeps_its_buttons_a_margin_inside_its_frame(float room, bool cramped) =>
        Assert.Equal(
            cramped ? [ScreenLint.ButtonOnFrame] : [],
            KindsInPopup(Kit.Primary("COMMON_OK").Size(220, 96).At(Anchor.Bottom, 0, room))
        );

    [Theory]
    [InlineData(2f, true)]
    [InlineData(Theme.SmallGap, true)]
    [InlineData(Theme.Gap, false)]
    public void A_popups_buttons_keep_a_gap_between_them(float gap, bool touching) =>
        Assert.Equal(
            touching ? [ScreenLint.ButtonOnButton] : [],
            KindsInPopup(
                Kit.Button("COMMON_OK").Size(240, 56).At(0, 28),
                Kit.Primary("COMMON_OK").Size(220, 80).At(0, -40 - gap)
            )
        );

    /// <summary>A screen's tabs, pressed as buttons or lit as toggles, stand the kit's gap apart in their row; tabs stacked in a column are no row.</summary>
    [Theory]
    [InlineData(2f, false, true)]
    [InlineData(Theme.SmallGap, false, true)]
    [InlineData(Theme.SmallGap, true, true)]
    [InlineData(Theme.Gap, false, false)]
    [InlineData(Theme.Gap, true, false)]
    public void A_screens_tabs_keep_the_kits_gap_between_them(float gap, bool toggles, bool touching)
    {
        SceneObject Tab() => toggles ? Kit.Chip("COMMON_OK") : Kit.TabButton("COMMON_OK");
        Show(Kit.Row(gap, Tab(), Tab()).At(0, 100), Kit.Column(Theme.SmallGap, Tab(), Tab()).At(0, -150));
        Game.Step(2);
        Assert.Equal(
            touching ? [ScreenLint.ButtonOnButton] : [],
            ScreenLint.Look("test").Select(finding => finding.Kind).Where(kind => kind == ScreenLint.ButtonOnButton)
        );
    }

    /// <summary>
    /// A screen's row of buttons, of one height on one line in one parent, stands the kit's gap apart; buttons of other
    /// heights, or on other lines, that merely stand near one another are no row.
    /// </summary>
    [Theory]
    [InlineData(Theme.SmallGap, 56, 0, true)]
    [InlineData(Theme.Gap, 56, 0, false)]
    [InlineData(Theme.SmallGap, 80, 0, false)]
    [InlineData(Theme.SmallGap, 56, 30, false)]
    public void A_screens_row_of_buttons_keeps_the_kits_gap_between_them(
        float gap,
        float secondHeight,
        float secondLower,
        bool touching
    )
    {
        Show(
            Kit.Button("COMMON_OK").Size(104, 56).At(-52 - gap / 2, 0),
            Kit.Button("COMMON_OK").WithIcon(Glyph.Crown).Size(196, secondHeight).At(98 + gap / 2, -secondLower)
        );
        Game.Step(2);
        Assert.Equal(
            touching ? [ScreenLint.ButtonOnButton] : [],
            ScreenLint.Look("test").Select(finding => finding.Kind).Where(kind => kind == ScreenLint.ButtonOnButton)
        );
    }

    [Fact]
    public void A_tutorials_hand_on_another_button_is_seen()
    {
        var (no, yes) = (
            Kit.Button("COMMON_NO").Size(220, 90).At(-150, -100),
            Kit.Primary("COMMON_YES").Size(220, 90).At(150, -100)
        );
        // A button of the screen behind the popup, in the corner where the header's back arrow stands, and a price's pill
        // in the opposite one.
        var corner = Kit.Button("COMMON_OK").Size(120, 80).At(Anchor.TopLeft, 40, -40);
        var pill = Kit.Image(Skins.PillWell).Size(150, 44).At(Anchor.TopRight, -120, -60);
        Show(corner, pill);
        KindsInPopup(no, yes);
        var tutorial = Tutorial();

        tutorial.PointAt(yes, -30, 0.5f);
        Assert.DoesNotContain(ScreenLint.PointerOnOther, Pointers());
        // The hole stays on Yes while the hand lies on No, or on the corner's button, as it seems to point there.
        tutorial.EnableHand(new Vector2(-150, -100), isRight: false, 0, InteractiveTutorialUI.Anchor.Center);
        Assert.Contains(ScreenLint.PointerOnOther, Pointers());
        tutorial.EnableHand(new Vector2(60, -80), isRight: false, 0, InteractiveTutorialUI.Anchor.LeftTop);
        Assert.Contains(ScreenLint.Look("test"), finding =>
            finding.Kind == ScreenLint.PointerOnOther && finding.Subject == corner.Path
        );
        tutorial.EnableHand(new Vector2(-140, -70), isRight: false, 0, InteractiveTutorialUI.Anchor.RightTop);
        Assert.Contains(ScreenLint.Look("test"), finding =>
            finding.Kind == ScreenLint.PointerOnOther && finding.Subject.Contains(pill.Path, StringComparison.Ordinal)
        );
        tutorial.Object.Destroy();
    }

    [Fact]
    public void A_tutorials_lights_keep_off_the_label_of_the_button_they_run_round_and_the_lint_sees_them_on_it()
    {
        var button = Kit.Primary("COMMON_YES").Size(180, 48).At(0, -100);
        KindsInPopup(button);
        var tutorial = Tutorial();

        // The margin drawn deep into the frame, as the tutorials ask, would run the lights over "Yes".
        tutorial.PointAt(button, -35, 0.5f);
        Assert.DoesNotContain("the tutorial's lights", Pointers(by: true));
        var lights = tutorial.Object.GetAllInChildren<EffectButtonHighlight>().Single(e => e.Object.ActiveInHierarchy);
        lights.Margin = -35;
        Assert.Contains("the tutorial's lights", Pointers(by: true));
        tutorial.Object.Destroy();
    }

    /// <summary>The tutorial's overlay, come to rest.</summary>
    InteractiveTutorialUI Tutorial()
    {
        var tutorial = InteractiveTutorialUI.Create();
        Game.Until(() => tutorial.IsStable);
        return tutorial;
    }

    /// <summary>What the lint finds of the tutorial's pointers, by kind or by what lies over the finding.</summary>
    List<string> Pointers(bool by = false)
    {
        Game.Step(2);
        return
        [
            .. ScreenLint
                .Look("test")
                .Where(finding => finding.Kind.StartsWith("tutorial", StringComparison.Ordinal))
                .Select(finding => by ? finding.By ?? "" : finding.Kind),
        ];
    }

    /// <summary>What the lint finds in a popup's window of 640 x 400 that holds these.</summary>
    List<string> KindsInPopup(params SceneObject[] content)
    {
        var window = Templates.Instantiate<PopupWindow>(
            TLBasePopup.WindowPath(TLBasePopup.WindowType.Common),
            Game.View!.Object
        );
        window.Setup(Kit.Layer().Children(content), new Vector2(640, 400), 0, true, null);
        window.Open();
        Game.Wait(0.5f);
        return [.. ScreenLint.Look("test").Select(finding => finding.Kind)];
    }

    /// <summary>
    /// A step that points at a popup's button, or masks the screen while a popup is open, leaves the popup's window lit:
    /// its title and close button are what the step shows. The screen round it stays shaded, and only the hole takes taps.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_tutorial_over_a_popup_leaves_its_window_lit_and_its_taps_to_the_hole(bool hole)
    {
        var tutorial = Tutorial();
        var (title, button, outside) = (
            Words("Grand Arrival: 11 Draws", 400, 40, 0, 140),
            Kit.Primary("COMMON_OK").At(0, -120),
            Words("Rates", 120, 40, 0, 300)
        );
        Show(outside);
        var window = Templates.Instantiate<PopupWindow>(
            TLBasePopup.WindowPath(TLBasePopup.WindowType.Common),
            Game.View!.Object
        );
        window.Setup(Kit.Layer().Children(title, button), new Vector2(640, 400), 0, true, null);
        window.Open();
        Game.Wait(0.5f);
        if (hole)
        {
            tutorial.PointAt(button, -30, 0.5f);
            tutorial.SetInputEnable(false);
        }
        else
            tutorial.SetMaskAll();
        Game.Step(2);

        bool Shaded(SceneObject words)
        {
            var line = UIGeometry.ScreenRect(words);
            return DrawnGraphic
                .OnScreen()
                .Any(seen =>
                    seen is { Graphic: Image, Alpha: > 0.05f }
                    && seen.Graphic.Object.IsWithin(tutorial.Object)
                    && seen.Graphic.Object.GetInParent<CommonTutorialMessageWindow>() is null
                    && seen.Clip.Intersect(UIGeometry.ScreenRect(seen.Graphic.Object)).Overlaps(line)
                );
        }
        Assert.False(Shaded(title), "the popup's title is shaded");
        Assert.False(Shaded(window.CloseButton!.Object), "the popup's close button is shaded");
        Assert.True(Shaded(outside), "the screen beside the popup is lit");
        // A tap on the title or the close button reaches the overlay, one in the hole the button.
        var close = UIGeometry.ScreenRect(window.CloseButton!.Object).Center;
        var hit = UISystem.ClickTarget(close);
        Assert.True(hit is null || !hit.IsWithin(window.Object), "the close button takes a tap through the overlay");
        if (hole)
        {
            var inHole = UISystem.ClickTarget(UIGeometry.ScreenRect(button).Center);
            Assert.True(inHole?.IsWithin(button) == true, $"the hole's tap reaches {inHole?.Path}");
        }
        tutorial.Object.Destroy();
        window.Object.Destroy();
    }

    [Fact]
    public void A_tutorial_that_takes_every_tap_with_nothing_else_shown_shades_the_screen()
    {
        var tutorial = Tutorial();
        var button = Kit.Primary("COMMON_OK").At(0, -200);
        Show(button);
        tutorial.SetInputEnable(true);
        tutorial.InvisibileAll();
        Game.Step(2);
        var middle = UIGeometry.ScreenRect(button).Center;
        Assert.False(UISystem.ClickTarget(middle)!.IsWithin(button));
        Assert.False(TapChecks.LooksPressable(button), "the button looks pressable while the tutorial takes its taps");

        tutorial.SetInputEnable(false);
        Game.Step(2);
        Assert.True(TapChecks.LooksPressable(button));
        tutorial.Object.Destroy();
    }

    /// <summary>A text and a tag beside it at one height, under a tutorial's shade with a hole 600 by 200 in the middle.</summary>
    [Theory]
    [InlineData(0f, false)]
    [InlineData(100f, true)]
    [InlineData(-100f, true)]
    [InlineData(250f, false)]
    public void A_text_or_badge_that_a_shades_edge_runs_through_is_seen_but_not_one_wholly_lit_or_wholly_shaded(
        float y,
        bool cut
    )
    {
        var tutorial = Tutorial();
        Show([Words("Party Power", 240, 40, -150, y), Kit.Tag("BATTLE_READY", Theme.Glass).At(150, y)]);
        tutorial.SetMask(new Rect(0, 0, 600, 200), InteractiveTutorialUI.Anchor.Center);
        Game.Step(3);

        var found = ScreenLint.Look("test");
        if (cut)
            Assert.Equal(
                ["Party Power", "READY", "READY"],
                found
                    .Where(finding => finding.Kind == ScreenLint.CutByShade)
                    .Select(finding => finding.Subject.Contains("Power") ? finding.Subject : "READY")
                    .Order()
            );
        else
            Assert.Empty(found);
    }

    /// <summary>
    /// A round hole whose oval runs past the screen's bottom right corner reads as a ring cut off; rounded, it moves in off
    /// the edge, as large as it was.
    /// </summary>
    [Fact]
    public void A_tutorials_round_hole_cut_by_the_screens_edge_is_seen_and_moves_in_whole_when_rounded()
    {
        var tutorial = Tutorial();
        tutorial.SetMask(new Rect(20, -20, 140, 140), InteractiveTutorialUI.Anchor.RightBottom);
        tutorial.EnableCircleEffect(0, 1);
        Assert.Contains(ScreenLint.RoundHoleCut, Pointers());

        var size = UIGeometry.ScreenRect(tutorial.Hole!.Object).Size;
        tutorial.RoundTheHole();
        Assert.DoesNotContain(ScreenLint.RoundHoleCut, Pointers());
        Assert.Equal(size, UIGeometry.ScreenRect(tutorial.Hole!.Object).Size);
        tutorial.Object.Destroy();
    }

    [Fact]
    public void A_tutorial_message_may_hide_the_shaded_screen_but_not_cut_its_words_nor_lie_on_the_hole()
    {
        var tutorial = Tutorial();
        tutorial.SetTelop("COMMON_OK");
        Game.Step(3);
        var window = tutorial.Object.GetInChildren<CommonTutorialMessageWindow>()!.Object;
        var panel = UIGeometry.ScreenRect(
            window.GetAllInChildren<Image>().First(image => image.Object.Name == "Panel").Object
        );
        var below = Words("Party Power", 300, 40, 0, 0);
        Show(below);
        Game.Step(1);

        List<LintFinding> Look(Rect hole)
        {
            tutorial.SetMask(hole, InteractiveTutorialUI.Anchor.Center);
            Game.Step(2);
            return ScreenLint.Look("test");
        }

        // Wholly under the window, the words are hidden, not cut.
        Assert.Empty(Look(new Rect(0, -300, 400, 100)));
        // The words straddle the window's top edge, half under it.
        below.At(0, (panel.YMax - Display.Size.Y / 2) / below.GetInParent<Canvas>()!.ScaleFactor);
        // A hole is placed by its middle; the strip above one below the words is narrower than half the screen.
        Assert.Equal(
            [(ScreenLint.PointerOnText, "the tutorial's message")],
            Look(new Rect(0, -300, 400, 100)).Select(finding => (finding.Kind, finding.By))
        );
        Assert.Contains(Look(new Rect(0, 80, 400, 400)), finding => finding.Kind == ScreenLint.PlateOnText);

        // Set again where it stood, the message moves off the words and off the hole.
        tutorial.SetMask(new Rect(0, -300, 400, 100), InteractiveTutorialUI.Anchor.Center);
        tutorial.SetTelopPos(Vector2.Zero);
        Game.Step(2);
        Assert.Empty(ScreenLint.Look("test"));
    }

    /// <summary>
    /// Set just clear of a line of words or of a box's edge, as of a popup's title or foot, the tutorial's message
    /// stands a gap from it, inside the box or out, rather than touching it.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_tutorial_message_keeps_a_gap_from_the_words_and_the_box_edges_it_stands_beside(bool box)
    {
        var tutorial = Tutorial();
        tutorial.SetMask(new Rect(0, -300, 400, 100), InteractiveTutorialUI.Anchor.Center);
        tutorial.SetTelop("COMMON_OK");
        Game.Step(3);
        var window = tutorial.Object.GetInChildren<CommonTutorialMessageWindow>()!.Object;
        var panelImage = window.GetAllInChildren<Image>().First(image => image.Object.Name == "Panel").Object;
        var panel = UIGeometry.ScreenRect(panelImage);
        var item = box ? Kit.Plate().Size(900, 240) : Words("Grade up!", 300, 40, 0, 0);
        Show(item);
        Game.Step(1);
        // Its edge, or its line's, two pixels past the message's.
        Rect Edges() =>
            box
                ? UIGeometry.ScreenRect(item)
                : DrawnGraphic.OnScreen().First(seen => seen.Graphic == item.Get<Label>()).LineRects()[0];
        var rect = Edges();
        var to = new Vector2(panel.Center.X, panel.Y - 2 - rect.Height / 2);
        var parent = item.Parent!;
        item.Rect.AnchoredPosition +=
            UIGeometry.ScreenToLocal(parent, to) - UIGeometry.ScreenToLocal(parent, rect.Center);
        Game.Step(1);
        tutorial.SetTelopPos(Vector2.Zero);
        Game.Step(3);

        var (placed, near) = (UIGeometry.ScreenRect(panelImage), Edges());
        var gap = 8 * tutorial.Object.GetInParent<Canvas>()!.ScaleFactor - 0.5f;
        var around = Rect.FromCorners(near.Min - new Vector2(gap), near.Max + new Vector2(gap));
        var within = Rect.FromCorners(near.Min + new Vector2(gap), near.Max - new Vector2(gap));
        Assert.True(
            !placed.Overlaps(around) || (box && within.Intersect(placed) == placed),
            $"the message at {placed} beside {near}"
        );
    }

    [Fact]
    public void A_tutorial_points_at_a_control_clear_of_the_words_beside_it_and_the_lint_sees_a_pointer_that_does_not()
    {
        var tutorial = Tutorial();
        var button = Kit.Primary("COMMON_OK").At(0, -200);
        Show(
            button,
            Words("Party Power 12,480", 300, 40, -260, -200),
            Words("Level cap", 300, 40, 0, -120),
            Words("Next", 120, 40, 220, -200)
        );
        Game.Step(2);

        List<LintFinding> Pointers()
        {
            Game.Step(2);
            return
            [
                .. ScreenLint
                    .Look("test")
                    .Where(finding => finding.Kind.StartsWith("tutorial", StringComparison.Ordinal)),
            ];
        }

        // Hemmed in by words on three sides, the hand still finds where to point from at the control.
        tutorial.PointAt(button, -30, 0.5f);
        Assert.Empty(Pointers());
        // A hand laid on the words beside it, and a ring round a spot that runs across them.
        tutorial.EnableHand(new Vector2(-260, -200), isRight: false, 0, InteractiveTutorialUI.Anchor.Center);
        Assert.Contains(Pointers(), finding => finding.Kind is ScreenLint.PointerOnText or ScreenLint.PointerAway);
        tutorial.DisableHand();
        tutorial.DisableRectEffect();
        tutorial.SetMask(new Rect(-260, -200, 60, 60), InteractiveTutorialUI.Anchor.Center);
        tutorial.EnableCircleEffect(0, 1);
        Assert.Contains(Pointers(), finding =>
            finding is { Kind: ScreenLint.PointerOnText, By: "the tutorial's frame" }
        );
        tutorial.Object.Destroy();
    }

    /// <summary>
    /// Words that can make room for the lesson's hand, as the party's hint beside Auto-Set: where the hand finds no clear
    /// place round its button, those it lies on step aside and the hand stands clear of every word; once the hand is
    /// gone they are back in their place. Where it has room, nothing moves.
    /// </summary>
    [Theory]
    [InlineData(100)]
    [InlineData(28)]
    public void Words_that_can_make_room_step_aside_for_a_crowded_hand_and_come_back_after_it(float room)
    {
        var tutorial = Tutorial();
        var button = Kit.Primary("COMMON_OK").Size(160, 64).At(0, 0);
        // A ring of words round the button, this far off its edges, each able to step outward, away from the button.
        var (x, y) = (80 + room + 60, 32 + room + 12);
        var ring = new (float X, float Y)[] { (-x, 0), (x, 0), (0, y), (0, -y), (-x, y), (x, y), (-x, -y), (x, -y) };
        var words = Array.ConvertAll(ring, at =>
            Words($"Stamina {at.X} {at.Y}", at.Y == 0 || at.X != 0 ? 120 : 400, 24, at.X, at.Y)
                .With<RoomForTheHand>(made =>
                    made.Lay = aside => made.Object.At(at.X * (aside ? 2 : 1), at.Y * (aside ? 2 : 1))
                )
        );
        Show([button, .. words]);
        Game.Step(2);
        var places = Array.ConvertAll(words, UIGeometry.ScreenRect);
        void AssertHandOnNoWords(string when) => Assert.Empty(ScreenLint.WordsUnderHands(when));
        tutorial.PointAt(button, -30, 0.5f);
        // From the frame that the hand comes: placed on the words and moved only at its next look, it lands on them and
        // then jumps.
        Game.Step();
        AssertHandOnNoWords("the hand's first frame");
        Game.Wait(0.5f);
        var rooms = Array.ConvertAll(words, word => word.Get<RoomForTheHand>()!);
        AssertHandOnNoWords("half a second on");
        Assert.Equal(room < 100, rooms.Any(made => made.IsAside));
        tutorial.DisableHand();
        Game.Step(2);
        Assert.DoesNotContain(rooms, made => made.IsAside);
        Assert.Equal(places, Array.ConvertAll(words, UIGeometry.ScreenRect));
        tutorial.Object.Destroy();
    }

    /// <summary>
    /// Words that the tutorial's shade dims round its hole are still read, as the stamina line beside Auto-Set: the hand
    /// stands clear of them where there is room for it at its own size; where there is none it keeps its size and lies
    /// on dimmed words rather than shrink to a speck, and the lint sees it there, as a screen that leaves its lesson's
    /// hand no room; but never on lit ones, nor on the lesson's message.
    /// </summary>
    [Theory]
    [InlineData(100, true)]
    [InlineData(60, false)]
    [InlineData(28, false)]
    public void A_tutorials_hand_keeps_off_words_that_the_shade_dims_and_the_lint_sees_one_that_does_not(
        float room,
        bool clear
    )
    {
        var tutorial = Tutorial();
        var button = Kit.Primary("COMMON_OK").Size(160, 64).At(0, 0);
        // A ring of words round the button, this far off its edges, its corners too.
        var (x, y) = (80 + room + 60, 32 + room + 12);
        Show(
            button,
            Words("Stamina 30", 120, 24, -x, 0),
            Words("Stamina 25", 120, 24, x, 0),
            Words("Party Power up top", 400, 24, 0, y),
            Words("Party Power below", 400, 24, 0, -y),
            Words("upper left", 120, 24, -x, y),
            Words("upper right", 120, 24, x, y),
            Words("lower left", 120, 24, -x, -y),
            Words("lower right", 120, 24, x, -y)
        );
        Game.Step(2);
        tutorial.PointAt(button, -30, 0.5f);
        Game.Wait(0.5f);
        var hand = tutorial.Object.GetInChildren<CommonTutorialHand>()!;
        var onWords = ScreenLint.WordsUnderHands("test");
        Assert.Equal(1, hand.Scale, 3);
        Assert.Equal(clear, onWords.Count == 0);
        Assert.Equal(!clear, hand.IsCrowded);
        if (!clear)
        {
            // Among the dimmed words it lies on as few as it can: one line of the ring, not two.
            Assert.Single(onWords);
            // The same words lit, as a popup's round its button: the hand lies on them, and the lint sees it.
            var reach = hand.Reach();
            hand.Lit = new Rect(Vector2.Zero, Display.Size);
            Assert.NotEmpty(ScreenLint.WordsUnderHands("test"));
            // A lesson's message over the place the hand took, its words off to one side, in the shade as the rest:
            // the player reads it to know what to do, so the hand leaves it for dimmed words elsewhere.
            var message = Templates.Instantiate<CommonTutorialMessageWindow>(tutorial.Object);
            Game.Until(() => message.IsStable);
            message.SetEnable(true);
            message.SetBaseEnable(false);
            message.SetMessageFromLabelId("COMMON_OK");
            message.Resize(2 * reach.Size + new Vector2(40));
            Game.Step(2);
            var parent = message.Message.Parent!;
            var corner = UIGeometry.ScreenRect(message.Message).Min;
            message.SetMessaegPos(
                message.Message.Rect.AnchoredPosition
                    + UIGeometry.ScreenToLocal(parent, reach.Min - new Vector2(10))
                    - UIGeometry.ScreenToLocal(parent, corner)
            );
            Game.Step(2);
            var box = UIGeometry.ScreenRect(message.Message);
            Assert.True(box.Overlaps(reach), "the message stands where the hand was");
            tutorial.PointAt(button, -30, 0.5f);
            Game.Wait(0.5f);
            Assert.Equal(1, hand.Scale, 3);
            Assert.DoesNotContain(ScreenLint.Look("test"), finding => finding.Kind == ScreenLint.PointerOnMessage);
            Assert.False(
                hand.Sweep().Any(outline => CommonTutorialHand.Covers(outline, box)),
                $"{hand.Reach()} on {box}"
            );
        }
        tutorial.Object.Destroy();
    }

    /// <summary>
    /// A control near the window's right edge with lines close above and below it, as Grade up under Level up at 4:3:
    /// no place round it is clear, and the hand then lies on words rather than be cut by the window.
    /// </summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(960, 720)]
    public void A_tutorials_hand_hemmed_in_by_the_windows_edge_is_never_cut_by_it(int width, int height)
    {
        Game.Shape(width, height);
        try
        {
            var tutorial = Tutorial();
            var button = Kit.Primary("COMMON_OK").Size(200, 80).At(Anchor.Right, -160, 0);
            Show(
                button,
                Words("Level up, hold to level up", 260, 32, 0, 70).At(Anchor.Right, -130, 70),
                Words("HP Attack Defence Psy Atk Psy Def Agility Critical", 900, 32, 0, -70).At(Anchor.Right, -10, -70),
                Words("0/64", 80, 32, 0, 0).At(Anchor.Right, -380, 0)
            );
            Game.Step(2);
            tutorial.SetMaskOver(button);
            tutorial.PointHandAtHole();
            Game.Wait(0.5f).Shot($"hand-at-the-edge-{width}");
            var hand = tutorial.Object.GetInChildren<CommonTutorialHand>()!;
            Assert.Equal(1, hand.InSight(), 3);
            Assert.DoesNotContain(ScreenLint.Look("test"), finding => finding.Kind == ScreenLint.PointerOffScreen);
            tutorial.Object.Destroy();
        }
        finally
        {
            Game.Shape(Display.ReferenceWidth, Display.ReferenceHeight);
        }
    }

    /// <summary>
    /// A tall card among others of its size, its name along its foot and bars over and under the row, as the first cell of the
    /// Characters list under the header: no place round it is clear, and the hand presses the card itself, off its middle
    /// and its name, rather than rest on a neighbour. At 16:9 the drawn edge round the fingertip reached past the room
    /// it kept from the middle, so no place on the card counted and the hand lay on the next card.
    /// </summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(960, 720)]
    public void A_tutorials_hand_hemmed_in_round_a_tall_card_presses_the_card_itself(int width, int height)
    {
        Game.Shape(width, height);
        try
        {
            var tutorial = Tutorial();
            SceneObject Card(float x) =>
                Kit.Plate()
                    .Size(176, 474)
                    .At(x, 0)
                    .OnClick(() => { })
                    .Children(Words("PERRIN ASHBY", 150, 30, 0, -200));
            var card = Card(0);
            SceneObject Bar(float y) => Kit.Plate().Size(560, 64).At(0, y).OnClick(() => { });
            Show(Card(-192), card, Card(192), Bar(237 + 8 + 32), Bar(-237 - 8 - 32));
            Game.Step(2);
            tutorial.SetMaskOver(card);
            tutorial.PointHandAt(card);
            Game.Wait(0.5f);
            var hand = tutorial.Object.GetInChildren<CommonTutorialHand>()!;
            var reach = hand.Reach();
            Assert.False(hand.IsCrowded, $"the hand at {reach} lies on words or another card");
            Assert.DoesNotContain(ScreenLint.Look("test"), finding => finding.By == "the tutorial's hand");
            Assert.True(UIGeometry.ScreenRect(card).Contains(reach.Center), $"the hand at {reach} is off the card");
            tutorial.Object.Destroy();
        }
        finally
        {
            Game.Shape(Display.ReferenceWidth, Display.ReferenceHeight);
        }
    }

    /// <summary>
    /// A word laid across the whole of a kit's pill, as a tag's on a card, keeps within its straight part at either shape
    /// and at the heights of a tag and of a well: at 4:3, set at the least size that reads, "Limit Break" ran into the
    /// ends of its tag. The pill grows as wide as the word needs.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 30)]
    [InlineData(960, 720, 30)]
    [InlineData(960, 720, 52)]
    public void Words_across_a_pill_keep_to_its_straight_part(int width, int height, float pillHeight)
    {
        Game.Shape(width, height);
        try
        {
            Show(
                Kit.Image(Skins.Pill)
                    .Size(124, pillHeight)
                    .Children(Kit.Note("GACHA_RESULT_LIMIT_BREAK").Bold().OneLine().Fill(6, 0, 6, 0))
                    .As(out SceneObject pill)
            );
            Game.Step(2);
            var box = UIGeometry.ScreenRect(pill);
            var radius = Math.Min(box.Height / 2, Skins.PillRadius * Display.PixelsPerUnit);
            var letters = DrawnGraphic
                .OnScreen()
                .Single(item => item.Graphic is Label { Text: "Limit Break" })
                .InkRect();
            Assert.True(
                letters.X >= box.X + radius - 1 && letters.XMax <= box.XMax - radius + 1,
                $"The words {letters} run into the rounded ends of {box}."
            );
            Assert.DoesNotContain(ScreenLint.Look("test"), finding => finding.Kind == ScreenLint.TextOnPillEnd);
            pill.Destroy();
        }
        finally
        {
            Game.Shape(Display.ReferenceWidth, Display.ReferenceHeight);
        }
    }

    /// <summary>
    /// A hand whose edge comes within a few pixels of a line seems to a player to lie on it, as on the end of the party's
    /// hint beside Auto-Set at 4:3.
    /// </summary>
    [Fact]
    public void A_tutorials_hand_that_comes_up_to_a_line_is_seen_and_keeps_its_room()
    {
        var tutorial = Tutorial();
        var (button, words) = (Kit.Primary("COMMON_OK").At(0, -200), Words("to add or remove", 240, 32, 300, 200));
        Show(button, words);
        Game.Step(2);
        tutorial.PointAt(button, -30, 0.5f);
        Game.Wait(0.5f);
        var hand = tutorial.Object.GetInChildren<CommonTutorialHand>()!;
        var label = words.Get<Label>()!;
        // The line's end brought two pixels short of the leftmost point of the hand's edge.
        var line = DrawnGraphic.OnScreen().First(seen => seen.Graphic == label).LineRects()[0];
        var edge = hand.Sweep().SelectMany(outline => outline).MinBy(corner => corner.X);
        var parent = words.Parent!;
        var to = new Vector2(edge.X - 2 - line.Width / 2, edge.Y);
        words.Rect.AnchoredPosition +=
            UIGeometry.ScreenToLocal(parent, to) - UIGeometry.ScreenToLocal(parent, line.Center);
        Game.Step();
        bool OnWords() => ScreenLint.WordsUnderHands("test").Count > 0;
        Assert.True(OnWords());
        // The hand sees the line come up to it and stands anew with the room the lint asks for.
        Game.Wait(0.5f);
        Assert.False(OnWords());
        tutorial.Object.Destroy();
    }

    /// <summary>A tutorial's message pressed into a strip beside a popup runs to a column of short lines, which is seen.</summary>
    [Fact]
    public void A_tutorials_message_squeezed_into_a_column_is_seen()
    {
        var tutorial = Tutorial();
        tutorial.SetMaskAll();
        tutorial.SetTelop("CARD_DETAIL_TUTORIAL24");
        Game.Wait(0.5f);
        bool Squeezed() => ScreenLint.Look("test").Exists(finding => finding.Kind == ScreenLint.MessageSqueezed);
        Assert.False(Squeezed());
        var window = tutorial.Object.GetInChildren<CommonTutorialMessageWindow>()!;
        window.Resize(new Vector2(200, 320));
        Game.Step(2);
        Assert.True(Squeezed());
        tutorial.Object.Destroy();
    }

    /// <summary>
    /// A label that shows or slides in where the hand already lies, as a unit's "READY" does after the hand has come.
    /// </summary>
    /// <remarks>A mark, as the stamina's bolt, is read with the words it stands among, which lie out of the hand's way here.</remarks>
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void A_tutorials_hand_moves_off_words_or_a_mark_that_come_under_it_after_it_was_placed(
        bool slidesIn,
        bool mark
    )
    {
        var tutorial = Tutorial();
        var button = Kit.Primary("COMMON_OK").At(0, -200);
        var words = mark ? Kit.Icon(Glyph.Bolt, 32).At(400, 200) : Words("READY", 120, 32, 400, 200);
        Show(button, mark ? Kit.Group(words, Words("30 -> 25", 160, 32, -400, 280)).Fill() : words);
        words.SetActive(slidesIn);
        Game.Step(2);
        tutorial.PointAt(button, -30, 0.5f);
        Game.Step(2);
        var hand = tutorial.Object.GetInChildren<CommonTutorialHand>()!;
        var (parent, at) = (words.Parent!, UIGeometry.ScreenRect(words).Center);
        words.Rect.AnchoredPosition +=
            UIGeometry.ScreenToLocal(parent, hand.Reach().Center) - UIGeometry.ScreenToLocal(parent, at);
        words.SetActive(true);

        Game.Wait(0.5f);
        Assert.Empty(ScreenLint.WordsUnderHands("test"));
        tutorial.Object.Destroy();
    }

    [Fact]
    public void The_loading_pill_on_a_text_is_seen_and_moves_off_it_in_the_next_frame()
    {
        Screens.EnableLoadingImage(true);
        Game.Wait(1);
        var pill = Game.World.FindComponent<SystemLoadingUI>()!.Object.GetAllInChildren<Label>().Single()!;
        var words = UIGeometry.ScreenRect(pill.Object).Center - Display.Size / 2;
        var below = Words("25/25", 80, 40, 0, 0);
        Show(below);
        var scale = below.GetInParent<Canvas>()!.ScaleFactor;
        below.At(words.X / scale, words.Y / scale);

        // A text that comes under a pill already shown, as a panel that slides in beneath it, is left bare at once.
        Assert.Contains(ScreenLint.WaitTag("test"), finding => finding.Kind == ScreenLint.WaitOnText);
        Game.Step(2);
        Assert.Empty(ScreenLint.Look("test"));
        Screens.EnableLoadingImage(false);
    }

    [Fact]
    public void The_loading_pill_finds_a_free_spot_anywhere_and_on_a_screen_full_of_text_lies_where_it_hides_least()
    {
        var scale = Game.View!.Object.GetInParent<Canvas>()!.ScaleFactor;
        var (width, height) = (Display.Size.X / scale, Display.Size.Y / scale);
        var (foot, top) = (-height / 2, height / 2 - HeaderMenuUI.Height - Theme.SmallGap);
        // Words along the foot and just below the header, where the pill looks first, leave only the middle free.
        SceneObject[] edges = [.. Tiles(width, foot, foot + 150), .. Tiles(width, top - 150, top)];
        var loading = Game.World.FindComponent<SystemLoadingUI>()!;
        foreach (var (screen, crowded) in new[] { (edges, false), (Tiles(width, foot, height / 2), true) })
        {
            Show(screen);
            Screens.EnableLoadingImage(true);
            Game.Wait(1.5f);
            Assert.Equal(crowded, loading.IsCrowded);
            Assert.Empty(ScreenLint.WaitTag("test"));
            Screens.EnableLoadingImage(false);
            foreach (var words in screen)
                words.Destroy();
            Game.Step(1);
        }
    }

    /// <summary>Short words side by side over the whole width, in rows from one height to another.</summary>
    static SceneObject[] Tiles(float width, float low, float high) =>
        [
            .. from row in Enumerable.Range(0, (int)((high - low) / 50))
            from column in Enumerable.Range(0, (int)(width / 100))
            select Words("Sort", 100, 50, -width / 2 + 50 + column * 100, low + 25 + row * 50),
        ];

    [Fact]
    public void A_frame_that_runs_past_a_second_fails_with_the_stack_where_it_was()
    {
        using var watchdog = new FrameWatchdog();
        watchdog.Run(() => { });
        // Watching is paid for in every frame of every test, so it allocates nothing there.
        Action frame = watchdog.NoteFrameThread;
        var before = GC.GetAllocatedBytesForCurrentThread();
        watchdog.Run(frame);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        var error = Assert.Throws<TimeoutException>(() => watchdog.Run(Spin));
        Assert.True(error.Message.Contains(nameof(Spin), StringComparison.Ordinal), error.Message);
    }

    sealed class Row : UpdatableScrollItem<int>
    {
        CommonTextUI m_name = null!;

        public static SceneObject Draft()
        {
            var root = Kit.Group().With(out Row row);
            root.Cell(100).Row(Kit.Text(out row.m_name).Flex());
            return root;
        }

        public override void UpdateView(int param) => m_name.Text = $"Guest {param}";
    }

    /// <summary>
    /// Works without end for a few seconds of its own thread's processor time, as a loop that never ends does: the
    /// watchdog counts work, not waiting, and a thread on a crowded machine gets only a share of a core.
    /// </summary>
    static void Spin()
    {
        var start = ThreadWork();
        var until = Stopwatch.GetTimestamp() + (start < 0 ? 6 : 60) * Stopwatch.Frequency;
        for (var turns = 1L; ; turns++)
            if (
                turns % 1_000_000 == 0
                && (Stopwatch.GetTimestamp() >= until || start >= 0 && ThreadWork() - start >= 3)
            )
                return;
    }

    /// <summary>The seconds of processor time that this thread has used, or -1 where the system does not tell.</summary>
    static double ThreadWork()
    {
        try
        {
            var stat = File.ReadAllText("/proc/thread-self/stat");
            var fields = stat[(stat.LastIndexOf(')') + 2)..].Split(' ');
            return (
                    long.Parse(fields[11], System.Globalization.CultureInfo.InvariantCulture)
                    + long.Parse(fields[12], System.Globalization.CultureInfo.InvariantCulture)
                ) / 100.0;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or FormatException)
        {
            return -1;
        }
    }
}
