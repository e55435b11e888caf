namespace TideLark.Battles.Flow;

// What each unit has contributed, and who contributed most.
partial class BattleManager
{
    /// <summary>The index under which the guest is named as most valuable.</summary>
    public const int GuestMvpIndex = 5;

    const int GuestOrder = 6;
    const int Nobody = -1;

    readonly OrderedDictionary<int, ResultPoint> m_resultPoint = [];
    readonly OrderedDictionary<int, ResultPoint> m_resultPointEnemy = [];

    /// <summary>The players' points by battle id, in the order of the quest log's deck.</summary>
    public OrderedDictionary<int, ResultPoint> ResultPoint => m_resultPoint;

    /// <summary>The points of the latest wave's enemies by battle id.</summary>
    public OrderedDictionary<int, ResultPoint> ResultPointEnemy => m_resultPointEnemy;

    public void PlayerResultPointInitialize()
    {
        // The deck was reversed on its way into the battle; the result screens want it as it was sent.
        foreach (var unit in Enumerable.Reverse(BattleCharacterManager.Instance.GetPlayerObjects()))
            Enter(m_resultPoint, unit).IsSupport = unit.CharacterData.BaseData.IsSupport;
    }

    public void AddFriendResultPoint(BattleCharacter unit)
    {
        var point = Enter(m_resultPoint, unit);
        (point.IsSupport, point.Order) = (true, GuestOrder);
    }

    public void EnemyResultPointInitialize()
    {
        m_resultPointEnemy.Clear();
        foreach (var unit in BattleCharacterManager.Instance.GetEnemyObjects())
            Enter(m_resultPointEnemy, unit);
    }

    public void AddResultPoint(BattleCharacter unit, int basePoint, int supportPoint)
    {
        var points = (unit.Team & BattleCharacterManager.TeamPlayer) != 0 ? m_resultPoint : m_resultPointEnemy;
        if (!points.TryGetValue(unit.BattleId, out var point))
            points[unit.BattleId] = point = new();
        point.AddPoint(basePoint, supportPoint);
    }

    /// <summary>Everyone who equals the best in damage, and likewise in support; null when nobody gave any.</summary>
    public void GetMvpCharacter(out int[] damageMvp, out int[]? assistMvp, bool isOrderSort)
    {
        var points = PlayerPoints(isOrderSort);
        damageMvp = EqualsOf(GetMaxDamagePointIndex(isOrderSort)) ?? [];
        assistMvp = EqualsOf(GetMaxAssistPointIndex(isOrderSort));

        int[]? EqualsOf(int best)
        {
            if (best == Nobody)
                return null;
            var equals = new List<int>(points.Count);
            for (var i = 0; i < points.Count; i++)
            {
                if (DamageRank(points[i]) == DamageRank(points[best]))
                    equals.Add(points[i].IsSupport ? GuestMvpIndex : i);
            }
            return [.. equals];
        }
    }

    public int GetMaxDamagePointIndex(bool isOrderSort) =>
        IndexOfBest(PlayerPoints(isOrderSort), DamageRank, _ => true);

    /// <summary>-1 when nobody has support points.</summary>
    public int GetMaxAssistPointIndex(bool isOrderSort) =>
        IndexOfBest(PlayerPoints(isOrderSort), AssistRank, point => point.SupportPoint > 0);

    // Of equal contributions the lower level is the greater feat.
    static (int, int, int) DamageRank(ResultPoint point) => (point.BasePoint, point.SupportPoint, -point.CardLv);

    static (int, int, int) AssistRank(ResultPoint point) => (point.SupportPoint, point.BasePoint, -point.CardLv);

    /// <summary>The first of those that qualify whose rank no later one exceeds.</summary>
    static int IndexOfBest(
        List<ResultPoint> points,
        Func<ResultPoint, (int, int, int)> rankOf,
        Func<ResultPoint, bool> qualifies
    )
    {
        var best = Nobody;
        for (var i = 0; i < points.Count; i++)
        {
            if (qualifies(points[i]) && (best == Nobody || Exceeds(rankOf(points[i]), rankOf(points[best]))))
                best = i;
        }
        return best;
    }

    static bool Exceeds((int, int, int) rank, (int, int, int) other) =>
        rank.Item1 != other.Item1 ? rank.Item1 > other.Item1
        : rank.Item2 != other.Item2 ? rank.Item2 > other.Item2
        : rank.Item3 > other.Item3;

    static ResultPoint Enter(OrderedDictionary<int, ResultPoint> points, BattleCharacter unit)
    {
        var card = unit.CharacterData.BaseData.CardParameter;
        return points[unit.BattleId] = new()
        {
            CardID = card.CardIdNum,
            CardLv = card.Lv,
            Order = BattleCharacterManager.Instance.GetOrder(unit, unit.Team),
        };
    }

    /// <summary>The players' points as they were entered, or by their order, those of one order as they were entered.</summary>
    List<ResultPoint> PlayerPoints(bool isOrderSort)
    {
        var points = new List<ResultPoint>(m_resultPoint.Count);
        for (var i = 0; i < m_resultPoint.Count; i++)
        {
            var point = m_resultPoint.GetAt(i).Value;
            var at = points.Count;
            while (isOrderSort && at > 0 && points[at - 1].Order > point.Order)
                at--;
            points.Insert(at, point);
        }
        return points;
    }
}
