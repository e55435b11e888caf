namespace TideLark.Battles.Rules;

// Choosing targets. Only the random rule draws; every tie goes to the unit that comes first in the roster.
partial class BattleAttack
{
    /// <summary>The marks left on a chosen unit: the side that the attack's owner took it to be on.</summary>
    public const int PartyMark = 1,
        EnemyMark = 2;

    readonly List<int> m_targetBattleIdList = [];
    readonly List<BattleCharacter> m_players = [];
    readonly List<BattleCharacter> m_enemies = [];
    readonly List<BattleCharacter> m_orderList = [];

    /// <summary>The targets' battle ids in the order chosen.</summary>
    public List<int> TargetBattleIdList => m_targetBattleIdList;

    ReadOnlySpan<int> TargetValues => Param.TargetValue;

    public void SetTargetID(int id, int team)
    {
        m_targetBattleIdList.Clear();
        m_targetBattleIdList.Add(id);
        UnitFacts.Find(id)?.TargettedTeam = team;
    }

    public void SetTargets(IReadOnlyList<BattleCharacter?> targets, int team)
    {
        m_targetBattleIdList.Clear();
        TakeAll(targets, team);
    }

    /// <summary>Chooses the targets anew, by the attack's target type.</summary>
    public void DecideTarget(BattleCharacter owner)
    {
        m_targetBattleIdList.Clear();
        GetTeamList(owner, out var party, out var enemy);
        var rule = TargetRule.Of(Param.TargetType);
        var (side, mark) = rule.IsOnParty ? (party, PartyMark) : (enemy, EnemyMark);
        switch (rule.Method)
        {
            case TargetMethod.Index:
                SetTargetNormal(side, mark);
                break;
            case TargetMethod.All:
                SetTargetAll(owner, side, mark);
                break;
            case TargetMethod.Random:
                SetTargetRandom(side, mark);
                break;
            case TargetMethod.Myself:
                SetTargetMyself(owner);
                break;
            case TargetMethod.TakeOver:
                SetTargetTakeOver(owner);
                break;
            case TargetMethod.Best:
                SetTargetBest(side, rule, mark);
                break;
            case TargetMethod.BestOfOrder:
                SetTargetBest(GetOrderList(side), rule, mark);
                break;
        }
    }

    /// <summary>The two sides as the owner sees them. Charm turns it on its own side while any mate is left.</summary>
    void GetTeamList(BattleCharacter owner, out List<BattleCharacter> party, out List<BattleCharacter> enemy)
    {
        CopyFighting(UnitFacts.Players, m_players);
        CopyFighting(UnitFacts.Enemies, m_enemies);
        (party, enemy) = owner.IsOnPlayerSide ? (m_players, m_enemies) : (m_enemies, m_players);
        if (!owner.IsCharmed || party.Count == 1)
            return;
        (party, enemy) = (enemy, party);
        enemy.Remove(owner);
    }

    static void CopyFighting(IReadOnlyList<BattleCharacter> units, List<BattleCharacter> into)
    {
        into.Clear();
        for (var i = 0; i < units.Count; i++)
        {
            if (units[i].IsFighting)
                into.Add(units[i]);
        }
    }

    /// <summary>The units at the attack's positions; a position beyond the end takes the last unit not yet taken.</summary>
    List<BattleCharacter> GetOrderList(List<BattleCharacter> side)
    {
        m_orderList.Clear();
        foreach (var position in TargetValues)
        {
            var index = Math.Min(position, side.Count - 1);
            while (position >= side.Count && index >= 0 && m_orderList.Contains(side[index]))
                index--;
            if (index >= 0 && !m_orderList.Contains(side[index]))
                m_orderList.Add(side[index]);
        }
        return m_orderList;
    }

    void SetTargetNormal(List<BattleCharacter> side, int mark) => TakeAll(GetOrderList(side), mark);

    void SetTargetAll(BattleCharacter owner, List<BattleCharacter> side, int mark)
    {
        TakeAll(side, mark);
        if (owner.IsCharmed)
            m_targetBattleIdList.Remove(owner.Id);
    }

    /// <summary>Takes one unit by the attack's weights in percent; a draw that they do not cover takes the last.</summary>
    void SetTargetRandom(List<BattleCharacter> side, int mark)
    {
        if (side.Count == 0)
            return;
        var draw = XorShift.IntRandomRange(1, BattleUtility.Percent);
        var weights = TargetValues;
        for (var i = 0; i < weights.Length && i < side.Count; i++)
        {
            draw -= weights[i];
            if (draw < 1)
            {
                Take(side[i], mark);
                return;
            }
        }
        Take(side[^1], mark);
    }

    void SetTargetMyself(BattleCharacter owner) => Take(owner, owner.Team);

    void SetTargetTakeOver(BattleCharacter owner)
    {
        foreach (var unit in owner.GetTargetsListAtAttackList() ?? [])
        {
            if (unit is not null)
                m_targetBattleIdList.Add(unit.Id);
        }
    }

    void SetTargetBest(List<BattleCharacter> side, TargetRule rule, int mark)
    {
        BattleCharacter? best = null;
        foreach (var unit in side)
        {
            if (best is null || rule.Prefers(unit.CharacterData, best.CharacterData))
                best = unit;
        }
        if (best is not null)
            Take(best, mark);
    }

    void TakeAll(IReadOnlyList<BattleCharacter?> units, int mark)
    {
        for (var i = 0; i < units.Count; i++)
        {
            if (units[i] is { } unit)
                Take(unit, mark);
        }
    }

    void Take(BattleCharacter unit, int mark)
    {
        unit.TargettedTeam = mark;
        m_targetBattleIdList.Add(unit.Id);
    }
}
