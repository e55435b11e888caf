namespace TideLark.RaidArena;

// The attack schedule: every player walks in, then strikes once, in three groups of deck slots.
partial class RaidCharacterManager
{
    /// <summary>When each unit's three timers fire, in ticks of the fixed step; each later unit waits four ticks more.</summary>
    static readonly int[] s_groupTicks = [300, 400, 480];

    const int TicksPerPlace = 4;
    const int Groups = 3;

    /// <summary>The deck slot modulo 3 that strikes at each of the three timers.</summary>
    static readonly int[] s_groupOfTimer = [2, 1, 0];

    /// <summary>Sets the players walking and starts their timers, which die with the scene.</summary>
    public void InitializeCharacters()
    {
        if (!m_managerObject.Exists())
            return;
        var clock = m_managerObject.GetOrAdd<RaidTickTimers>();
        var sec = 1;
        foreach (var unit in m_playerObjects)
        {
            unit.MotionRequest(BattleCharacterAnimator.AnimatorStateWalkFront);
            for (var timer = 0; timer < Groups; timer++)
            {
                var group = s_groupOfTimer[timer];
                clock.After(s_groupTicks[timer] + TicksPerPlace * sec, () => OnTimer(unit, group));
            }
            sec++;
        }
    }

    void OnTimer(RaidCharacter unit, int group)
    {
        if (m_isSkip || !unit.Exists())
            return;
        if (unit.TeamIndex % Groups == group)
            unit.Attack();
        else
            unit.MotionRequest(BattleCharacterAnimator.AnimatorStateIdle);
    }
}
