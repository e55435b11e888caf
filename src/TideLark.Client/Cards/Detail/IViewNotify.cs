namespace TideLark.Cards;

/// <summary>Marks the data that a screen hands its panels.</summary>
public interface IViewData;

/// <summary>A panel of a screen: it draws the screen's data and reports its buttons as commands.</summary>
public interface IViewNotify<in TData>
    where TData : IViewData
{
    Action<ViewCommand>? SendCommand { get; set; }

    void UpdateData(TData data);
}
