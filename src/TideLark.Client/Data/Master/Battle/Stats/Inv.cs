/*
 * Keeps a chance per bad status and a general one in all, each combined on its own. Cut reaches
 * the Subtract override, so a deduction larger than the chance is kept as a negative number.
 */
namespace TideLark.Data.Master;

/// <summary>Chances to shrug off each bad status; the one block that may go below zero.</summary>
public sealed class Inv : StatBlock<Inv>
{
    public int dot;
    public int slow;
    public int all;
    public int apraxia;
    public int deportation;
    public int charm;
    public int psy_sealed;
    public int blindness;
    public int deathblow_sealed;
    public int stan;

    /// <summary>
    /// Without the base class's floor, 200 cut by 500 gives -300, and a later Add of 400 brings it
    /// to 100 instead of 400.
    /// </summary>
    protected override int Subtract(int own, int taken) => own - taken;

    protected override void Combine(Inv other, Func<int, int, int> combine)
    {
        dot = combine(dot, other.dot);
        slow = combine(slow, other.slow);
        all = combine(all, other.all);
        apraxia = combine(apraxia, other.apraxia);
        deportation = combine(deportation, other.deportation);
        charm = combine(charm, other.charm);
        psy_sealed = combine(psy_sealed, other.psy_sealed);
        blindness = combine(blindness, other.blindness);
        deathblow_sealed = combine(deathblow_sealed, other.deathblow_sealed);
        stan = combine(stan, other.stan);
    }
}
