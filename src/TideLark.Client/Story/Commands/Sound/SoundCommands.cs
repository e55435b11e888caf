using static TideLark.Platform.SoundConfig;

namespace StoryEngine;

/// <summary>A command that plays the cue which its "Sound" names.</summary>
public abstract class CueCommand : StageCommand
{
    protected static SoundManager Sound => SoundManager.Instance;

    public sealed override void ParseResource(StoryParserState state) =>
        Story.AddResourceSound(state.Param.String("Sound"));
}

/// <summary>Plays music from a point in it, with or without a fade.</summary>
public sealed class StoryCmd_PlayBgm : CueCommand
{
    protected override void Run(ScenarioRecord param)
    {
        var (cue, start) = (param.String("Sound"), param.Int("StartTime"));
        var fade = param.Has("Fade") ? param.Real("Fade") : 0;
        Sound.SetStartTime(cue, start);
        if (fade != 0)
            Sound.FadeInPlay(SoundType.BGM, cue, StoryDefine.ToSeconds(fade));
        else
            Sound.Play(SoundType.BGM, cue, isLoop: false, Sound.BGMVolume, start);
    }
}

/// <summary>Fades music in.</summary>
public sealed class StoryCmd_FadeinBgm : CueCommand
{
    protected override void Run(ScenarioRecord param) =>
        Sound.FadeInPlay(SoundType.BGM, param.String("Sound"), StoryDefine.ToSeconds(param.Real("Fade")));
}

/// <summary>Stops the music, with or without a fade.</summary>
public sealed class StoryCmd_StopBgm : StageCommand
{
    protected override void Run(ScenarioRecord param)
    {
        if (StoryDefine.ToSeconds(param.Real("Fade")) is var seconds and > 0)
            SoundManager.Instance.FadeOutStop(SoundType.BGM, seconds);
        else
            SoundManager.Instance.Stop(SoundType.BGM);
    }
}

/// <summary>Plays a sound effect.</summary>
public sealed class StoryCmd_PlaySe : CueCommand
{
    protected override void Run(ScenarioRecord param) => Sound.Play(SoundType.SE, param.String("Sound"));
}

/// <summary>Stops one sound effect, or all when it names none.</summary>
public sealed class StoryCmd_StopSe : StageCommand
{
    protected override void Run(ScenarioRecord param)
    {
        if (param.String("Sound") is var cue and not "")
            SoundManager.Instance.Stop(SoundType.SE, cue);
        else
            SoundManager.Instance.Stop(SoundType.SE);
    }
}

/// <summary>Sets the volume of the next voice.</summary>
public sealed class StoryCmd_SetVoiceVolume : StageCommand
{
    protected override void Run(ScenarioRecord param) => Story.SetOneshotVoiceVolume(param.Real("Volume"));
}

/// <summary>Registers a cue sheet until the story ends.</summary>
public sealed class StoryCmd_RegistCueSheet : StageCommand
{
    protected override void Run(ScenarioRecord param) => Story.LoadCueSheet(param.String("CueSheet"));
}
