namespace TideLark.Battles.Rules;

/// <summary>A timed harmful state on a unit, such as poison or stun.</summary>
public sealed partial class BattleBadStatus : Component
{
    /// <summary>An inflicter weaker than this deals the least damage.</summary>
    const int LeastEffectivePsyAtk = 50;

    BattleCharacter? m_unit;
    int m_effectNumber = RuleEffects.NoEffect;

    public BadState State { get; set; }

    /// <summary>The logic frames left.</summary>
    public int Duration { get; set; }

    /// <summary>The logic frames since it was added or last dealt damage.</summary>
    public int FrameCount { get; set; }

    /// <summary>The inflicter's psychic attack at the time.</summary>
    public int OwnerPsyAtk { get; set; }

    /// <summary>Starts the status, once its fields are set.</summary>
    public void Initialize()
    {
        BattleComponentCollection.Instance.Add(this);
        m_unit = Object.Get<BattleCharacter>();
        if (m_unit is null)
            return;
        SetStatusIcon(add: true);
        m_effectNumber = RuleEffects.StartLingering(m_unit, BadStatusLook.Of(State)?.Effect);
        FrameCount = 0;
    }

    /// <summary>Runs one logic frame.</summary>
    public void UpdateBadStatus()
    {
        // A status that another has just ended is still in this frame's walk.
        if (IsDestroyed || m_unit is not { IsPause: false } unit || Duration < 1)
            return;
        if (BattleWaveManager.Instance is not { IsTimePause: false, CurrentRoutine: Battle.Routine.Loop })
            return;

        FrameCount++;
        var numbers = unit.CharacterData;
        switch (State)
        {
            case BadState.Poison when FrameCount >= DotDamageFrame.Poison:
                Hurt(unit, DotDamageRate.Poison, numbers.ShiledSickness);
                break;
            case BadState.DeadlyPoison when FrameCount >= DotDamageFrame.DeadlyPoison:
                Hurt(unit, DotDamageRate.DeadlyPoison, numbers.ShiledSickness);
                break;
            case BadState.Burn when FrameCount >= DotDamageFrame.Burn:
                Hurt(unit, DotDamageRate.Burn, numbers.ShiledBurn);
                break;
        }
        if (--Duration < 1 || !unit.HasHP)
            destroy(isPlaySe: true);
    }

    /// <summary>Ends the status now.</summary>
    public void destroy(bool isPlaySe)
    {
        if (IsDestroyed)
            return;
        if (isPlaySe)
            BattleUtility.PlaySE(Battle.SE_ERASE_SP_NAME);
        RuleEffects.StopLingering(m_effectNumber);
        m_effectNumber = RuleEffects.NoEffect;
        Unregister();
        m_unit?.DelBadState(this);
        SetStatusIcon(add: false);
        Remove();
    }

    public void SetStatusIcon(bool add)
    {
        if (m_unit is null || BadStatusLook.Of(State) is not { } look)
            return;
        if (add)
            m_unit.AddStatusIcon(look.Icon, BattleUIStatusIcon.LifeCycle.Onetime, Duration);
        else
            m_unit.ResumeStatusIcon(look.Icon);
    }

    protected override void Destroyed() => Unregister();

    void Unregister()
    {
        if (BattleComponentCollection.IsInstance)
            BattleComponentCollection.Instance.Remove(this);
    }

    void Hurt(BattleCharacter unit, int rate, int shield)
    {
        long power = OwnerPsyAtk < LeastEffectivePsyAtk ? 1 : OwnerPsyAtk * rate / BattleUtility.FullRate;
        var amount = (BattleUtility.FullRate - shield) * power / BattleUtility.FullRate;
        unit.Damage((int)Math.Max(amount, 1), true);
        FrameCount = 0;
    }
}
