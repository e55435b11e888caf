namespace TideLark.Battles.Units;

// While a skill plays, its owner may hold the other units, the wave's clock and the special skills. Each hold is
// noted, so that leaving the state by any way, an interruption included, gives back exactly what was taken.
partial class BattleCharacter
{
    const float AutoSpecialRestSeconds = 3f;

    bool m_holdsOthers;
    bool m_holdsClock;
    bool m_holdsSpecialSkills;
    BattleCharacter?[]? m_selfAlone;

    /// <summary>Releases every unit that a skill holds.</summary>
    public void CriticalAttackCleanup()
    {
        m_holdsOthers = false;
        Roster.SetPauseExpectCharacters(null, false);
    }

    void HoldOthers()
    {
        m_holdsOthers = true;
        Roster.SetPauseExpectCharacters(m_selfAlone ??= [this], true);
    }

    void HoldClock()
    {
        m_holdsClock = true;
        Wave.SetTimeStop();
    }

    void ReleaseClock()
    {
        m_holdsClock = false;
        Wave.SetTimeResume();
    }

    void HoldSpecialSkills()
    {
        m_holdsSpecialSkills = true;
        BattleManager.Instance.SetIsBanSpecialSkill(true);
    }

    void AllowSpecialSkills()
    {
        m_holdsSpecialSkills = false;
        BattleManager.Instance.SetIsBanSpecialSkill(false);
        BattleManager.Instance.SetIsBanPlayerSpecialSkillForAuto(false, true, AutoSpecialRestSeconds);
    }

    void ReleaseField()
    {
        if (m_holdsOthers)
            CriticalAttackCleanup();
        if (m_holdsClock)
            ReleaseClock();
        if (m_holdsSpecialSkills)
            AllowSpecialSkills();
        if (m_isCriticalSkillPause)
            ResetFaceMaterial();
        if (RoutineState == RoutineStates.LinkAttack)
            Collision.IsSkip = false;
        m_isCriticalSkillPause = false;
        m_isLinkSkillPause = false;
    }
}
