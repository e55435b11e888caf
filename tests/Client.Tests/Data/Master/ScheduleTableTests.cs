/*
 * Checks when scheduled entries, SP stages and shop renewals start, run and end. The times hang on
 * Wednesday, a midnight that the cases offset by hours or minutes. Schedule tables are asked with
 * an explicit time, whereas the SP stage update and the shop checks read the clock, so SetNow has
 * to come before those calls.
 */
namespace TideLark.Tests.Data;

public sealed class ScheduleTableTests : MasterServiceTest
{
    const int Kind = MasterScheduleDataService.TYPE_HOME_BANNER;

    [Fact]
    public void Unix_terms_include_both_ends()
    {
        MasterScheduleData table =
        [
            new()
            {
                id = 1,
                event_type = Kind,
                start_ts = 1000,
                end_time = 10,
            },
            new()
            {
                id = 2,
                event_type = Kind,
                start_ts = 1000,
            },
        ];

        // end_time is a length in minutes, so row 1 runs from 1000 to 1000 + 10 * 60 = 1600, both
        // included. Row 2 has no length and runs only at second 1000.
        Assert.Equal(
            [0, 2, 1, 0],
            new long[] { 999, 1000, 1600, 1601 }.Select(time => table.RunningAt(Kind, time).Count)
        );
        // A start equal to the given time still counts as next, and of two equal starts the
        // earlier row wins.
        Assert.Equal(1, table.NextToStart(Kind, 1000)?.id);
        Assert.Null(table.NextToStart(Kind, 1001));
    }

    [Fact]
    public void Wall_clock_terms_exclude_their_end_and_numbered_entries_come_highest_first()
    {
        MasterScheduleData table =
        [
            new()
            {
                id = 1,
                event_type = Kind,
                argument_2 = "1",
                start_at = "2026-03-04 10:00:00",
                end_time = 60,
            },
            new()
            {
                id = 2,
                event_type = Kind,
                argument_2 = "2",
            },
            new()
            {
                id = 3,
                event_type = Kind,
                argument_2 = "3",
                start_at = "soon",
            },
        ];
        // Row 1 starts at 10:00 and lasts 60 minutes, which gives these two ends.
        var (start, end) = (Wednesday.AddHours(10), Wednesday.AddHours(11));

        // Row 2 has no start_at and therefore runs at any time asked here. Row 3 would lead with
        // its 3, but a start that can't be read keeps it out.
        Assert.Equal([2, 1], table.RunningAt(Kind, start).Select(row => row.id));
        Assert.Equal([2], table.RunningAt(Kind, end).Select(row => row.id));
        // At midnight row 1 has not begun, yet it is listed, because only entries that are over
        // are dropped.
        Assert.Equal([2, 1], table.NotOverAt(Kind, Wednesday).Select(row => row.id));
        // The window opens a minute after the start, so only the end at 11:00 can match, and it
        // counts although it falls on the window's edge. One minute less and nothing matches.
        Assert.True(table.StartsOrEndsBetween(Kind, start.AddMinutes(1), end));
        Assert.False(table.StartsOrEndsBetween(Kind, start.AddMinutes(1), end.AddMinutes(-1)));

        // An argument_2 that is not a number ends the highest-first order, and row 1 comes first
        // as in the table.
        table[0].argument_2 = "banner_spring";
        Assert.Equal([1, 2], table.RunningAt(Kind, start).Select(row => row.id));
    }

    /// <summary>
    /// The stage is open on Wednesday from 10 up to but not including 14. At 14 the next opening is
    /// a week on, 7 * 24 + 10 = 178 hours after this midnight.
    /// </summary>
    [Theory]
    [InlineData(9, 10, null)]
    [InlineData(10, null, 14)]
    [InlineData(14, 7 * 24 + 10, null)]
    public void An_sp_stage_counts_down_to_its_next_opening_or_closing(int hour, int? opens, int? closes)
    {
        var schedules = Service<MasterScheduleDataService>();
        schedules.MasterSchedulesSPQuest.Add(
            new()
            {
                type_id = 1,
                stage_id = 2,
                day_week = 3,
                start_time = 10,
                end_time = 14,
            }
        );
        // Both times start at 1 so that the expected 0 shows the update cleared the one that does
        // not apply.
        var record = new UserSPQuestMainDataEntity { open_ts = 1, end_ts = 1 };
        SetNow(Wednesday.AddHours(hour));

        schedules.SPQuestUpdate(record, 1, 2);
        // Stage 99 has no schedule, so this call must leave the times set by the call before it.
        schedules.SPQuestUpdate(record, 1, stageID: 99);

        Assert.Equal((At(opens), At(closes)), (record.open_ts, record.end_ts));
        Assert.Equal(
            closes is not null,
            schedules.GetMasterSPQuestSchedule(1, 2, Wednesday.AddHours(hour)) is not null
        );

        static long At(int? hours) => hours is null ? 0 : Unix(Wednesday.AddHours(hours.Value));
    }

