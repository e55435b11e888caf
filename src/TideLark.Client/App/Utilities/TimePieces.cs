using System.Globalization;

namespace TideLark.App;

/// <summary>Writes a span from the unit words of the text table, largest unit first ("5d 21h", "3h 15m ago").</summary>
public static class TimePieces
{
    /// <summary>The pieces that are given, each a number and its unit; a piece left null is not written.</summary>
    public static string Of(int? days = null, int? hours = null, int? minutes = null) =>
        string.Join(
            ' ',
            new[] { (days, "TIME_UNIT_DAY"), (hours, "TIME_UNIT_HOUR"), (minutes, "TIME_UNIT_MINUTE") }
                .Where(piece => piece.Item1 is not null)
                .Select(piece =>
                    piece.Item1!.Value.ToString(CultureInfo.InvariantCulture)
                    + MasterTextDataService.Instance.Get(piece.Item2)
                )
        );

    /// <summary>A span that lies in the past.</summary>
    public static string Ago(string span) => span + " " + MasterTextDataService.Instance.Get("TIME_AGO");
}
