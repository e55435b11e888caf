using System.Globalization;

namespace TideLark.Net;

/// <summary>Compares versions such as "1.10.0" number by number; a missing number counts as 0.</summary>
/// <remarks>
/// Not by the digits read as one number once the dots are gone: that would take 2.0.0 (200) for older than 1.9.10
/// (1910) and send an up-to-date player to the store.
/// </remarks>
static class DottedVersion
{
    /// <summary>False also when either text is not a version.</summary>
    public static bool IsAtLeast(string version, string required)
    {
        var length = Math.Max(version.Split('.').Length, required.Split('.').Length);
        return Read(version, length) is { } have
            && Read(required, length) is { } need
            && have.SequenceCompareTo(need) >= 0;
    }

    static int[]? Read(string version, int length)
    {
        var numbers = new int[length];
        foreach (var (index, text) in version.Split('.').Index())
        {
            if (!int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out numbers[index]))
                return null;
        }
        return numbers;
    }
}
