/*
 * Turns a request for a cue into sound on one of 17 channels built in Initialize: 2 for music, 5
 * for effects, 10 for voices. The play methods go through Begin, which finds the registered sheet
 * holding the cue, frees a channel and starts it. Stops and queries find channels by type or cue
 * name. One music channel is current, and fading music out makes the other current, so that two
 * pieces can overlap. Initialize must come first, because it fills the channel lists.
 */
using static TideLark.Platform.SoundConfig;

namespace TideLark.Platform;

/// <summary>Plays all music, sound effects and voices, on a fixed pool of channels.</summary>
public sealed partial class SoundManager : ManagerBase<SoundManager>
{
    public const int AUDIO_BGM_MAX = 2;
    public const int AUDIO_SE_MAX = 5;
    public const int AUDIO_VOICE_MAX = 10;

    const int FirstDayHour = 6;
    /// <summary>
    /// Inclusive, and only the hour is compared: 18:59 still gets HomeMorning, 19:00 gets
    /// HomeNight.
    /// </summary>
    const int LastDayHour = 18;

    readonly List<SoundObject> m_bgmObjects = [];
    readonly List<SoundObject> m_seObjects = [];
    readonly List<SoundObject> m_voiceObjects = [];
    /// <summary>
    /// Index into m_bgmObjects of the channel that takes the next piece; after a fade-out it is no
    /// longer the one fading.
    /// </summary>
    int m_currentBGMChannel;

    SoundObject CurrentBGM => m_bgmObjects[m_currentBGMChannel];

    public override void Initialize()
    {
        CreateChannels("BGM Object", SoundType.BGM, AUDIO_BGM_MAX);
        CreateChannels("SE Object", SoundType.SE, AUDIO_SE_MAX);
        CreateChannels("Voice Object", SoundType.Voice, AUDIO_VOICE_MAX);
        m_currentBGMChannel = 0;
        OnLoad();
        // The two built-in sheets lie outside the download folder, so the scan below does not find
        // them. Unlisted, they would be refused at registration; listed here, they work even when
        // nothing has been downloaded.
        m_soundCueSheetList.Add(GetBGMCueSheetName(BGMType.Title));
        m_soundCueSheetList.Add(GetSECueSheetName(SEType.Default));
        UpdateSoundCueSheetList();
        base.Initialize();
    }

    public override void SoftwareReset()
    {
        StopAllTasks();
        StopAll();
        base.SoftwareReset();
    }

    /// <summary>Plays a cue at once. Music always loops; a start position of 0 keeps the channel's own.</summary>
    public void Play(SoundType type, string? cueName, bool isLoop = false, float playVolume = 1f, int millisec = 0) =>
        Begin(type, cueName, isLoop, playVolume: playVolume, millisec: millisec);

    public void FadeInPlay(SoundType type, string? cueName, float time, bool isLoop = false) =>
        Begin(type, cueName, isLoop, fadeInTime: time);

    public void DelayPlay(SoundType type, string? cueName, float time, bool isLoop = false) =>
        Begin(type, cueName, isLoop, delayTime: time);

    /// <summary>Sets where the music channel that holds the cue, or would play it next, starts.</summary>
    public void SetStartTime(string cueName, int millisec) =>
        (GetUseSoundObject(SoundType.BGM, cueName) ?? GetEmptySoundObject(SoundType.BGM, cueName))?.StartMilliseconds =
            millisec;

    public void Stop(SoundType type) => GetSoundObjectList(type)?.ForEach(channel => channel.Stop());

    public void Stop(SoundType type, string? cueName) => GetUseSoundObject(type, cueName)?.Stop();

    public void StopAll()
    {
        foreach (var type in ChannelTypes)
            Stop(type);
    }

    /// <summary>Music changes channel first, so that the next piece can cross-fade. A time of 0 stops nothing.</summary>
    public void FadeOutStop(SoundType type, float time)
    {
        // PlayingChannels looks at both music channels, so the piece just left behind still fades.
        SwitchChannelIfMusic(type);
        foreach (var channel in PlayingChannels(type))
            channel.FadeOutStop(time);
    }

    public void FadeOutStop(SoundType type, string? cueName, float time)
    {
        // The lookup has to come before the switch, since for music it sees only the current
        // channel. A cue that is not sounding leaves the current channel as it is.
        if (GetUseSoundObject(type, cueName) is not { IsSounding: true } channel)
            return;
        channel.FadeOutStop(time);
        SwitchChannelIfMusic(type);
    }

    public void DelayStop(SoundType type, float time) =>
        GetSoundObjectList(type)?.ForEach(channel => channel.DelayStop(time));

    public void DelayStop(SoundType type, string? cueName, float time) =>
        GetUseSoundObject(type, cueName)?.DelayStop(time);

    public void Pause(SoundType type, bool isPause)
    {
        foreach (var channel in PlayingChannels(type))
            channel.Pause(isPause);
    }

