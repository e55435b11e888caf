/*
 * Plays a skill's motions with their effects and decides when the skill is over. Attack or
 * AttackLinkSkill starts the opening motion, BeginHits then has SkillMotionTypeSet prepare the
 * timing, and CountAttackFrame calls SkillMotionTypeControl on each counted frame.
 * m_attackTotalCount says when to switch and m_lastMotionStateId which motion is playing.
 * IsSkillOver stays false until m_skillDuration has been given a length.
 */
namespace TideLark.Battles.Units;

partial class BattleCharacter
{
    // Places in a skill's motion states: in, loop and out, or start, success and failure.
    const int OpeningMotion = 0;
    const int LoopMotion = 1;
    const int OutMotion = 2;
    const int SuccessMotion = 1;
    const int FailureMotion = 2;

    readonly SkillDuration m_skillDuration = new();

    /// <summary>The attack frame at which a looping skill leaves its loop.</summary>
    int m_attackLoopFrame;
    int m_attackLoopFrameCount;

    bool IsSkillOver => m_skillDuration.IsCountEnd(ElapsedMotionFrames);

    /// <summary>Starts a routine skill's first motion and its effects.</summary>
    public bool Attack(BattleSkill skill)
    {
        // The seal is tested before MotionRequest, so a sealed skill never disturbs the motion
        // that is playing.
        if (IsSealed(skill) || !MotionRequest(MotionOf(skill, OpeningMotion)) || m_skillTargets is null or [])
            return false;
        StartSkillEffect(skill, OpeningMotion, isClear: true);
        return true;
    }

    public bool AttackLinkSkill()
    {
        if (m_lastSkill is not { } skill || m_skillTargets is null || !MotionRequest(MotionOf(skill, OpeningMotion)))
            return false;
        StartSkillEffect(skill, OpeningMotion, isClear: true);
        // EndsWithTheWave spares this state, so ResetWaveState does not cut the drive's interval
        // short.
        AddState(BattleCharacterMotionState.ActionState.LinkSkillDirect, skill.Param.Interval);
        return true;
    }

    /// <summary>Prepares the timing of a skill whose first motion has just started.</summary>
    public void SkillMotionTypeSet(BattleSkill skill)
    {
        // Forgets the previous skill's length, which could otherwise end this one early.
        m_skillDuration.Initialize();
        switch (skill.Param.MotionControlType)
        {
            case Battle.MotionCotrolType.Loop:
                // The out motion is fitted into the end of the duration: with 120 frames in all
                // and 30 for the way out, the loop is left at attack frame 90.
                m_attackLoopFrame = skill.Param.Duration - KeyFramesOf(MotionOf(skill, OutMotion));
                break;
            case Battle.MotionCotrolType.SuccessAndFailure:
                if (m_skillAttackList is [var first, ..])
                    first.IsJudgment = true;
                break;
            default:
                m_skillDuration.SetDuration(skill.Param.Duration);
                break;
        }
    }

    /// <summary>Switches to the skill's next motion when that is due.</summary>
    public void SkillMotionTypeControl(BattleSkill skill)
    {
        var opening = MotionOf(skill, OpeningMotion);
        // Asking that the opening still be the last motion keeps this switch from repeating once
        // the next motion has taken over.
        var isOpeningOver = m_lastMotionStateId == opening && m_attackTotalCount >= KeyFramesOf(opening);
        switch (skill.Param.MotionControlType)
        {
            case Battle.MotionCotrolType.Loop when isOpeningOver:
                PlaySkillMotion(skill, LoopMotion, isClear: false);
                m_attackLoopFrameCount = 0;
                AttackLoopCount = 0;
                break;
            case Battle.MotionCotrolType.Loop when m_lastMotionStateId == MotionOf(skill, LoopMotion):
                CountLoop(skill);
                break;
            case Battle.MotionCotrolType.SuccessAndFailure when isOpeningOver:
                var ending = IsAttackSuccess ? SuccessMotion : FailureMotion;
                m_skillDuration.SetDuration(KeyFramesOf(MotionOf(skill, ending)));
                PlaySkillMotion(skill, ending, isClear: true);
                // With the list emptied, the next HitPass has nothing to wait for and moves on to
                // Recover.
                if (!IsAttackSuccess)
                    m_skillAttackList?.Clear();
                break;
        }
    }

    /// <summary>
    /// A skill with fewer motions than places yields NoMotion instead of an index error.
    /// </summary>
    static int MotionOf(BattleSkill skill, int place) =>
        skill.Param.MotionStates is { } states && place < states.Length ? states[place] : NoMotion;

    void CountLoop(BattleSkill skill)
    {
        // Whole division counts finished rounds: 45 frames of a 20-frame loop make 2. The minimum
        // of 1 guards against a motion without key frames.
        AttackLoopCount = ++m_attackLoopFrameCount / Math.Max(KeyFramesOf(m_lastMotionStateId), 1);
        if (m_attackTotalCount < m_attackLoopFrame)
            return;
        // Only the out motion's share is left to run, 30 frames in the case of 120 and 90.
        m_skillDuration.SetDuration(skill.Param.Duration - m_attackLoopFrame);
        PlaySkillMotion(skill, OutMotion, isClear: false);
    }

    void PlaySkillMotion(BattleSkill skill, int place, bool isClear)
    {
        MotionRequest(MotionOf(skill, place));
        StartSkillEffect(skill, place, isClear);
    }

    void StartSkillEffect(BattleSkill skill, int place, bool isClear) =>
        EffectRequest(skill.Param.EffectGroupID, MotionOf(skill, place), m_skillTargets, isClear);

    /// <summary>The motion frames after which a skill ends; unknown until its last motion has started.</summary>
    public sealed class SkillDuration
    {
        /// <summary>
        /// Tells an unset length from a length of 0: the first never ends the skill, the second
        /// ends it at once.
        /// </summary>
        bool m_checkFlag;
        int m_duration;

        public void Initialize() => (m_checkFlag, m_duration) = (false, 0);

        public void SetDuration(int duration) => (m_checkFlag, m_duration) = (true, duration);

        public bool IsCountEnd(int count) => m_checkFlag && count >= m_duration;
    }
}
