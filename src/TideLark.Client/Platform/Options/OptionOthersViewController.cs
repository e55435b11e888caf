/*
 * Answers the buttons of the tab that gathers links, account and data maintenance. Links open a
 * web page or a popup at once, while returning to the title, repairing data and downloading
 * everything first go through Confirm, which runs the given action only on a yes. Repair and batch
 * download both end in Download, which leaves for the download scene. Init writes into a text that
 * Build assigns, so the tab must be built before it is called.
 */
using static TideLark.Assets.FileDownloadManager;

namespace TideLark.Platform;

/// <summary>The tab of web pages, the account link and data maintenance.</summary>
public sealed partial class OptionOthersViewController : Component
{
    [Wired]
    CommonTextUI m_versionText = null!;

    static MasterTextDataService Texts => MasterTextDataService.Instance;

    public void Init() => m_versionText.Text = Texts.Format("COMMON_APP_VER", ApplicationManager.version);

    public void DoSupportView() => WebViewPopup.ShowPage("WEB_URL_SUPPORT", "COMMON_CONTACTUS");

    public void DoHelpView() => WebViewPopup.ShowPage("WEB_URL_HELP", "OPTION_HELP");

    public void DoUserPolicyView() => WebViewPopup.ShowPage("WEB_URL_POLICY", "OPTION_TERMS_OF_SERVICE");

    public void DoPrivacyPolicyView() => WebViewPopup.ShowPage("WEB_URL_PRIVACY", "OPTION_PRIVACY_POLICY");

    public void DoLicenseView() => WebViewPopup.ShowPage("WEB_URL_LICENSE", "OPTION_LICENSE");

    public void DoTwitterView() => ApplicationManager.Instance.OpenTwitterPage();

    public void DoGlimmerfenIDView() => GlimmerfenAccountPopup.Show();

    /// <summary>Its button stays hidden while the game services are switched off.</summary>
    public void DoAchievementView() { }

    public void DoTopPage() =>
        Confirm(
            "COMMON_TITLE_GOTO_TITLE",
            Texts.GetText("COMMON_MESSAGE_GOTO_TITLE"),
            ApplicationManager.Instance.SoftwareReset
        );

    /// <summary>
    /// The size is read before the question is put, because it is part of the message the player
    /// answers.
    /// </summary>
    public void DoClearCache()
    {
        var size = FileDownloadManager.Instance.GetResourceSizeText(DownloadType.Repair, true, false);
        Confirm("COMMON_BUTTON_DATA_REPAIR", Texts.Format("COMMON_POPUP_MESSAGE_DATA_REPAIR", size), () =>
        {
            // Both clears sit inside the callback, so declining leaves the files as they are, and
            // they come before Download so that the repair begins with them already done.
            FileUtil.ClearMaster();
            FileUtil.ClearCache();
            Download(DownloadType.Repair);
        });
    }

    public void DoDataDownload()
    {
        var size = FileDownloadManager.Instance.GetResourceSizeText(DownloadType.BatchDownload, false, false);
        Confirm("COMMON_BUTTON_DATA_DOWMLOAD", Texts.Format("COMMON_POPUP_MESSAGE_DATA_DOWMLOAD", size), () =>
            Download(DownloadType.BatchDownload)
        );
    }

    /// <summary>Asks a yes-or-no question, and acts only on yes.</summary>
    internal static void Confirm(string titleKey, string message, Action onYes) =>
        TwoButtonPopup.ShowYesNo(TransitionType.Overlay, Texts.GetText(titleKey), message, result =>
        {
            // Any result other than these two, such as the left button, drops the action without a
            // word.
            if (result is TwoButtonPopup.Result.Right or TwoButtonPopup.Result.Ok)
                onYes();
        });

    static void Download(DownloadType type) =>
        TLTransitionManager.Instance.LoadSceneAsync(
            SceneId.Download,
            new SceneDownload.TakeOverParameter(SceneId.Title, type, null, TransitionOption.SceneChange),
            TransitionOption.SceneChange
        );
}
