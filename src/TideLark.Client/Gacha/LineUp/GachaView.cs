namespace TideLark.Gacha;

/// <summary>The line-up: a tab and a panel for each gacha on offer, beside the fortune teller.</summary>
public sealed partial class GachaView : TLBaseView
{
    const int TabCount = 6;
    const float TelopSeconds = 3;
    const float FirstTabScale = 0.95f;
    const float ChangedTabScale = 0.9f;
    const string CrowdSound = "se_backgroundbar";

    readonly string[] m_voiceCueName_EnterComment = ["vo_gacha01_c211", "vo_gacha02_c211", "vo_gacha03_c211"];

    [Wired]
    SceneObject m_chara2DRect = null!;

    [Wired]
    MovieScreen m_bgMovieImageObject = null!;

    [Wired]
    SceneObject m_GachaTabContents = null!;

    [Wired]
    GachaTabButtonUI[] m_tabs = null!;

    [Wired]
    AlphaTween m_tweenCVtelop = null!;

    OutgameChara2D? m_chara2d;
    GachaPanelUI? m_currentUI;

    static TakeOverParam? SceneParam => (TLTransitionManager.Instance.CurrentScene as SceneGacha)?.TakeOverParam;

    public override void BackInputNotification(BackInputType type)
    {
        if (m_isTutorial)
            return;
        if (Screens.GetHistoryCount() == 1)
            Screens.GoToSceneHome();
        else if (CommonFrameUI.Instance.IsDispBackButton)
            Screens.Back();
    }

    protected override CommonFrameUI.Parts GetCommonLayoutParts() =>
        CommonFrameUI.Parts.HeaderTitle | CommonFrameUI.Parts.HeaderCommon;

    protected override IEnumerator<Wait> OnInitialize(TransitionParameter request)
    {
        m_bgMovieImageObject.MoviePath = FileUtil.GetDownloadPath(FileUtil.FileType.Movie, "UI/Gacha/Gacha_UI_BG.usm");
        m_bgMovieImageObject.Player.SetFile(m_bgMovieImageObject.MoviePath);
        yield return Wait.Frame;
        if (UserDataService.Instance.IsNeedStartUpTutorial(UserDataService.StartUpTutorialStep.Gacha))
            StartTutorial();
        GameApiManager.Instance.APICall_GetGachalist(answer =>
        {
            if (this.Exists() && answer.Content.data?.datas is { } rows)
                SetPanels(rows);
        });
        yield return Wait.Frame;
        var guide = m_chara2d = OutgameChara2D.CreateByHome(
            Screens.CurrentScene!.Object,
            m_chara2DRect,
            SceneGacha.GuideId,
            1,
            "gacha"
        );
        guide.SetSrcPos(0, 0.4f, 0);
        guide.SetSrcScale(0.88f, 0.88f, 1);
        yield return Wait.Until(() => guide.IsLoaded);
        OnClickChara2DCharacter();
        guide.PlayVoice(m_voiceCueName_EnterComment[EngineRandom.Range(0, m_voiceCueName_EnterComment.Length)]);
        SoundManager.Instance.Play(SoundConfig.SoundType.SE, CrowdSound, isLoop: true);
    }

    protected override IEnumerator<Wait> OnTransitionInWaiting()
    {
        m_bgMovieImageObject.Play();
        if (!m_isTutorial)
            StartTask(ReviewGuidancePopup.ShowIfRequested());
        yield return Wait.Frame;
    }

    protected override IEnumerator<Wait> OnTransitionOut()
    {
        SoundManager.Instance.Stop(SoundConfig.SoundType.SE, CrowdSound);
        yield return Wait.Frame;
    }

    protected override void Destroyed() => TerminateTutorial();

    void SetPanels(List<UserGachaData> rows)
    {
        var lineUp = (
            from user in rows.OfType<UserGachaData>()
            let master = MasterGachaDataService.Instance.GetMasterGachaDataEntity(user.gacha_id)
            where master is not null
            orderby master.sort_no descending
            select (User: user, Master: master)
        ).ToList();
        foreach (var (gacha, tab) in lineUp.Zip(m_tabs))
        {
            var panel = Templates.Instantiate<GachaPanelUI>(m_GachaTabContents);
            panel.Init(gacha.User, gacha.Master);
            panel.OnClickGachaButton += m_isTutorial ? TutorialGachaButtonClicked : DoGachaButtonAction;
            tab.AttachGachaPanel(panel, gacha.Master.gacha_tab_txt);
        }
        var wanted = SceneParam is { IsEnd: false } param
            ? lineUp.FindIndex(gacha => gacha.User.gacha_id == param.GachaId)
            : 0;
        ChangeGacha(m_tabs[wanted is >= 0 and < TabCount ? wanted : 0], FirstTabScale);
        m_tweenCVtelop.Finished += OnTelopFinish;
        m_tweenCVtelop.Object.SetActive(true);
    }

