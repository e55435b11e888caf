using System.Globalization;

namespace TideLark.Data.Player;

/// <summary>One shop the player can see, with its opening hours and what was bought in it.</summary>
public sealed class UserShopDataEntity : EntityBase
{
    public int shop_id;
    public string open_date_time = "";
    public string close_date_time = "";
    public List<UserShopLineupDataEntity> shop_line_up_list = [];

    public DateTime? GetDateTime_ByOpenDateTime() => GetDateTime_ByString(open_date_time);

    public DateTime? GetDateTime_ByCloseDateTime() => GetDateTime_ByString(close_date_time);

    public static DateTime? GetDateTime_ByString(string? text) =>
        ReadTime(text, Application.WallClock.GetLocalNow().Date);

    /// <summary>Reads a full date and time, or a time of day, which means that time today.</summary>
    public static DateTime? ReadTime(string? text, DateTime today)
    {
        if (TimeSpan.TryParse(text, CultureInfo.InvariantCulture, out var span) && span.Days == 0)
            return today + span;
        return DateTime.TryParse(text, CultureInfo.InvariantCulture, out var time) ? time : null;
    }
}

/// <summary>How often the player has bought one line-up of a shop.</summary>
public sealed class UserShopLineupDataEntity : EntityBase
{
    public int shop_id;
    public int line_up_no;
    public int id;
    public int last_buy_ts;
    public int buy_count;

    /// <summary>A limit of 0 or less means none.</summary>
    public bool IsSoldOut(MasterShopLineUpDataEntity row) => row.buy_limit > 0 && buy_count >= row.buy_limit;
}

/// <summary>The player's shops.</summary>
public sealed class UserShopData : DataObjListBase<UserShopDataEntity>;

/// <summary>The answer that carries the player's shops.</summary>
public sealed class UserShopDataWrapper : DataObjectBase
{
    public UserShopData data = new();
}
