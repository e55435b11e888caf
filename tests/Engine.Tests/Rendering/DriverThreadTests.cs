using TideLark.Graphics;

namespace TideLark.Tests.Engine;

public sealed class DriverThreadTests
{
    [Theory]
    // Only where the driver can be none but the software one.
    [InlineData(null, null, false, true)]
    [InlineData(null, null, true, false)]
    [InlineData(null, "1", true, true)]
    [InlineData(null, "0", false, true)]
    [InlineData(null, "0", true, false)]
    // Never over what the player or the environment chose, either way.
    [InlineData("false", null, false, false)]
    [InlineData("true", "1", true, false)]
    [InlineData("", null, false, false)]
    public void The_driver_is_given_a_thread_of_its_own_only_where_it_draws_on_the_processor_and_nothing_chose(
        string? threaded,
        string? software,
        bool hasDevices,
        bool wanted
    )
    {
        string? Environment(string name) =>
            name switch
            {
                DriverThread.Variable => threaded,
                DriverThread.SoftwareVariable => software,
                _ => null,
            };

        Assert.Equal(wanted, DriverThread.IsWanted(Environment, hasDevices));
    }
}
