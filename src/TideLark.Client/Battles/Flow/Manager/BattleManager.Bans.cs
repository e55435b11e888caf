namespace TideLark.Battles.Flow;

// Who may not use a special skill just now.
partial class BattleManager
{
    bool m_isBanPlayerSpecialSkillFlag;
    bool m_isBanEnemySpecialSkillFlag;

    // Bans of automatic skills nest; only the latest lapses by itself.
    int m_banPlayerSpecialSkillFlagForAuto;
    int m_banPlayerCriticalTime;
    int m_banPlayerCriticalDuration;

    public bool IsBanPlayerSpecialSkill => m_isBanPlayerSpecialSkillFlag;
    public bool IsBanEnemySpecialSkill => m_isBanEnemySpecialSkillFlag;
    public bool IsBanPlayerSpecialSkillForAuto => m_banPlayerSpecialSkillFlagForAuto > 0;

    public void SetIsBanSpecialSkill(bool isBan) =>
        m_isBanPlayerSpecialSkillFlag = m_isBanEnemySpecialSkillFlag = isBan;

    public void SetIsBanPlayerSpecialSkill(bool isBan) => m_isBanPlayerSpecialSkillFlag = isBan;

    public void SetIsBanEnemySpecialSkill(bool isBan) => m_isBanEnemySpecialSkillFlag = isBan;

    /// <param name="isForce">Lifts every nested ban instead of one.</param>
    /// <param name="time">The seconds after which a new ban lapses.</param>
    public void SetIsBanPlayerSpecialSkillForAuto(bool isBan, bool isForce, float time)
    {
        if (isBan)
        {
            m_banPlayerSpecialSkillFlagForAuto++;
            (m_banPlayerCriticalTime, m_banPlayerCriticalDuration) = (0, BattleUtility.Seconds2Frame(time));
        }
        else if (IsBanPlayerSpecialSkillForAuto)
            m_banPlayerSpecialSkillFlagForAuto = isForce ? 0 : m_banPlayerSpecialSkillFlagForAuto - 1;
    }

    public void BanPlayerSpecialSkillForAutoUpdate()
    {
        if (m_banPlayerCriticalTime > m_banPlayerCriticalDuration || !IsBanPlayerSpecialSkillForAuto)
            return;
        if (m_banPlayerCriticalTime++ >= m_banPlayerCriticalDuration)
            m_banPlayerSpecialSkillFlagForAuto--;
    }
}
