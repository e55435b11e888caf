using TideLark.Testing;

namespace TideLark.Journeys.UI;

/// <summary>
/// The pictures that a run with shots saves: one journey played at two shapes keeps both, and a picture keeps its name
/// from run to run at its shape, so that two runs compare picture for picture.
/// </summary>
public sealed class ShotFileTests
{
    [Theory]
    [InlineData("home", 1280, 720, "", "home.png")]
    [InlineData("home", 960, 720, "", "home-960x720.png")]
    [InlineData("home", 1024, 768, "-afresh", "home-1024x768-afresh.png")]
    [InlineData("home", 1280, 720, "-afresh", "home-afresh.png")]
    public void A_shot_is_named_by_its_shape_where_that_is_not_the_reference_one(
        string name,
        int width,
        int height,
        string kind,
        string file
    ) => Assert.Equal(file, Game.ShotFile(name, (width, height), kind));
}
