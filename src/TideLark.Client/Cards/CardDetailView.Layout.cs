namespace TideLark.Cards;

// The picture lies on the left; the panels on the right, where the start-up tutorial's holes expect their parts.
partial class CardDetailView
{
    [Wired]
    CardDetailCardUI m_cardUI = null!;

    [Wired]
    CardDetailTotalUI m_totalUI = null!;

    [Wired]
    CardDetailAbilityUI m_abilityUI = null!;

    [Wired]
    CardDetailSkillUI m_skillUI = null!;

    [Wired]
    CardDetailGradeUI m_gradeUI = null!;

    [Wired]
    CardIllustView m_illustView = null!;

    [Wired]
    SceneObject m_cardNode = null!,
        m_modelArea = null!,
        m_modelFrame = null!,
        m_rareEffect = null!,
        m_superRareEffect = null!;

    [Wired]
    Image m_modelPicture = null!;

    [Wired]
    TalkCaption m_caption = null!;

    [Wired]
    CommonTextUI m_textCardName = null!;

    [Wired]
    CommonButtonUI m_viewTypeButton = null!,
        m_zoomIn = null!,
        m_zoomOut = null!,
        m_illustZoomButton = null!,
        m_leaderButton = null!;

    [Wired]
    CommonButtonUI[] m_tabButtons = null!;

    public CommonButtonUI[] TabButtons => m_tabButtons;
    public CardDetailAbilityUI AbilityPanel => m_abilityUI;
    public CardDetailSkillUI SkillPanel => m_skillUI;
    public CardDetailGradeUI GradePanel => m_gradeUI;
    public CommonTextUI CardName => m_textCardName;

    const float TabPanelTop = 228;

    /// <summary>
    /// The panel's foot: the footer's room above the foot of the shortest canvas, that of a 16:9 screen, so that at every
    /// shape the footer's toggle stands below the panel with a gap, never on it.
    /// </summary>
    const float TabPanelFoot = -Display.ReferenceHeight / 2f + UniversalNavi.ClearHeight;

    /// <summary>
    /// How much lower the panel's foot stands in a canvas as tall as a 4:3 window's, which has that much more room below
    /// its middle, so that the first panel can give its stats a row of their own: none at 16:9.
    /// </summary>
    internal static float PanelGrowth => IsTall ? TallGrowth : 0;

    /// <summary>
    /// How much higher the tabs and the panel's top stand in such a canvas, which has as much more room above its
    /// middle: the header stands that much higher with the canvas's top, and the tabs keep under it as at 16:9.
    /// </summary>
    internal static float PanelRise => IsTall ? TallGrowth : 0;

    /// <summary>How much taller a page's box that reaches from the panel's top to its foot is than at 16:9.</summary>
    internal static float PanelStretch => PanelRise + PanelGrowth;

    /// <summary>How much higher the middle of such a box stands than at 16:9.</summary>
    internal static float PanelShift => (PanelRise - PanelGrowth) / 2;

    const float TallGrowth = 120;

    static bool IsTall => RoomBeyond >= TallGrowth;

    /// <summary>The canvas's height beyond a 16:9 screen's below its middle, and as much above it, in canvas units.</summary>
    static float RoomBeyond =>
        (MathF.Min(Display.Height / Display.PixelsPerUnit, Display.TallestHeight) - Display.ReferenceHeight) / 2;

    /// <summary>The panel under each tab's page.</summary>
    internal static SceneObject TabPanel()
    {
        var (top, foot) = (TabPanelTop + PanelRise, TabPanelFoot - PanelGrowth);
        return Kit.Panel().Size(944, top - foot).At(160, (top + foot) / 2);
    }

    /// <summary>The tab row's middle, over the panel's top edge.</summary>
    const float TabRowY = 262;

    const float CardWidth = 300;

    /// <summary>The picture switch's width, room for "Picture" as well as "Model".</summary>
    const float ViewTypeWidth = 104;

    const float PictureButtonHeight = 56;

    /// <summary>
    /// The guest's words stand on the card's lower part, above its limit-break count, within its edges: the guest speaks
    /// from the card, and the panels and buttons round it are left clear. In a 4:3 window, where the words are set larger
    /// in canvas units to read at the same size, the plate is taller by a line.
    /// </summary>
    static float CaptionHeight => 104 + (Display.ExtraHeight > 0 ? TallCaptionGrowth : 0);

    const float TallCaptionGrowth = 24;

    const float CaptionFoot = 60;

