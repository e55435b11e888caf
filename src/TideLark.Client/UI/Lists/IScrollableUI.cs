namespace TideLark.UI;

/// <summary>An item of a recycling list.</summary>
public abstract class IScrollableUI : Component
{
    public BaseUI Base => field ??= Object.GetOrAdd<BaseUI>();
    public int IndexX { get; set; }
    public int IndexY { get; set; }

    /// <summary>The index of the record shown; it may lie before the first record or after the last.</summary>
    public int IndexItem { get; set; }
}

/// <summary>An item of an <see cref="UpdatableScroll{TData, TItem}"/>.</summary>
public abstract class UpdatableScrollItem<T> : IScrollableUI
{
    public abstract void UpdateView(T param);
}
