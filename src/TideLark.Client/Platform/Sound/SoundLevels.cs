/*
 * Picks one of three fields by sound type and returns a reference to it, so one expression both
 * reads and writes; SoundManager uses Pick on its own fields too.
 */
using static TideLark.Platform.SoundConfig;

namespace TideLark.Platform;

/// <summary>Reaches the fields of a sound record by sound type.</summary>
public static class SoundLevels
{
    public static ref float Volume(this SoundSaveData data, SoundType type) =>
        ref Pick(type, ref data.bgmVolume, ref data.seVolume, ref data.voiceVolume);

    public static ref bool Mute(this SoundSaveData data, SoundType type) =>
        ref Pick(type, ref data.isBGMMute, ref data.isSEMute, ref data.isVoiceMute);

    /// <summary>
    /// Whatever is neither BGM nor SE, None included, yields voice.
    /// </summary>
    internal static ref T Pick<T>(SoundType type, ref T music, ref T effects, ref T voice) =>
        ref type == SoundType.BGM ? ref music : ref type == SoundType.SE ? ref effects : ref voice;
}
