/*
 * Lets the player try sound and skill log settings live, and undoes them on any close but OK. Show
 * hands the callbacks to OnInitialize, which takes a snapshot of the current settings; edits then
 * go straight to the shared save record and to BattleManager. OnClose puts the snapshot back while
 * m_isBack is set, and OnTransitionOut writes the save data if IsSave was raised.
 */
namespace TideLark.Platform;

/// <summary>The battle's sound settings. Changes apply at once; only OK keeps them.</summary>
public sealed partial class SoundMenuPopup : TLBasePopup
{
    static readonly string[] s_sampleEffects =
    [
        "se_hit_blow_1",
        "se_hit_blow_2",
        "se_hit_blow_3",
        "se_hit_cut_2",
        "se_hit_psy_2",
        "se_hit_slash_2",
    ];

    [Wired]
    VolumeControls m_volumes = null!;

    [Wired]
    Toggle m_skillLogOn = null!;

    [Wired]
    Toggle m_skillLogOff = null!;

    // The settings as they were at the opening.
    bool m_isPrevBGMMute,
        m_isPrevSEMute,
        m_isPrevVoiceMute,
        m_isSkillLog;
    float m_bgmValue,
        m_seValue,
        m_voiceValue;

    /// <summary>
    /// Set at the end of OnInitialize and cleared by OK before it calls OnClose, or the accepted
    /// changes would be undone.
    /// </summary>
    bool m_isBack;
    Action? enterCallback;
    Action? closeCallback;

    /// <summary>Who hears of OK, who of any closing, and the size of the content if not the usual.</summary>
    public sealed record TakeOverParam(Action? EnterCallback, Action? CloseCallback, bool IsBgFilter, Vector2? Size)
        : ITransitionTakeOverParameter;

    public bool IsSave { get; private set; }

    static SoundSaveData SoundData => UserSaveDataService.Instance.SoundSaveData;

    public static int Show(
        Action? enterCallback,
        Action? closeCallback,
        bool isBgFilter = true,
        Vector2? size = null
    ) =>
        OnShow(
            TransitionType.Overlay,
            ViewId.SoundMenuPopup,
            new TakeOverParam(enterCallback, closeCallback, isBgFilter, size),
            TransitionOption.AddHistroy
        );

    public void onPushOk()
    {
        m_isBack = false;
        enterCallback?.Invoke();
        OnClose();
    }

    public void onPushBack() => OnClose();

    public void onSkillLogOn() => SetSkillLog(true);

    public void onSkillLogOff()
    {
        // The log is cleared only if it was on display, so this test must run before SetSkillLog
        // lowers the flag.
        if (BattleManager.Instance.IsSkillLogDisp)
            BattleManager.Instance.BattleView.OrNull()?.ClearSkillLog();
        SetSkillLog(false);
    }

    protected override IEnumerator<Wait> OnInitialize(TransitionParameter request)
    {
        var param = GetTakeParam<TakeOverParam>();
        (enterCallback, closeCallback) = (param.EnterCallback, param.CloseCallback);
        if (param.Size is { } size)
            LayoutTransform.Rect.Size = size;
        m_volumes.Init();
        (m_bgmValue, m_isPrevBGMMute) = (SoundData.bgmVolume, SoundData.isBGMMute);
        (m_seValue, m_isPrevSEMute) = (SoundData.seVolume, SoundData.isSEMute);
        (m_voiceValue, m_isPrevVoiceMute) = (SoundData.voiceVolume, SoundData.isVoiceMute);
        m_isSkillLog = BattleManager.Instance.IsSkillLogDisp;
        // This raises IsSave, so the flag is reset after it; in the other order an untouched popup
        // would save on OK.
        SetSkillLog(m_isSkillLog);
        (IsSave, m_isBack) = (false, true);
        yield return Wait.Frame;
    }

    protected override void OnClose()
    {
        CheckBackButton();
        // Taken out of the field before the call, so that a second OnClose, even from within the
        // callback, does not run it again.
        var closed = closeCallback;
        closeCallback = null;
        closed?.Invoke();
        base.OnClose();
    }

    protected override IEnumerator<Wait> OnTransitionOut()
    {
        if (IsSave)
        {
            // The volume controls have already edited their record in place, but the skill log
            // flag lives in BattleManager and is copied here. Back gets here too, since restoring
            // raises IsSave, and so writes the old values.
            UserSaveDataService.Instance.BattleSaveData.isSkillLog = BattleManager.Instance.IsSkillLogDisp;
            UserSaveDataService.Instance.Save(SaveData.Type.Info);
        }
        yield return Wait.Frame;
    }

    static void PlaySampleEffect() =>
        BattleUtility.PlaySE(s_sampleEffects[EngineRandom.Range(0, s_sampleEffects.Length)]);

    static void PlaySampleVoice()
    {
        // With no manager or an empty id nothing plays; an id of "x1" asks for
        // "x1_battle@vo_battle_attack03_x1".
        if (BattleCharacterManager.Instance?.GetRandomPlayerVoiceId() is { Length: > 0 } id)
            BattleVoiceManager.Instance?.PlayVoice(
                BattleVoiceManager.Order.None,
                $"{id}_battle@vo_battle_attack03_{id}"
            );
    }

    void SetSkillLog(bool isOn)
    {
        BattleManager.Instance.IsSkillLogDisp = isOn;
        (isOn ? m_skillLogOn : m_skillLogOff).SetSilently(true);
        (isOn ? m_skillLogOff : m_skillLogOn).SetSilently(false);
        IsSave = true;
    }

    void CheckBackButton()
    {
        if (!m_isBack)
            return;
        Restore(SoundConfig.SoundType.BGM, m_bgmValue, m_isPrevBGMMute);
        Restore(SoundConfig.SoundType.SE, m_seValue, m_isPrevSEMute);
        Restore(SoundConfig.SoundType.Voice, m_voiceValue, m_isPrevVoiceMute);
        if (m_isSkillLog)
            onSkillLogOn();
        else
            onSkillLogOff();
    }

    /// <summary>
    /// The order matters: UpdateVolume unmutes the type, so the old mute must be set after it. A
    /// type that was at 0.4 and muted goes to 0.4 unmuted, then to muted.
    /// </summary>
    void Restore(SoundConfig.SoundType type, float volume, bool isMute)
    {
        m_volumes.UpdateVolume(type, volume);
        m_volumes.SetCheckMark(type, isMute);
    }
}
