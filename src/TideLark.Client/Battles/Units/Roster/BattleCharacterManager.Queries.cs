namespace TideLark.Battles.Units;

partial class BattleCharacterManager
{
    // The last digit of a card's boss type ranks it; the rest chooses its aura.
    const int BossRanks = 10;
    const int BossRank = 1;
    const int StoryBossRank = 2;
    const int CardsPerCharacter = 1000;

    /// <summary>The battle ids of a card's action skills; null when it has none.</summary>
    public string[]? GetCardSkillIDs(string cardId) =>
        MasterCardSkillDataService.Instance.GetSkillActionDataListById(cardId) is { Count: > 0 } rows
            ? [.. rows.Select(row => row.battle_skill_id)]
            : null;

    /// <summary>The living list itself, to be read only.</summary>
    public List<BattleCharacter> GetPlayerObjects() => m_playerObjects;

    /// <summary>The living list itself, to be read only.</summary>
    public List<BattleCharacter> GetEnemyObjects() => m_enemyObjects;

    public int GetPlayerNum() => m_playerObjects.Count;

    public int GetEnemyNum() => m_enemyObjects.Count;

    public bool IsExistPlayer() => m_playerObjects.Count > 0;

    public bool IsExistEnemy() => m_enemyObjects.Count > 0;

    public bool IsAliveEnemy() => m_enemyObjects.Exists(static unit => unit.CharacterData.HP > 0);

    public bool IsAlivePlayer() => m_playerObjects.Exists(static unit => unit.CharacterData.HP > 0);

    public bool IsExist(BattleCharacter? unit) =>
        unit is not null && (m_playerObjects.Contains(unit) || m_enemyObjects.Contains(unit));

    public bool IsExist(BattleCharacterMotionState.ActionState state) =>
        IsPlayerWithState(1 << (int)state) || IsEnemyWithState(1 << (int)state);

    public bool IsPlayerWithState(int stateFlag) => AnyWithState(m_playerObjects, stateFlag);

    public bool IsEnemyWithState(int stateFlag) => AnyWithState(m_enemyObjects, stateFlag);

    public BattleCharacter? SearchByBattleId(int battleId) =>
        WithBattleId(m_playerObjects, battleId) ?? WithBattleId(m_enemyObjects, battleId);

    public BattleCharacter? SearchByOrder(int order, int team) =>
        SideOf(team) is var side && order >= 0 && order < side.Count ? side[order] : null;

    public int GetOrder(BattleCharacter chara, int team) => SideOf(team).IndexOf(chara);

    /// <summary>The nearest other unit of the teams that can be fought. Of equals the first wins, players before enemies.</summary>
    public BattleCharacter? Search(BattleCharacter me, int team)
    {
        BattleCharacter? nearest = null;
        var best = float.PositiveInfinity;
        if ((team & TeamPlayer) != 0)
            Consider(m_playerObjects);
        if ((team & TeamEnemy) != 0)
            Consider(m_enemyObjects);
        return nearest;

        void Consider(List<BattleCharacter> units)
        {
            foreach (var unit in units)
            {
                if (
                    unit == me
                    || unit.CharacterData.HP < 1
                    || unit.IsBadStatus(1 << (int)BattleBadStatus.BadState.Expulsion)
                )
                    continue;
                var distance = Vector3.DistanceSquared(me.Object.Position, unit.Object.Position);
                if (distance < best)
                    (nearest, best) = (unit, distance);
            }
        }
    }

    public bool IsBossMode() => m_enemyObjects.Exists(static unit => RankOf(unit.CharacterData.BaseData) >= BossRank);

    public bool IsStoryBossMode() => GetStoryBoss() is not null;

    public BattleCharacter? GetStoryBoss() =>
        m_enemyObjects.Find(static unit => RankOf(unit.CharacterData.BaseData) >= StoryBossRank);

    /// <summary>Whether a boss waits in the last wave.</summary>
    public bool IsBossModeAllWave() =>
        m_enemyInfos is [.., var last] && last.Exists(static card => RankOf(card) >= BossRank);

    /// <summary>The middle, on the ground, of the box around the players.</summary>
    public Vector3 GetPlayerCenter()
    {
        if (m_playerObjects.Count == 0)
            return Vector3.Zero;
        var (min, max) = (Vector3.PositiveInfinity, Vector3.NegativeInfinity);
        foreach (var unit in m_playerObjects)
            (min, max) = (Vector3.Min(min, unit.Object.Position), Vector3.Max(max, unit.Object.Position));
        return ((min + max) / 2) with { Y = 0 };
    }

    /// <summary>The players with the home screen's character first and the leader card second.</summary>
    public List<BattleCharacter> GetLikeSortPlayerObjects()
    {
        var user = UserDataService.Instance;
        BattleCharacter?[] favourites =
        [
            m_playerObjects.Find(unit => ParameterOf(unit).CardIdNum / CardsPerCharacter == user.HomeChara2DId),
            m_playerObjects.Find(unit => ParameterOf(unit).CardIdNum == user.LeaderCardId),
        ];
        return [.. favourites.OfType<BattleCharacter>().Union(m_playerObjects)];
    }

    /// <summary>Draws from the engine's generator, so that presentation never disturbs the rules' own.</summary>
    public BattleCharacter? GetRandomPlayerObject() =>
        SearchByOrder(EngineRandom.Range(0, m_playerObjects.Count), TeamPlayer);

    public string GetRandomPlayerVoiceId() => GetRandomPlayerObject()?.VoiceId ?? "";

    static DataCardParameter ParameterOf(BattleCharacter unit) => unit.CharacterData.BaseData.CardParameter;

    static int RankOf(DataCard card) => card.BossType % BossRanks;

    static bool AnyWithState(List<BattleCharacter> units, int stateFlag)
    {
        foreach (var unit in units)
        {
            if (unit.IsState(stateFlag))
                return true;
        }
        return false;
    }

    static BattleCharacter? WithBattleId(List<BattleCharacter> units, int battleId)
    {
        foreach (var unit in units)
        {
            if (unit.CharacterData.BattleId == battleId)
                return unit;
        }
        return null;
    }

    // Callers name the other side as ~team, so only the players' bit is looked at.
    List<BattleCharacter> SideOf(int team) => (team & TeamPlayer) != 0 ? m_playerObjects : m_enemyObjects;
}
