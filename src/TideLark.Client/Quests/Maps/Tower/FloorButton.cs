namespace TideLark.Quests;

/// <summary>One floor of the tower, with its state and its first-clear reward.</summary>
public sealed class FloorButton : Component
{
    const int LoopNumberPerFloor = 50;
    Action<FloorButton>? OnTapAction;

    [Wired]
    CommonTextUI title = null!,
        m_txtAdvNum = null!;

    [Wired]
    Image m_imgBody = null!,
        m_stateImage = null!;

    [Wired]
    SceneObject m_imgLoop = null!;

    [Wired]
    Thumbnail m_rsultItemFace = null!;

    public MasterTowerQuestDataEntity? Data { get; private set; }

    public void SetParams(MasterTowerQuestDataEntity row, bool unlocked, bool cleared, Action<FloorButton> tap)
    {
        (Data, OnTapAction, title.Text, m_txtAdvNum.Text) = (
            row,
            tap,
            $"{row.floor}F",
            $"{row.floor * LoopNumberPerFloor}"
        );
        m_stateImage.Object.SetActive(cleared || !unlocked);
        m_stateImage.Sprite = (cleared ? Glyph.Check : Glyph.Lock).Sprite();
        m_imgLoop.SetActive(UserQuestDataService.Instance.IsLoopableFloor(row.floor));
        m_rsultItemFace.Image.Grey = cleared;
        if (MasterQuestDataService.Instance.TowerQuest.GetFirstRewardData(row.quest_id) is { } reward)
            m_rsultItemFace.AddResource((ItemType)reward.ItemType, reward.ItemId);
    }

    public void Select(bool selected) => m_imgBody.Sprite = selected ? Skins.PlateSelected : Skins.Plate;

    public void OnTap() => OnTapAction?.Invoke(this);

    [Template]
    static void Build(SceneObject root, FloorButton floor) =>
        root.Height(96)
            .Skin(Skins.Plate)
            .As(out floor.m_imgBody)
            .Row(
                16,
                Kit.Heading(out floor.title).Width(96),
                Kit.Icon(Glyph.Check, 36, Theme.Glass).As(out floor.m_stateImage),
                Kit.Spacer(),
                Kit.Row(8, Kit.Icon(Glyph.Refresh, 32, Theme.Brass), Kit.Caption(out floor.m_txtAdvNum))
                    .As(out floor.m_imgLoop),
                Templates.Draft(out floor.m_rsultItemFace).Size(68)
            )
            .Padding(14)
            .OnClick(floor.OnTap);
}
