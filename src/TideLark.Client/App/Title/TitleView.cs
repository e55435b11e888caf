/*
 * Takes the player from the title to the download scene, by way of account choice, policy and
 * login. OnClickStart and the support menu set m_type and lead to Transition, which asks for the
 * policy where needed and starts Login. Login's answer decides the next step: confirm a takeover,
 * report or ask for the policy, or OpenDownload, where m_type picks the download and the scene
 * after it. The steps share the key, the reset flag and the policy flag, so a login can be
 * repeated with what the player has since agreed to.
 */
namespace TideLark.App;

/// <summary>The title screen: it loads the saves, and registers or logs the player in on the way to the download screen.</summary>
public sealed partial class TitleView : LaunchingView
{
    const float LoginFadeSeconds = 0.12f;
    const float TakeoverFadeSeconds = 0.1f;

    /// <summary>
    /// Sent with each login. It turns true only when the player accepts the takeover, and
    /// OnInitialize clears it.
    /// </summary>
    bool m_isCoinReset;

    /// <summary>
    /// Whether the player accepted the policy while no version of it was known, as after its file was lost: the login
    /// then names the version, and the acceptance is reported for it rather than asked for again.
    /// </summary>
    bool m_hasAgreedUnversioned;
    /// <summary>
    /// The key from linking an account, empty for a new game; it is held here for RequestLogin.
    /// </summary>
    string m_loginKey = "";
    Type m_type;

    /// <summary>What the next login leads to.</summary>
    public enum Type
    {
        Default,
        BulkDownload,
        DataRepair,
    }

    protected override bool EnableChangeLayout => false;

    static UserSaveDataService Saves => UserSaveDataService.Instance;

    /// <summary>
    /// A linked key counts before the saves have one, so after a declined takeover a tap on start
    /// goes on to Transition instead of asking for an account again.
    /// </summary>
    bool HasLoginKey => Saves.HasLoginKey || m_loginKey.Length > 0;

    public void OnClickStart()
    {
        // A repair that was abandoned at a popup must not wipe the downloads now.
        m_type = Type.Default;
        if (HasLoginKey)
        {
            Transition();
            return;
        }
        GameStartCheckPopup.Show(result =>
        {
            // Stored even for None, whose key is empty, so a dismissed popup leaves the player
            // without an account and the next start asks again.
            m_loginKey = result.LoginKey;
            if (result.Type != GameStartCheckPopup.SelectType.None)
                m_launcher.Regist(_ => Transition());
        });
    }

    public void OnClickContactUs() =>
        SupportMenuPopup.Show(choice =>
        {
            if (choice == SupportMenuPopup.PopupType.NONE)
                return;
            // Set before Transition is registered, as OpenDownload reads it only after the policy
            // and the login are done.
            m_type = choice == SupportMenuPopup.PopupType.DATA_REPAIR ? Type.DataRepair : Type.BulkDownload;
            m_launcher.Regist(_ => Transition());
        });

    public override void BackInputNotification(BackInputType type) =>
        TwoButtonPopup.ShowYesNo(
            TransitionType.Overlay,
            "",
            MasterTextDataService.Instance.Get("COMMON_APP_QUIT_MESSAGE"),
            result =>
            {
                if (result == TwoButtonPopup.Result.Ok)
                    Application.Quit();
            }
        );

    protected override IEnumerator<Wait> OnInitialize(TransitionParameter request)
    {
        // Comes first: QualitySetting reads the loaded settings, and the later steps read the
        // login key and policy state.
        Saves.Load();
        QualitySetting();

        var sound = SoundManager.Instance;
        sound.RegistCueSheet(sound.MakeSECueSheetPath(SoundConfig.SEType.Default));
        sound.Play(SoundConfig.SoundType.BGM, SoundConfig.GetBGMCueName(SoundConfig.BGMType.Title));

        // Moved before its siblings so that it is drawn behind the logo and buttons.
        Templates.Instantiate<TitleChara>(Object).Object.MoveToFirstSibling();
        UserDataService.Instance.EnableHomeOpeningAction();
        (m_loginKey, m_isCoinReset) = ("", false);
        yield return Wait.Frame;
    }