    /// <summary>
    /// Where the guest's words begin past the plate's rule: the kit's margin, so that on the card, drawn at three
    /// quarters in a 4:3 window, they stand off the rule rather than against it. The plate is as wide as the card less
    /// the kit's small gap, which gives the words back what the margin takes.
    /// </summary>
    const float CaptionWordsLeft = Theme.Margin;

    const float CardX = -470;
    const float CardY = -10;
    const float CardHeight = 430;
    const float CardLeft = CardX - CardWidth / 2;

    /// <summary>The height of the row of picture buttons under the card.</summary>
    const float PictureRowY = -278;

    const float ZoomSide = 56;
    const float ZoomY = PictureRowY + PictureButtonHeight / 2 + Theme.Gap + ZoomSide / 2;

    /// <summary>
    /// How far the model's clip keeps inside its window's outer edge: far enough that the clip's corners lie within the
    /// window's rounded ones, so that no corner of a cut figure stands out past the brass.
    /// </summary>
    const float ModelWindowInset = 5;

    /// <summary>How far the model's frame stops above the card's foot: the kit's gap above the zoom buttons.</summary>
    const float ModelFrameFoot = ZoomY + ZoomSide / 2 + Theme.Gap - (CardY - CardHeight / 2);

    /// <summary>
    /// The card name's width: the card's, so that the name stands in the middle over the model at either shape. While the
    /// start-up tutorial runs it is the card's less the column under the back arrow that the tutorial's hand takes as it
    /// points up at the arrow, its palm and the room it leaves round words reaching some 66 units past the arrow's
    /// middle. In a tall window the arrow stands the extra room higher, the hand with it, and the name keeps the card's
    /// whole width, where a title and name at the size of running words keep to one line.
    /// </summary>
    static float NameWidth(bool isTutorial) => IsTall || !isTutorial ? CardWidth : CardWidth - 96;

    /// <summary>Sets the card name's box over the card, its right edge on the card's, as wide as <see cref="NameWidth"/>.</summary>
    static SceneObject PlaceName(SceneObject name, bool isTutorial) =>
        name.Size(NameWidth(isTutorial), NameHeight)
            .At(CardX + CardWidth / 2 - NameWidth(isTutorial) / 2, NameFoot + NameHeight / 2);

    /// <summary>
    /// The card name's type: the kit's smallest, which reads at every shape, so that a title as long as a new guest's
    /// first card's keeps to one line in that width, its character's name beneath. It is the screen's title, so in a
    /// 4:3 window, where that type would be drawn below the size of running words, it keeps to that size.
    /// </summary>
    const float NameSize = CommonTextUI.SmallestSize;

    /// <summary>
    /// The card name's height: two lines at the size of running words at 4:3, which a long title may take there. It
    /// grows up from the card's top, towards the header, where nothing stands.
    /// </summary>
    const float NameHeight = 60;

    /// <summary>Where the card name's box ends, just above the card, as its one line sat before it took two.</summary>
    const float NameFoot = CardY + CardHeight / 2 + Theme.SmallGap / 2;

