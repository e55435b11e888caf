/*
 * Lives as long as one voice cue: starting registers the sheet and plays the cue, each tick polls
 * its status, and destruction gives the sheet back. Both names must be set before Started runs and
 * stay unchanged, because the later steps read them again.
 */
namespace TideLark.Medals;

/// <summary>Plays one voice from a sheet that it registers for the purpose, and then removes itself.</summary>
public sealed class MedalVoiceObserver : Component
{
    bool m_isSucceedRegistCueSheet;

    public string AcbFileName { get; set; } = "";
    public string VoiceCueName { get; set; } = "";

    protected override void Started()
    {
        m_isSucceedRegistCueSheet = SoundManager.Instance.RegistCueSheet(AcbFileName);
        if (m_isSucceedRegistCueSheet)
            SoundManager.Instance.Play(SoundConfig.SoundType.Voice, VoiceCueName);
        else
            Object.Destroy();
    }

    protected override void Tick()
    {
        if (
            SoundManager.Instance.Status(SoundConfig.SoundType.Voice, VoiceCueName)
            is SoundStatus.PlayEnd
                or SoundStatus.Error
        )
            Object.Destroy();
    }

    protected override void Destroyed()
    {
        // A sheet that failed to register is not unregistered, and the manager itself may already
        // be gone.
        if (m_isSucceedRegistCueSheet && SoundManager.IsInstance)
            SoundManager.Instance.UnregistCueSheet(AcbFileName);
    }

    [Template]
    static void Build(SceneObject root, MedalVoiceObserver voice) { }
}
