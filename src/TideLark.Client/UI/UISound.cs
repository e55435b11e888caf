namespace TideLark.UI;

/// <summary>Plays the interface's sound effects, where there is a sound service.</summary>
// Pending: the call into the sound service.
public static class UISound
{
    public static void Play(string cue) { }
}
