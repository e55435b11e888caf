using static TideLark.UI.HeaderMenuUI.IconKind;

namespace TideLark.UI;

partial class HeaderMenuUI
{
    public const float Height = 66;

    const float BackWidth = 80;

    /// <summary>Room between the back arrow and the title, where the tutorial's frame round the arrow runs.</summary>
    const float TitleGap = 16;
    const float TitleWidth = 360;

    /// <summary>
    /// A little taller than the round buttons beside the capsules, so that a figure and its countdown both read at 4:3
    /// with room to the capsule's border above and below them.
    /// </summary>
    const float ItemHeight = 52;
    const int MostPoints = 10;

    /// <summary>The size of every amount's figure.</summary>
    public const float FigureSize = 20;

    /// <summary>The size of the countdown under the stamina's figure while it recovers.</summary>
    const int CountdownSize = 16;

    /// <summary>
    /// A figure over its countdown stands the kit's small gap above it, so that the two lines keep apart under a popup's
    /// dim too, where the header is a picture of half the screen's size and softer letters.
    /// </summary>
    const float FigureLineSpacing = 1.06f;
    const float PointedLineSpacing = 0.96f;
    const float PointSize = 7;

    /// <summary>
    /// The title's place beside the back arrow; aside, a hand's breadth further along, where a lesson's hand pointing at
    /// the arrow finds no other place clear of words.
    /// </summary>
    static Insets TitleInset(bool aside) => new(BackWidth + TitleGap + (aside ? RoomForTheHand.Breadth : 0), 0, 32, 0);

    void LayTitle(bool aside) => m_txtTitle.Object.Fill(TitleInset(aside));

    [Template]
    static void Build(SceneObject root, HeaderMenuUI bar)
    {
        bar.m_goIcons = new SceneObject[(int)Num];
        bar.m_txtValues = new CommonTextUI[(int)TEXT_END];
        root.Dock(Anchor.Top, Height)
            .Children(
                Kit.Box(Theme.Ink.WithAlpha(0.9f))
                    .Fill()
                    .CatchesTaps()
                    .Children(Kit.Box(Theme.Brass).Dock(Anchor.Bottom, 2))
                    .Hidden()
                    .As(out bar.m_band),
                Kit.Image(Skins.TitlePlate)
                    .Dock(Anchor.Left, TitleWidth, new Insets(Bottom: 2))
                    .Children(
                        Kit.Group(Kit.Icon(Glyph.Back, color: Theme.Brass))
                            .Named("Back")
                            .Dock(Anchor.Left, BackWidth)
                            .OnClick(bar.OnClickReturn)
                            .Sound("se_close"),
                        Kit.Heading(out bar.m_txtTitle)
                            .Tint(Theme.Foam)
                            .Align(Anchor.Left)
                            .OneLine()
                            .Fill(TitleInset(aside: false))
                            .With<RoomForTheHand>(room => room.Lay = bar.LayTitle)
                    )
                    .Hidden()
                    .As(out bar.m_rootTitle),
                Kit.Row(
                        Theme.SmallGap,
                        bar.Amount(Stamina, 144, bar.OnClickStamina),
                        bar.Amount(Arenakey, 162).Children(Points(out bar.m_imageArenaIcons)),
                        bar.Amount(RaidAp, 162).Children(Points(out bar.m_imageRaidIcons)),
                        bar.Amount(Coin, 176, bar.OnClickCoin),
                        bar.Amount(Jem, 144, bar.OnClickJem),
                        bar.Amount(FriendPoint, 104),
                        bar.Amount(Berry, 120),
                        bar.Amount(Crystal, 120),
                        bar.Amount(RaidCoin, 128),
                        bar.Amount(RaidCoin2, 128),
                        bar.Amount(QuestKey, 104),
                        bar.Amount(StroyKey, 104),
                        bar.m_goIcons[(int)PresentBox] = Kit.Round(Glyph.Gift, bar.OnClickPresentBox, 48)
                            .Named(nameof(PresentBox))
                            .With(out bar.m_presentBoxAnimator, gift => gift.Add(Rattle()).Speed = 0)
                            // Low enough on the corner that its pulse keeps a text's room from the screen's top, and
                            // out past the rim beside the gift so that it leaves the icon whole.
                            .Children(
                                Kit.Space(0)
                                    .At(Anchor.TopRight, PresentBadgeOut, -PresentBadgeDrop)
                                    .As(out bar.m_presentBoxBadge)
                            ),
                        // The badge stands in this room, clear of the gear.
                        Kit.Space(PresentBadgeRoom),
                        bar.m_goIcons[(int)Option] = Kit.Round(Glyph.Gear, bar.OnClickOption, 48).Named(nameof(Option))
                    )
                    .Align(Anchor.Right)
                    .Fill(TitleWidth, 0, Theme.Gap, 2)
                    .Hidden()
                    .As(out bar.m_rootIcons)
            );
    }

