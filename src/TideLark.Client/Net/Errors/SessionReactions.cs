using static TideLark.Net.ErrorManager;

namespace TideLark.Net;

/// <summary>A notice after which play goes on from the title screen.</summary>
public abstract class ReturnToTitleNotice(ErrorCode code, string title, string context) : ErrorOperationBase(code)
{
    public override void Execute() =>
        SystemPopup.ShowOk(Text(title), Text(context), _ => ReturnToTitle(), dispCloseButton: false);
}

/// <summary>The server has newer master tables.</summary>
public sealed class ErrorOperation_MasterUpdate()
    : ReturnToTitleNotice(
        ErrorCode.NetworkError_MasterUpdate,
        "ERR_POP_TITLE_MASTERUPDATE",
        "ERR_POP_MESSAGE_MASTERUPDATE"
    );

/// <summary>The session has expired.</summary>
public sealed class ErrorOperation_SessionTimeOut()
    : ReturnToTitleNotice(
        ErrorCode.NetworkError_SessionTimeOut,
        "ERR_POP_TITLE_SESSIONTIMEOUT",
        "ERR_POP_MESSAGE_SESSIONTIMEOUT"
    );

/// <summary>The account has logged in elsewhere.</summary>
public sealed class ErrorOperation_ReLogin()
    : ReturnToTitleNotice(
        ErrorCode.NetworkError_ReLogin,
        "ERR_POP_TITLE_OVERWRITELOGIN",
        "ERR_POP_MESSAGE_OVERWRITELOGIN"
    );

/// <summary>The account is suspended: leads to the title screen, and from there to the support page.</summary>
public sealed class ErrorOperation_AccountBan() : ErrorOperationBase(ErrorCode.NetworkError_AccountBan)
{
    public override void Execute()
    {
        var title = Text("ERR_POP_TITLE_ACCOUNTBAN");
        if (CurrentScreen.Is(SceneId.Title))
            SystemPopup.ShowOneButton(
                title,
                Text("ERR_POP_MESSAGE_ACCOUNTBAN_TITLESCENE"),
                Text("COMMON_CONTACTUS"),
                OpenSupport,
                dispCloseButton: false
            );
        else
            SystemPopup.ShowOneButton(
                title,
                Text("ERR_POP_MESSAGE_ACCOUNTBAN_NON_TITLESCENE"),
                Text("COMMON_BACK"),
                _ => ReturnToTitle()
            );
    }

    static void OpenSupport(SystemPopup.Result _)
    {
        ErrorManager.Instance.ForceReset();
        WebViewPopup.ShowPage("WEB_URL_SUPPORT", "COMMON_CONTACTUS", null);
    }
}