    public void PauseAll(bool isPause)
    {
        foreach (var type in ChannelTypes)
            Pause(type, isPause);
    }

    public bool IsPlaying(SoundType type, string? cueName) =>
        Status(type, cueName) is SoundStatus.Prep or SoundStatus.Playing;

    /// <summary>
    /// Stop also stands for a cue that is empty, in no registered sheet or on no channel that the
    /// lookup sees.
    /// </summary>
    public SoundStatus Status(SoundType type, string? cueName) =>
        GetCueSheetName(cueName) is not null && GetUseSoundObject(type, cueName) is { } channel
            ? channel.Status
            : SoundStatus.Stop;

    /// <summary>The home music for the hour of the game clock.</summary>
    public string GetHomeBGMCueName() =>
        GetBGMCueName(
            DateTimeUtility.Now.Hour is >= FirstDayHour and <= LastDayHour ? BGMType.HomeMorning : BGMType.HomeNight
        );

    /// <summary>Frees and returns the channel for a cue; null for music that is already on.</summary>
    public SoundObject? GetEmptySoundObject(SoundType type, string cueName)
    {
        // Effects and voices take the first free channel. When none is free, channel 0 is taken
        // over: a sixth effect during five others cuts off whatever sounds there. A voice channel
        // set to loop does not count as free even when silent.
        var channel = type switch
        {
            SoundType.BGM => IsCurrentMusic(cueName) ? null : CurrentBGM,
            SoundType.SE => m_seObjects.Find(se => se.Status is not (SoundStatus.Playing or SoundStatus.Prep))
                ?? m_seObjects[0],
            SoundType.Voice => m_voiceObjects.Find(voice => !voice.Loop && !voice.IsSounding) ?? m_voiceObjects[0],
            _ => null,
        };
        // The stop happens here and not in Begin, so SetStartTime for a piece that is not on the
        // current music channel also silences what plays there.
        if (channel is { IsSounding: true })
            channel.Stop();
        return channel;
    }

    public SoundObject? GetUseSoundObject(SoundType type, string? cueName)
    {
        if (string.IsNullOrEmpty(cueName) || GetSoundObjectList(type) is not { } channels)
            return null;
        // Music is sought on the current channel alone. A piece fading out on the other one is not
        // found, so stopping it by name does nothing and its status reads Stop.
        if (type == SoundType.BGM)
            return CurrentBGM.CueName == cueName ? CurrentBGM : null;
        foreach (var channel in channels)
        {
            if (channel.CueName == cueName)
                return channel;
        }
        return null;
    }

    public List<SoundObject>? GetSoundObjectList(SoundType type) =>
        type switch
        {
            SoundType.BGM => m_bgmObjects,
            SoundType.SE => m_seObjects,
            SoundType.Voice => m_voiceObjects,
            _ => null,
        };

    protected override void OnDestroyed()
    {
        if (m_cueSheetNameList.Count > 0)
            SoundSystem.Current.RemoveAllSheets();
    }

    /// <summary>
    /// The type must be one that has a list; None would fail on the null.
    /// </summary>
    void CreateChannels(string name, SoundType type, int count)
    {
        var holder = SceneObject.Draft(name).Enter(Object);
        for (var i = 0; i < count; i++)
        {
            var channel = holder.Add<SoundObject>();
            channel.Init(type);
            GetSoundObjectList(type)!.Add(channel);
        }
    }

    void Begin(
        SoundType type,
        string? cueName,
        bool isLoop,
        float delayTime = 0f,
        float fadeInTime = 0f,
        float playVolume = 1f,
        int millisec = 0
    )
    {
        if (string.IsNullOrEmpty(cueName))
            return;
        // Must precede the sheet lookup, which searches registered sheets only. Effects and voices
        // are not registered here, so their sheets have to be registered beforehand.
        if (type == SoundType.BGM)
            registBGMCueSheet(cueName);
        // Nothing plays, and no error is raised, when no sheet holds the cue or the same music is
        // already on. In the latter case the new volume and start position are ignored too.
        if (GetCueSheetName(cueName) is not { } sheet || GetEmptySoundObject(type, cueName) is not { } channel)
            return;
        if (millisec != 0)
            channel.StartMilliseconds = millisec;
        channel.Play(sheet, cueName, isLoop, delayTime, fadeInTime, playVolume);
    }

    bool IsCurrentMusic(string cueName) => CurrentBGM.CueName == cueName && CurrentBGM.IsSounding;

    IEnumerable<SoundObject> PlayingChannels(SoundType type) =>
        GetSoundObjectList(type)?.FindAll(channel => channel.IsSounding) ?? [];

    /// <summary>
    /// Alternates between the two music channels: 0 becomes 1, and 1 becomes 0. Other types have no
    /// current channel.
    /// </summary>
    void SwitchChannelIfMusic(SoundType type)
    {
        if (type == SoundType.BGM)
            m_currentBGMChannel = (m_currentBGMChannel + 1) % AUDIO_BGM_MAX;
    }
}
