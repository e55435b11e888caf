namespace TideLark.UI;

/// <summary>A popup above every screen, outside the screen framework.</summary>
// Pending: the layout, the buttons and the animation; it only holds its texts until Choose is called.
public sealed class SystemPopup : Component
{
    /// <summary>Which buttons are shown.</summary>
    public enum Layout
    {
        OneButton,
        TwoButton,
        Num,
    }

    /// <summary>Which button closed the popup.</summary>
    public enum Result
    {
        ClickRight,
        ClickLeft,
        ClickCenter,
        ClickClose,
    }

    public Action<Result>? Callback { get; set; }
    public string Title { get; private set; } = "";
    public string Message { get; private set; } = "";

    public static void ShowOk(string title, string message, Action<Result>? callback, bool dispCloseButton = true) =>
        ShowOneButton(title, message, MasterTextDataService.Instance.GetText("COMMON_OK"), callback, dispCloseButton);

    public static void ShowClose(string title, string message, Action<Result>? callback, bool dispCloseButton = true) =>
        ShowOneButton(
            title,
            message,
            MasterTextDataService.Instance.GetText("COMMON_CLOSE"),
            callback,
            dispCloseButton
        );

    public static void ShowOneButton(
        string title,
        string message,
        string textCenterButton,
        Action<Result>? callback,
        bool dispCloseButton = true
    ) => OnShow(Layout.OneButton, title, message, "", "", textCenterButton, callback, dispCloseButton);

    public static void ShowTwoButton(
        string title,
        string message,
        string textLeftButton,
        string textRightButton,
        Action<Result>? callback,
        bool dispCloseButton = true
    ) => OnShow(Layout.TwoButton, title, message, textLeftButton, textRightButton, "", callback, dispCloseButton);

    public static void OnShow(
        Layout layout,
        string title,
        string message,
        string left,
        string right,
        string centre,
        Action<Result>? callback,
        bool dispCloseButton
    )
    {
        var popup = new SceneObject(nameof(SystemPopup)).Add<SystemPopup>();
        (popup.Title, popup.Message, popup.Callback) = (title, message, callback);
    }

    /// <summary>Closes the popup as a press of that button does.</summary>
    public void Choose(Result result)
    {
        Object.SetActive(false);
        Object.Destroy();
        Callback?.Invoke(result);
    }
}
