namespace TideLark.Data.Master;

/// <summary>A block of battle numbers that bonuses can be summed into; both operations change and return the block.</summary>
public interface ICalculatableGameParam<T>
{
    T Add(T other);
    T Cut(T other);
}
