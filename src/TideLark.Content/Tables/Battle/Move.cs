using static TideLark.Battles.Units.BattleCharacterAnimator;
using static TideLark.Const.Battle;

namespace TideLark.Content;

/// <summary>An active skill: how it is shown and described, and the blows that it deals.</summary>
sealed record Move(string Name, string Detail, Motif Sign, int Motion, SkillEffect Effect, params Blow[] Blows)
{
    /// <summary>Thousandths of a unit.</summary>
    public const int Reach = 1400;

    const int Pause = 50;
    const int LinkCutIn = 14;

    public SkillTypeMaster Kind { get; init; } = SkillTypeMaster.Action;
    public bool IsPsychic { get; init; }

    /// <summary>Whether its user runs up to the target first.</summary>
    public bool IsClose { get; init; }

    public bool IsSpecial => Kind == SkillTypeMaster.Critical;
    public bool IsLink => Kind >= SkillTypeMaster.AirDrive;

    public int HitFrame => Timing.Hit;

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

    public MasterCardSkillActionDataEntity Row(int cardId, string skillId) =>
        new()
        {
            card_id = cardId,
            battle_skill_id = skillId,
            skill_type = (int)Kind,
            action_skill_type = (int)(IsPsychic ? SkillElement.PsyAtk : SkillElement.Atk),
            motion_control_type = (int)MotionCotrolType.Single,
            motion_1 = new() { state_id = Motion },
            time_total = Timing.Length,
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

    public IEnumerable<DataEffectGroupObject.Param> EffectRows(string groupId, CardType suit)
    {
        if (IsSpecial)
            yield return SkillEffects.Gathering.Row(groupId, Motion, HitFrame, suit);
        else if (!IsClose)
            yield return (IsPsychic ? SkillEffects.Casting : SkillEffects.Muzzle).Row(groupId, Motion, HitFrame, suit);

        foreach (var delay in Blows.Select(blow => blow.Delay).Distinct())
        {
            var row = Effect.Row(groupId, Motion, HitFrame + delay, suit);
            row.se1.id = Sound;
            yield return row;
        }
    }
}
