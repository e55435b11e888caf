namespace TideLark.Quests;

partial class QuestEpisodeInfoParts
{
    static readonly Sprite s_towerLoop = TowerBadge("TowerLoop", Theme.Glass, Glyph.Refresh);
    static readonly Sprite s_towerNormal = TowerBadge("TowerNormal", Theme.Brass, Glyph.Tower);
    static readonly Sprite s_obtained = Glyph.Check.Sprite();
    static readonly Sprite s_notObtained = Glyph.Gift.Sprite();

    static readonly Vector2 PanelSize = new(432, 630);

    /// <summary>The panel keeps the screen's margin at its right, as the map's other plates keep theirs.</summary>
    static readonly Vector2 PanelInset = new(Theme.Margin, 10);

    /// <summary>Where the panel's left edge stands, counted from the screen's left, for a map to keep its pieces clear.</summary>
    public static float PanelLeft => Display.ReferenceWidth - PanelInset.X - PanelSize.X;

    /// <summary>
    /// The room that a tower floor leaves for a line's words, as wide as the description that it hides: in the band,
    /// over the complete tag, while the panel keeps it, or just over the panel's top where the panel gives it up. Its
    /// right edge and its foot, counted from the screen's bottom right, and its size, with room above for a name's tab.
    /// </summary>
    public static (Vector2 At, Vector2 Size) TowerWordsRoom(bool withBand) =>
        (
            new(InPanel(14 + DetailsWidth - DescriptionWidth), Theme.SmallGap + (withBand ? BandFoot : TowerTop)),
            new(DescriptionWidth, DescriptionHeight - Kit.TagHeight / 2)
        );

    const float DetailsWidth = 400,
        DetailsHeight = 600,
        DetailsFoot = 24,
        DescriptionTop = 76,
        DescriptionWidth = 392,
        DescriptionHeight = 96;

    const float BandFoot = DetailsFoot + DetailsHeight - DescriptionTop - DescriptionHeight;

    static float TowerTop => PanelInset.Y + PanelSize.Y - TowerBand;

    /// <summary>Where the side menu of missions hangs: below the header, and clear of the panel's left edge.</summary>
    const float MenuTop = 76,
        MenuGap = 10;

    /// <summary>How far down from the screen's top the beginner strip reaches where it hangs beside the side menu.</summary>
    public const float NoticeFoot = MenuTop + HomeUIButton.StripHeight;

    /// <summary>The beginner and mission buttons; a map never shows the premier pass.</summary>
    const float MenuHeight = 2 * (76 + Theme.Margin);

    /// <summary>
    /// The tower's notice lies this far in from the panel's top right, on the empty band under the title: a small gap
    /// under the floor's heading, so that the narrowed strip's two lines and button end clear of the foes' caption.
    /// </summary>
    static readonly Vector2 NoticeInsidePanel = new(6, -76);

    /// <summary>
    /// How much of the panel's top a tower floor leaves empty where other quests describe themselves: the panel gives it
    /// up unless the notice or the complete tag lies on it.
    /// </summary>
    const float TowerBand = 112;

    /// <summary>How far above the screen's bottom Start and Skip stand: high enough to leave the reason its room below.</summary>
    const float StartFoot = 232;

    /// <summary>Where the reason under Start ends, counted from the details' foot: a gap above the rewards' caption.</summary>
    const float RewardsTop = 116;

    /// <summary>Where the rewards' caption stands, counted from the details' foot, just over its pictures.</summary>
    const float RewardsCaptionFoot = 84;

    /// <summary>
    /// The room under Start for why a quest cannot start, between Start and the rewards' caption: three lines of running
    /// words at their least size at 4:3, where a lock such as "Clear the episode before this one first" takes three.
    /// </summary>
    const float LockedReasonHeight = StartFoot - DetailsFoot - RewardsTop - Theme.SmallGap;

