/*
 * Splits the arithmetic of stat blocks in two: Add and Cut choose the operation, and each block's
 * Combine applies it to its fields. Both change the receiver and return it, so calls can be
 * chained.
 */
namespace TideLark.Data.Master;

/// <summary>Field-by-field addition and subtraction, shared by the stat blocks.</summary>
public abstract class StatBlock<T> : ICalculatableGameParam<T>
    where T : StatBlock<T>
{
    public T Add(T other)
    {
        Combine(other, (own, added) => own + added);
        return (T)this;
    }

    public T Cut(T other)
    {
        Combine(other, Subtract);
        return (T)this;
    }

    /// <summary>
    /// With the floor, 30 cut by 50 gives 0, so a later Add of 50 gives 50 and not 30; the order of
    /// Add and Cut matters.
    /// </summary>
    protected virtual int Subtract(int own, int taken) => (own - taken).NegativeToZero();

    /// <summary>
    /// An override must assign every field of its block; one left out would silently keep its value
    /// through Add and Cut.
    /// </summary>
    protected abstract void Combine(T other, Func<int, int, int> combine);
}
