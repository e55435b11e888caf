namespace TideLark.Data.Master;

/// <summary>The extra damage of critical hits.</summary>
public sealed class Crt : StatBlock<Crt>
{
    public int damage_bonus;

    protected override void Combine(Crt other, Func<int, int, int> combine)
    {
        damage_bonus = combine(damage_bonus, other.damage_bonus);
    }
}
