namespace TideLark.Battles.Rules;

/// <summary>Spaces out the words and effects of passive skills, so that each unit shows one at a time.</summary>
public sealed class BattleBuffEffectManager : SingletonBase<BattleBuffEffectManager, SingletonDefaultPolicy>
{
    public const int INTERVAL_FRAME = 10;

    readonly OrderedDictionary<int, StockEffectData> m_stockEffectData = [];
    readonly List<int> m_removeKeyList = [];
    int m_effectTimer;

    public bool IsActive { get; private set; }

    public void SetActive(bool flag) => (IsActive, m_effectTimer) = (flag, 0);

    public bool IsEffectExist() => m_stockEffectData.Count > 0 && m_effectTimer > 0;

    public void Clear() => m_stockEffectData.Clear();

    /// <summary>Queues one display for each of the units.</summary>
    public void Add(int[] battleIds, Battle.BuffEffectId id, int param)
    {
        foreach (var battleId in battleIds)
        {
            if (!m_stockEffectData.TryGetValue(battleId, out var stock))
                m_stockEffectData.Add(battleId, stock = new());
            stock.EffectDataList.Add(new(id, param));
        }
    }

    /// <summary>Runs one logic frame.</summary>
    public void UpdateBuffEffect()
    {
        if (!IsActive)
            return;
        m_effectTimer = Math.Max(m_effectTimer - 1, 0);
        if (m_effectTimer > 0 || m_stockEffectData.Count == 0)
            return;

        foreach (var (battleId, stock) in m_stockEffectData)
        {
            var next = stock.EffectDataList[0];
            if (UnitFacts.Find(battleId) is { } unit)
                BattleSkillBuff.SetEffect(unit, next.Param, next.BuffEffectId);
            stock.EffectDataList.RemoveAt(0);
            if (stock.EffectDataList.Count == 0)
                m_removeKeyList.Add(battleId);
        }
        foreach (var battleId in m_removeKeyList)
            m_stockEffectData.Remove(battleId);
        m_removeKeyList.Clear();
        m_effectTimer = INTERVAL_FRAME;
    }

    /// <summary>One display; only the parameter's sign matters.</summary>
    readonly record struct EffectData(Battle.BuffEffectId BuffEffectId, int Param);

    /// <summary>One unit's waiting displays, oldest first.</summary>
    sealed class StockEffectData
    {
        public List<EffectData> EffectDataList { get; } = [];
    }
}
