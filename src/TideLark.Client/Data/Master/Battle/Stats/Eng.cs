/*
 * Holds the energy numbers of a unit, which StatBlock's Add and Cut change field by field through
 * Combine. The saving in energy_reduce is a positive amount that grows with Add, just like the
 * gains beside it.
 */
namespace TideLark.Data.Master;

/// <summary>Ways of gaining and saving special-skill energy.</summary>
public sealed class Eng : StatBlock<Eng>
{
    public int initial_value;
    public int wave_recovery;
    public int charge_bonus;
    public int energy_reduce;
    public int auto_recovery;

    protected override void Combine(Eng other, Func<int, int, int> combine)
    {
        initial_value = combine(initial_value, other.initial_value);
        wave_recovery = combine(wave_recovery, other.wave_recovery);
        charge_bonus = combine(charge_bonus, other.charge_bonus);
        energy_reduce = combine(energy_reduce, other.energy_reduce);
        auto_recovery = combine(auto_recovery, other.auto_recovery);
    }
}
