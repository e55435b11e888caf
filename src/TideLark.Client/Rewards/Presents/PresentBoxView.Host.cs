using System.Globalization;

namespace TideLark.Rewards;

// The home character beside the box: it is loaded once, greets the player, and answers a tap with a line of its own.
partial class PresentBoxView
{
    [Wired]
    TalkCaption m_caption = null!;

    /// <summary>The words of the line that the character is saying; empty when the caption is down.</summary>
    public string CaptionWords => m_caption.Words;

    void SettingChara2D()
    {
        if (m_chara2D is not null)
        {
            PlayChara2DMotion();
            return;
        }
        m_characterId = UserDataService.Instance.HomeChara2DId;
        var costume = UserCharacterDataService.Instance.GetCostumeId(m_characterId);
        m_voiceCueSheetPath = SoundManager.Instance.MakeVoiceCueSheetPath(SoundConfig.VoiceType.Home, m_characterId);
        SoundManager.Instance.RegistCueSheet(m_voiceCueSheetPath);
        m_chara2D = OutgameChara2D.CreateProfileChara2D(Screens.CurrentScene!.Object, m_charaNode);
        m_chara2D.ReloadResource(m_characterId, costume % WearsPerCharacter, "home");
    }

    IEnumerator<Wait> GreetWhenLoaded(ProfileChara2D figure)
    {
        // The words wait for the box too, so that they never tell of presents in an empty box.
        yield return Wait.Until(() => !figure.Exists() || (figure.IsLoaded && m_isBoxAnswered));
        if (figure.Exists())
            PlayVoice(figure);
    }

    void PlayVoice(ProfileChara2D figure)
    {
        m_cueFile = SoundManager.Instance.MakeVoiceCueSheetPath(SoundConfig.VoiceType.Admission, m_characterId);
        SoundManager.Instance.RegistCueSheet(m_cueFile);
        if (!SoundManager.IsInstance)
            return;
        var s = "c" + m_characterId.ToString("000", CultureInfo.InvariantCulture);
        figure.PlayMotion("m01", MotionLoopType.Once);
        figure.PlayExpression("f01");
        var cue = s + "_admission@" + "vo_presentboxin_" + s;
        SoundManager.Instance.Play(SoundConfig.SoundType.Voice, cue);
        var words = IsBoxEmpty ? GreetingEmpty : Greeting;
        m_caption.Say(MasterTextDataService.Instance.GetText(words), cue);
    }

    const string Greeting = "PRESENT_BOX_GREETING";
    const string GreetingEmpty = "PRESENT_BOX_GREETING_EMPTY";
    const string GreetingTaken = "PRESENT_BOX_GREETING_TAKEN";

    /// <summary>
    /// The greeting stays up, so once the last present is taken it tells that the box is empty now: not of presents
    /// waiting, nor that nothing ever came.
    /// </summary>
    void OnBoxEmptied()
    {
        var texts = MasterTextDataService.Instance;
        if (m_caption.Words == texts.GetText(Greeting))
            m_caption.Say(texts.GetText(GreetingTaken), null);
    }

    void PlayChara2DMotion()
    {
        if (m_chara2D is not { IsVoicePlayable: true } figure)
            return;
        if (
            MasterHomeTalkDataService.Instance.GetTalkData(
                MasterHomeTalkDataService.Situation.Home,
                m_characterId,
                m_talkLogger
            )
            is not { } talk
        )
            return;
        figure.PerformTalk(talk, m_talkLogger);
        m_caption.Say(talk.str_sentence, talk.voice_id);
    }
}
