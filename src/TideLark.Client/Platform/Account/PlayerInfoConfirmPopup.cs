/*
 * Shows the chosen name and gender, posts them on OK and acts on the server's answer. A refusal
 * leads back to the input popup with the status and the name. A success runs the caller's
 * callback, then either spends a ticket or, in the tutorial, goes on to the download, whose size
 * OnInitialize has worked out beforehand. Steps that open or close screens after an answer wait
 * until the transitions are idle.
 */
namespace TideLark.Platform;

/// <summary>Confirms and sends a nickname and gender. In the tutorial it leads on to the download of the rest of the game.</summary>
public sealed partial class PlayerInfoConfirmPopup : TLBasePopup
{
    const int Ticket = (int)ItemID.PlayerInfoUpdateTicket;

    /// <summary>From this size on, the player is asked before the download starts.</summary>
    const long LargeDownloadBytes = 100 * 1024 * 1024;

    [Wired]
    SceneObject m_tutorialLayout = null!;

    [Wired]
    SceneObject[] m_optionLayouts = null!;

    [Wired]
    CommonTextUI m_nameText = null!;

    [Wired]
    CommonTextUI m_ticketCount = null!;

    [Wired]
    CommonTextUI m_ticketCountAfter = null!;

    [Wired]
    Image m_genderImage = null!;

    [Wired]
    ItemLoader m_ticketIcon = null!;
    TakeOverParameter m_param = null!;
    /// <summary>
    /// Set only in the tutorial, where LeadToDownload compares it with LargeDownloadBytes.
    /// </summary>
    long m_requiredResourceSize;

    /// <summary>The choice to confirm, and the dialogue's caller.</summary>
    public sealed record TakeOverParameter(string NickName, int Gender, Action? Callback, bool IsTutorial)
        : ITransitionTakeOverParameter;

    public static int Show(string nickName, int gender, Action? callback, bool isTutorial) =>
        OnShow(
            TransitionType.Overlay,
            ViewId.PlayerInfoConfirmPopup,
            new TakeOverParameter(nickName, gender, callback, isTutorial),
            TransitionOption.AddHistroy
        );

    public void onPushOK() => PostUserUpdate();

    /// <summary>
    /// Status 0 makes the input popup show no error, and the null name makes it start from the
    /// account's own name.
    /// </summary>
    public void onPushBack() => ReturnToInput(errorCode: 0, nickName: null);

    public override void OnClickClose() => onPushBack();

    protected override IEnumerator<Wait> OnInitialize(TransitionParameter request)
    {
        m_param = GetTakeParam<TakeOverParameter>();
        m_tutorialLayout.SetActive(m_param.IsTutorial);
        Array.ForEach(m_optionLayouts, layout => layout.SetActive(!m_param.IsTutorial));
        // The tutorial cannot be left by closing, only by OK or back.
        DispCloseButton = InputFilterCloseEnabled = !m_param.IsTutorial;
        m_nameText.Text = m_param.NickName;
        m_genderImage.Sprite = GenderMarks.Of(m_param.Gender);
        // Paid and free tickets are counted together, as OnAnswer spends them: with 3 in hand the
        // row reads 3 and 2.
        var tickets = UserItemDataService.Instance.GetItemCount(Ticket, isCombinePayAndFree: true);
        (m_ticketCount.Text, m_ticketCountAfter.Text) = ($"{tickets}", $"{tickets - 1}");
        m_ticketIcon.LoadItemIcon(Ticket);
        if (!m_param.IsTutorial)
            yield break;

        // The tutorial's own downloader must have stopped before the size is taken, or the sum
        // could be made while it is still at work.
        var downloads = FileDownloadManager.Instance;
        downloads.AbortTutorailDownloader();
        yield return Wait.While(() => downloads.IsAbortingTutorialDownloader);
        m_requiredResourceSize = downloads.CalcResourceByteSize(
            FileDownloadManager.DownloadType.Required,
            false,
            false
        );
    }

    static void StartDownload() =>
        Screens.LoadSceneAsync(
            SceneId.Download,
            new SceneDownload.TakeOverParameter(
                SceneId.Home,
                FileDownloadManager.DownloadType.Required,
                null,
                TransitionOption.SceneChange
            ),
            TransitionOption.SceneChange
        );

    /// <summary>
    /// The name is already accepted by now, so declining only puts off the download: the game
    /// restarts.
    /// </summary>
    static void OnDownloadAnswer(TwoButtonPopup.Result result)
    {
        if (result == TwoButtonPopup.Result.Right)
            StartDownload();
        else
            ApplicationManager.Instance.SoftwareReset();
    }

    void PostUserUpdate() => GameApiManager.Instance.APICall_PostUserUpdate(m_param.Gender, m_param.NickName, OnAnswer);

    void OnAnswer(ResponseUserStatus answer)
    {
        if (!answer.Content.IsSuccess)
        {
            TLTransitionManager.WhenIdle(() => ReturnToInput(answer.Content.status, m_param.NickName), this);
            return;
        }
        // Reached only on success, so a refused name neither runs the callback nor costs a ticket.
        m_param.Callback?.Invoke();
        if (m_param.IsTutorial)
            AdMeasureManager.Instance.SendLtvTutorialEnd();
        else
            UserItemDataService.Instance.UseItem(Ticket, 1, isCombinePayAndFree: true);
        TLTransitionManager.WhenIdle(Finish, this);
    }

    void Finish()
    {
        if (m_param.IsTutorial)
            LeadToDownload();
        OnClose();
    }

    void LeadToDownload()
    {
        // 100 MiB is 104,857,600 bytes: one byte less starts at once, exactly that many asks
        // first.
        if (m_requiredResourceSize < LargeDownloadBytes)
        {
            StartDownload();
            return;
        }
        var texts = MasterTextDataService.Instance;
        var message = texts.Format(
            "TUTORIAL_END_DOWNLOAD_CONFIRM",
            FileDownloadManager.GetFileSizeText(m_requiredResourceSize)
        );
        TwoButtonPopup.Show(
            TransitionType.Overlay,
            "",
            message,
            texts.GetText("COMMON_NO"),
            texts.GetText("COMMON_YES"),
            OnDownloadAnswer
        );
    }

    /// <summary>
    /// Passes the callback and the tutorial flag on, so that the next round of input and
    /// confirmation still knows its caller.
    /// </summary>
    void ReturnToInput(int errorCode, string? nickName)
    {
        PlayerInfoSettingPopup.Show(m_param.Callback, m_param.IsTutorial, errorCode, nickName);
        OnClose();
    }
}
