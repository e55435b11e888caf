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
    readonly List<SceneObject> m_places = [];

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
    /// Lays the row out for the drops to come, each place an empty well until its capsule drops in: the row shows from
    /// the start what will fill it, rather than standing empty while the gauges fill.
    /// </summary>
    public void Reserve(int count)
    {
        if (count == 0)
            return;
        var width = count * (ResultItemBall.Side + Theme.Gap);
        Object.Width(width).Scaled(Math.Min(1, RowWidth / width));
        while (m_places.Count < count)
        {
            var place = Kit.Image(Skins.Well).Size(ResultItemBall.Side);
            place.SetParent(Object);
            m_places.Add(place);
        }
    }

    /// <param name="callback">Runs when the last reward's count appears.</param>
    public IEnumerator<Wait> Initialize(List<Reward> rewards, Action? callback)
    {
        Reserve(rewards.Count);
        m_itemObjects = new QuestResultItem[rewards.Count];
        foreach (var (index, reward) in rewards.Index())
        {
            var item = m_itemObjects[index] = Templates.Instantiate<QuestResultItem>(m_goItemPosition, m_places[index]);
            item.Object.Fill().Named($"position{index + 1}");
            yield return Wait.For(item.Initialize(this, reward, index == rewards.Count - 1 ? callback : null));
            yield return Wait.Seconds(ItemPause);
        }
        yield return Wait.Frame;
    }

    [Template]
    static void Build(SceneObject root, QuestResultItemManager items) =>
        root.Size(RowWidth, ResultItemBall.Side).Row(Theme.Gap).Align(Anchor.Left);
}
