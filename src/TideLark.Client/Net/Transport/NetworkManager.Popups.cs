/*
 * Raises the maintenance and network errors and turns the player's answer into the next step. Each
 * issuer stores what its popup needs, subscribes a handler to OnError and only then raises the
 * error, so the handler is in place in time. The handlers ignore other codes and use a flag to
 * keep a second popup of their kind from opening. The choice handlers lower that flag,
 * unsubscribe, and then retry, cancel or reset.
 */
using static TideLark.Net.ErrorManager;

namespace TideLark.Net;

partial class NetworkManager
{
    /// <summary>What the network-error popup offers beside the retry.</summary>
    public enum ErrPopupType
    {
        OneButton,
        TwoButton_Title,
        TwoButton_Cancel,
    }

    string m_maintePopInfoTitle = "";
    string m_maintePopInfoContext = "";
    bool m_viewMaintenancePopup;
    bool m_viewNetworkErrorPopup;
    IRequest? m_retryRequest;
    ErrPopupType m_ShowErrorPopupType = ErrPopupType.TwoButton_Title;

    public bool ShowingErrorPopup => m_viewMaintenancePopup || m_viewNetworkErrorPopup;

    static string Text(string key) => MasterTextDataService.Instance.GetText(key);

    bool IssueMaintenance(string body)
    {
        // False makes Attempt retry the request, since a body without readable data gives no
        // notice to show.
        if (AnswerReader.Read<MainteResponse>(body)?.data is not { } notice)
            return false;
        CurrentScreen.HideLoading();
        CancelAllRequest();
        // Each text falls back on its own: a notice with only a title keeps it and takes the
        // game's own message.
        m_maintePopInfoTitle = notice.title.Length > 0 ? notice.title : Text("MAINTENANCE_POP_TITLE");
        m_maintePopInfoContext = notice.text.Length > 0 ? notice.text : Text("MAINTENANCE_POP_MESSAGE");
        ErrorManager.Instance.OnError += ShowMaintenancePopup;
        ErrorManager.Instance.SystemError(ErrorCode.NetworkError_Maintenance, true);
        return true;
    }

    void ShowMaintenancePopup(ErrorCode code)
    {
        if (code != ErrorCode.NetworkError_Maintenance || m_viewMaintenancePopup)
            return;
        m_viewMaintenancePopup = true;
        SystemPopup.ShowOneButton(
            m_maintePopInfoTitle,
            m_maintePopInfoContext,
            Text("MAINTENANCE_POP_RIGHTBUTTON"),
            OnMaintenanceChoice
        );
    }

    void OnMaintenanceChoice(SystemPopup.Result choice)
    {
        m_viewMaintenancePopup = false;
        // The centre button only adds the opening of the page; every choice ends in the software
        // reset.
        if (choice == SystemPopup.Result.ClickCenter)
            ApplicationManager.Instance.OpenTwitterPage();
        ErrorManager.Instance.ForceReset();
        ErrorManager.Instance.OnError -= ShowMaintenancePopup;
        ApplicationManager.Instance.SoftwareReset();
    }

    void IssueNetworkError(IRequest? request, bool oneButton)
    {
        // A reachability check made without a request keeps the one already stored for a retry.
        m_retryRequest = request ?? m_retryRequest;
        // RETRY_SELECTION outranks oneButton, so such a request offers a cancel even when its
        // automatic attempts are used up. For others, one button follows used-up attempts or a
        // lost network, except that a network lost on the download screen offers the title.
        m_ShowErrorPopupType =
            request?.ErrorHandringType == ErrHandringType.RETRY_SELECTION ? ErrPopupType.TwoButton_Cancel
            : oneButton ? ErrPopupType.OneButton
            : ErrPopupType.TwoButton_Title;
        ErrorManager.Instance.OnError += ShowNetworkErrorPopup;
        ErrorManager.Instance.SystemError(ErrorCode.NetworkError, true);
    }

    void ShowNetworkErrorPopup(ErrorCode code)
    {
        if (code != ErrorCode.NetworkError || m_viewNetworkErrorPopup)
            return;
        m_viewNetworkErrorPopup = true;
        var title = Text("ERR_POP_TITLE_NETWORKERROR");
        var message = Text("ERR_POP_MESSAGE_NETWORKERROR");
        var retry = Text("ERR_POP_RIGHTBUTTON_NETWORKERROR");
        if (m_ShowErrorPopupType == ErrPopupType.OneButton)
        {
            SystemPopup.ShowOneButton(title, message, retry, OnNetworkErrorChoice, dispCloseButton: false);
            return;
        }
        var giveUp =
            m_ShowErrorPopupType == ErrPopupType.TwoButton_Title
                ? Text("ERR_POP_LEFTBUTTON_NETWORKERROR")
                : Text("ERR_POP_LEFTBUTTON_NETWORKERROR_CANCEL");
        SystemPopup.ShowTwoButton(title, message, giveUp, retry, OnNetworkErrorChoice, dispCloseButton: false);
    }

    void OnNetworkErrorChoice(SystemPopup.Result choice)
    {
        if (!m_viewNetworkErrorPopup)
            return;
        // The request is taken out and the popup's state cleared before anything else, because
        // Retry may find the network gone and call IssueNetworkError at once. Clearing afterwards
        // would wipe the request and the subscription it had just set.
        var request = m_retryRequest;
        m_viewNetworkErrorPopup = false;
        m_retryRequest = null;
        ErrorManager.Instance.OnError -= ShowNetworkErrorPopup;

        if (choice is SystemPopup.Result.ClickCenter or SystemPopup.Result.ClickRight)
        {
            // Counting restarts at 1: with a RetryCount of 2, the request is sent once more as
            // attempt 2, and if that fails the popup returns after the pause.
            if (request is not null)
                Retry(request, 1);
            ErrorManager.Instance.ErrorResolve();
            return;
        }

        // The loading indicator swallows taps until the connection is reported as ended.
        Report(Status.Result.ConnectionEnd);
        // Only the cancel choice tells the caller of the failure, with an empty body; the title
        // choice ends in a reset instead.
        if (m_ShowErrorPopupType == ErrPopupType.TwoButton_Cancel)
            request?.ReceiveResponse(NetworkStatus.Failed, "");
        ErrorManager.Instance.ErrorResolve();
        // Frees the line, which the failed request has held since it was sent, and drops what was
        // queued behind it. Without this, Tick would send nothing more.
        CancelAllRequest();
        if (m_ShowErrorPopupType == ErrPopupType.TwoButton_Title)
            ApplicationManager.Instance.SoftwareReset();
    }

    /// <summary>The body of a maintenance answer.</summary>
    public sealed class MainteResponse
    {
        public MaintePopInfo data = new();
    }

    /// <summary>The server's own words for the maintenance popup; either may be empty.</summary>
    public sealed class MaintePopInfo
    {
        public string title = "";
        public string text = "";
    }
}
