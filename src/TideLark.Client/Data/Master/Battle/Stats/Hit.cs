/*
 * Pairs the accuracy bonus with the evasion bonus; each is summed or cut apart from the other,
 * with zero as the floor of a cut.
 */
namespace TideLark.Data.Master;

/// <summary>Accuracy and evasion bonuses.</summary>
public sealed class Hit : StatBlock<Hit>
{
    public int hit_bonus;
    public int avoid_bonus;

    protected override void Combine(Hit other, Func<int, int, int> combine)
    {
        hit_bonus = combine(hit_bonus, other.hit_bonus);
        avoid_bonus = combine(avoid_bonus, other.avoid_bonus);
    }
}
