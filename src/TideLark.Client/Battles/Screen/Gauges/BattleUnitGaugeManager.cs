namespace TideLark.Battles.Screen;

/// <summary>The pool of HP bars that float over the units.</summary>
public sealed class BattleUnitGaugeManager : SingletonBase<BattleUnitGaugeManager, SingletonDefaultPolicy>
{
    public const int GAUGE_MAX = 10;

    const string Prefix = "UnitGauge";
    const float HeadRoom = 0.2f;

    readonly List<BattleUIUnitGauge> m_listPlayerGauge = [];
    readonly List<Rect> m_areas = [];

    public bool IsInitialize => IsInstance && m_listPlayerGauge.TrueForAll(gauge => gauge.IsInitialized);

    public void Initialize() => m_listPlayerGauge.ForEach(gauge => gauge.SetActive(false));

    /// <summary>
    /// Where the bars of the units on the field stand, or only of those that show: the manager's own list, filled anew
    /// at each call.
    /// </summary>
    public IReadOnlyList<Rect> Areas(bool shownOnly = false)
    {
        m_areas.Clear();
        foreach (var gauge in m_listPlayerGauge)
        {
            if ((!shownOnly || gauge.Object.ActiveSelf) && gauge.Area is { } area)
                m_areas.Add(area);
        }
        return m_areas;
    }

    /// <summary>
    /// Where the bars that are drawn now stand (<see cref="BattleUIUnitGauge.IsSeen"/>), but that of
    /// <paramref name="gauge"/>: the manager's own list, filled anew at each call.
    /// </summary>
    public IReadOnlyList<Rect> SeenBesides(BattleUIUnitGauge gauge)
    {
        m_areas.Clear();
        foreach (var other in m_listPlayerGauge)
        {
            if (other != gauge && other.IsSeen && other.Area is { } area)
                m_areas.Add(area);
        }
        return m_areas;
    }

    /// <summary>Where the bar of the unit <paramref name="battleId"/> stands, shown or not, if it has one.</summary>
    public Rect? AreaOf(int battleId)
    {
        foreach (var gauge in m_listPlayerGauge)
        {
            if (gauge.BattleId == battleId && gauge.Area is { } area)
                return area;
        }
        return null;
    }

    public void SetUnitGauge(BattleCharacter? unit)
    {
        if (!unit.Exists())
            return;
        var gauge = m_listPlayerGauge.Find(candidate => candidate.BattleId == 0) ?? AddGauge();
        var (data, battleId) = (unit.CharacterData, unit.BattleId);
        gauge.SetTarget(unit.Object, unit.GetHeight() + HeadRoom, battleId, isGreen: true);

        var previous = data.HP;
        unit.Observe(
            () => data.HP,
            hp =>
            {
                // The unit may outlive its hold on the gauge.
                if (gauge.Exists() && gauge.BattleId == battleId)
                    gauge.SetHP(hp, data.MaxHP, isGreen: previous < hp);
                previous = hp;
            }
        );
    }

    public void ResetUnitGauge(BattleCharacter unit) => ResetUnitGauge(unit.BattleId);

    public void ResetUnitGauge(int battleId)
    {
        foreach (var gauge in m_listPlayerGauge)
            if (gauge.BattleId == battleId)
                gauge.Reset();
    }

    public void SetGaugeActive(bool isActive)
    {
        foreach (var gauge in m_listPlayerGauge)
            if (gauge.BattleId != 0)
                gauge.SetActive(isActive);
    }

    protected override void OnAwaked()
    {
        while (m_listPlayerGauge.Count < GAUGE_MAX)
            AddGauge();
    }

    BattleUIUnitGauge AddGauge()
    {
        Templates.Draft(out BattleUIUnitGauge gauge).Named(Prefix + m_listPlayerGauge.Count).Enter(Object);
        gauge.Initialize();
        m_listPlayerGauge.Add(gauge);
        return gauge;
    }
}
