namespace TideLark.Platform;

/// <summary>One sound channel, which can start and stop at once, after a delay or with a fade.</summary>
public sealed class SoundObject : SoundSource
{
    SoundConfig.SoundType m_type = SoundConfig.SoundType.None;
    bool m_isFadeIn;
    bool m_isFadeOut;

    public bool IsSounding => Status == SoundStatus.Playing;

    bool HasType => m_type != SoundConfig.SoundType.None;
    float TypeVolume => SoundManager.Instance.GetAudibleVolume(m_type);

    /// <summary>Resets the channel, which then looks free even while its sound plays out.</summary>
    public void Init(SoundConfig.SoundType type)
    {
        m_type = type;
        Loop |= type == SoundConfig.SoundType.BGM;
        if (HasType)
            Volume = TypeVolume;
        m_isFadeIn = m_isFadeOut = PlayOnStart = false;
        CueSheet = CueName = "";
    }

    /// <summary>A delay wins over a fade, and a fade rises to the type's volume whatever the play volume.</summary>
    public void Play(string cueSheet, string cueName, bool isLoop, float delayTime, float fadeInTime, float playVolume)
    {
        (CueSheet, CueName) = (cueSheet, cueName);
        if (m_type is SoundConfig.SoundType.SE or SoundConfig.SoundType.Voice)
            Loop = isLoop;
        if (HasType)
            Volume = TypeVolume * playVolume;

        if (delayTime > 0f)
            StartTask(DelayMethod(delayTime, Play));
        else if (fadeInTime > 0f)
            StartTask(FadeInPlay(fadeInTime));
        else
            Play();
    }

    /// <summary>With no time the channel is only reset, and the sound goes on.</summary>
    public void FadeOutStop(float fadeOutTime)
    {
        if (fadeOutTime > 0f)
            StartTask(FadeOutStopInternal(fadeOutTime));
        Init(m_type);
    }

    /// <inheritdoc cref="FadeOutStop"/>
    public void DelayStop(float delayTime)
    {
        if (delayTime > 0f)
            StartTask(DelayMethod(delayTime, Stop));
        Init(m_type);
    }

    static IEnumerator<Wait> DelayMethod(float waitTime, Action action)
    {
        yield return Wait.Seconds(waitTime);
        action();
    }

    IEnumerator<Wait> FadeInPlay(float fadeTime)
    {
        if (m_isFadeIn)
            yield break;
        m_isFadeIn = true;
        Volume = 0f;
        Play();
        var target = TypeVolume;
        while (Volume < target)
        {
            Volume += target * FrameClock.Delta / fadeTime;
            yield return Wait.Frame;
        }
        Volume = target;
        m_isFadeIn = false;
    }

    IEnumerator<Wait> FadeOutStopInternal(float fadeTime)
    {
        if (m_isFadeOut)
            yield break;
        m_isFadeOut = true;
        var span = TypeVolume;
        while (Volume > 0f && span > 0f)
        {
            Volume -= span * FrameClock.Delta / fadeTime;
            yield return Wait.Frame;
        }
        m_isFadeOut = false;
        Stop();
    }
}
