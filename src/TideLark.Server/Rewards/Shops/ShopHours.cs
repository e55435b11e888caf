using System.Globalization;
using ShopType = TideLark.Data.Master.MasterShopTypeDataEntity.ShopType;

namespace TideLark.Server;

/// <summary>
/// When a shop with opening hours is open: for its first minutes of every hour, or, for an event's exchange, as long
/// as the event is on.
/// </summary>
static class ShopHours
{
    const string TimeOfDay = "HH:mm:ss";
    const string DateAndTime = "yyyy-MM-dd HH:mm:ss";

    /// <summary>The window that is open now, or the next one; none for a shop that never closes.</summary>
    public static (DateTime Open, DateTime Close)? WindowOf(Call call, int shopId)
    {
        var shop = call.Masters.Get<MasterShopData>().Find(shop => shop.id == shopId);
        if (shop is { window_minutes: <= 0, shop_type: (int)ShopType.Advent } && HasEvent(call))
            return HomeSchedule.StandingTerm(call);
        if (shop is not { window_minutes: > 0 })
            return null;
        var now = call.LocalNow;
        var hour = now.Date.AddHours(now.Hour);
        if (now >= hour.AddMinutes(shop.window_minutes))
            hour = hour.AddHours(1);
        return (hour, hour.AddMinutes(shop.window_minutes));
    }

    public static bool IsOpen(Call call, int shopId) =>
        WindowOf(call, shopId) is not var (open, close) || (open <= call.LocalNow && call.LocalNow < close);

    static bool HasEvent(Call call) => call.Masters.Get<MasterEventQuestMainData>().Any();

    /// <summary>
    /// Times of day of today; a window of tomorrow is told as one that has not begun before midnight. A window of days
    /// is told in dates and times.
    /// </summary>
    public static (string Open, string Close) TextsOf(Call call, int shopId)
    {
        if (WindowOf(call, shopId) is not var (open, close))
            return ("", "");
        if (close - open > TimeSpan.FromDays(1))
            return (
                open.ToString(DateAndTime, CultureInfo.InvariantCulture),
                close.ToString(DateAndTime, CultureInfo.InvariantCulture)
            );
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
