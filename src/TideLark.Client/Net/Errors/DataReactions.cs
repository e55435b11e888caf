using static TideLark.Net.ErrorManager;

namespace TideLark.Net;

/// <summary>A grave error: shows its code and the server's status, then reloads the game.</summary>
public sealed class ErrorOperation_Level_S(ErrorCode code, string title, string context) : ErrorOperationBase(code)
{
    public override void Execute() =>
        SystemPopup.ShowOk(Text(title), $"{Text(context)}\nErrorCode : {GetErrorCode()}S{GetServerErrorCode()}", _ =>
            ReloadFromTitle()
        );
}

/// <summary>Data that could not be read: shows the code, then reloads the game.</summary>
public sealed class ErrorOperation_ForbiddenData(ErrorCode code, string title, string context)
    : ErrorOperationBase(code)
{
    public override void Execute() =>
        SystemPopup.ShowClose(Text(title), $"{Text(context)}\nErrorCode : {GetErrorCode()}", _ => ReloadFromTitle());
}

/// <summary>Save files beyond repair: deletes them and starts afresh.</summary>
public sealed class ErrorOperation_ForbiddenSaveData() : ErrorOperationBase(ErrorCode.ForbiddenData_SaveData)
{
    public override void Execute() =>
        SystemPopup.ShowOk(Text("SAVEDATA_BROKEN_TITLE"), Text("SAVEDATA_BROKEN_MESSAGE"), StartAfresh);

    static void StartAfresh(SystemPopup.Result _)
    {
        UserSaveDataService.Instance.DeleteSaveData();
        ApplicationManager.Instance.SoftwareReset();
    }
}

/// <summary>An application older than the server allows: opens the store page.</summary>
public sealed class ErrorOperation_ForceApplicationUpdate() : ErrorOperationBase(ErrorCode.ForceApplicationUpdate)
{
    public override void Execute() =>
        SystemPopup.ShowOk(
            Text("ERR_POP_TITLE_FORCE_APP_UPDATE"),
            Text("ERR_POP_MESSAGE_FORCE_APP_UPDATE"),
            Update,
            dispCloseButton: false
        );

    static void Update(SystemPopup.Result _)
    {
        ApplicationManager.Instance.OpenStorePage();
        ReloadFromTitle();
    }
}
