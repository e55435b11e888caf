using BadState = TideLark.Battles.Rules.BattleBadStatus.BadState;

namespace TideLark.Battles.Units;

// The bad statuses and buffs that sit on the unit.
partial class BattleCharacter
{
    /// <summary>The resistance to a kind of bad state, per ten thousand.</summary>
    public int CheckBadStatusNegate(BadState state) => CharacterData.NegationOf(state);

    /// <summary>Adds a bad state or renews the one of its kind; null when the unit refuses it.</summary>
    public BattleBadStatus? AddBadState(BadState state, int duration, BattleCharacter owner)
    {
        duration -= (int)((long)duration * CharacterData.BadStatusTimeReduce / BattleUtility.FullRate);
        if (duration < 1 || (state == BadState.Poison && IsBadStatus(BattleBadStatus.BadStateDeadlyPoisonFlag)))
            return null;
        if (state == BadState.DeadlyPoison)
        {
            foreach (var poison in BadStatesOf(BadState.Poison))
                poison.destroy(isPlaySe: false);
        }

        if (FindBadState(state) is { } status)
        {
            (status.Duration, status.FrameCount) = (duration, 0);
            return status;
        }
        status = Object.Add<BattleBadStatus>();
        (status.State, status.Duration, status.OwnerPsyAtk) = (state, duration, owner.CharacterData.PsyAtk);
        status.Initialize();
        m_badstatusFlag |= BattleBadStatus.FlagOf(state);
        m_badstatusFlagCount[(int)state]++;
        AddHitSe(Battle.SE_BADSTATUS_1_NAME, BattleHitSeController.Priority.BadState);
        return status;
    }

    /// <summary>Ends the bad state of a kind, if the unit has it.</summary>
    public void DelBadState(BadState state)
    {
        foreach (var status in BadStatesOf(state))
            status.destroy(isPlaySe: true);
    }

    /// <summary>Notes that a status has ended.</summary>
    public void DelBadState(BattleBadStatus badstate)
    {
        ref var count = ref m_badstatusFlagCount[(int)badstate.State];
        count = Math.Max(count - 1, 0);
        if (count == 0)
            m_badstatusFlag &= ~BattleBadStatus.FlagOf(badstate.State);
    }

    /// <summary>Ends every bad state, with one sound for them all.</summary>
    public void ClearBadState()
    {
        for (var isFirst = true; Object.Get<BattleBadStatus>() is { } status; isFirst = false)
            status.destroy(isPlaySe: isFirst);
    }

    public void ClearBuff() => DeleteBuffs(isBuff: true);

    public void ClearDebuff() => DeleteBuffs(isBuff: false);

    void DeleteBuffs(bool isBuff)
    {
        foreach (var buff in Object.GetAll<BattleSkillBuff>())
        {
            if (buff.IsBuff == isBuff)
                buff.Delete();
        }
    }

    /// <summary>The unit's statuses of a kind, taken before any is ended: one that is ending may stay listed.</summary>
    List<BattleBadStatus> BadStatesOf(BadState state) =>
        [.. Object.Components.OfType<BattleBadStatus>().Where(status => status.State == state)];

    BattleBadStatus? FindBadState(BadState state)
    {
        var components = Object.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is BattleBadStatus status && status.State == state)
                return status;
        }
        return null;
    }
}
