namespace TideLark.RaidArena;

partial class RaidTopView
{
    const float SlotTilt = 4;
    const float SlotPitch = 300;
    const float SlotY = -16;

    [Wired]
    SceneObject m_rareRaidPosition = null!,
        m_historyButtonBadge = null!,
        m_emptyMessage = null!,
        m_noNewMessage = null!;

    [Wired]
    SceneObject[] m_normalPositions1 = [],
        m_normalPositions2 = [];

    [Wired]
    CommonButtonUI m_rewardInfoButton = null!;

    float m_randomRotate = SlotTilt;

    [ViewTemplate(ViewId.RaidTop)]
    static void Build(SceneObject root, RaidTopView view)
    {
        view.TitleLabel = "RAID_TOP_TITLE";
        view.m_normalPositions1 = [Slot(0), Slot(1), Slot(2), Slot(3)];
        view.m_normalPositions2 = [Slot(1), Slot(2), Slot(3)];
        view.m_rareRaidPosition = Slot(0);
        root.With<RaidResource>()
            .Children(
                Kit.Image(Skins.Well).Fill(24, 82, 24, 112).Tint(Theme.Deep),
                Kit.Light(Theme.Glass, 520).At(-360, 120).Alpha(0.25f),
                Kit.Light(Theme.Brass, 460).At(380, -60).Alpha(0.2f),
                Kit.Box(Theme.Brass.WithAlpha(0.35f)).Size(1180, 2).At(Anchor.Top, 0, -132),
                Kit.Row(Theme.SmallGap, Kit.Icon(Glyph.Skull, 26, Theme.Brass), Kit.Heading("RAID_TOP_BOARD"))
                    .Padding(24, 4)
                    .Skin(Skins.TitlePlate)
                    .At(Anchor.Top, 0, -92)
                    .As(out SceneObject boardTitle)
                    .Children(
                        // Beside the title, where no photo's pin reaches.
                        Kit.Text("RAID_TOP_NO_NEW")
                            .OneLine()
                            .At(Anchor.Left, -Theme.Gap, 0)
                            .Pivot(Anchor.Right)
                            .Hidden()
                            .As(out view.m_noNewMessage)
                    ),
                Kit.Group([view.m_rareRaidPosition, .. view.m_normalPositions1, .. view.m_normalPositions2]).Fill(),
                // The home guest's words take the board's title place by turns, above the photos' pins.
                TalkCaption.Draft(out view.m_caption, 560, 72).At(Anchor.Top, 0, -80),
                Templates.Draft(out RaidBanner _).At(Anchor.TopRight, -40, -96),
                Kit.Column(
                        Theme.SmallGap,
                        Kit.Icon(Glyph.Skull, 72, Theme.Mist),
                        Kit.Heading("RAID_TOP_EMPTY"),
                        Kit.Caption("RAID_TOP_EMPTY_HINT")
                    )
                    .At(0, 20)
                    .Hidden()
                    .As(out view.m_emptyMessage),
                Kit.Row(
                        Theme.Gap,
                        Kit.Button("RAID_TOP_REWARD_INFO", view.OnPushReward)
                            .WithIcon(Glyph.Gift)
                            .As(out view.m_rewardInfoButton),
                        Kit.Button("RAID_TOP_HISTORY", view.OnClickHistory)
                            .WithIcon(Glyph.List)
                            .Children(
                                Kit.Group().Size(0).At(Anchor.TopRight, -8, -8).As(out view.m_historyButtonBadge)
                            ),
                        Kit.Button("RAID_TOP_UPDATE", view.OnPushUpdate).WithIcon(Glyph.Refresh)
                    )
                    .At(Anchor.Bottom, 0, 24)
            );

        static SceneObject Slot(int index) =>
            Kit.Group().Size(RaidPhotoItem.Width, RaidPhotoItem.Height).At(SlotX(index, 4), SlotY).Hidden();
        view.m_caption.Displaces = [boardTitle];
    }

    /// <summary>The centre of slot <paramref name="index"/> of a row of <paramref name="count"/> laid about the board's middle.</summary>
    static float SlotX(int index, int count) => (index - (count - 1) / 2f) * SlotPitch;

    /// <summary>
    /// Lays the slots that hold a photo side by side about the board's middle and hides the rest, so that fewer raids
    /// than slots stand together in the middle of the board rather than along its left edge beside an empty space.
    /// </summary>
    void LayUsedSlots(IReadOnlyList<SceneObject> used)
    {
        foreach (var slot in m_normalPositions1.Concat(m_normalPositions2).Prepend(m_rareRaidPosition))
            slot.SetActive(false);
        for (var i = 0; i < used.Count; i++)
        {
            used[i].At(SlotX(i, used.Count), SlotY).SetActive(true);
        }
    }
}
