using static TideLark.Battles.Units.BattleCharacterMotionState;

namespace TideLark.Battles.Units;

partial class BattleCharacter
{
    const int TimedStateKinds = 32;
    const int BadStateKinds = 16;
    const int UntilRemoved = -1;

    readonly int[] m_stateFlagCount = new int[TimedStateKinds];
    readonly int[] m_badstatusFlagCount = new int[BadStateKinds];
    int m_stateFlag;
    int m_badstatusFlag;

    public bool IsStunned => IsBadStatus(BattleBadStatus.BadStateStunFlag);
    bool IsExpelled => IsBadStatus(BattleBadStatus.BadStateExpulsionFlag);
    bool IsOutOfTheFight => !HasHP || IsState(StateDeadFlag);

    public int GetStateFlag() => m_stateFlag;

    /// <summary>Whether any timed state of a mask is on the unit.</summary>
    public bool IsState(int stateFlag) => (m_stateFlag & stateFlag) != 0;

    public int GetBadStatusFlag() => m_badstatusFlag;

    /// <summary>Whether any bad state of a mask is on the unit.</summary>
    public bool IsBadStatus(int stateFlag) => (m_badstatusFlag & stateFlag) != 0;

    /// <summary>Adds a timed state. One that waits for its start counts only after <see cref="ReleaseStartWait"/>.</summary>
    public BattleCharacterMotionState AddState(
        ActionState state,
        int duration,
        int battleId = NoBattleId,
        bool isStartWait = false
    )
    {
        var record = Object.Add<BattleCharacterMotionState>();
        record.Initialize();
        record.State = state;
        record.Duration = duration;
        record.BattleId = battleId;
        record.IsStartWait = isStartWait;
        if (!isStartWait)
            CountState(state);
        return record;
    }

    public void ReleaseStartWait(ActionState state)
    {
        foreach (var record in Object.GetAll<BattleCharacterMotionState>())
        {
            if (record.State != state || !record.IsStartWait)
                continue;
            record.ReleaseStartWait();
            CountState(state);
        }
    }

    /// <summary>Ends every timed state of a kind.</summary>
    public void DelState(ActionState state)
    {
        foreach (var record in Object.GetAll<BattleCharacterMotionState>())
            if (record.State == state)
                record.destroy();
    }

    /// <summary>Stops counting a timed state; the state calls this when it ends.</summary>
    public void DelState(BattleCharacterMotionState bas)
    {
        ref var count = ref m_stateFlagCount[(int)bas.State];
        count = Math.Max(count - 1, 0);
        if (count == 0)
            m_stateFlag &= ~(1 << (int)bas.State);
    }

    void CountState(ActionState state)
    {
        m_stateFlag |= 1 << (int)state;
        m_stateFlagCount[(int)state]++;
    }
}
