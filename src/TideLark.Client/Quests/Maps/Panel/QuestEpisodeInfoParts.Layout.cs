namespace TideLark.Quests;

partial class QuestEpisodeInfoParts
{
    [Template]
    static void Build(SceneObject root, QuestEpisodeInfoParts panel)
    {
        root.Fill()
            .Children(
                Kit.Image(Skins.Panel).Size(440, 630).At(Anchor.BottomRight, -6, 10).CatchesTaps(),
                Kit.Group()
                    .Size(400, 600)
                    .At(Anchor.BottomRight, -20, 24)
                    .Named("Details")
                    .With<AlphaGroup>()
                    .Children(
                        Kit.Heading(out panel.m_Title).Size(260, 44).At(Anchor.TopLeft, 0, 0).Align(Anchor.Left),
                        Stars.Draft(out panel.m_questStars, 32).At(Anchor.TopRight, -8, -6),
                        Kit.Paragraph(out panel.m_Description).Size(392, 116).At(Anchor.TopLeft, 0, -52),
                        Kit.Tag("QUEST_TOWER_LOOP", Theme.Glass).At(0, 210).As(out panel.m_loopMark).Hidden(),
                        Kit.Tag("QUEST_TOWER_COMPLETE", Theme.Brass).At(0, 210).As(out panel.m_completeImage).Hidden(),
                        Kit.Caption("QUEST_ENEMIES").At(Anchor.TopLeft, 0, -176),
                        ThumbnailsLoader
                            .Draft(out panel.m_enemyThumbnail, 3, 72, Theme.Coral)
                            .At(Anchor.TopLeft, 0, -208),
                        Kit.Caption("QUEST_REWARDS").At(Anchor.BottomLeft, 0, 88),
                        ThumbnailsLoader
                            .Draft(out panel.m_rewardThumbnail, 3, 72, Theme.Brass)
                            .At(Anchor.BottomLeft, 0, 8),
                        Kit.Icon(Glyph.Check, 32, Theme.Glass).At(Anchor.BottomLeft, 44, 4).As(out panel.m_firstReward),
                        StaminaText.Draft(out panel.m_Stamina).Size(196, 32).At(Anchor.BottomRight, 0, 242),
                        Kit.Note(FRIEND_RESTRICTIONS)
                            .TextColor(Theme.Coral)
                            .Size(196, 24)
                            .At(Anchor.BottomRight, 0, 142)
                            .As(out panel.m_friendRestrictionsText)
                    ),
                Kit.Layer(
                        Kit.Round(Glyph.Search, panel.OnEnemyInfoBtn, 56)
                            .Named("Enemy Details")
                            .At(Anchor.BottomRight, -32, 352),
                        Kit.Round(Glyph.Search, panel.OnDropInfoBtn, 56)
                            .Named("Reward Details")
                            .At(Anchor.BottomRight, -32, 40),
                        QuestTicketButton
                            .Draft(out panel.m_questTicketButton, panel.OnTicketBtn)
                            .At(Anchor.BottomRight, -228, 196),
                        Kit.Primary(out panel.m_goButton, "QUEST_START", panel.OnGoBtn)
                            .Size(196, 65)
                            .At(Anchor.BottomRight, -20, 196)
                    )
                    .With(out panel.m_actInfoCanvasGroup),
                Kit.Group().Size(0, 0).At(Anchor.TopRight, -456, -76).As(out panel.m_missionTransform)
            )
            .With(out panel.EpisodeInfoAnim);
        panel.EpisodeInfoAnim.Add(
            new Clip("Idle"),
            new Clip(EPISODEINFO_SHOWTRIGER)
                .Fade("Details", (0, 1f), (0.06f, 0f), (0.24f, 1f))
                .Event(0.06f, nameof(OnUpdateQuestDetail))
        );
    }
}
