namespace TideLark.Quests;

/// <summary>One floor of the tower, with its state and its first-clear reward.</summary>
public sealed class FloorButton : Component
{
    const int LoopNumberPerFloor = 50;
    MasterTowerQuestDataEntity? m_QuestData;
    FloorStauts m_status;
    Action<FloorButton>? OnTapAction;
    bool m_playable,
        m_cleared;

    [Wired]
    CommonTextUI title = null!,
        m_txtAdvNum = null!;

    [Wired]
    Image m_imgBody = null!,
        m_stateImage = null!,
        m_imgReward = null!;

    [Wired]
    SceneObject m_imgLoop = null!,
        m_imgIndicator = null!,
        m_line = null!,
        m_selectImage = null!,
        m_row = null!;

    [Wired]
    Thumbnail m_rsultItemFace = null!;

    readonly Sprite m_lockSprite = Glyph.Lock.Sprite(),
        m_clearSprite = Glyph.Check.Sprite(),
        m_PlayableCursor = Skins.Panel;

    static readonly Color s_shade = new(0.55f, 0.55f, 0.6f, 1);

    /// <summary>What a floor not reached yet is dimmed by, its reward and marks with it, below a cleared floor's grey.</summary>
    static readonly Color s_unreached = new(0.45f, 0.45f, 0.5f, 1);

    public enum FloorStauts
    {
        YOU_ARE_HERE = 1,
        OPEN,
        LOCK,
        CLEAR,
        DUMMY,
    }

    public MasterTowerQuestDataEntity? Data => m_QuestData;
    public FloorStauts Status => m_status;

    public void SetParams(
        MasterTowerQuestDataEntity row,
        FloorStauts status,
        Action<FloorButton> tap,
        bool playable,
        bool cleared
    )
    {
        m_QuestData = row;
        // A floor that cannot be played now (not reached yet, or cleared and not replayable) is drawn in shade, so the
        // one the player can take stands out of the column.
        m_imgBody.Sprite = playable ? m_PlayableCursor : Skins.Plate;
        m_imgBody.Color = playable ? Color.White : s_shade;
        (m_playable, m_cleared) = (playable, cleared);
        Dress(m_selectImage.ActiveSelf);
        if (cleared)
            (m_stateImage.Sprite, status) = (m_clearSprite, FloorStauts.CLEAR);
        m_stateImage.Object.SetActive(cleared || status == FloorStauts.LOCK);
        title.Text = $"{row.floor}F";
        var loop = UserQuestDataService.Instance.IsLoopableFloor(row.floor);
        m_txtAdvNum.Text = $"{row.floor * LoopNumberPerFloor:#,0}";
        m_imgLoop.SetActive(loop);
        m_imgIndicator.SetActive(loop);
        (m_status, OnTapAction) = (status, tap);
        if (status == FloorStauts.LOCK)
            m_stateImage.Sprite = m_lockSprite;
        m_imgReward.Grey = false;
        if (MasterQuestDataService.Instance.TowerQuest.GetFirstRewardData(row.quest_id) is not { } reward)
            return;
        m_rsultItemFace.OnLoadComplete = () =>
            m_imgReward.Grey = m_rsultItemFace.Image.Grey = m_status == FloorStauts.CLEAR;
        m_rsultItemFace.AddResource((ItemType)reward.ItemType, reward.ItemId);
    }

    /// <summary>Whether the floor is the chosen one.</summary>
    public bool IsChosen => m_selectImage.ActiveSelf;

    public void Select(bool selected)
    {
        m_selectImage.SetActive(selected);
        Dress(selected);
    }

    /// <summary>
    /// A floor that cannot be played now has a faded number, and one not reached yet is dimmed as a whole. On the
    /// selection's lighter fill those shades sink into it: a selected floor's number and figures stay in full, in the
    /// quiet colour of a floor that cannot be played and not in the open floor's brass, while its reward and marks keep
    /// the dimming that says it is out of reach.
    /// </summary>
    void Dress(bool selected)
    {
        title.Object.Require<Graphic>().Color =
            m_playable ? Theme.Brass
            : selected ? Theme.Mist
            : Theme.Mist.WithAlpha(0.6f);
        // A floor neither playable nor cleared lies past the reached one: its whole row, reward included, is dimmed, so it
        // reads apart from the open floor and from a cleared one, which keeps its light and shows its tick and grey reward.
        var tint = m_playable || m_cleared ? Color.White : s_unreached;
        foreach (var part in (ReadOnlySpan<SceneObject>)[m_line, m_imgIndicator])
            part.GetOrAdd<AlphaGroup>().Tint = tint;
        // Selected, the dimming moves from the whole row to its marks and reward, and leaves its words in full.
        m_row.GetOrAdd<AlphaGroup>().Tint = selected ? Color.White : tint;
        foreach (var part in (ReadOnlySpan<SceneObject>)[m_stateImage.Object, m_imgReward.Object])
            part.GetOrAdd<AlphaGroup>().Tint = selected ? tint : Color.White;
    }

    public void OnTap() => OnTapAction?.Invoke(this);

    /// <summary>
    /// How far the row stands below the card's middle, so that the replayable tag above it keeps clear of the lock or the
    /// tick and the loop's mark at every scale.
    /// </summary>
    const float RowDrop = 4;

    [Template]
    static void Build(SceneObject root, FloorButton floor) =>
        root.Height(96)
            .Children(
                // The card hides the picture behind the list: the lighthouse's lantern, seen through it, read as a frame
                // that the replayable tag crossed.
                Kit.Image(Skins.Box).Tint(Theme.Ink).Fill(),
                Kit.Image(Skins.Plate).Fill().As(out floor.m_imgBody),
                Kit.Image(Skins.PlateSelected).Fill().Hidden().As(out floor.m_selectImage),
                Kit.Box(Theme.Brass.WithAlpha(0.5f)).Size(4, 40).At(Anchor.Left, 16, -RowDrop).As(out floor.m_line),
                Kit.Row(
                        16,
                        Kit.Heading(out floor.title).Align(Anchor.Center).Width(96),
                        Kit.Icon(Glyph.Check, 36, Theme.Glass).As(out floor.m_stateImage),
                        Kit.Spacer(),
                        Kit.Row(8, Kit.Icon(Glyph.Refresh, 32, Theme.Brass), Kit.Caption(out floor.m_txtAdvNum))
                            .As(out floor.m_imgLoop),
                        Kit.Image(Skins.Ring)
                            .Tint(Theme.Brass)
                            .Size(76, 76)
                            .As(out floor.m_imgReward)
                            .Children(Templates.Draft(out floor.m_rsultItemFace).Size(68).At(0, 0))
                    )
                    .Fill(14, 14 + RowDrop, 14, 14 - RowDrop)
                    .As(out floor.m_row),
                // On the card, clear of its framed edge (across it, the tag read as lying between two floors), over the row,
                // above the lock or the tick and the loop's mark, and short of the reward's ring.
                Kit.Tag("QUEST_TOWER_LOOP", Theme.Glass)
                    .Named("Replayable")
                    .Scaled(0.8f)
                    .At(Anchor.TopLeft, 130, -9)
                    .As(out floor.m_imgIndicator)
            )
            .OnClick(floor.OnTap);
}
