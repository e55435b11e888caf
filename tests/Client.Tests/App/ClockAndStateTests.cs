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
