/*
 * Fills a popup for a single character level. Show packs its arguments into a parameter and opens
 * the view only when that parameter is enabled; OnInitialize reads it back, sets the title,
 * thumbnail, digits and support values, then passes it to ShowVoices, ShowStory and PlaySounds.
 * Two things outlive that step: the voice sheet's path in voiceAcb, which OnDestroyed unregisters,
 * and the caller's callback, which OnFinished runs.
 */
using static TideLark.Platform.SoundConfig;

namespace TideLark.Party;

/// <summary>Announces one level of a character, with the voices and the story that it opens.</summary>
public sealed partial class QuestResultCharacterLevelUpPopup : TLBasePopup
{
    const string SE_LVUP = "jingle_chara_lvlup";
    const string VOICE_CUE_BASE = "chrlvup@vo_chrlvup";
    const int VOICE_BORDER_MID = 5;
    const int VOICE_BORDER_HIGH = 8;
    const int LevelDigits = 2;
    /// <summary>
    /// Indexes both m_goNewVoice and m_goNewStory, so each wired array needs its node for what
    /// opens at this level first and its node for a later level second.
    /// </summary>
    const int OpenedNow = 0;
    const int OpensLater = 1;

    /// <summary>One comes up after another, for each level, under a tap aimed at what stood there.</summary>
    protected override float UnseenTapSeconds => UnbiddenSeconds;

    readonly Sprite m_texTitle = ResultArt.BondUp;
    readonly Sprite[] m_bmpBeforeLv = ResultArt.MistDigits;
    readonly Sprite[] m_bmpAfterLv = ResultArt.BrassDigits;

    [Wired]
    SceneObject m_titleNode = null!,
        m_thumbnailNode = null!,
        m_beforeLvNode = null!,
        m_afterLvNode = null!;

    [Wired]
    SceneObject[] m_goNewVoice = [],
        m_goNewStory = [];

    [Wired]
    CommonTextUI m_textCharacterName = null!,
        m_textSupportCardEffectBefore = null!,
        m_textSupportCardEffectAfter = null!,
        m_textLabelOpenVoice = null!,
        m_textLabelNoOpenVoice = null!,
        m_textLabelOpenStory = null!,
        m_textLabelNoOpenStory = null!;

    [Wired]
    TalkCaption m_caption = null!;

    string? voiceAcb;
    Action? finishCallback;

    static MasterTextDataService Texts => MasterTextDataService.Instance;

    /// <summary>Opens nothing for the first level. The callback runs while the popup's closing is still under way.</summary>
    public static int Show(int charaId, int level, Action? finishCallback) =>
        new TakeOverParameter(charaId, level, finishCallback) is { IsEnable: true } param
            ? OnShow(
                TransitionType.Overlay,
                ViewId.QuestResultCharacterLevelUpPopup,
                param,
                TransitionOption.AddHistroy
            )
            : TransitionManager.Refused;

    public void OnClickOk() => OnClose();

    protected override IEnumerator<Wait> OnInitialize(TransitionParameter request)
    {
        var param = GetTakeParam<TakeOverParameter>();
        finishCallback = param.FinishCallback;
        EffectCommonUpAnimation.Create(m_texTitle, m_titleNode);
        // Without master data for the character the thumbnail is left out, and the rest of the
        // popup is still filled in.
        if (MasterCharacterDataService.Instance.GetMstCharacterData(param.CharaId) is { } character)
        {
            var thumbnail = Templates.Instantiate<CharacterThumbnail>(m_thumbnailNode);
            thumbnail.Object.Fill();
            thumbnail.Initialize(character);
            thumbnail.LoadThumbnail();
        }
        m_textCharacterName.Text = param.CharaName;
        // The old level is derived, not passed in: a parameter for level 5 shows 4 before and 5
        // after, so a rise of several levels needs a popup for each.
        RaidBmpValue.CreateCentred(m_bmpBeforeLv, LevelDigits, param.CharaLv - 1, m_beforeLvNode);
        RaidBmpValue.CreateCentred(m_bmpAfterLv, LevelDigits, param.CharaLv, m_afterLvNode);
        m_textSupportCardEffectBefore.Text = SupportText(param.BeforeSupportSpec);
        m_textSupportCardEffectAfter.Text = SupportText(param.AfterSupportSpec);
        ShowVoices(param);
        ShowStory(param);
        PlaySounds(param);
        yield return Wait.Frame;
    }

