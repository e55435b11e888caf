/*
 * Shows the two dialogs of a failed download, with every text looked up by key in the text table.
 * Both leave through a callback: the retry dialog runs the caller's action or resets the
 * application, and the storage dialog can only reset it.
 */
namespace TideLark.Assets;

/// <summary>The popups of a download that went wrong. Unless the player retries, the application starts over.</summary>
static class DownloadPopups
{
    public static void AskRetry(Action retry) =>
        SystemPopup.ShowTwoButton(
            Text("RETRYDOWNLOAD_POP_TITLE"),
            Text("RETRYDOWNLOAD_POP_MESSAGE"),
            Text("RETRYDOWNLOAD_POP_LEFTBUTTON"),
            Text("RETRYDOWNLOAD_POP_RIGHTBUTTON"),
            result =>
            {
                // Any result but the right button counts as a refusal and resets the application.
                if (result == SystemPopup.Result.ClickRight)
                    retry();
                else
                    ApplicationManager.Instance.SoftwareReset();
            },
            dispCloseButton: false
        );

    public static void ShowStorageFull() =>
        SystemPopup.ShowOneButton(
            Text("ERR_POP_TITLE_AVAILBALESTRAGE_FAILED"),
            Text("ERR_POP_MESSAGE_AVAILBALESTRAGE_FAILED"),
            Text("ERR_POP_BUTTON_AVAILBALESTRAGE_FAILED"),
            _ => ApplicationManager.Instance.SoftwareReset()
        );

    static string Text(string key) => MasterTextDataService.Instance.GetText(key);
}
