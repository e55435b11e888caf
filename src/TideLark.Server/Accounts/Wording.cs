using System.Globalization;
using System.Text.RegularExpressions;

namespace TideLark.Server;

/// <summary>Checks what players write for others to read.</summary>
public static partial class Wording
{
    [GeneratedRegex(@"fuck|\bshit|\b(bitch|bastard|idiot|moron)s?\b", RegexOptions.IgnoreCase)]
    private static partial Regex Offensive { get; }

    /// <summary>Not blank, not too long, and free of control characters and the brackets of text markup.</summary>
    public static bool IsWellFormed(string text, int longest) =>
        !string.IsNullOrWhiteSpace(text)
        && new StringInfo(text).LengthInTextElements <= longest
        && !text.Any(letter => char.IsControl(letter) || letter is '<' or '>');

    public static bool IsOffensive(string text) => Offensive.IsMatch(text);
}
