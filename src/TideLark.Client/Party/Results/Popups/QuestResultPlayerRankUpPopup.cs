namespace TideLark.Party;

/// <summary>Announces the player's new rank and the stamina that comes with it.</summary>
public sealed class QuestResultPlayerRankUpPopup : TLBasePopup
{
    const string SE_POPUP = "jingle_mission_clear";
    const int RankDigits = 3;

    readonly Sprite m_texTitle = ResultArt.RankUp;
    readonly Sprite[] m_newRankBmp = ResultArt.BrassDigits;

    [Wired]
    SceneObject m_titleNode = null!,
        m_nodeRankAfter = null!;

    [Wired]
    CommonTextUI m_textRankBefore = null!,
        m_textStaminaBefore = null!,
        m_textStaminaAfter = null!,
        m_textStaminaRecovery = null!,
        m_textUnlockName = null!,
        m_textLabelStaminaMax = null!;

    [Wired]
    CommonButtonUI m_buttonCenter = null!;
    Action<Result>? m_callback;

    /// <summary>It comes up in a result's chain of popups, under a tap aimed at what stood there.</summary>
    protected override float UnseenTapSeconds => UnbiddenSeconds;
    RaidBmpValue? m_bmpValue;

    /// <summary>How the popup was closed.</summary>
    public enum Result
    {
        Close,
        Ok,
        Num,
    }

    public static int Show(int oldRank, string unlockName, Action<Result>? callback) =>
        OnShow(
            TransitionType.Overlay,
            ViewId.QuestResultPlayerRankUpPopup,
            new TakeOverParameter(oldRank, unlockName, callback),
            TransitionOption.NewInstance
        );

    public static int ShowOneButton(int oldRank, string unlockName, Action<Result>? callback) =>
        Show(oldRank, unlockName, result => callback?.Invoke(result == Result.Close ? Result.Close : Result.Ok));

    public override void OnClickClose() => OnCallback(Result.Close);

    public void OnCallback(Result result)
    {
        var callback = m_callback;
        m_callback = null;
        callback?.Invoke(result);
        OnClose();
    }

    protected override IEnumerator<Wait> OnInitialize(TransitionParameter request)
    {
        var (param, texts) = (GetTakeParam<TakeOverParameter>(), MasterTextDataService.Instance);
        m_callback = param.Callback;
        var before = MasterRankDataService.Instance.GetRankData(param.OldLv);
        var after = UserDataService.Instance.GetMasterRankDataToNowLevel();
        (m_textRankBefore.Text, m_textStaminaBefore.Text, m_textStaminaAfter.Text) = (
            $"{before.id}",
            $"{before.ap}",
            $"{after.ap}"
        );
        m_textStaminaRecovery.Text = texts.Format("QUEST_RESULT_POPUP_MESSAGE_STAMINA_RECOVERY", after.ap);
        m_bmpValue = RaidBmpValue.CreateCentred(m_newRankBmp, RankDigits, after.id, m_nodeRankAfter);
        m_textUnlockName.Object.SetActive(!string.IsNullOrEmpty(param.UnlockName));
        m_textUnlockName.Text = texts.Format("QUEST_RESULT_POPUP_MESSAGE_UNLOCK", param.UnlockName);
        m_buttonCenter.Clicked += () => OnCallback(Result.Ok);
        EffectCommonUpAnimation.Create(m_texTitle, m_titleNode);
        UISound.Play(SE_POPUP);
        yield return Wait.Frame;
    }

    protected override void OnDestroyed() => m_callback = null;

    const float WindowWidth = 640;

    [Wired]
    TalkCaption m_caption = null!;

    /// <summary>
    /// Writes out a party member's words on the rise, under their name. The words' room opens with them: a rise that no
    /// one speaks of, as after a skip, keeps no empty band above OK.
    /// </summary>
    public void Say(string cue, int speaker) => m_caption.SayCueOf(cue, speaker);

    [ViewTemplate(ViewId.QuestResultPlayerRankUpPopup)]
    static void Build(SceneObject root, QuestResultPlayerRankUpPopup popup)
    {
        popup
            .Window(WindowWidth, offsetY: -24)
            .Titled(
                out var title,
                "QUEST_RESULT_RANK_UP_TITLE",
                Kit.Row(
                    Kit.Number(out popup.m_textRankBefore).FontSize(56).Tint(Theme.Mist).Width(150),
                    ResultKit.Arrow(48),
                    ResultKit.Spotlight(out popup.m_nodeRankAfter)
                ),
                ResultKit
                    .Change("QUEST_RESULT_STAMINA_MAX", out popup.m_textStaminaBefore, out popup.m_textStaminaAfter)
                    .Width(WindowWidth - 2 * Kit.WindowPadding)
                    .As(out popup.m_textLabelStaminaMax),
                Kit.Text(out popup.m_textStaminaRecovery),
                Kit.Text(out popup.m_textUnlockName).Tint(Theme.Brass).Hidden(),
                // As wide as the window's content, as the stamina's well is, so that their edges line up.
                TalkCaption.InWindow(out popup.m_caption, WindowWidth),
                Kit.Primary(out popup.m_buttonCenter, "COMMON_OK"),
                ResultKit.CheerSpot(out popup.m_titleNode)
            );
        ResultKit.AfterCheer(title);
    }

    /// <summary>The rank before the rise, the name of what it has unlocked, if anything, and who hears the answer.</summary>
    public sealed record TakeOverParameter(int OldLv, string UnlockName, Action<Result>? Callback)
        : ITransitionTakeOverParameter;
}
