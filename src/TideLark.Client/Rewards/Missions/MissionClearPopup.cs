using static TideLark.Platform.SoundConfig;

namespace TideLark.Rewards;

/// <summary>Announces a cleared mission, once for each time it is cleared.</summary>
public sealed class MissionClearPopup : TLBasePopup
{
    const string SE_CLEAR = "jingle_mission_clear";

    readonly Sprite[] m_texTitle =
    [
        ResultArt.Title("MISSION_CLEAR_TITLE"),
        ResultArt.Title("MISSION_CLEAR_TITLE_BEGINNER"),
    ];

    [Wired]
    SceneObject m_nodeTitle = null!;

    [Wired]
    CommonTextUI m_txtNorma = null!;

    [Wired]
    CommonTextUI m_txtCaption = null!;

    [Wired]
    CommonTextUI m_txtTitle = null!;

    Action? finishCallback;

    /// <summary>It comes up on arrival at a screen, under a tap aimed at what stood there.</summary>
    protected override float UnseenTapSeconds => UnbiddenSeconds;

    public string NormaText => m_txtNorma.Text;

    public static int Show(string normaText, bool isBeginner, Action? finishCallback) =>
        OnShow(
            TransitionType.Overlay,
            ViewId.MissionClearPopup,
            new Takeover(normaText, isBeginner, finishCallback),
            TransitionOption.AddHistroy
        );

    public void OnPushOK() => OnClose();

    protected override IEnumerator<Wait> OnInitialize(TransitionParameter request)
    {
        var param = GetTakeParam<Takeover>();
        m_txtNorma.Text = param.Norma;
        m_txtCaption.LabelId = param.IsBeginner ? "MISSION_CLEAR_CAPTION_BEGINNER" : "MISSION_CLEAR_CAPTION_NORMAL";
        m_txtTitle.LabelId = param.IsBeginner ? "MISSION_CLEAR_TITLE_BEGINNER" : "MISSION_CLEAR_TITLE";
        finishCallback = param.FinishCallback;
        EffectCommonUpAnimation.Create(m_texTitle[param.IsBeginner ? 1 : 0], m_nodeTitle);
        SoundManager.Instance.Play(SoundType.SE, SE_CLEAR, false, 1.0f, 0);
        yield return Wait.Frame;
    }

    protected override void OnFinished() => finishCallback?.Invoke();

    [ViewTemplate(ViewId.MissionClearPopup)]
    static void Build(SceneObject root, MissionClearPopup popup)
    {
        MissionPopupFrame.Fill(
            popup.Window(MissionPopupFrame.Width),
            out popup.m_txtTitle,
            "MISSION_CLEAR_TITLE",
            out popup.m_txtNorma,
            popup.OnPushOK,
            Kit.Caption(out popup.m_txtCaption),
            TitleSpot(out popup.m_nodeTitle)
        );
        ShowAfterEffect(popup.m_txtTitle);
    }

    /// <summary>The effect's title is the window's title: the window's own keeps hidden, and shows only without one.</summary>
    public static void ShowAfterEffect(CommonTextUI title) =>
        title.Object.With<AlphaGroup>(group => group.Alpha = 0).With<TitleAfterCheer>();

    /// <summary>Where a title effect plays: in the place of the window's own title, where it stays as the title.</summary>
    public static SceneObject TitleSpot(out SceneObject node) =>
        node = Kit.Group().Size(0).At(Anchor.Top, 0, -Kit.TitleMiddle).With<EffectCommonUpAnimation.TitleSpot>();

    /// <summary>What to announce, and what follows.</summary>
    public sealed record Takeover(string Norma, bool IsBeginner, Action? FinishCallback) : ITransitionTakeOverParameter;
}
