namespace TideLark.Battles.Presentation;

// Three waves share the balls, silver first; a boss keeps the last and best.
partial class BattleItemBallManager
{
    const int SharingWaves = 3;
    const int BossShare = 3;
    const int Carriers = 2;

    List<Ball>? m_ballTypeList;

    /// <summary>The place in the set of the next ball for an ordinary enemy.</summary>
    int m_ballColorCounter;

    /// <summary>Deals the share of a wave, counted from 1. Only a battle's first call reads the counts.</summary>
    /// <remarks>
    /// The shares are cut for three waves. A battle of fewer deals the shares of the waves that it lacks in its last one,
    /// so that every ball of the set falls, as many as the result then shows capsules.
    /// </remarks>
    public void BallDistribution(
        IReadOnlyList<BattleCharacter> enemies,
        int wave,
        int rainbowNum = 0,
        int goldNum = 0,
        int silverNum = 0
    )
    {
        var set = m_ballTypeList ??= [
            .. Enumerable.Repeat(new Ball(BallColor.Silver, EffectColor.Silver), silverNum),
            .. Enumerable.Repeat(new Ball(BallColor.Gold, EffectColor.Gold), goldNum),
            .. Enumerable.Repeat(new Ball(BallColor.Gold, EffectColor.Rainbow), rainbowNum),
        ];
        var roster = BattleCharacterManager.Instance;
        var shared = set.Count - (roster.IsBossModeAllWave() ? BossShare : 0);
        var isShort = wave < SharingWaves && roster.GetEnemyInfos(wave) is null;
        var share = isShort ? Math.Max(0, shared - m_ballColorCounter) : (shared + wave - 1) / SharingWaves;
        if (shared > 0 && wave is >= 1 and <= SharingWaves && enemies.Count > 0)
            DealShare(set, enemies, share);
        foreach (var enemy in enemies)
            if (BossTypeOf(enemy) > 0)
                Give(enemy, LastOf(set, BossShare));
    }

    /// <summary>The last balls of the set, the last first.</summary>
    static List<Ball> LastOf(List<Ball> set, int count)
    {
        var last = new List<Ball>(count);
        for (var i = set.Count - 1; i >= 0 && last.Count < count; i--)
            last.Add(set[i]);
        return last;
    }

    static int BossTypeOf(BattleCharacter enemy) => enemy.CharacterData.BaseData.BossType;

    static List<BattleCharacter> PickCarriers(IReadOnlyList<BattleCharacter> enemies)
    {
        if (enemies.Count <= Carriers)
            return [.. enemies];
        // The second is drawn from the others, so no draw is ever thrown away.
        var first = EngineRandom.Range(0, enemies.Count);
        var second = EngineRandom.Range(0, enemies.Count - 1);
        if (second >= first)
            second++;
        return [enemies[first], enemies[second]];
    }

    void DealShare(List<Ball> set, IReadOnlyList<BattleCharacter> enemies, int count)
    {
        var picks = PickCarriers(enemies);
        var ordinary = picks.FindAll(enemy => BossTypeOf(enemy) == 0);
        var start = Math.Min(m_ballColorCounter, set.Count);
        var share = set.GetRange(start, Math.Min(count, set.Count - start));
        m_ballColorCounter += share.Count;
        if (ordinary.Count == 0 || enemies.Count == 1)
        {
            Give(picks[0], share);
            return;
        }
        for (var i = 0; i < share.Count; i++)
            Give(ordinary[i % ordinary.Count], [share[i]]);
    }
}
