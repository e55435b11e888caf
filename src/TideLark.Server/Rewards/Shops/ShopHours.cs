using System.Globalization;

namespace TideLark.Server;

/// <summary>When a shop with opening hours is open: for its first minutes of every hour.</summary>
static class ShopHours
{
    const string TimeOfDay = "HH:mm:ss";

    /// <summary>The window that is open now, or the next one; none for a shop that never closes.</summary>
    public static (DateTime Open, DateTime Close)? WindowOf(Call call, int shopId)
    {
        if (call.Masters.Get<MasterShopData>().Find(shop => shop.id == shopId) is not { window_minutes: > 0 } shop)
            return null;
        var now = call.LocalNow;
        var hour = now.Date.AddHours(now.Hour);
        if (now >= hour.AddMinutes(shop.window_minutes))
            hour = hour.AddHours(1);
        return (hour, hour.AddMinutes(shop.window_minutes));
    }

    public static bool IsOpen(Call call, int shopId) =>
        WindowOf(call, shopId) is not var (open, close) || (open <= call.LocalNow && call.LocalNow < close);

    /// <summary>Times of day of today; a window of tomorrow is told as one that has not begun before midnight.</summary>
    public static (string Open, string Close) TextsOf(Call call, int shopId)
    {
        if (WindowOf(call, shopId) is not var (open, close))
            return ("", "");
        if (open.Date != call.Today)
            open = close = call.Today.AddDays(1).AddSeconds(-1);
        else if (close.Date != call.Today)
            close = call.Today.AddDays(1).AddSeconds(-1);
        return (
            open.ToString(TimeOfDay, CultureInfo.InvariantCulture),
            close.ToString(TimeOfDay, CultureInfo.InvariantCulture)
        );
    }
}
