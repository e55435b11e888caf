namespace TideLark.Platform;

// Pending: everything but the sound types
/// <summary>The kinds and names of the game's sounds.</summary>
public static partial class SoundConfig
{
    /// <summary>The groups of channels.</summary>
    public enum SoundType
    {
        BGM,
        SE,
        Voice,
        None,
    }
}
