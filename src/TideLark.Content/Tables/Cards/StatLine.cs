using static TideLark.Const.Battle;

namespace TideLark.Content;

/// <summary>The seven basic stats, unrounded, for working out curves. The critical rate is per 10,000.</summary>
public readonly record struct StatLine(
    double Life = 0,
    double Atk = 0,
    double Def = 0,
    double PsyAtk = 0,
    double PsyDef = 0,
    double Agi = 0,
    double Crit = 0
)
{
    /// <summary>The power that the card screens would show for these stats.</summary>
    public int Power =>
        PowerOf(Life, BuffEffectId.HP)
        + PowerOf(Atk, BuffEffectId.Atk)
        + PowerOf(Def, BuffEffectId.Def)
        + PowerOf(PsyAtk, BuffEffectId.PsyAtk)
        + PowerOf(PsyDef, BuffEffectId.PsyDef)
        + PowerOf(Agi, BuffEffectId.Agi)
        + PowerOf(Crit, BuffEffectId.Crit);

    public static StatLine operator +(StatLine a, StatLine b) =>
        new(
            a.Life + b.Life,
            a.Atk + b.Atk,
            a.Def + b.Def,
            a.PsyAtk + b.PsyAtk,
            a.PsyDef + b.PsyDef,
            a.Agi + b.Agi,
            a.Crit + b.Crit
        );

    public static StatLine operator *(StatLine a, StatLine b) =>
        new(
            a.Life * b.Life,
            a.Atk * b.Atk,
            a.Def * b.Def,
            a.PsyAtk * b.PsyAtk,
            a.PsyDef * b.PsyDef,
            a.Agi * b.Agi,
            a.Crit * b.Crit
        );

    public static StatLine operator *(StatLine a, double factor) =>
        a * new StatLine(factor, factor, factor, factor, factor, factor, factor);

    /// <summary>
    /// The same power with a share more HP and the Defence that the power reckons as worth it less, or the other way
    /// for a negative share. Attack, aim and the psychic figures that buffs, heals and ailments run on stay as they are.
    /// </summary>
    public StatLine Sturdier(double share)
    {
        var life = Life * share;
        return this with { Life = Life + life, Def = Def - life * Weight(BuffEffectId.HP) / Weight(BuffEffectId.Def) };
    }

    public Basic ToBasic() =>
        new()
        {
            hp = Whole(Life),
            atk = Whole(Atk),
            def = Whole(Def),
            psy_atk = Whole(PsyAtk),
            psy_def = Whole(PsyDef),
            agi = Whole(Agi),
            crt = Whole(Crit),
        };

    static int Whole(double value) => (int)Math.Round(value);

    static double Weight(BuffEffectId stat) => UserCardParamaterDataEntity.GetPowerScaleByEffectId(stat);

    static int PowerOf(double value, BuffEffectId stat) => UserCardParamaterDataEntity.CalcPower(Whole(value), stat);
}
