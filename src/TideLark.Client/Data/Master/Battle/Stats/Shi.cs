/*
 * Holds one shield per kind of damage, combined field by field by StatBlock's Add and Cut. Unlike
 * Dmg it has no general field, so a shield against everything has to be entered under each kind.
 */
namespace TideLark.Data.Master;

/// <summary>Shields, by kind of damage.</summary>
public sealed class Shi : StatBlock<Shi>
{
    public int physical;
    public int sick;
    public int freez;
    public int psy;
    public int burn;
    public int shock;

    protected override void Combine(Shi other, Func<int, int, int> combine)
    {
        physical = combine(physical, other.physical);
        sick = combine(sick, other.sick);
        freez = combine(freez, other.freez);
        psy = combine(psy, other.psy);
        burn = combine(burn, other.burn);
        shock = combine(shock, other.shock);
    }
}
