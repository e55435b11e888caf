namespace TideLark.Battles.Units;

partial class BattleCharacter
{
    const int NoLogEntry = -1;

    readonly BattleSkillLogData m_skillLogData = new();
    int m_skillLogId = NoLogEntry;

    /// <summary>Whether the open entry still waits for what its skill did.</summary>
    bool m_isSkillLogPending;

    bool HasBossGauge => Card.BossType > 1;

    /// <summary>Where the running skill's results are gathered, if the screen shows them.</summary>
    BattleSkillLogData? OpenSkillLog => m_skillLogId == NoLogEntry ? null : m_skillLogData;

    public void AddStatusIcon(BattleUIStatusIcon.IconType iconType, BattleUIStatusIcon.LifeCycle life, int frame)
    {
        if (IsQuestEnemy)
            BattleEnemyThumbnailManager.Instance?.AddStatusIcon(BattleId, iconType, life, frame);
        else
            BattleIconFrameManager.Instance?.AddStatusIcon(BattleId, iconType, life, frame);
    }

    public void ResumeStatusIcon(BattleUIStatusIcon.IconType iconType)
    {
        if (IsQuestEnemy)
            BattleEnemyThumbnailManager.Instance?.ResumeStatusIcon(BattleId, iconType);
        else
            BattleIconFrameManager.Instance?.ResumeStatusIcon(BattleId, iconType);
    }

    /// <summary>Opens an entry in the skill log, for players only.</summary>
    public void SkillLogInit(string skillName, bool isPsyAttak)
    {
        m_skillLogId = NoLogEntry;
        if (!BattleManager.Instance.IsSkillLogDisp || !IsPlayer || View is not { } view)
            return;
        m_skillLogId = view.AddSkillLog(skillName, BattleId, isPsyAttak, 0, null);
        m_skillLogData.Clear();
        m_isSkillLogPending = m_skillLogId != NoLogEntry;
    }

    /// <summary>Completes the open entry with what the skill did.</summary>
    public void SkillLogSet()
    {
        m_isSkillLogPending = false;
        if (BattleManager.Instance.IsSkillLogDisp && OpenSkillLog is { } log)
            View?.SetDamageAndIconType(m_skillLogId, log.IsHeal ? -log.Damage : log.Damage, log.IconType);
    }

    /// <summary>
    /// A skill cut off before it resolved, by a hit, a special or a fall, completes its entry with what it did so far,
    /// so that no plate waits for a figure that never comes.
    /// </summary>
    void CloseCutOffSkillLog()
    {
        if (m_isSkillLogPending)
            SkillLogSet();
    }

    void InitializeGauges()
    {
        BattleUnitGaugeManager.Instance?.SetUnitGauge(this);
        if (HasBossGauge)
            View?.SetBossGauge(1f);
        Observe(() => m_characterData.HP, hp => ShowHP(Fill(hp, m_characterData.MaxHP)));
        Observe(
            () => m_characterData.EP,
            ep => BattleIconFrameManager.Instance?.SetPlayerEP(BattleId, Fill(ep, m_characterData.MaxEP))
        );
    }

    void ShowHP(float fill)
    {
        if (HasBossGauge)
            View?.SetBossGauge(fill);
        else if (IsQuestEnemy)
            BattleEnemyThumbnailManager.Instance?.SetEnemyHP(BattleId, fill);
        else
            BattleIconFrameManager.Instance?.SetPlayerHP(BattleId, fill);
    }

    static float Fill(int value, int max) => max < 1 ? 1f : value / (float)max;
}
