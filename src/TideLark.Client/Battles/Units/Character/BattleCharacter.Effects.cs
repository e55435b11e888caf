namespace TideLark.Battles.Units;

partial class BattleCharacter
{
    const int NoEffect = -1;

    int m_hpRegeneEffectNo = NoEffect;
    int m_skillEffectStandby = NoEffect;

    /// <summary>The seconds of standby display still owed; one budget for the whole battle.</summary>
    float m_skillEffectLowerLimit = 0.5f;
    FrameTimer? m_skillEffectLimit;

    /// <summary>Starts a skill's effect timeline for one of its motions; an empty group starts none.</summary>
    public void EffectRequest(string? effectGroupID, int motionState, BattleCharacter?[]? targets, bool isClear) =>
        m_skillEffect?.StartEffect(effectGroupID ?? "", motionState, this, targets, isClear);

    public void SkillEffectClear(bool immediate) => m_skillEffect?.EffectClear(immediate);

    public void HpRegeneEffectControl()
    {
        if (!IsFighting || m_characterData.RegeneHP <= 0)
            RemoveLingeringEffect(ref m_hpRegeneEffectNo);
        else if (m_hpRegeneEffectNo == NoEffect)
            m_hpRegeneEffectNo = AddLingeringEffect(Battle.HEALDOT_EFFECT_NAME);
    }

    /// <summary>Marks the unit from the request of its special skill until that starts.</summary>
    public void SpecialStundby()
    {
        DestroySpecialStundby();
        m_skillEffectStandby = AddLingeringEffect(Battle.SPRESERVE_EFFECT_NAME);
        m_skillEffectLimit = Every(0f, () => m_skillEffectLowerLimit -= FrameClock.Delta);
        BattleIconFrameManager.Instance?.SetCriticalStunbyEffect(BattleId);
    }

    /// <summary>Ends the standby as soon as it has been shown for long enough.</summary>
    public void CancelSpecialStundby()
    {
        StopStandbyCountdown();
        if (m_skillEffectLowerLimit > 0)
            After(m_skillEffectLowerLimit, DestroySpecialStundby);
        else
            DestroySpecialStundby();
    }

    public void DestroySpecialStundby()
    {
        StopStandbyCountdown();
        RemoveLingeringEffect(ref m_skillEffectStandby);
        BattleIconFrameManager.Instance?.DestroyCriticalStunbyEffect(BattleId);
    }

    /// <summary>Ends the standby of a request that the queue has dropped.</summary>
    void CheckCancelSpecialStundby()
    {
        if (m_skillEffectLimit is not null && !Actions.IsCriticalAction(BattleId))
            DestroySpecialStundby();
    }

    void StopStandbyCountdown()
    {
        m_skillEffectLimit?.Dispose();
        m_skillEffectLimit = null;
    }

    void EndSkillEffect() => EffectRequest("", NoMotion, null, isClear: true);

    void StartBossAura()
    {
        if (BattleUtility.IsBossBlackFire(Card.BossType))
            AddLingeringEffect(Battle.BLACK_FIRE_EFFECT_NAME);
        else if (BattleUtility.IsBossWhiteFire(Card.BossType))
            AddLingeringEffect(Battle.WHITE_AURA_EFFECT_NAME);
    }

    int AddLingeringEffect(string name) =>
        BattleRemainEffectManager.Instance?.CreateEffect(name, this, CenterJoint) ?? NoEffect;

    static void RemoveLingeringEffect(ref int number)
    {
        if (number != NoEffect)
            BattleRemainEffectManager.Instance?.Remove(number);
        number = NoEffect;
    }

    static void ShowEffect(string name, Vector3 position, Vector3 eulerAngles, float seconds, int ownerBattleId) =>
        BattleEffectManager.Instance?.CreateEffect(
            name,
            position,
            eulerAngles,
            Vector3.One,
            seconds,
            1,
            ownerBattleId,
            true
        );
}