    protected override void OnDestroyed()
    {
        if (SoundManager.IsInstance)
            SoundManager.Instance.UnregistCueSheet(voiceAcb);
    }

    protected override void OnFinished() => finishCallback?.Invoke();

    /// <summary>
    /// Formats the values before and after alike, with one text key for both.
    /// </summary>
    static string SupportText(int effect) => Texts.Format("QUEST_RESULT_POPUP_MESSAGE_SUPPORT_BEFORE_VAL", effect);

    static string Quoted(string? title) => Texts.Format("QUEST_RESULT_POPUP_MESSAGE_STORY_TITLE", title);

    /// <summary>
    /// At most one of the two nodes shows: a voice that opens now hides the hint about a later one,
    /// and with neither both stay off. The labels are filled in every case, with the opened titles
    /// one to a line.
    /// </summary>
    void ShowVoices(TakeOverParameter param)
    {
        m_goNewVoice[OpenedNow].SetActive(param.IsVoiceUnlocked);
        m_goNewVoice[OpensLater].SetActive(!param.IsVoiceUnlocked && param.IsEnableNextVoice);
        m_textLabelOpenVoice.Text = string.Join('\n', param.VoiceNames.ConvertAll(Quoted));
        m_textLabelNoOpenVoice.Text = Texts.Format("QUEST_RESULT_POPUP_MESSAGE_NO_OPEN_VOICE", param.NextVoiceLv);
    }

    void ShowStory(TakeOverParameter param)
    {
        m_goNewStory[OpenedNow].SetActive(param.IsStoryUnlocked);
        m_goNewStory[OpensLater].SetActive(!param.IsStoryUnlocked && param.IsEnableNextStory);
        m_textLabelOpenStory.Text = Quoted(param.StoryName);
        m_textLabelNoOpenStory.Text = Texts.Format("QUEST_RESULT_POPUP_MESSAGE_NO_OPEN_STORY", param.NextStoryLv);
        // Reports the unlock to the server once per initialisation of the popup, and ignores the
        // answer.
        if (param.IsStoryUnlocked)
            GameApiManager.Instance.APICall_PostLogStoryUnlock(param.StoryId, StoryType.Character, _ => { });
    }

    void PlaySounds(TakeOverParameter param)
    {
        var sound = SoundManager.Instance;
        // These popups can follow one another quickly, so the jingle of the last may still be
        // sounding; it is stopped before it starts again.
        sound.Stop(SoundType.SE, SE_LVUP);
        sound.Play(SoundType.SE, SE_LVUP);
        // The path is kept in voiceAcb as it is registered, because OnDestroyed needs the same
        // one. The sheet is registered before the voice cues below are played.
        sound.RegistCueSheet(voiceAcb = sound.MakeCategoryVoiceCueSheetPath(CategoryVoiceType.ChrLvUp));
        // Levels up to 4 give band 1, 5 to 7 band 2, and 8 or more band 3. Character 12 at level 6
        // therefore plays chrlvup@vo_chrlvup2_c012, and the caption is given that same cue.
        var band = param.CharaLv switch
        {
            < VOICE_BORDER_MID => 1,
            < VOICE_BORDER_HIGH => 2,
            _ => 3,
        };
        sound.Play(SoundType.Voice, VOICE_CUE_BASE);
        var cue = $"{VOICE_CUE_BASE}{band}_c{param.CharaId:D3}";
        sound.Play(SoundType.Voice, cue);
        m_caption.SayCue(cue);
    }
}