    [Template]
    static void Build(SceneObject root, QuestEpisodeInfoParts panel)
    {
        root.Fill()
            .Children(
                Kit.Image(Skins.Panel)
                    .Size(PanelSize)
                    .At(Anchor.BottomRight, -PanelInset.X, PanelInset.Y)
                    .CatchesTaps()
                    .As(out panel.m_panel),
                Kit.Group()
                    .Size(DetailsWidth, DetailsHeight)
                    .At(Anchor.BottomRight, InPanel(14), DetailsFoot)
                    .Named("Details")
                    .With<AlphaGroup>()
                    .Children(
                        Kit.Heading(out panel.m_Title)
                            .Size(260, 44)
                            .At(Anchor.TopLeft, 0, 0)
                            .Align(Anchor.Left)
                            .As(out panel.m_titleObject),
                        Kit.Heading(out panel.m_Difficulty)
                            .Size(260, 44)
                            .At(Anchor.TopLeft, 0, 0)
                            .Align(Anchor.Left)
                            .Hidden(),
                        Kit.Row(
                                6,
                                Kit.Image(Skins.Disc).Size(52, 52).As(out Image tower),
                                Kit.Row(
                                    0,
                                    [
                                        .. Kit.Repeat(3, out panel.m_floorNumbers, _ =>
                                            Kit.Image(Skins.Disc).Size(26, 42)
                                        ),
                                    ]
                                ),
                                Kit.Heading("QUEST_TOWER_FLOOR_MARK").OneLine(),
                                Kit.Spacer(),
                                Stars.Draft(out panel.m_towerStars, 30)
                            )
                            .Size(400, 56)
                            .At(Anchor.TopLeft, 0, 2)
                            .Named("Tower")
                            .Hidden()
                            .As(out panel.m_towerHeading)
                            .With(out panel.m_towerImage, swap => swap.Wire(s_towerLoop, s_towerNormal, tower))
                            .With(out panel.m_floorNumberImageList, list => list.Wire(FloorDigits.Sprites)),
                        Stars.Draft(out panel.m_questStars, 32).At(Anchor.TopRight, -8, -6),
                        Kit.Caption("QUEST_DESCRIPTION")
                            .Size(392, 24)
                            .At(Anchor.TopLeft, 0, -50)
                            .Align(Anchor.Left)
                            .As(out panel.m_descriptionTitle),
                        Kit.Paragraph(out panel.m_Description)
                            .Size(DescriptionWidth, DescriptionHeight)
                            .At(Anchor.TopLeft, 0, -DescriptionTop)
                            .As(out panel.m_descriptionDetail),
                        Kit.Tag("QUEST_TOWER_COMPLETE", Theme.Brass).At(0, 210).As(out panel.m_completeImage).Hidden(),
                        Kit.Caption("QUEST_ENEMIES").At(Anchor.TopLeft, 0, -176),
                        ThumbnailsLoader
                            .Draft(out panel.m_enemyThumbnail, 3, 72, Theme.Coral)
                            .At(Anchor.TopLeft, 0, -208),
                        // As close over its pictures as the foes' caption over theirs, leaving the reason above it
                        // room to end clear of it on its third line at 4:3.
                        Kit.Caption("QUEST_REWARDS").At(Anchor.BottomLeft, 0, RewardsCaptionFoot),
                        ThumbnailsLoader
                            .Draft(out panel.m_rewardThumbnail, 3, 72, Theme.Brass)
                            .At(Anchor.BottomLeft, 0, 8),
                        Kit.Icon(Glyph.Gift, 32, Theme.Glass)
                            .At(Anchor.BottomLeft, 44, 4)
                            .With(out panel.m_firstReward, swap => swap.Wire(s_obtained, s_notObtained)),
                        StaminaText
                            .Draft(out panel.m_Stamina)
                            .Size(196, 32)
                            .At(
                                Anchor.BottomRight,
                                0,
                                StartFoot - DetailsFoot + QuestGoButton.Height + Theme.SmallGap / 2
                            ),
                        Kit.Note(out panel.m_startLockedReason)
                            .Reading()
                            .TextColor(Theme.Coral)
                            .Size(196, LockedReasonHeight)
                            .At(Anchor.BottomRight, 0, RewardsTop)
                            // Its first line stands just under Start, level with Skip's own note beside it.
                            .Align(Anchor.Top)
                            .Hidden(),
                        Kit.Note(FRIEND_RESTRICTIONS)
                            .TextColor(Theme.Coral)
                            .Size(196, 24)
                            .At(Anchor.BottomRight, 0, 142)
                            .As(out panel.m_friendRestrictionsText)
                    ),
                Kit.Layer(
                        Kit.Round(Glyph.Search, panel.OnEnemyInfoBtn, DetailsButton)
                            .Named("Enemy Details")
                            .At(Anchor.BottomRight, InPanel(EnemyDetailsRight(false)), 352)
                            .With<RoomForTheHand>(room => room.Lay = panel.LayEnemyDetails)
                            .As(out panel.m_enemyDetails),
                        Kit.Round(Glyph.Search, panel.OnDropInfoBtn, DetailsButton)
                            .Named("Reward Details")
                            .At(Anchor.BottomRight, InPanel(26), 40),
                        Kit.Layer(
                                QuestGoButton
                                    .Draft(out panel.m_enableGoButton1, panel.OnGoBtn)
                                    .At(Anchor.BottomRight, InPanel(QuestGoButton.EdgeRoom), StartFoot)
                            )
                            .Named("Start Only")
                            .As(out panel.m_ActInfo1),
                        Kit.Layer(
                                QuestTicketButton
                                    .Draft(out panel.m_questTicketButton, panel.OnTicketBtn)
                                    .At(Anchor.BottomRight, InPanel(SkipEdgeRoom), StartFoot),
                                QuestGoButton
                                    .Draft(out panel.m_enableGoButton2, panel.OnGoBtn)
                                    .At(Anchor.BottomRight, InPanel(QuestGoButton.EdgeRoom), StartFoot)
                            )
                            .Named("Start and Skip")
                            .Hidden()
                            .As(out panel.m_ActInfo2)
                    )
                    .With(out panel.m_actInfoCanvasGroup),
                Kit.Group().Size(0, 0).At(Anchor.TopRight, -MenuBesidePanel, -MenuTop).As(out panel.m_missionTransform)
            )
            .With(out panel.EpisodeInfoAnim);
        panel.EpisodeInfoAnim.Add(
            new Clip("Idle"),
            new Clip(EPISODEINFO_SHOWTRIGER)
                .Fade("Details", (0, 1f), (ChangeoverSeconds, 0f), (ShowSeconds, 1f))
                .Event(ChangeoverSeconds, nameof(OnUpdateQuestDetail))
        );
    }

