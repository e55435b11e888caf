/*
 * Carries the settings of one hit as plain values and does no arithmetic on them, so the code that
 * uses a record must add the level gains itself. The setters are public, so a change made through
 * one reference shows to every holder of the same instance.
 */
namespace TideLark.Data.Master;

/// <summary>One hit of a skill; each "LvValue" is what its partner gains for every skill level above the first.</summary>
public sealed class DataAttack
{
    public string? SkillID { get; set; }
    public string AttackID { get; set; } = "";
    public Battle.AttackTargetType TargetType { get; set; }
    public int[]? TargetValue { get; set; }
    public Battle.AttackElement BasicElement { get; set; }
    public int SecondElement { get; set; }

    /// <summary>
    /// Starts at 5 rather than zero and keeps that unless it is set, as do the other properties
    /// with an initial value.
    /// </summary>
    public int Energy { get; set; } = 5;
    public int EnergyLvValue { get; set; }
    public int Damage { get; set; }
    /// <summary>
    /// With Damage 100 and a gain of 10, skill level 5 gives 100 + 4 × 10 = 140.
    /// </summary>
    public int DamageLvValue { get; set; }
    public int DamageUnit { get; set; }
    public int Critical { get; set; }
    public int CriticalLvValue { get; set; }
    public int Dexterity { get; set; }
    public int DexterityLvValue { get; set; }

    public int BadStatusType { get; set; } = 1;
    public int BadStatusParam { get; set; }
    public int BadStatusLvValue { get; set; }
    public Battle.BuffEffectId BuffTargetParam { get; set; }
    public int BuffParam { get; set; }
    public int BuffLvValue { get; set; }
    public int BuffRateParam { get; set; }
    public int BuffRateLvValue { get; set; }

    /// <summary>How long the buff or bad status lasts, in logic frames.</summary>
    public int DurationTime { get; set; }
    /// <summary>
    /// Added to DurationTime, so it counts logic frames too.
    /// </summary>
    public int DurationTimeLvValue { get; set; }

    public DataAttackDamage DamageParam { get; set; } = new();
    public int ChainTriggerTime { get; set; }
    public string HitEffect { get; set; } = "";
    public string? HitEffect2 { get; set; }
    public int HitSlowRate { get; set; } = 50;
    public int HitSlowTime { get; set; } = 12;
    public int CameraVibrationSize { get; set; }
    public int CameraVibrationTime { get; set; }
    public int HitFrame { get; set; }

    public int ResultHealPoint { get; set; }
    public int ResultConditionPoint { get; set; }
    public int ResultBuffPoint { get; set; }
    public int ResultTriggerPoint { get; set; }

    public DataAttack Clone() => this.DeepCopy();
}