    void OnClickTabButton(int index)
    {
        if (m_tabs[index].Content == m_currentUI || m_currentUI is { PanelAnimation.StateName: not "Default" })
            return;
        ChangeGacha(m_tabs[index], ChangedTabScale);
        m_currentUI?.PanelAnimation.Play("Change");
    }

    void OnTelopFinish()
    {
        m_tweenCVtelop.Finished -= OnTelopFinish;
        After(TelopSeconds, HideTelop);
    }

    void HideTelop() => m_tweenCVtelop.PlayReverse();

    void ChangeGacha(GachaTabButtonUI chosen, float otherTabScale)
    {
        m_currentUI = chosen.Content;
        foreach (var tab in m_tabs)
        {
            tab.Select(tab == chosen, otherTabScale);
            tab.Content?.SetActivatePanel(tab == chosen);
        }
    }

    void DoGachaButtonAction(MasterGachaStepDataEntity step, int gachaId) =>
        new GachaDraw(this, step, gachaId)
        {
            Accepted = TutorialBeforeGachaPlayAction,
            ShopWanted = () => TLTransitionManager.WhenIdle(GachaDraw.OpenShop, this),
            Drawn = draw => Screens.LoadSceneAsync(SceneId.GachaPlay, draw, TransitionOption.SceneChange),
            DrewNothing = ForceBackScene,
        }.Confirm();

    void ForceBackScene()
    {
        if (m_isTutorial)
            FinishTutorial();
        if (CommonFrameUI.Instance.IsDispBackButton)
            Screens.Back();
        else
            Screens.GoToSceneHome();
    }

    void OnClickChara2DCharacter()
    {
        m_chara2d?.PlayMotion("m01", MotionLoopType.Once);
        m_chara2d?.PlayExpression("f01");
    }

    void OpenGachaPayTableView()
    {
        if (m_currentUI is not null)
            OpenPage($"/gacha/info?gacha_id={m_currentUI.GachaID}");
    }

    void OpenGachaRirekiView() => OpenPage("/gacha/history");

    static void OpenGachaTransactionView() => WebViewPopup.ShowPage("WEB_URL_TRANSACTION", "WEB_TITLE_TRANSACTION");

    static void OpenPage(string path) =>
        WebViewPopup.Show(
            TransitionType.Overlay,
            NetworkEnvironment.WebURL + path,
            MasterTextDataService.Instance.GetText("GACHA_TITLE")
        );

    [ViewTemplate(ViewId.Gacha)]
    static void Build(SceneObject root, GachaView view)
    {
        view.TitleLabel = "GACHA_TITLE";
        root.Children(
            Kit.Image()
                .Size(1280, 960)
                .At(Anchor.Center)
                .With(out view.m_bgMovieImageObject, movie => movie.Loop = true),
            Kit.Group().Size(1280, 720).At(Anchor.Bottom, -385, -150).As(out view.m_chara2DRect),
            Kit.TapArea(view.OnClickChara2DCharacter).Size(280, 520).At(Anchor.Bottom, -270, 0),
            Kit.Layer().As(out view.m_GachaTabContents),
            Kit.Plate(Kit.Text("GACHA_TELOP"))
                .Width(480)
                .At(Anchor.BottomLeft, 24, 24)
                .With<AlphaGroup>()
                .With(out view.m_tweenCVtelop, tween => (tween.From, tween.To, tween.Duration) = (0, 1, 0.4f))
                .Hidden(),
            Kit.Column(
                    8,
                    Kit.Repeat(TabCount, out view.m_tabs, index => GachaTabButtonUI.Draft(index, view.OnClickTabButton))
                )
                .At(Anchor.TopLeft, 16, -88),
            Kit.Row(
                    8,
                    Kit.Button("GACHA_RATES", view.OpenGachaPayTableView).Size(168, 48),
                    Kit.Button("GACHA_HISTORY", view.OpenGachaRirekiView).Size(168, 48),
                    Kit.Button("GACHA_LEGAL", OpenGachaTransactionView).Size(200, 48)
                )
                .At(Anchor.TopRight, -24, -84)
        );
    }

    /// <summary>Which gacha to show first, and whether the player comes back from a draw.</summary>
    public sealed record TakeOverParam(int GachaId, bool IsShopTransition, bool IsEnd) : ITransitionTakeOverParameter
    {
        public bool isGachaPlayDone { get; private set; }

        public void OnGachaPlayDone() => isGachaPlayDone = true;
    }
}
