using System.Globalization;

namespace TideLark.Content;

/// <summary>
/// The hours that each backdrop's sky shows, so that a story's caption of the place and time tells the same clock as
/// the picture under it: the hotel's world is a night one, and only the dawn roof sees the sun come up.
/// </summary>
public static class SceneryClock
{
    static readonly TimeOnly Dusk = new(18, 0),
        Sunrise = new(5, 0),
        Morning = new(8, 0);

    /// <summary>Whether a backdrop's sky is right for a time of day.</summary>
    public static bool Shows(Scenery scenery, TimeOnly time) =>
        scenery == Scenery.Dawn ? time.IsBetween(Sunrise, Morning) : time.IsBetween(Dusk, Sunrise);

    /// <summary>A caption's time, "4:30 pm" or "Midnight", or none for words that name no hour.</summary>
    public static TimeOnly? Parse(string caption) =>
        caption.Equals("Midnight", StringComparison.OrdinalIgnoreCase) ? TimeOnly.MinValue
        : caption.Equals("Noon", StringComparison.OrdinalIgnoreCase) ? new TimeOnly(12, 0)
        : TimeOnly.TryParseExact(caption, "h:mm tt", CultureInfo.InvariantCulture, DateTimeStyles.None, out var time)
            ? time
        : null;
}
