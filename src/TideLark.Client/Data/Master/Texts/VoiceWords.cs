namespace TideLark.Data.Master;

/// <summary>Where the master texts keep the words of a voice line that plays by itself.</summary>
public static class VoiceWords
{
    /// <summary>The key of a voice cue's words: the name of its line, without the sheet's.</summary>
    public static string KeyOf(string cue) =>
        "VOICE_WORDS_" + cue[(cue.IndexOf('@', StringComparison.Ordinal) + 1)..].ToUpperInvariant();
}
