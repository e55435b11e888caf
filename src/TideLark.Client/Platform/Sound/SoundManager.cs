namespace TideLark.Platform;

// Pending: everything but the signature of Play
/// <summary>Plays all music, sound effects and voices.</summary>
public sealed partial class SoundManager : ManagerBase<SoundManager>
{
    public void Play(
        SoundConfig.SoundType type,
        string cueName,
        bool isLoop = false,
        float playVolume = 1f,
        int millisec = 0
    ) { }
}
