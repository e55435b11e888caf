namespace TideLark.Social;

/// <summary>Helpers for what players write.</summary>
// Pending: everything but MBStringDelete.
public static partial class ChatUtility
{
    /// <summary>Drops the characters that take four bytes in UTF-8.</summary>
    public static string MBStringDelete(string text) => string.Concat(text.Where(letter => !char.IsSurrogate(letter)));
}
