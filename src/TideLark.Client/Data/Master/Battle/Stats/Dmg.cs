/*
 * Keeps a damage bonus per element and a general one in all. The general bonus is a field of its
 * own, so adding to it leaves burn, shock, freez and sick as they were.
 */
namespace TideLark.Data.Master;

/// <summary>Damage bonuses, by element.</summary>
public sealed class Dmg : StatBlock<Dmg>
{
    public int shock;
    public int all;
    public int burn;
    public int freez;
    public int sick;

    protected override void Combine(Dmg other, Func<int, int, int> combine)
    {
        shock = combine(shock, other.shock);
        all = combine(all, other.all);
        burn = combine(burn, other.burn);
        freez = combine(freez, other.freez);
        sick = combine(sick, other.sick);
    }
}
