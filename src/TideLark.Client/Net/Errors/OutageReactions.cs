using static TideLark.Net.ErrorManager;

namespace TideLark.Net;

/// <summary>One feature is under maintenance: leaves its screen.</summary>
public sealed class ErrorOperation_PartialMaintenance(ErrorCode code) : ErrorOperationBase(code)
{
    public override void Execute() =>
        SystemPopup.ShowOneButton(
            Text("PARTIAL_MAINTENANCE_TITLE"),
            Text("PARTIAL_MAINTENANCE_MESSAGE"),
            Text("COMMON_BACK"),
            Leave,
            dispCloseButton: false
        );

    static void Leave(SystemPopup.Result _)
    {
        CurrentScreen.Back();
        ErrorManager.Instance.ErrorResolve();
    }
}

/// <summary>Holds other reactions back while the network manager shows its network-error popup.</summary>
public sealed class ErrorOperation_NetworkError() : ErrorOperationBase(ErrorCode.NetworkError)
{
    public override void Execute() { }
}

/// <summary>Holds other reactions back while the network manager shows its maintenance popup.</summary>
public sealed class ErrorOperation_Maintenance() : ErrorOperationBase(ErrorCode.NetworkError_Maintenance)
{
    public override void Execute() { }
}
