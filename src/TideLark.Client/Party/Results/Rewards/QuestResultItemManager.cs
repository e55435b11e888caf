namespace TideLark.Party;

/// <summary>The row of drops on the win panel, and the counters that some of them fly into.</summary>
public sealed class QuestResultItemManager : Component
{
    const string m_goItemPosition = nameof(QuestResultItem);
    const float ItemPause = 0.3f;
    const float RowWidth = 1032;

    static readonly string[] s_balls = [ResultItemBall.Silver, ResultItemBall.Gold, ResultItemBall.Extra];

    readonly Sprite[] m_spriteSuit = CardIcons.Suits;
    QuestResultGold m_gold = null!;
    QuestResultSuit m_freeSuit = null!;
    QuestResultSuit m_cardSuit = null!;
    QuestResultItem[] m_itemObjects = [];

    public QuestResultGold Gold => m_gold;
    public QuestResultSuit FreeSuit => m_freeSuit;
    public QuestResultSuit CardSuit => m_cardSuit;
    public string HomingTemplate => nameof(EffectHoming);

    /// <summary>Null for a sphere, or an item that the tables lack.</summary>
    public static MasterItemDataEntity? ItemOf(Reward reward) =>
        reward.item_type == (int)ItemType.Item ? MasterItemDataService.Instance.GetItem(reward.item_id) : null;

    public string? GetBallTemplate(int index) => s_balls.ElementAtOrDefault(index);

    public Sprite GetSuitSprite(int index) => m_spriteSuit[index];

    public void SetCounters(QuestResultGold gold, QuestResultSuit freeSuit, QuestResultSuit cardSuit) =>
        (m_gold, m_freeSuit, m_cardSuit) = (gold, freeSuit, cardSuit);

    /// <summary>The counter that an item adds to, if any. The suits share one, which takes on the item's suit.</summary>
    public QuestResultItemCounter? PrepareCounter(MasterItemDataEntity? item)
    {
        switch ((ItemCategory?)item?.category)
        {
            case ItemCategory.Money:
                return m_gold;
            case ItemCategory.ExpAll:
                m_freeSuit.SetItem(item!.id);
                return m_freeSuit;
            case >= ItemCategory.ExpSpade and <= ItemCategory.ExpMAX and var category:
                m_cardSuit.SetImage(GetSuitSprite(category - ItemCategory.ExpSpade));
                return m_cardSuit;
            default:
                return null;
        }
    }

    /// <summary>
    /// Lays the row out for the drops to come and starts loading their pictures, while the gauges fill and the popups
    /// come: each drop's place is kept from the start but draws nothing until its capsule drops in with its picture, so
    /// the row never shows an empty slot, nor one that waits on a load.
    /// </summary>
    public void Reserve(IReadOnlyList<Reward> rewards)
    {
        if (rewards.Count == 0 || m_itemObjects.Length == rewards.Count)
            return;
        var width = rewards.Count * (ResultItemBall.Side + Theme.Gap);
        Object.Width(width).Scaled(Math.Min(1, RowWidth / width));
        m_itemObjects = new QuestResultItem[rewards.Count];
        foreach (var (index, reward) in rewards.Index())
        {
            var place = Kit.Space(ResultItemBall.Side);
            place.SetParent(Object);
            var item = m_itemObjects[index] = Templates.Instantiate<QuestResultItem>(m_goItemPosition, place);
            item.Object.Fill().Named($"position{index + 1}");
            item.Prepare(this, reward);
        }
    }

    /// <summary>Brings the drops in one after another, each with its picture.</summary>
    /// <param name="callback">
    /// Runs when the last reward's count appears and every total has counted its drops in: the ways on that it brings
    /// never stand while a light still flies, or a player who left at once never saw the exp gained.
    /// </param>
    public IEnumerator<Wait> Initialize(List<Reward> rewards, Action? callback)
    {
        Reserve(rewards);
        var whenCounted = callback is null ? null : new Action(() => StartTask(WhenCounted(callback)));
        foreach (var (index, item) in m_itemObjects.Index())
        {
            yield return Wait.For(item.Show(index == m_itemObjects.Length - 1 ? whenCounted : null));
            yield return Wait.Seconds(ItemPause);
        }
        yield return Wait.Frame;
    }

    /// <summary>Until every drop shown has been counted into its total.</summary>
    public IEnumerator<Wait> UntilCounted()
    {
        foreach (var item in m_itemObjects)
            yield return item.UntilCounted;
    }

    IEnumerator<Wait> WhenCounted(Action then)
    {
        yield return Wait.For(UntilCounted());
        then();
    }

    [Template]
    static void Build(SceneObject root, QuestResultItemManager items) =>
        root.Size(RowWidth, ResultItemBall.Side).Row(Theme.Gap).Align(Anchor.Left);
}
