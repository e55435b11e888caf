using TideLark.Graphics;

namespace TideLark.Tests.Engine;

public sealed class DriverThreadTests
{
    [Theory]
    // Only where the driver can be none but the software one.
    [InlineData(null, null, null, false, true, true)]
    [InlineData(null, null, null, true, false, false)]
    [InlineData(null, "1", null, true, true, true)]
    [InlineData(null, "0", null, false, true, true)]
    [InlineData(null, "0", null, true, false, false)]
    // Never over what the player or the environment chose, either way.
    [InlineData("false", null, null, false, false, false)]
    [InlineData("true", "1", null, true, false, false)]
    [InlineData("", null, null, false, false, false)]
    // The driver's notice of our choice is kept quiet, unless the player set its notices.
    [InlineData(null, null, "flush", false, true, false)]
    [InlineData(null, null, "", false, true, false)]
    public void The_driver_is_given_a_thread_of_its_own_only_where_it_draws_on_the_processor_and_nothing_chose(
        string? threaded,
        string? software,
        string? notices,
        bool hasDevices,
        bool wanted,
        bool quiet
    )
    {
        string? Environment(string name) =>
            name switch
            {
                DriverThread.Variable => threaded,
                DriverThread.SoftwareVariable => software,
                DriverThread.NoticesVariable => notices,
                _ => null,
            };

        Assert.Equal(wanted, DriverThread.IsWanted(Environment, hasDevices));
        var choices = DriverThread.Choices(Environment, hasDevices).ToList();
        Assert.Equal(wanted, choices.Contains((DriverThread.Variable, "true")));
        Assert.Equal(quiet, choices.Any(choice => choice.Name == DriverThread.NoticesVariable));
        Assert.Equal((wanted ? 1 : 0) + (quiet ? 1 : 0), choices.Count);
    }
}