    /// <summary>How far below the present box's top the middle of its badge stands.</summary>
    const float PresentBadgeDrop = 18;

    /// <summary>How far right of the present box's edge the middle of its badge stands.</summary>
    const float PresentBadgeOut = 4;

    /// <summary>The room added between the present box and the gear for the badge.</summary>
    const float PresentBadgeRoom = 12;

    static Clip Rattle() =>
        new Clip(nameof(Rattle), 2)
            .Looping()
            .Spin(nameof(Kit.Icon), (0, 0f), (0.1f, 14f), (0.2f, -14f), (0.3f, 10f), (0.4f, 0f));

    /// <summary>
    /// A row of points along the foot of the capsule from under its icon, inside its border and clear of its number,
    /// whose countdown takes the second line on the right while a point is recovering.
    /// </summary>
    static SceneObject Points(out Image[] points) =>
        Kit.Row(3, Kit.Repeat(MostPoints, out points, _ => Kit.Image(Skins.Knob).Size(PointSize)))
            .Align(Anchor.Left)
            .Dock(Anchor.Bottom, PointSize, new Insets(Left: ItemHeight / 2, Bottom: 3));

    /// <summary>The mark of each amount, which the screens that spend or sell it draw too.</summary>
    public static (Glyph Glyph, Color Color) Mark(IconKind kind) =>
        kind switch
        {
            Stamina => (Glyph.Bolt, Theme.Glass),
            Arenakey => (Glyph.Swords, Theme.Coral),
            RaidAp => (Glyph.Flame, Theme.Coral),
            Coin => (Glyph.Gold, Theme.Brass),
            Jem => (Glyph.Gem, Theme.Jewel),
            FriendPoint => (Glyph.Shell, Theme.Coral),
            Berry => (Glyph.Berry, Theme.Coral),
            Crystal => (Glyph.Crystal, Theme.Glass),
            RaidCoin => (Glyph.RaidCoin, Theme.Jewel),
            RaidCoin2 => (Glyph.SovereignCoin, Theme.Coral),
            QuestKey => (Glyph.Key, Theme.Diamond),
            StroyKey => (Glyph.Book, Theme.Mist),
            _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, "an amount has a mark"),
        };

    /// <summary>
    /// Whether an amount's figure takes a countdown on a second line while a point recovers: the two lines fill the
    /// capsule's height, so they keep clear of its round end by its whole radius.
    /// </summary>
    static bool HasCountdown(IconKind kind) => kind is Arenakey or RaidAp;

    /// <summary>A capsule with a number; one that can be tapped to get more shows a plus.</summary>
    SceneObject Amount(IconKind kind, float width, Action? clicked = null)
    {
        var (glyph, color) = Mark(kind);
        var pill = Kit.Image(Skins.PillWell)
            .Named(kind.ToString())
            .Size(width, ItemHeight)
            .Row(
                4,
                Kit.Icon(glyph, Theme.Margin, color),
                // A figure over its countdown keeps clear of the capsule's border, on a 4:3 screen too. The stamina's is
                // set as large as the figures beside it: digits reach neither below the line nor to a capital's accent,
                // so its two lines fill the capsule with the small gap between them. Where points run along the
                // capsule's foot the countdown keeps to the room they leave it.
                Kit.Number(out m_txtValues[(int)kind])
                    .FontSize(FigureSize)
                    .Align(Anchor.Right)
                    .Set<Label>(figure =>
                        figure.LineSpacing = HasCountdown(kind) ? PointedLineSpacing : FigureLineSpacing
                    )
                    .Height(ItemHeight - (HasCountdown(kind) ? 4 : 2))
                    .Flex()
            )
            .Padding(
                new Insets(
                    10,
                    0,
                    clicked is not null ? 10
                        : HasCountdown(kind) ? Skins.PillEnd(ItemHeight)
                        : 14,
                    0
                )
            );
        if (clicked is not null)
            pill.Children(
                    Kit.Image(Skins.Disc).Tint(Theme.Brass).Size(18).Children(Kit.Icon(Glyph.Plus, 12, Theme.Ink))
                )
                .OnClick(clicked);
        return m_goIcons[(int)kind] = pill;
    }
}
