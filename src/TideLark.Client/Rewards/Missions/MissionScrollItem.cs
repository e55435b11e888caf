/*
 * Lists missions in recycled rows and lets the player claim a finished one. UpdateView draws a
 * MissionParam into the controls that Build wired, and can run again on the same item for another
 * mission. OnPushGetReward sends the claim; on success it marks the row received, redraws it,
 * queues the reward popup and tells the row's callback. The MissionParam holds the claimed state,
 * so it outlasts the item that happens to show it.
 */
namespace TideLark.Rewards;

/// <summary>The recycling list of a mission tab; a new list starts at the top.</summary>
public sealed class MissionScroll : UpdatableScroll<MissionParam, MissionScrollItem>
{
    /// <summary>
    /// Refills the rows, then returns to the top. UpdateInPlace calls the base version directly and
    /// so keeps the scroll position.
    /// </summary>
    public override void UpdateList()
    {
        base.UpdateList();
        MoveToTop();
    }

    /// <summary>Shows the rows again where the player has scrolled to.</summary>
    public void UpdateInPlace() => base.UpdateList();
}

/// <summary>One mission: title, goal, progress, reward and the claim button.</summary>
public sealed class MissionScrollItem : UpdatableScrollItem<MissionParam>
{
    public const float Height = 124;
    const float Width = 780;

    [Wired]
    CommonTextUI m_txtTitle = null!;

    [Wired]
    CommonTextUI m_txtNorma = null!;

    [Wired]
    CommonTextUI m_txtNormaCount = null!;

    [Wired]
    CommonTextUI m_txtRewardCount = null!;

    [Wired]
    Slider m_slider = null!;

    [Wired]
    CommonButtonUI m_btnGet = null!;

    [Wired]
    SceneObject m_gauge = null!;

    [Wired]
    SceneObject m_disable = null!;

    [Wired]
    ItemLoader m_icon = null!;

    [Wired]
    Image m_plate = null!;

    /// <summary>
    /// The mission shown now, replaced at each UpdateView; null until the first.
    /// </summary>
    MissionParam? current;
    /// <summary>
    /// Keeps the icon's hook from being set again each time the item is reused.
    /// </summary>
    bool m_isIconHooked;

    static MasterTextDataService Texts => MasterTextDataService.Instance;

    public MissionParam? Current => current;

    public override void UpdateView(MissionParam row)
    {
        current = row;
        m_txtTitle.Text = row.Master.str_title;
        m_txtNorma.Text = row.Master.str_desc;
        m_txtNormaCount.Text = Texts.Format("COMMON_LEVEL_VALUE", row.NormaCurrent, row.Norma);
        m_txtRewardCount.Text = Texts.Format("CARD_DETAIL_TOTAL_GRADE_UP_BUNDLE_SPHERE_NUM", row.RewardCount);
        // A goal of 0 is skipped, as 0 / 0 in floats gives NaN. Progress of 3 towards 12 sets
        // 0.25.
        if (row.Norma > 0)
            m_slider.Value = (float)row.NormaCurrent / row.Norma;
        if (!m_isIconHooked)
        {
            m_isIconHooked = true;
            m_icon.OnLoadComplete = () => m_icon.Image.SetNativeSize();
        }
        m_icon.LoadIcon(row.RewardType, row.RewardId);

        // The button and the gauge never show together: a cleared, unclaimed mission has the
        // button, and one unfinished or claimed has the gauge, provided it uses a bar. A claimed
        // one also gets the covering layer.
        var canReceive = row.IsClear && !row.IsReceived;
        m_btnGet.Interactable = canReceive;
        m_btnGet.Object.SetActive(canReceive);
        m_gauge.SetActive((!row.IsClear || row.IsReceived) && row.IsProgressBar);
        m_disable.SetActive(row.IsReceived);
        m_plate.Sprite = canReceive ? Skins.PlateSelected : Skins.Plate;
    }

    public void OnPushGetReward()
    {
        // The row is held in a local because the item may show another mission by the time the
        // answer comes.
        if (current is not { } row)
            return;
        var screens = TLTransitionManager.Instance;
        // Paired with the switch-off in the finally block, which also runs when the answer is a
        // failure or handling it throws.
        screens.EnableLoadingImage(true);
        GameApiManager.Instance.APICall_MissionReceive(row.MissionType, row.GroupSeqNo, answer =>
        {
            try
            {
                // A failed claim leaves the row unreceived, so its button stays for another try.
                if (!answer.Content.IsSuccess)
                    return;
                // Marked before the redraw, which reads IsReceived. The mark is kept even if the
                // item has moved on to another mission; only the redraw is then skipped.
                row.Receive();
                // The row reads claimed at once, its bar with it, as the refresh that follows will show it.
                if (current == row)
                    UpdateView(row);
                // An answer without data counts as not sent to the box.
                var isSentToBox = answer.Content.data?.IsPresentDataExist ?? false;
                TLTransitionManager.WhenIdle(() =>
                    MissionRewardPopup.Show(
                        "MISSION_POPUP_TITLE",
                        row.Master.str_title,
                        row.RewardType,
                        row.RewardId,
                        row.RewardCount,
                        isSentToBox,
                        null
                    )
                );
                // Comes after Receive, so the callback finds the row already claimed.
                row.ButtonCallback?.Invoke(row);
            }
            finally
            {
                screens.EnableLoadingImage(false);
            }
        });
    }

    [Template]
    static void Build(SceneObject root, MissionScrollItem row)
    {
        // The button sits in a group of fixed size, so the middle column keeps its width whether
        // or not the button is active.
        root.Cell(Height, Width)
            .As(out row.m_plate)
            .Children(
                Kit.Column(
                        4,
                        // The icon leaves its count a line that reads at 4:3.
                        RewardIcon.Boxed(out row.m_icon, 76),
                        Kit.Note(out row.m_txtRewardCount).TextColor(Theme.Brass).Bold()
                    )
                    .Width(96),
                Kit.Column(
                        6,
                        Kit.Text(out row.m_txtTitle).Bold().OneLine().Align(Anchor.Left),
                        Kit.Caption(out row.m_txtNorma).OneLine().Align(Anchor.Left),
                        Kit.Row(
                                Theme.SmallGap,
                                Kit.Gauge(out row.m_slider, Theme.Glass).Flex(),
                                // Room for the largest goal, "100,000/100,000", on one line at 4:3.
                                Kit.Note(out row.m_txtNormaCount).OneLine().Width(176).Align(Anchor.Left)
                            )
                            .As(out row.m_gauge)
                    )
                    .Flex(),
                Kit.Group(
                        Kit.Button(out row.m_btnGet, "MISSION_RECEIVE", row.OnPushGetReward)
                            .WithIcon(Glyph.Gift)
                            .Size(168, 60)
                    )
                    .Size(176, 64)
            );
        // Added to the root after the cell's own content, to cover the whole row once the reward
        // is received; UpdateView switches it.
        root.Children(
            Kit.Layer(
                    Kit.Box(Theme.Ink).Alpha(0.55f).Fill(),
                    Kit.Tag("MISSION_RECEIVED", Theme.Mist).At(Anchor.Right, -56, 0)
                )
                .As(out row.m_disable)
                .Hidden()
        );
    }
}
