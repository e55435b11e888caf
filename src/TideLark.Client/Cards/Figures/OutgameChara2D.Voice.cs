using static TideLark.Platform.SoundConfig;

namespace TideLark.Cards;

// One line at a time: the next may start when this one has ended, or has run for the voice interval.
partial class OutgameChara2D
{
    public const float VOICE_INTERVAL = 3;

    /// <summary>The start of the character's cue names, such as "c007_home@".</summary>
    public string voiceBankName { get; private set; } = "";
    public string? playingVoice { get; private set; }
    public float voiceInterval { get; private set; }
    public bool IsVoicePlayable => voiceInterval <= 0;
    public bool IsPlayingVoice => playingVoice is not null;

    bool IsVoiceSounding => SoundManager.Instance.IsPlaying(SoundType.Voice, playingVoice);

    public void PlayVoice(string? voiceName)
    {
        if (!string.IsNullOrEmpty(voiceName))
            PlayVoiceFullPath(voiceBankName + voiceName);
    }

    public void PlayVoiceFullPath(string? voiceNameFull)
    {
        if (!IsVoicePlayable || string.IsNullOrEmpty(voiceNameFull))
            return;
        (playingVoice, voiceInterval) = (voiceNameFull, VOICE_INTERVAL);
        SoundManager.Instance.Play(SoundType.Voice, voiceNameFull);
        if (IsVoiceSounding)
            chara2d.StartLipAction();
    }

    /// <summary>
    /// Acts out a line of home talk: its motion and expression, then its voice over any other, and remembers it as said.
    /// </summary>
    /// <returns>Whether the line has a voice, which is then playing.</returns>
    public bool PerformTalk(MasterHomeTalkDataEntity talk, MasterHomeTalkDataService.TalkTypeLogger logger)
    {
        PlayMotion(talk.chara2d_body, MotionLoopType.Once);
        PlayExpression(talk.chara2d_expression);
        SoundManager.Instance.Stop(SoundType.Voice);
        if (string.IsNullOrEmpty(talk.voice_id))
            return false;
        PlayVoiceFullPath(talk.voice_id);
        logger.SaveTalkLog(talk);
        return true;
    }

    public void StopVoice()
    {
        if (!IsPlayingVoice)
            return;
        SoundManager.Instance.Stop(SoundType.Voice, playingVoice);
        (playingVoice, voiceInterval) = (null, 0);
        chara2d.EndLipAction();
    }

    protected override void LateTick()
    {
        if (!IsPlayingVoice)
            return;
        if (voiceInterval > 0)
            voiceInterval -= FrameClock.Delta;
        if (!IsVoiceSounding)
            StopVoice();
    }
}
