/*
 * Funnels slider moves (Move, then UpdateVolume) and mute clicks into SetCheckMark, which updates
 * the record, the box and SoundManager and then raises Changed. An SE or voice drag also sets a
 * flag, which Release reads when the slider is let go to decide whether a sample is wanted.
 * Nothing here writes the record to storage; a listener to Changed has to see to that.
 */
using static TideLark.Platform.SoundConfig;

namespace TideLark.Platform;

/// <summary>The three volume sliders and mute checks. They edit the saved sound record and apply every change at once.</summary>
public sealed partial class VolumeControls : Component
{
    [Wired]
    Slider m_bgmSlideBar = null!;

    [Wired]
    Slider m_seSlideBar = null!;

    [Wired]
    Slider m_voiceSlideBar = null!;

    [Wired]
    Toggle m_bgmCheck = null!;

    [Wired]
    Toggle m_seCheck = null!;

    [Wired]
    Toggle m_voiceCheck = null!;
    bool m_isSEDrag;
    bool m_isVoiceDrag;

    public event Action? Changed;

    /// <summary>A slider was let go after a move: time to play a sample at the new volume.</summary>
    public event Action? SESampleWanted;

    /// <inheritdoc cref="SESampleWanted"/>
    public event Action? VoiceSampleWanted;

    static SoundSaveData SoundData => UserSaveDataService.Instance.SoundSaveData;

    /// <summary>Shows the saved settings.</summary>
    public void Init()
    {
        foreach (var type in ChannelTypes)
        {
            // Set silently, since a Changed from the box would run the mute handler and flip the
            // saved value.
            Of(type).Bar.SetSilently(SoundData.Volume(type));
            Of(type).Check.SetSilently(SoundData.Mute(type));
        }
        m_isSEDrag = m_isVoiceDrag = false;
    }

    public void SetCheckMark(SoundType type, bool isMute)
    {
        SoundData.Mute(type) = isMute;
        Of(type).Check.SetSilently(isMute);
        SoundManager.Instance.SetMute(type, isMute);
        SoundManager.Instance.UpdateVolume(type, SoundData.Volume(type));
        Changed?.Invoke();
    }

    /// <summary>Setting a volume also unmutes its type.</summary>
    public void UpdateVolume(SoundType type, float volume)
    {
        // Stored first, because SetCheckMark reads the volume back from the record to hand it to
        // SoundManager.
        SoundData.Volume(type) = volume;
        SetCheckMark(type, isMute: false);
    }

    void onPushBGMMute() => SetCheckMark(SoundType.BGM, !SoundData.isBGMMute);

    void onPushSEMute() => SetCheckMark(SoundType.SE, !SoundData.isSEMute);

    void onPushVoiceMute() => SetCheckMark(SoundType.Voice, !SoundData.isVoiceMute);

    void onDragBGM(float value) => Move(SoundType.BGM, value);

    /// <summary>
    /// The |= still runs Move on each event, and remembers an earlier move when a later event
    /// brings no change.
    /// </summary>
    void onDragSE(float value) => m_isSEDrag |= Move(SoundType.SE, value);

    void onDragVoice(float value) => m_isVoiceDrag |= Move(SoundType.Voice, value);

    void OnClickUpSliderSE() => Release(ref m_isSEDrag, SESampleWanted);

    void OnClickUpSliderVoice() => Release(ref m_isVoiceDrag, VoiceSampleWanted);

    static void Release(ref bool wasMoved, Action? sample)
    {
        if (wasMoved)
            sample?.Invoke();
        wasMoved = false;
    }

    /// <summary>
    /// True only if the value differs from the saved one: with 0.5 saved, 0.5 changes nothing and
    /// leaves a muted type muted, while 0.7 is stored and unmutes it.
    /// </summary>
    bool Move(SoundType type, float value)
    {
        if (value == SoundData.Volume(type))
            return false;
        UpdateVolume(type, value);
        return true;
    }

    (Slider Bar, Toggle Check) Of(SoundType type) =>
        type switch
        {
            SoundType.BGM => (m_bgmSlideBar, m_bgmCheck),
            SoundType.SE => (m_seSlideBar, m_seCheck),
            _ => (m_voiceSlideBar, m_voiceCheck),
        };
}
