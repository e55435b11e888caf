using System.Globalization;
using System.Text.RegularExpressions;

namespace TideLark.Data.Master;

/// <summary>Where the master texts keep the words of a voice line that plays by itself.</summary>
public static partial class VoiceWords
{
    /// <summary>The key of a voice cue's words: the name of its line, without the sheet's.</summary>
    public static string KeyOf(string cue) => "VOICE_WORDS_" + LineOf(cue).ToUpperInvariant();

    /// <summary>
    /// The character whose line a cue is, or 0 for a line that is no character's: a character's line ends in "_c" and
    /// the character's code ("vo_cardlvup1_c001"), or a line of a character's own sheet starts with it ("c001_get_ssr").
    /// </summary>
    public static int CharacterOf(string? cue)
    {
        if (string.IsNullOrEmpty(cue))
            return 0;
        var match = CharacterCode().Match(LineOf(cue));
        var code = match.Groups["last"].Success ? match.Groups["last"] : match.Groups["first"];
        return match.Success && int.TryParse(code.ValueSpan, out var id) ? id : 0;
    }

    /// <summary>
    /// The key of the name that signs the lines of a character who has no row of its own among the characters, as the
    /// hotel's staff: the words of their lines are still someone's.
    /// </summary>
    public static string SpeakerKeyOf(int character) =>
        string.Create(CultureInfo.InvariantCulture, $"VOICE_SPEAKER_C{character:D3}");

    static string LineOf(string cue) => cue[(cue.IndexOf('@', StringComparison.Ordinal) + 1)..];

    [GeneratedRegex(@"_c(?<last>\d{3,})$|^c(?<first>\d{3,})_")]
    private static partial Regex CharacterCode();
}