    static void QualitySetting()
    {
        var quality = Saves.QualitySaveData;
        // The setting is a percentage and the display takes a share: 75 becomes 0.75.
        Display.ResolutionScale = quality.GetResorutionByQualityLv() / 100f;
        FrameClock.TargetRate = quality.GetFPSByQualityLv();
        ChatManager.Instance.OrNull()?.SetChatReferenceConnectCut(quality.isBGChatOff);
    }

    /// <summary>Logs in, after the policy has been agreed to where it must be.</summary>
    void Transition()
    {
        if (!Saves.DispPolicy)
        {
            StartTask(Login());
            return;
        }
        // Read before the popup opens, so it records what was known when the player was asked,
        // whatever a later login brings.
        var isUnversioned = Saves.ServerPolicyVersion == "";
        PolicyAgreePopup.Show(result =>
        {
            // Without agreement no login starts and the player stays on the title.
            if (result != PolicyAgreePopup.Result.Agree)
                return;
            // Overwritten at each agreement, so agreeing to a known version clears an earlier
            // unversioned acceptance.
            m_hasAgreedUnversioned = isUnversioned;
            LoginOnReturn();
        });
    }

    void LoginOnReturn() => m_launcher.RegistAndRun(_ => StartTask(Login()));

    IEnumerator<Wait> Login()
    {
        Screens.SystemFadeOut(LoginFadeSeconds);
        ResponseRegisterSubmit? answer = null;
        UserDataService.Instance.RequestLogin(m_loginKey, m_isCoinReset, response => answer = response);
        // Waits for both the answer and the fade: the code below reads the answer as non-null and
        // may start another fade.
        yield return Wait.Until(() => answer is not null && Screens.IsIdle);

        // Tested before the policy, since this login still needs the player's consent and must be
        // sent again with the reset flag.
        if (answer!.Content.status == GameApiStatus.ERR_USER_COIN_RESET_CONFIRMATION)
            CheckLoginSwitching();
        else if (Saves.DispPolicy && m_hasAgreedUnversioned && Saves.HasLoginKey)
        {
            // Spent on one report, so that a later login cannot pass off this acceptance as one
            // for another version.
            m_hasAgreedUnversioned = false;
            var isReported = false;
            // The answer's content is not looked at: once any answer is in, the download opens
            // without testing DispPolicy again.
            GameApiManager.Instance.APICall_PostUserUpdatePolicy(Saves.ServerPolicyVersion, _ => isReported = true);
            yield return Wait.Until(() => isReported && Screens.IsIdle);
            OpenDownload();
        }
        else if (Saves.DispPolicy)
        {
            // Lifts the login's fade so that the policy popup can be seen; agreeing there logs in
            // once more.
            Screens.SystemFadeIn(LoginFadeSeconds);
            Transition();
        }
        else
            OpenDownload();
    }

    void CheckLoginSwitching()
    {
        Screens.SystemFadeIn(TakeoverFadeSeconds);
        ConfirmTakeoverPopup.Show(result =>
        {
            // Refusing leaves the flag false and sends no login, with the title visible again.
            m_isCoinReset = result == ConfirmTakeoverPopup.Result.Ok;
            if (m_isCoinReset)
                LoginOnReturn();
        });
    }

    void OpenDownload()
    {
        UserDataService.Instance.IsHomeNoticeWebView = true;
        if (m_type == Type.DataRepair)
        {
            // Cleared only here, after login, so a repair given up at an earlier popup costs no
            // data.
            FileUtil.ClearMaster();
            FileUtil.ClearCache();
        }
        // The scene after the download and its kind: a bulk download or repair returns to the
        // title, while a plain start goes on to Home with the Initial download.
        var (target, download) = m_type switch
        {
            Type.BulkDownload => (SceneId.Title, FileDownloadManager.DownloadType.BatchDownload),
            Type.DataRepair => (SceneId.Title, FileDownloadManager.DownloadType.Repair),
            _ => (SceneId.Home, FileDownloadManager.DownloadType.Initial),
        };
        Screens.LoadSceneAsync(
            SceneId.Download,
            new SceneDownload.TakeOverParameter(target, download, null, TransitionOption.SceneChange)
        );
    }
}
