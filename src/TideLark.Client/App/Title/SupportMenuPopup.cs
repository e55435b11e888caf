/*
 * Offers a bulk download, a data repair and the enquiry page, and tells its opener only what the
 * player has confirmed. Either data entry goes to DisplayPopup, which puts a confirmation in the
 * menu's place: agreeing invokes the callback from Show, declining opens a new menu with that same
 * callback. The enquiry page and the close button leave the callback alone. Build wires the fields
 * that OnInitialize then fills and greys.
 */
namespace TideLark.App;

/// <summary>The title's support menu: it confirms a bulk download or a data repair, and links to the enquiry page.</summary>
public sealed class SupportMenuPopup : TLBasePopup
{
    const float EntryWidth = 420;

    [Wired]
    CommonTextUI m_version = null!;

    /// <summary>
    /// The bulk download and repair buttons, gathered by Build; the enquiry and close buttons are
    /// left out, so they work without an account.
    /// </summary>
    [Wired]
    CommonButtonUI[] m_disableButtons = null!;

    // Greyed entries alone leave a player wondering why they do nothing, so the menu says so beneath them.
    [Wired]
    SceneObject m_lockedNote = null!;
    /// <summary>
    /// Outlives the menu's closing: the confirmation's answer still reads it, either to report the
    /// choice or to hand it to the next menu.
    /// </summary>
    Action<PopupType>? m_onClickButtonCallback;

    /// <summary>What the player confirmed.</summary>
    public enum PopupType
    {
        BULK_DOWNLOAD,
        DATA_REPAIR,
        NONE,
    }

    static MasterTextDataService Texts => MasterTextDataService.Instance;

    public static int Show(Action<PopupType>? callback) =>
        OnShow(
            TransitionType.Overlay,
            ViewId.SupportMenuPopup,
            new TakeOverParam(callback),
            TransitionOption.AddHistroy
        );

    public static string GetVersion() => Texts.Format("COMMON_APP_VER", ApplicationManager.version);

    public void OnBulkDownloadBtn() => DisplayPopup(PopupType.BULK_DOWNLOAD);

    public void OnDataRepairBtn() => DisplayPopup(PopupType.DATA_REPAIR);

    public void OnEnquiryBtn() => WebViewPopup.ShowPage("WEB_URL_SUPPORT", "COMMON_CONTACTUS");

    /// <summary>
    /// Closes without invoking the callback, so the opener hears nothing, not even NONE.
    /// </summary>
    public void OnCloseBtn() => OnClose();

    protected override IEnumerator<Wait> OnInitialize(TransitionParameter request)
    {
        m_onClickButtonCallback = GetTakeParam<TakeOverParam>().Callback;
        m_version.Text = GetVersion();
        // Counts only a key in the saves, not one that the title merely holds in memory after
        // linking. It is read once at each opening, and the buttons and the note take opposite
        // states from it.
        var registered = UserSaveDataService.Instance.HasLoginKey;
        foreach (var button in m_disableButtons)
            button.Interactable = registered;
        m_lockedNote.SetActive(!registered);
        return OneFrame();
    }

    /// <summary>Replaces the menu by the confirmation; declining that brings the menu back.</summary>
    void DisplayPopup(PopupType type)
    {
        // Whatever is not a repair is handled as a bulk download, so a new PopupType needs a case
        // of its own here.
        var isRepair = type == PopupType.DATA_REPAIR;
        var (title, message, download) = isRepair
            ? ("COMMON_BUTTON_DATA_REPAIR", "COMMON_POPUP_MESSAGE_DATA_REPAIR", FileDownloadManager.DownloadType.Repair)
            : (
                "COMMON_BUTTON_DATA_DOWMLOAD",
                "COMMON_POPUP_MESSAGE_DATA_DOWMLOAD",
                FileDownloadManager.DownloadType.BatchDownload
            );
        var size = FileDownloadManager.Instance.GetResourceSizeText(
            download,
            skipFileExist: isRepair,
            isCalcForce: false
        );
        // Chosen now, run only if the player agrees.
        Action run = isRepair ? DoDataRepair : DoBulkDownload;

        TwoButtonPopup.Show(
            TransitionType.Overlay,
            Texts.Get(title),
            Texts.Format(message, size),
            Texts.Get("COMMON_NO"),
            Texts.Get("SUPPORT_RUN"),
            result =>
            {
                // The right button is the run entry and the left one the refusal, in the order of
                // the texts above. Left and Close both bring the menu back; other results do
                // nothing.
                if (result == TwoButtonPopup.Result.Right)
                    run();
                else if (result is TwoButtonPopup.Result.Close or TwoButtonPopup.Result.Left)
                    Show(m_onClickButtonCallback);
            }
        );
        // Runs as soon as the confirmation is shown, without waiting for its answer, which is why
        // declining has to open a new menu.
        OnClose();
    }

    void DoBulkDownload() => m_onClickButtonCallback?.Invoke(PopupType.BULK_DOWNLOAD);

    void DoDataRepair() => m_onClickButtonCallback?.Invoke(PopupType.DATA_REPAIR);

    [ViewTemplate(ViewId.SupportMenuPopup)]
    static void Build(SceneObject root, SupportMenuPopup popup)
    {
        popup
            .Window()
            .Titled(
                "TITLE_SUPPORT",
                Kit.Button(out var bulk, "COMMON_BUTTON_DATA_DOWMLOAD", popup.OnBulkDownloadBtn).Width(EntryWidth),
                Kit.Button(out var repair, "COMMON_BUTTON_DATA_REPAIR", popup.OnDataRepairBtn).Width(EntryWidth),
                Kit.Note("SUPPORT_NEEDS_ACCOUNT").Reading().Width(EntryWidth).As(out popup.m_lockedNote),
                Kit.Button("COMMON_CONTACTUS", popup.OnEnquiryBtn).Width(EntryWidth),
                Kit.Caption(out popup.m_version),
                Kit.Primary("COMMON_CLOSE", popup.OnCloseBtn)
            );
        // Must hold both buttons before OnInitialize loops over them to set whether they can be
        // pressed.
        popup.m_disableButtons = [bulk, repair];
    }

    /// <summary>Whom to tell the confirmed choice.</summary>
    public sealed record TakeOverParam(Action<PopupType>? Callback) : ITransitionTakeOverParameter;
}
