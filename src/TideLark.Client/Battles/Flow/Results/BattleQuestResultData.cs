namespace TideLark.Battles.Flow;

/// <summary>What the result screens show of the last battle.</summary>
public sealed class BattleQuestResultData
{
    public Battle.ResultType Result { get; set; }

    /// <summary>The log of the start answer, as <see cref="LogArena"/> is.</summary>
    public LogQuest? LogQuest { get; set; }
    public LogArena? LogArena { get; set; }
    public int FriendDamageMvpPoint { get; set; }
    public int FriendAssitMvpPoint { get; set; }
    public List<int> DamageMvpPoint { get; } = [];
    public List<int> AssistMvpPoint { get; } = [];

    /// <summary>The card ids of the last wave's enemies.</summary>
    public List<int> EnemyCardName { get; } = [];
    public List<int> EnemyDamageMvpPoint { get; } = [];
    public List<int> EnemyAssistMvpPoint { get; } = [];
    public QuestResultLevelUpData[] LevelUpDatas { get; set; } = [];
    public List<UserCardDataEntity> BeforeCardDatas { get; set; } = [];
    public List<UserCardDataEntity> AfterCardDatas { get; set; } = [];
    public string FriendNickName { get; set; } = "";
    public int FriendRank { get; set; }
    public int FriendStatus { get; set; }

    /// <summary>The card of a deck slot before and after the win. Their lists skip empty slots, so they go by card.</summary>
    public (UserCardDataEntity Before, UserCardDataEntity After)? CardsOf(int slot)
    {
        var cardId = LogQuest?.deck_info.ElementAtOrDefault(slot)?.card_id;
        var index = BeforeCardDatas.FindIndex(card => card.card_id == cardId);
        return index < 0 ? null : (BeforeCardDatas[index], AfterCardDatas[index]);
    }

    /// <summary>Leaves the card and level-up records, which the start answer has already written for the new battle.</summary>
    public void Clear()
    {
        FriendDamageMvpPoint = FriendAssitMvpPoint = FriendRank = FriendStatus = 0;
        FriendNickName = "";
        DamageMvpPoint.Clear();
        AssistMvpPoint.Clear();
        EnemyCardName.Clear();
        EnemyDamageMvpPoint.Clear();
        EnemyAssistMvpPoint.Clear();
    }

    /// <summary>Lists the players as they come, the guest apart, and the enemies by battle id.</summary>
    public void AddPoints(OrderedDictionary<int, ResultPoint> players, OrderedDictionary<int, ResultPoint> enemies)
    {
        for (var i = 0; i < players.Count; i++)
        {
            var point = players.GetAt(i).Value;
            if (point.IsSupport)
                (FriendDamageMvpPoint, FriendAssitMvpPoint) = (point.BasePoint, point.SupportPoint);
            else
            {
                DamageMvpPoint.Add(point.BasePoint);
                AssistMvpPoint.Add(point.SupportPoint);
            }
        }
        var ids = new List<int>(enemies.Count);
        for (var i = 0; i < enemies.Count; i++)
            ids.Add(enemies.GetAt(i).Key);
        ids.Sort();
        foreach (var id in ids)
        {
            var point = enemies[id];
            EnemyCardName.Add(point.CardID);
            EnemyDamageMvpPoint.Add(point.BasePoint);
            EnemyAssistMvpPoint.Add(point.SupportPoint);
        }
    }
}
