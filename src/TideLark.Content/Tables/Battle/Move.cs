using static TideLark.Battles.Units.BattleCharacterAnimator;
using static TideLark.Const.Battle;

namespace TideLark.Content;

/// <summary>An active skill: how it is shown and described, and the blows that it deals.</summary>
/// <param name="Motion">The skill's single motion; a skill that loops or may fail plays that skill's other motions.</param>
sealed record Move(string Name, string Detail, Motif Sign, int Motion, SkillEffect Effect, params Blow[] Blows)
{
    /// <summary>Thousandths of a unit.</summary>
    public const int Reach = 1400;

    /// <summary>The frame of a loop's motion at which it strikes.</summary>
    public const int LoopStrike = 3;

    const int Pause = 50;
    const int LinkCutIn = 14;
    const int DefaultLoops = 3;

    /// <summary>The first blow of a move that may fail lands this long before its opening ends, and decides it.</summary>
    const int JudgmentLead = 4;

    // Each skill's motions follow its single one: in, loop, out, then start, success, failure.
    const int InOffset = AnimatorStateSkill1In - AnimatorStateSkill1Single;
    const int StartOffset = AnimatorStateSkill1Start - AnimatorStateSkill1Single;

    public SkillTypeMaster Kind { get; init; } = SkillTypeMaster.Action;
    public MotionCotrolType Control { get; init; } = MotionCotrolType.Single;

    /// <summary>How many times a looping move plays its loop.</summary>
    public int Loops { get; init; } = DefaultLoops;

    public bool IsPsychic { get; init; }

    /// <summary>Whether its user runs up to the target first.</summary>
    public bool IsClose { get; init; }

    public bool IsSpecial => Kind == SkillTypeMaster.Critical;
    public bool IsLink => Kind >= SkillTypeMaster.AirDrive;

    /// <summary>The frame of the skill at which its first blow lands.</summary>
    public int HitFrame =>
        Control switch
        {
            MotionCotrolType.Loop => UnitTiming.SkillIn + LoopStrike,
            MotionCotrolType.SuccessAndFailure => UnitTiming.SkillHit - JudgmentLead,
            _ => Timing.Hit,
        };

    /// <summary>Frames after the first blow at which the ending of a move that may fail strikes.</summary>
    public static int SuccessDelay => JudgmentLead + LoopStrike;

    public int Length =>
        Control switch
        {
            MotionCotrolType.Loop => UnitTiming.SkillIn + Loops * UnitTiming.SkillLoop + UnitTiming.SkillOut,
            MotionCotrolType.SuccessAndFailure => UnitTiming.SkillHit + UnitTiming.SkillEnding,
            _ => Timing.Length,
        };

    /// <summary>The motions in the order of the skill row: one, or in, loop and out, or start, success and failure.</summary>
    public int[] Motions =>
        Control switch
        {
            MotionCotrolType.Loop => [Motion + InOffset, Motion + InOffset + 1, Motion + InOffset + 2],
            MotionCotrolType.SuccessAndFailure =>
            [
                Motion + StartOffset,
                Motion + StartOffset + 1,
                Motion + StartOffset + 2,
            ],
            _ => [Motion],
        };

    (int Hit, int Length) Timing =>
        Motion switch
        {
            AnimatorStateAttack => (UnitTiming.AttackHit, UnitTiming.Attack),
            AnimatorStateCriticalSingle => (UnitTiming.SpecialHit, UnitTiming.Special),
            _ => (UnitTiming.SkillHit, UnitTiming.Skill),
        };

    string Sound =>
        IsSpecial ? "se_blast"
        : Blows[0].IsFriendly ? "se_heal"
        : IsPsychic ? "se_cast"
        : IsClose ? "se_swing"
        : "se_shot";

    public MasterCardSkillActionDataEntity Row(int cardId, string skillId)
    {
        var motions = Motions;
        return new()
        {
            card_id = cardId,
            battle_skill_id = skillId,
            skill_type = (int)Kind,
            action_skill_type = (int)(IsPsychic ? SkillElement.PsyAtk : SkillElement.Atk),
            motion_control_type = (int)Control,
            motion_1 = MotionAt(motions, 0),
            motion_2 = MotionAt(motions, 1),
            motion_3 = MotionAt(motions, 2),
            time_total = Length,
            time_interval =
                IsSpecial ? UnitTiming.SpecialCloseUp
                : IsLink ? LinkCutIn
                : Pause,
            attack_range = IsClose ? Reach : 0,
            voice_id =
                IsSpecial ? "vo_battle_special"
                : Kind == SkillTypeMaster.Normal ? "vo_battle_attack"
                : "vo_battle_skill",
            se_id = IsSpecial ? "se_special" : "",
        };
    }

    public IEnumerable<DataEffectGroupObject.Param> EffectRows(string groupId, CardType suit)
    {
        var opening = Motions[0];
        if (IsSpecial)
            yield return SkillEffects.Gathering.Row(groupId, opening, HitFrame, suit);
        else if (!IsClose)
            yield return (IsPsychic ? SkillEffects.Casting : SkillEffects.Muzzle).Row(groupId, opening, HitFrame, suit);

        switch (Control)
        {
            // The loop's row fires on each pass of its motion.
            case MotionCotrolType.Loop:
                yield return Struck(Effect.Row(groupId, Motions[1], LoopStrike, suit));
                break;
            case MotionCotrolType.SuccessAndFailure:
                yield return Struck(Effect.Row(groupId, opening, HitFrame, suit));
                yield return Struck(Effect.Row(groupId, Motions[1], LoopStrike, suit));
                break;
            default:
                foreach (var delay in Blows.Select(blow => blow.Delay).Distinct())
                    yield return Struck(Effect.Row(groupId, Motion, HitFrame + delay, suit));
                break;
        }
    }

    DataEffectGroupObject.Param Struck(DataEffectGroupObject.Param row)
    {
        row.se1.id = Sound;
        return row;
    }

    /// <summary>A motion other than a single one needs a root-motion key, whose length sets when the next begins.</summary>
    SkillMotion MotionAt(int[] motions, int place) =>
        place >= motions.Length
            ? new()
            : new()
            {
                state_id = motions[place],
                motion_id = Control == MotionCotrolType.Single ? "" : Gaits.SkillKey(motions[place]),
            };
}
