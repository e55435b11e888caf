using static TideLark.Const.Battle;
using BadState = TideLark.Battles.Rules.BattleBadStatus.BadState;

namespace TideLark.Content;

/// <summary>One hit of a move: whom it reaches and what it does to them.</summary>
/// <param name="Power">Percent of the user's attack; a negative power heals, by the user's psychic defence.</param>
sealed record Blow(AttackTargetType Target, int Power)
{
    const int Always = BattleUtility.FullRate;
    const int LevelsToDouble = 80;
    const int LastingFrames = 300;
    const int LinkDelay = 8;
    const int ResultPoints = 50;
    const int HitSlowRate = 30;
    const int LaunchHeight = 1800;

    /// <summary>Frames after the moment at which the move's clip strikes.</summary>
    public int Delay { get; init; }
    public AttackAttribute Knock { get; init; } = AttackAttribute.LightAttack;
    public (BadState Kind, int Chance, int Frames) Status { get; init; } = (BadState.None, 0, LastingFrames);

    /// <summary>The rate is per 10,000 of the user's psychic defence, or of its psychic attack when negative.</summary>
    public (BuffEffectId Stat, int Rate) Buff { get; init; }

    /// <summary>Added to the user's chance of a critical hit, per 10,000.</summary>
    public int Critical { get; init; }

    /// <summary>The percent chances of each place of the other side, for a random target; they sum to 100.</summary>
    public int[] Weights { get; init; } = [];

    /// <summary>Below the sure hit of skills, so that the first of a move that may fail decides it.</summary>
    public int Accuracy { get; init; }

    /// <summary>The element that it strikes with, when it is other than its move's.</summary>
    public AttackElement? Element { get; init; }

    public bool IsFriendly =>
        Target is AttackTargetType.Myself or AttackTargetType.PartyAll or AttackTargetType.PartyHpMinimumRate;

    /// <summary>A blow that neither harms nor heals, as a buff or a cure, never knocks its target about.</summary>
    bool IsHarmless => IsFriendly || Power == 0;

    public Blow Throwing(AttackAttribute knock) => this with { Knock = knock };

    public Blow Causing(BadState kind, int percent, int frames = LastingFrames) =>
        this with
        {
            Status = (kind, percent * BattleUtility.Percent, frames),
        };

    public Blow Changing(BuffEffectId stat, int percent) =>
        this with
        {
            Buff = (stat, percent * BattleUtility.Percent),
        };

    public Blow Of(AttackElement element) => this with { Element = element };

    public Blow Keen(int percent) => this with { Critical = percent * BattleUtility.Percent };

    public Blow Judging(int percent) => this with { Accuracy = percent * BattleUtility.Percent };

    public static Blow AtRandom(int power, params int[] weights) =>
        weights.Sum() == BattleUtility.Percent
            ? new(AttackTargetType.EnemyRandom, power) { Weights = weights }
            : throw new ArgumentException("Random weights must sum to 100.", nameof(weights));

    public static string AttackId(string skillId, int number) => $"{skillId}_{number}";

    public MasterCardSkillAttackDataEntity Row(int cardId, string skillId, int number, Move move, int energy)
    {
        var knock = IsHarmless ? AttackAttribute.None : Knock;
        var isHeavy = knock > AttackAttribute.LightAttack;
        var isSure = IsFriendly || move.Kind is not (SkillTypeMaster.Normal or SkillTypeMaster.Action);
        var accuracy =
            Accuracy > 0 ? Accuracy
            : isSure ? BattleUtility.ATTACK_SUREHIT_RATE
            : Always;
        return new()
        {
            card_id = cardId,
            battle_skill_id = skillId,
            attack_id = AttackId(skillId, number),
            attack_target = (int)Target,
            attack_value = Weights is [] ? "0" : string.Join('/', Weights),
            attack_base_type = (int)(Element ?? (move.IsPsychic ? AttackElement.PsyAtk : AttackElement.Atk)),
            hit_timing = move.HitFrame + Delay,
            hit_value_damage = new() { base_value = Power, level_value = Math.Abs(Power) / LevelsToDouble },
            hit_value_energy = new() { base_value = energy },
            hit_value_hit_rate = new() { base_value = accuracy },
            hit_value_critical = new() { base_value = Critical },
            hit_value_condition = new() { condition_type = (int)Status.Kind, base_value = Status.Chance },
            hit_value_buf = new()
            {
                status_type = (int)Buff.Stat,
                base_value = Buff.Rate,
                incidence_base_value = Always,
            },
            hit_value_effect_time = new() { base_value = Status.Frames },
            damage = KnockBack(knock),
            chain_time = LinkDelay,
            hit_effect = new()
            {
                effect_hit_id =
                    Power > 0 ? Spark(move.IsPsychic, isHeavy)
                    : Power < 0 ? HEALHIT_EFFECT_NAME
                    : "",
                slow_rate = HitSlowRate,
                slow_time = isHeavy ? 3 : 0,
                quake_rate = isHeavy ? 40 : 0,
                quake_time = isHeavy ? 6 : 0,
            },
            result_heal = Power < 0 ? ResultPoints : 0,
            result_condition = ResultPoints,
            result_buff = ResultPoints,
            result_trigger = ResultPoints,
        };
    }

    static string Spark(bool isPsychic, bool isHeavy) =>
        isPsychic ? (isHeavy ? BLOWPSYHIT03_EFFECT_NAME : BLOWPSYHIT01_EFFECT_NAME)
        : isHeavy ? SLASHHIT03_EFFECT_NAME
        : SLASHHIT01_EFFECT_NAME;

    // Nothing stops the slide of a unit that keeps its feet, so only throws move it.
    static DamageGround KnockBack(AttackAttribute knock) =>
        knock switch
        {
            AttackAttribute.Launch => new()
            {
                damage_type = (int)knock,
                speed_initial = LaunchHeight,
                time = 36,
            },
            AttackAttribute.Blow => new()
            {
                damage_type = (int)knock,
                angle = 1200,
                speed_initial = 500,
                time = 16,
            },
            > AttackAttribute.HardAttack => new() { damage_type = (int)knock, time = 40 },
            _ => new() { damage_type = (int)knock },
        };
}
