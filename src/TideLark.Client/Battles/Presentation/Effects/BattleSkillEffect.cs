namespace TideLark.Battles.Presentation;

/// <summary>A unit's timeline of effects and sounds: each record of the skill's motion fires when its frame is reached.</summary>
public sealed partial class BattleSkillEffect : IBattleUpdateContainer
{
    /// <summary>The loop setting of a record that fires in the first loop of an attack only.</summary>
    public const int FirstLoopOnly = 2;

    readonly List<BattleParticleBase> m_particleBase = [];

    /// <summary>The places in the group of the records that have fired in this loop.</summary>
    /// <remarks>
    /// Kept by place rather than as a count of the records fired: a count reads the first records as fired, so a
    /// record skipped for its loop, or one listed before an earlier frame, would have a later record fire again in
    /// every frame and itself never.
    /// </remarks>
    readonly HashSet<int> m_fired = [];

    DataEffectGroup? m_group;
    BattleCharacterBase m_mine = null!;
    BattleCharacter?[]? m_targets;
    int m_motionState;
    int m_beforeAttackLoopCount;
    int m_beforeMotionCount;

    static BattleUpdateContainerManager? Containers =>
        BattleUpdateContainerManager.IsInstance ? BattleUpdateContainerManager.Instance : null;

    public void StartEffect(
        string groupId,
        int motionState,
        BattleCharacterBase owner,
        BattleCharacter?[]? targets,
        bool isClear
    )
    {
        if (isClear)
            EffectClear(immediate: false);
        if (!Battle.EffectGroupList.TryGetValue(groupId, out var group))
            return;
        (m_group, m_mine, m_targets, m_motionState) = (group, owner, targets, motionState);
        m_fired.Clear();
        m_beforeAttackLoopCount = owner.AttackLoopCount;
        m_beforeMotionCount = owner.MotionCount;
        Containers?.RemoveContainer(this);
        Containers?.AddContainer(this);
    }

    public void EffectClear(bool immediate)
    {
        Containers?.RemoveContainer(this);
        foreach (var effect in m_particleBase)
            effect.OrNull()?.End(immediate);
        m_particleBase.Clear();
    }

    public void SetSpeedRate(float rate)
    {
        foreach (var effect in m_particleBase)
            effect.OrNull()?.SetSpeed(rate);
    }

    public bool IsEndContainer() => false;

    public void UpdateContainer()
    {
        if (m_group?.Records is not { } records || !m_mine.Exists() || m_mine.MotionCount == m_beforeMotionCount)
            return;
        m_beforeMotionCount = m_mine.MotionCount;
        if (m_mine.AttackLoopCount > m_beforeAttackLoopCount)
            m_fired.Clear();
        m_beforeAttackLoopCount = m_mine.AttackLoopCount;
        for (var i = 0; i < records.Length; i++)
            if (IsDue(records[i]) && m_fired.Add(i))
                Fire(records[i]);
    }

    static void PlaySound(string? cueName, int delayFrames)
    {
        if (string.IsNullOrEmpty(cueName))
            return;
        if (delayFrames == 0)
            BattleUtility.PlaySE(cueName);
        else
            PlaySoundLater(cueName, delayFrames);
    }

    static void PlaySoundLater(string cueName, int frames) =>
        Containers?.AddContainer(BattleTimerObject.Create(frames, () => BattleUtility.PlaySE(cueName)));

    bool IsDue(DataEffectRecord record) =>
        record.MotionState == m_motionState
        && record.Frame <= m_mine.MotionCount
        && (m_mine.AttackLoopCount < 1 || record.LoopSetting != FirstLoopOnly);

    void Fire(DataEffectRecord record)
    {
        if (record.TemplateName.Length > 0)
            Show(record);
        for (var i = 0; i < record.SE.Length; i++)
            PlaySound(record.SE[i], record.Delay[i]);
    }
}
