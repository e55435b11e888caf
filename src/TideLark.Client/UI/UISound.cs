namespace TideLark.UI;

/// <summary>Plays the interface's sound effects, where there is a sound service.</summary>
public static class UISound
{
    public static void Play(string cue) => SoundManager.Instance.OrNull()?.Play(SoundConfig.SoundType.SE, cue);
}
