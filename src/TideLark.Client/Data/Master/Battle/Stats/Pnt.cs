namespace TideLark.Data.Master;

/// <summary>How much of the two defences an attack ignores.</summary>
public sealed class Pnt : StatBlock<Pnt>
{
    public int psy_def;
    public int def;

    protected override void Combine(Pnt other, Func<int, int, int> combine)
    {
        psy_def = combine(psy_def, other.psy_def);
        def = combine(def, other.def);
    }
}
