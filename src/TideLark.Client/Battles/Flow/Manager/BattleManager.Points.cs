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

        int[]? EqualsOf(int best) =>
            best == Nobody
                ? null
                :
                [
                    .. points
                        .Index()
                        .Where(entry => DamageRank(entry.Item) == DamageRank(points[best]))
                        .Select(entry => entry.Item.IsSupport ? GuestMvpIndex : entry.Index),
                ];
    }

    public int GetMaxDamagePointIndex(bool isOrderSort) =>
        IndexOfBest(PlayerPoints(isOrderSort), DamageRank, _ => true);

    /// <summary>-1 when nobody has support points.</summary>
    public int GetMaxAssistPointIndex(bool isOrderSort) =>
        IndexOfBest(PlayerPoints(isOrderSort), AssistRank, point => point.SupportPoint > 0);

    // Of equal contributions the lower level is the greater feat.
    static (int, int, int) DamageRank(ResultPoint point) => (point.BasePoint, point.SupportPoint, -point.CardLv);

    static (int, int, int) AssistRank(ResultPoint point) => (point.SupportPoint, point.BasePoint, -point.CardLv);

    static int IndexOfBest(
        List<ResultPoint> points,
        Func<ResultPoint, (int, int, int)> rankOf,
        Func<ResultPoint, bool> qualifies
    ) => points.Where(qualifies).MaxBy(rankOf) is { } best ? points.IndexOf(best) : Nobody;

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

    List<ResultPoint> PlayerPoints(bool isOrderSort) =>
        isOrderSort ? [.. m_resultPoint.Values.OrderBy(point => point.Order)] : [.. m_resultPoint.Values];
}
