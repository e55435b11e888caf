using StoryEngine;
using TideLark.Content;

namespace TideLark.Journeys.Story;

/// <summary>The tour of the stage names every command the player knows, so that one run on auto exercises them all.</summary>
public sealed class TourCoverageTests
{
    [Fact]
    public void The_tour_uses_every_command()
    {
        var json = Screenplay.Compile(ContentFiles.Read("Stories/Scripts/story_event_99999_01.txt")).ToJson();
        var missing = StoryCommands.Names.Where(name => !json.Contains($"\"{name}\"", StringComparison.Ordinal));
        Assert.True(!missing.Any(), string.Join(" ", missing.Order()));
    }
}