    [ViewTemplate(ViewId.CardDetail)]
    static void Build(SceneObject root, CardDetailView view)
    {
        view.TitleLabel = "CARD_DETAIL_TITLE";
        string[] tabs =
        [
            "CARD_DETAIL_TAB_TOTAL",
            "CARD_DETAIL_TAB_ABILITY",
            "CARD_DETAIL_TAB_SKILL",
            "CARD_DETAIL_TAB_GRADE",
        ];
        view.m_tabButtons = new CommonButtonUI[tabs.Length];
        // The kit's gap between the tabs, as in every row of tabs, in the row's width as it was.
        var tabRow = Kit.Row(
            Theme.Gap,
            tabs.Select(
                (key, index) => Kit.PageTab(out view.m_tabButtons[index], key, () => view.OnClickTab(index)).Width(208)
            )
        );

        root.Children(
            Kit.Light(Theme.Glass.WithAlpha(0.3f), 620).At(-470, -10),
            Kit.Group(
                    Templates.Draft(out view.m_cardUI).Fill(),
                    Kit.Layer(Kit.Light(Theme.Brass.WithAlpha(0.5f), 420).Pulsing()).Hidden().As(out view.m_rareEffect),
                    Kit.Layer(
                            Kit.Light(Theme.Brass.WithAlpha(0.6f), 460).Pulsing(),
                            Kit.Light(Theme.Glass.WithAlpha(0.4f), 300).Spinning()
                        )
                        .Hidden()
                        .As(out view.m_superRareEffect),
                    Kit.Group(
                            // The model is seen only through a window, the card above the zoom buttons: a close-up's
                            // body and a weapon held out ran on past the card to the window's edge and under the
                            // buttons. The window has a night ground and a brass edge of its own, so that the
                            // figure is cut where the window ends: cut by the bare clip, a close-up's body and book
                            // ended in straight lines in the open screen.
                            Kit.Group(
                                    Kit.Image(Skins.Well).Fill(),
                                    Kit.Group(Kit.Image(out view.m_modelPicture).Size(430).Hidden())
                                        .Fill(ModelWindowInset)
                                        .Clipped()
                                        .As(out view.m_modelFrame),
                                    Kit.Image(Skins.Frame).Tint(Theme.Brass).Fill()
                                )
                                .Fill(0, 0, 0, ModelFrameFoot)
                                .Named("ModelWindow"),
                            Kit.Box(Color.Clear)
                                .Fill()
                                .CatchesTaps()
                                .Named("ModelArea")
                                .With<DragArea>(area =>
                                {
                                    area.Dragged += pointer => view.OnDragForCharaModelBg(pointer.Delta);
                                    area.Pressed += _ => view.OnClickDownForCharaModelBg();
                                    area.Released += _ => view.OnClickUpForCharaModelBg();
                                })
                        )
                        .Fill()
                        .Hidden()
                        .As(out view.m_modelArea),
                    Kit.Round(Glyph.Expand, view.OnClickOpenIllustView, 56)
                        .As(out view.m_illustZoomButton)
                        .Named("IllustZoom")
                        .At(Anchor.TopRight, -8, -8),
                    TalkCaption
                        .Draft(out view.m_caption, CardWidth - 2 * Theme.SmallGap, CaptionHeight)
                        .Padding(new Insets(CaptionWordsLeft, Theme.Gap, Theme.Gap, Theme.Gap))
                        .At(Anchor.Bottom, 0, CaptionFoot)
                )
                .Size(CardWidth, CardHeight)
                .At(CardX, CardY)
                .Named("CardArt")
                .As(out view.m_cardNode),
            // Over the card, short of the panel; a long name wraps and shrinks to fit.
            PlaceName(
                Kit.Outlined(out view.m_textCardName).FontSize(NameSize).AtLeast(CommonTextUI.ReadingSize),
                false
            ),
            // Under the model rather than across it, "−" then "+" from the card's left edge, the kit's gap above the row of
            // picture buttons; the model is framed the kit's gap above them.
            Kit.Round(Glyph.Minus, () => view.OnClickChangeModelZoom(-1), ZoomSide)
                .As(out view.m_zoomOut)
                .At(CardLeft + ZoomSide / 2, ZoomY),
            Kit.Round(Glyph.Plus, () => view.OnClickChangeModelZoom(1), ZoomSide)
                .As(out view.m_zoomIn)
                .At(CardLeft + ZoomSide * 1.5f + Theme.Gap, ZoomY),
            // Under the card, as wide as it, so that the row ends short of the panel: the two stand the kit's gap apart,
            // with the small buttons' type, which leaves each room for its whole label on one line at either shape.
            Kit.Row(
                    Theme.Gap,
                    Kit.Button(out view.m_viewTypeButton, "CARD_DETAIL_BUTTON_MODEL", view.OnClickChangeCharaViewType)
                        .Set<CommonTextUI>(text => text.SizeType = CommonTextUI.Size_Type.S)
                        .Size(ViewTypeWidth, PictureButtonHeight),
                    Kit.Button(out view.m_leaderButton, "CARD_DETAIL_TOTAL_LEADER", view.OnClickSetLeader)
                        .Set<CommonTextUI>(text => text.SizeType = CommonTextUI.Size_Type.S)
                        .WithIcon(Glyph.Crown)
                        .Size(CardWidth - ViewTypeWidth - Theme.Gap, PictureButtonHeight)
                )
                .Size(CardWidth, PictureButtonHeight)
                .At(CardX, PictureRowY),
            Kit.Layer(
                Templates.Draft(out view.m_totalUI).Fill(),
                Templates.Draft(out view.m_abilityUI).Fill().Hidden(),
                Templates.Draft(out view.m_skillUI).Fill().Hidden(),
                Templates.Draft(out view.m_gradeUI).Fill().Hidden()
            ),
            tabRow.At(160, TabRowY + PanelRise),
            CardIllustView.Draft(out view.m_illustView, view.OnClickCloseIllustView)
        );
    }
}