    [Fact]
    public void Day_seven_is_Sunday()
    {
        // .NET numbers Sunday 0, while the table uses 7, so the two have to be matched up.
        var row = new MasterScheduleSPQuestDataEntity { day_week = 7, is_all_day = 1 };
        var sunday = Wednesday.AddDays(4);

        // An all-day row covers minutes 0 to 1439 of its day; the minute before is Saturday and
        // minute 1440 is Monday.
        Assert.Equal(
            [false, true, true, false],
            new[] { -1, 0, 1439, 1440 }.Select(minutes => row.IsOpenAt(sunday.AddMinutes(minutes)))
        );
    }

    [Fact]
    public void A_shop_names_its_next_renewal_until_the_cached_days_run_out()
    {
        var type = new MasterShopTypeDataEntity
        {
            time_1 = "12",
            time_2 = "0",
            time_3 = "noon",
        };

        // The days are worked out at the first call and kept. At exactly 12 that renewal is past,
        // so midnight is next; by hour 36, Thursday noon, none is left. The unreadable time_3 is
        // passed over.
        Assert.Equal(["12", "0", ""], new[] { 10, 12, 36 }.Select(NextHourAt));
        // Dropping the kept days makes the next question work them out from the current clock, so
        // Friday's midnight is found.
        type.CleanNextUpdateTimes();
        Assert.Equal(Wednesday.AddDays(2), type.GetTimeNextDateTime(0));

        string NextHourAt(int hour)
        {
            SetNow(Wednesday.AddHours(hour));
            return type.NextUpdateHour;
        }
    }

    /// <summary>
    /// A renewal counts if it lies after the last check and no later than now. The 23 case needs
    /// yesterday's renewal: the check was at 22:00, and now is half past midnight.
    /// </summary>
    [Theory]
    [InlineData("12", 11.9, 12, true)]
    [InlineData("12", 12, 12.5, false)]
    [InlineData("0", -1, 0.5, true)]
    [InlineData("23", -2, 0.5, true)]
    [InlineData("", -24, 0, false)]
    public void A_line_up_is_due_once_a_renewal_hour_has_passed(string hour, double lastCheck, double now, bool isDue)
    {
        var shops = Service<MasterShopDataService>();
        shops.MasterShopTypes.Add(new() { time_4 = hour });
        SetNow(Wednesday.AddHours(now));

        Assert.Equal(isDue, shops.GetIsDemandUpdateShopLineup_AnyShopType(Wednesday.AddHours(lastCheck)));
    }

    [Fact]
    public void A_shop_without_a_row_takes_its_kind_from_its_id_and_bundles_show_no_quantity()
    {
        var shops = Service<MasterShopDataService>();
        shops.MasterShops.Add(new() { id = 3001, shop_type = (int)MasterShopTypeDataEntity.ShopType.Normal });
        shops.MasterShopLineUps.Datas.AddRange(
            new() { id = 10 },
            new() { id = 11 },
            new() { id = 12, layout = (int)MasterShopLineUpDataEntity.layoutType.ExchangeCard }
        );
        shops.MasterShopProducts.Datas.AddRange(
            new() { shop_line_up_id = 10, seq_no = 2 },
            new() { shop_line_up_id = 10, seq_no = 1 },
            new() { shop_line_up_id = 11, seq_no = 1 }
        );

        // 3001 takes its type from its row. 5003 and 8001 have none, so the id decides, with None
        // where it fits no kind.
        Assert.Equal(
            ["Normal", "Crystal", "None"],
            new[] { 3001, 5003, 8001 }.Select(id => shops.GetShopType_ByShopId(id).ToString())
        );
        // Line-up 10 holds two products and so is a bundle, 11 holds one and shows its quantity,
        // and 12 is ruled out as an ExchangeCard layout without any product.
        Assert.Equal(
            [false, true, false],
            shops.MasterShopLineUps.Select(row =>
                shops.GetIsDisplayLineupQuantity(new ShopLineupDetailDataEntity { MasterShopLineUp = row })
            )
        );
    }
}
