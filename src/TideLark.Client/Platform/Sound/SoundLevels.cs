using static TideLark.Platform.SoundConfig;

namespace TideLark.Platform;

/// <summary>Reaches the fields of a sound record by sound type.</summary>
public static class SoundLevels
{
    public static ref float Volume(this SoundSaveData data, SoundType type) =>
        ref type == SoundType.BGM
            ? ref data.bgmVolume
            : ref type == SoundType.SE ? ref data.seVolume : ref data.voiceVolume;

    public static ref bool Mute(this SoundSaveData data, SoundType type) =>
        ref type == SoundType.BGM
            ? ref data.isBGMMute
            : ref type == SoundType.SE ? ref data.isSEMute : ref data.isVoiceMute;

    public static void CopyFrom(this SoundSaveData data, SoundSaveData source)
    {
        foreach (var type in ChannelTypes)
            (data.Volume(type), data.Mute(type)) = (source.Volume(type), source.Mute(type));
    }
}
