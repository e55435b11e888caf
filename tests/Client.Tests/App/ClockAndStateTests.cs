namespace TideLark.Tests.App;

public sealed class ClockAndStateTests
{
    static readonly TimeZoneInfo Eastern = TimeZoneInfo.CreateCustomTimeZone("Test", TimeSpan.FromHours(9), null, null);

    [Fact]
    public void The_clock_follows_the_server_and_days_turn_at_local_midnight()
    {
        var newYear = new DateTimeOffset(2027, 1, 1, 0, 0, 0, Eastern.BaseUtcOffset).ToUnixTimeSeconds();
        using var world = new World(new VirtualClock(DateTimeOffset.FromUnixTimeSeconds(newYear + 3600), Eastern));
        DateTimeUtility.ServerTimeUpdate(newYear + 10);

        Assert.Equal(new DateTime(2027, 1, 1, 0, 0, 10), DateTimeUtility.Now);
        Assert.Equal(newYear + 10, DateTimeUtility.GetUnixTime(DateTimeUtility.Now));
        Assert.Equal(TimeSpan.FromSeconds(-10), DateTimeUtility.GetTimeLeftNow(newYear));
        Assert.True(DateTimeUtility.IsDateHasChanged(newYear - 1));
        Assert.False(DateTimeUtility.IsDateHasChanged(newYear));

        DateTimeUtility.ServerTimeUpdate(newYear - 1);
        Assert.False(DateTimeUtility.IsDateHasChanged(newYear));
    }

    /// <summary>
    /// Answers give the server's time in whole seconds, each taken somewhere in its second and a little before it
    /// arrives: the clock never reads later than the server's, never steps back between answers, and draws to within
    /// the answers' time on the way of the server's true time. A clock set anew is followed at once.
    /// </summary>
    [Fact]
    public void The_clock_draws_near_the_servers_true_time_from_whole_second_answers_and_never_steps_back()
    {
        // The server's clock stands 42.3 s ahead of the device's; each answer is 0.05 s on its way.
        var (ahead, onTheWay) = (TimeSpan.FromSeconds(42.3), TimeSpan.FromSeconds(0.05));
        var device = new VirtualClock(DateTimeOffset.FromUnixTimeSeconds(1_800_000_000));
        using var world = new World(device);
        double ServerNow() => (device.GetUtcNow() + ahead).ToUnixTimeMilliseconds() / 1000.0;
        var errors = new List<double>();
        var last = double.MinValue;
        foreach (var step in new[] { 0.7, 0.25, 0.4, 0.9, 0.33, 0.61, 0.12, 0.5, 0.77, 0.05, 0.93 })
        {
            var stamped = ServerNow();
            device.Advance(onTheWay);
            DateTimeUtility.ServerTimeUpdate((long)Math.Floor(stamped));
            var read = DateTimeUtility.NowUnixTimeMsec / 1000.0;
            Assert.True(read >= last, $"the clock stepped back from {last:0.000} to {read:0.000}");
            Assert.InRange(read, ServerNow() - 1, ServerNow());
            last = read;
            errors.Add(ServerNow() - read);
            device.Advance(TimeSpan.FromSeconds(step));
        }
        Assert.InRange(errors[^1], 0, 0.1 + onTheWay.TotalSeconds);

        device.SetUtcNow(device.GetUtcNow().AddHours(1));
        DateTimeUtility.ServerTimeUpdate((long)Math.Floor(ServerNow() - 3600));
        Assert.InRange(DateTimeUtility.NowUnixTimeMsec / 1000.0, ServerNow() - 3601, ServerNow() - 3600);
    }

    [Fact]
    public void A_state_is_entered_in_the_next_pass_and_again_only_by_force()
    {
        var (machine, journal) = (new StateMachine(), "");
        machine.Init(
            [new(() => journal += "(", _ => journal += machine.IsChangeFirst ? "1" : "m", () => journal += ")")],
            0
        );
        machine.Main(0);
        machine.Change(0);
        machine.Main(0);
        machine.Change(0, force: true);
        machine.Main(0);
        Assert.Equal("(1m)(1", journal);

        // A state that asks for another pass on every pass still gives the frame back.
        var passes = 0;
        machine.Init(
            [
                new(
                    null,
                    _ =>
                    {
                        passes++;
                        machine.OnRepeate();
                    },
                    null
                ),
            ],
            0
        );
        machine.Main(0);
        Assert.InRange(passes, 2, 1000);
    }

    [Theory]
    [InlineData(1400, 900, -120, 0)]
    [InlineData(1280, 1100, 0, -140)]
    public void The_letterbox_limits_the_width_and_the_height(float width, float height, float x, float y) =>
        Assert.Equal(new Vector2(x, y), TLTransitionManager.Letterbox(1280, new Vector2(width, height)));
}
