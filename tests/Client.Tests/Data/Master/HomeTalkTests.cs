/*
 * Checks which line a home character speaks and when a line's condition holds. Helpers add
 * weighted rows to the talk service's table, draw a line for the Home situation, or test one
 * condition built from a kind and two arguments. The clock is stopped, so time conditions depend
 * on what SetNow was given, and draws depend on the random seed. The talk log is passed in by the
 * test and decides which voice and motion count as the last ones.
 */
using static TideLark.Data.Master.MasterHomeTalkDataService;
using Kind = TideLark.Data.Master.HomeTalkCondition.Type;

namespace TideLark.Tests.Data;

public sealed class HomeTalkTests : MasterServiceTest
{
    /// <summary>
    /// Rows are added under this id and drawn with it, so every line in a test competes with the
    /// others.
    /// </summary>
    const int Speaker = 5;

    readonly TalkTypeLogger m_logger = new();

    static MasterHomeTalkDataService Talks => Service<MasterHomeTalkDataService>();

    [Fact]
    public void Lines_are_drawn_by_weight()
    {
        AddLine("rare", "wave", weight: 1);
        AddLine("never", "wave", weight: 0);
        AddLine("common", "wave", weight: 3);

        // This seed rolls 2, 1, 1 out of 4.
        XorShift.Initialize(1);
        // Weights 1, 0 and 3 add up to 4. A roll of 1 lands on rare; a roll of 2 passes rare and
        // the weightless line and lands on common. The repeated rare also shows that drawing does
        // not log the line: that takes a call of SaveTalkLog.
        Assert.Equal(("common", "rare", "rare"), (Speak(), Speak(), Speak()));
    }

    [Fact]
    public void The_last_voice_is_never_repeated_and_the_last_motion_only_as_a_last_resort()
    {
        m_logger.SaveTalkLog(AddLine("hello", "wave", weight: 1000));
        // The only line has the voice that was logged last, so at home there is nothing left to
        // say.
        Assert.Null(Speak());
        // The Default situation does not apply that rule and still returns the line.
        Assert.Equal("hello", Talks.GetTalkData(Situation.Default, Speaker, m_logger)?.voice_id);

        // This line shares the logged motion but has a new voice, so it is used while nothing
        // better exists.
        AddLine("again", "wave", weight: 1000);
        Assert.Equal("again", Speak());

        // A new motion beats weight: at 1 against 1000 this line still wins, because lines with
        // the last motion drop out before the draw.
        AddLine("other", "bow", weight: 1);
        Assert.Equal("other", Speak());
    }

    /// <summary>
    /// The start hour counts and the end hour does not. A start after the end wraps past midnight,
    /// so 22 to 5 holds at 23 and at 4 but not at 5. Equal hours cover the whole day.
    /// </summary>
    [Theory]
    [InlineData(22, 5, 23, true)]
    [InlineData(22, 5, 4, true)]
    [InlineData(22, 5, 5, false)]
    [InlineData(9, 17, 17, false)]
    [InlineData(9, 9, 3, true)]
    public void Hours_may_span_midnight(int from, int to, int hour, bool holds)
    {
        SetNow(Wednesday.AddHours(hour));
        Assert.Equal(holds, Holds(Kind.Time, from, to));
    }

    /// <summary>
    /// Both end dates count in full, up to 23:59 on the last day. A start later in the year than
    /// the end wraps over New Year, and 29 February does not spill into 1 March.
    /// </summary>
    [Theory]
    [InlineData("2017-03-01", "2017-03-04", "2026-03-04 23:59", true)]
    [InlineData("2017-03-01", "2017-03-04", "2026-03-05 00:01", false)]
    [InlineData("2017-12-24", "2017-12-31", "2026-12-31 20:00", true)]
    [InlineData("2017-12-24", "2017-12-31", "2026-01-01 08:00", false)]
    [InlineData("2017-12-30", "2018-01-03", "2026-01-02", true)]
    [InlineData("2017-12-30", "2018-01-03", "2026-06-01", false)]
    [InlineData("2016-02-29", "2016-02-29", "2026-03-01", false)]
    public void Dates_ignore_the_year_and_may_span_New_Year(string from, string to, string now, bool holds)
    {
        SetNow(DateTime.Parse(now));
        // Dates are stored as whole day serials, so 2017-03-01 is passed as 42795.
        Assert.Equal(holds, Holds(Kind.Day, (int)DateTime.Parse(from).ToOADate(), (int)DateTime.Parse(to).ToOADate()));
    }

    [Fact]
    public void Conditions_read_the_player_and_the_home_badges()
    {
        Service<UserDataService>();
        Service<UserSaveDataService>();
        SetNow(new DateTime(2026, 3, 10, 15, 0, 0, DateTimeKind.Utc));
        var player = UserDataService.Instance.UserStatusData;
        player.home_character_change_ts = Unix(new DateTime(2026, 3, 8, 16, 0, 0, DateTimeKind.Utc));
        player.last_login_ts = (int)Unix(new DateTime(2026, 3, 7, 15, 0, 0, DateTimeKind.Utc));
        player.sex = UserStatusDataEntity.SexFemale;
        var badges = UserSaveDataService.Instance.HomeBadgeSaveData;
        (badges.raidNotEntryState, badges.raidFoundState) = (true, true);

        // The home character was chosen 1 day 23 hours ago, which counts as its second day; the last login was 3 days ago.
        Assert.Equal(
            [true, false, true, false, true, false, true, false],
            new[]
            {
                Holds(Kind.DayFromFavorite, 2, 3),
                Holds(Kind.DayFromFavorite, 3, 4),
                Holds(Kind.DayFromLastLogin, 3, 3),
                Holds(Kind.DayFromLastLogin, 4, 9),
                Holds(Kind.Season, 9, 3),
                Holds(Kind.Season, 3, 4),
                Holds(Kind.Raid, 0, 0),
                Holds(Kind.RaidHelp, 0, 0),
            }
        );

        // Only the insistent and sensitive touches ask for a gender; the plain male and female touches hold for all.
        bool[] Touches() => [.. Enumerable.Range((int)Kind.Touch, 10).Select(type => Holds((Kind)type, 0, 0))];
        // Results follow the numeric order of the ten kinds from Touch on. For a female player the
        // third, seventh and eighth fail; with sex 0 those hold, and the fifth, ninth and tenth
        // fail instead.
        Assert.Equal([true, true, false, true, true, true, false, false, true, true], Touches());
        player.sex = 0;
        Assert.Equal([true, true, true, true, false, true, true, true, false, false], Touches());
    }

    /// <summary>
    /// Sets only the home weight, and returns the row so that a test can log it as already spoken.
    /// </summary>
    static MasterHomeTalkDataEntity AddLine(string voice, string motion, int weight)
    {
        var line = new MasterHomeTalkDataEntity
        {
            id = Speaker,
            voice_id = voice,
            chara2d_body = motion,
            probability = new() { home = weight },
        };
        Talks.masterHomeTalkDatas.Add(line);
        return line;
    }

    static bool Holds(Kind kind, int from, int to) =>
        Talks.checkTalkCondition(
            new()
            {
                type = (int)kind,
                argument_1 = from,
                argument_2 = to,
            }
        );

    /// <summary>
    /// Gives the voice of the drawn line, or null when no line may be spoken.
    /// </summary>
    string? Speak() => Talks.GetTalkData(Situation.Home, Speaker, m_logger)?.voice_id;
}
