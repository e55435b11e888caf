/*
 * Sums or reduces the main stats in place: Add and Cut of StatBlock call Combine, which applies
 * the chosen operation to each pair of fields. A Cut larger than a stat leaves that stat at zero.
 */
namespace TideLark.Data.Master;

/// <summary>The seven main stats.</summary>
public sealed class Basic : StatBlock<Basic>
{
    public int agi;
    public int hp;
    public int psy_def;
    public int psy_atk;
    public int atk;
    public int crt;
    public int def;

    protected override void Combine(Basic other, Func<int, int, int> combine)
    {
        agi = combine(agi, other.agi);
        hp = combine(hp, other.hp);
        psy_def = combine(psy_def, other.psy_def);
        psy_atk = combine(psy_atk, other.psy_atk);
        atk = combine(atk, other.atk);
        crt = combine(crt, other.crt);
        def = combine(def, other.def);
    }
}