    /// <summary>The show clip's length, and the time in it at which the faded-out panel is filled anew.</summary>
    const float ShowSeconds = 0.24f,
        ChangeoverSeconds = 0.06f;

    /// <summary>The side of the magnifiers that open the foes' and the rewards' details.</summary>
    const float DetailsButton = 56;

    /// <summary>
    /// How far in from the panel's right edge the foes' magnifier stands: at the edge, or a width and a gap aside, beside
    /// the foes, for a lesson's hand that comes down onto Start from above and would lie on it there.
    /// </summary>
    static float EnemyDetailsRight(bool aside) => 26 + (aside ? DetailsButton + Theme.Gap : 0);

    /// <summary>Stands the foes' magnifier aside for a lesson's hand, or back at the panel's edge.</summary>
    void LayEnemyDetails(bool aside) => m_enemyDetails.At(Anchor.BottomRight, InPanel(EnemyDetailsRight(aside)), 352);

    /// <summary>Keeps the foes' magnifier aside while a lesson's hand points at Start, or lets it come back.</summary>
    public void HoldRoomAtStart(bool held) => m_enemyDetails.Require<RoomForTheHand>().Hold(held);

    /// <summary>How far in from the panel's right edge Skip stands: the kit's gap to the left of Start.</summary>
    const float SkipEdgeRoom = QuestGoButton.EdgeRoom + QuestGoButton.Width + Theme.Gap;

    /// <summary>The x of a right edge that lies this far inside the panel's right edge.</summary>
    static float InPanel(float inside) => -(PanelInset.X + inside);

    static float MenuBesidePanel => PanelInset.X + PanelSize.X + MenuGap;

    /// <summary>Gives up the tower's empty band, or takes it back, moving the panel's top and its title with it.</summary>
    void PlaceTop(bool withBand)
    {
        var drop = withBand ? 0 : TowerBand;
        m_panel.Rect.Size = PanelSize with { Y = PanelSize.Y - drop };
        m_titleObject.At(Anchor.TopLeft, 0, -drop);
        m_towerHeading.At(Anchor.TopLeft, 0, 2 - drop);
    }

    /// <summary>
    /// Hangs the side menu beside the panel's top, or, on a screen tall enough to leave room above the panel, at the
    /// right edge, so that it never floats over the middle of the map. The tower's notice follows the panel, narrowed
    /// to its width.
    /// </summary>
    void PlaceMenu(float height)
    {
        var panelBelowTop = height - PanelInset.Y - m_panel.Rect.Height;
        var menuRight = panelBelowTop - MenuTop >= MenuHeight + Theme.Margin ? Theme.Margin : MenuBesidePanel;
        m_missionTransform.At(Anchor.TopRight, -menuRight, -MenuTop);
        if (m_isNoticeOverPanel && m_homeUIButton is { } menu)
        {
            menu.FitMissionStrip(PanelSize.X - 2 * NoticeInsidePanel.X);
            menu.MissionStrip.At(
                Anchor.TopRight,
                menuRight - PanelInset.X - NoticeInsidePanel.X,
                MenuTop - panelBelowTop + NoticeInsidePanel.Y
            );
        }
        else if (m_noticeAt is { } at && m_homeUIButton is { } strip)
        {
            strip.FitMissionStrip(HomeUIButton.StripWidth);
            var right = Object.Rect.Width - at.X - strip.MissionStrip.Rect.Width;
            strip.MissionStrip.At(Anchor.TopRight, menuRight - right, MenuTop - at.Y);
        }
    }

    static Sprite TowerBadge(string name, Color color, Glyph glyph) =>
        Brush.Skin(name, 52, 52, 0, brush =>
            glyph.Paint(brush.Canvas, brush.Round(26).Fill(Theme.Deep).Edge(3, color).Inset(12).Area, color)
        );
}
