/*
 * Sums the sources of regained HP separately through StatBlock. The HP stat itself is not among
 * them; it is the hp field of Basic.
 */
namespace TideLark.Data.Master;

/// <summary>Ways of regaining HP.</summary>
public sealed class Hp : StatBlock<Hp>
{
    public int auto_recovery;
    public int wave_recovery;
    public int drain;

    protected override void Combine(Hp other, Func<int, int, int> combine)
    {
        auto_recovery = combine(auto_recovery, other.auto_recovery);
        wave_recovery = combine(wave_recovery, other.wave_recovery);
        drain = combine(drain, other.drain);
    }
}
