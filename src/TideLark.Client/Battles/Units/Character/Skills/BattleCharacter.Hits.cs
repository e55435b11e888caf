namespace TideLark.Battles.Units;

partial class BattleCharacter
{
    /// <summary>The frames for which an attacker keeps turning after its target.</summary>
    public const int ATTACK_FLLOW_TARGET_FRAME = 4;

    /// <summary>Tenths of a degree per frame.</summary>
    const int AttackTurnSpeed = 180;

    readonly List<BattleAttack> m_dueAttacks = [];
    readonly Dictionary<string, string> m_attackCues = [];
    bool m_isEnemyKill;

    /// <summary>The steps of the states that play a skill's motions; a reaction skips the approach.</summary>
    enum SkillStep
    {
        Prepare,
        Approach,
        Hit,
        Recover,
    }

    SkillStep CurrentSkillStep
    {
        get => (SkillStep)m_procState;
        set => m_procState = (int)value;
    }

    /// <summary>Gathers the targets of the skill's attacks and takes the first as the one to face.</summary>
    bool TakeSkillTargets()
    {
        // The last skill's array serves again when the targets are the same, as they mostly are.
        m_skillTargets = TargetsOf(TargetIds(), m_skillTargets);
        if (m_skillTargets is null)
            return false;
        AttackTarget = m_skillTargets[0];
        return true;
    }

    /// <summary>What follows the start of every skill's first motion.</summary>
    void BeginHits(BattleSkill skill, BattleVoiceManager.Order voiceOrder, string voice)
    {
        LookAt(AttackTarget);
        SetTargetTurnAround(AttackTurnSpeed, 0, ATTACK_FLLOW_TARGET_FRAME);
        SkillMotionTypeSet(skill);
        PlayVoice(voiceOrder, AttackCue(voice));
        BattleUtility.PlaySE(skill.Param.SEID);
        m_isAttackTotalCount = true;
        m_isEnemyKill = false;
        CurrentSkillStep = SkillStep.Hit;
    }

    /// <summary>Lands the attacks that are due, in list order, and moves on when none is left.</summary>
    void HitPass(BattleSkill skill)
    {
        var state = RoutineState;
        m_dueAttacks.Clear();
        if (m_skillAttackList is { } waiting)
        {
            foreach (var attack in waiting)
                if (attack.Param.HitFrame <= m_attackTotalCount)
                    m_dueAttacks.Add(attack);
            foreach (var attack in m_dueAttacks)
            {
                Land(skill, attack, isReaction: state == RoutineStates.ReactionAction);
                waiting.Remove(attack);
            }
            if (waiting.Count > 0)
                return;
        }
        SkillLogSet();
        ResetTargetTurnAround();
        // A hit on the attacker itself has already replaced the state.
        if (RoutineState == state)
            CurrentSkillStep = SkillStep.Recover;
    }

    void Land(BattleSkill skill, BattleAttack attack, bool isReaction)
    {
        var targetIds = attack.TargetBattleIdList;
        for (var i = 0; i < targetIds.Count; i++)
        {
            if (Roster.SearchByBattleId(targetIds[i]) is { } target)
            {
                if (isReaction)
                    target.SkillEffectClear(immediate: true);
                var hadHP = target.HasHP;
                target.SkillDamage(skill, attack, this, OpenSkillLog, pauseRelease: isReaction);
                m_isEnemyKill |= hadHP && !target.HasHP;
            }
            if (isReaction)
                ShakeCamera(attack.Param);
        }
        if (!isReaction)
            ShakeCamera(attack.Param);
    }

    /// <summary>The cue of a skill's cry in the unit's voice, kept once made.</summary>
    string AttackCue(string voice)
    {
        if (!m_attackCues.TryGetValue(voice, out var cue))
            m_attackCues.Add(voice, cue = $"{voice}_{m_voiceId}");
        return cue;
    }

    static void ShakeCamera(DataAttack attack) =>
        BattleCameraManager.Instance?.FiedlAttackQuake(attack.CameraVibrationSize, attack.CameraVibrationTime);

    /// <summary>Ends each frame of a skill's state; the hit pass of the next frame sees the raised count.</summary>
    void CountAttackFrame(BattleSkill skill)
    {
        if (!m_isAttackTotalCount)
            return;
        m_attackTotalCount++;
        SkillMotionTypeControl(skill);
    }

    void FinishSkill()
    {
        ChangeState(RoutineStates.Idle);
        if (IsPlayer && m_isEnemyKill && Roster.IsAliveEnemy())
            Say(BattleVoiceManager.Order.Standard, BattleVoiceManager.Voice.Finish, Card.VoiceFinish);
    }

    void ReportToTutorial(BattleTutorialManager.ActionType action)
    {
        if (BattleManager.Instance.IsTutorial01)
            BattleTutorialManager.Instance?.TutorialAction(Card.CardParameter.CardIdNum, action, m_characterData.EP);
    }
}
