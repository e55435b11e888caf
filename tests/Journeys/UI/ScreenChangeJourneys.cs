using TideLark.Server;
using TideLark.Testing;

namespace TideLark.Journeys.UI;

/// <summary>Through a change from one screen to the next, only one screen's words are read at any frame.</summary>
public sealed class ScreenChangeJourneys
{
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(960, 720)]
    public void The_header_hands_over_from_one_screen_to_the_next_without_words_on_words(int width, int height)
    {
        using var game = Game.Start(Preset.Veteran);
        game.Shape(width, height).WaitFor(ViewId.Home).PassArrival();

        // Home's rank gives way to the quests' title and arrow, and comes back when the arrow leads home.
        game.TapNode(HomeNode.Quest).LintHeaderThroughChange("home to the quests");
        game.WaitFor(ViewId.QuestTop).TapHeaderBack().LintHeaderThroughChange("the quests back home");
        game.WaitFor(ViewId.Home).PassArrival();
        game.Tap("Missions").LintHeaderThroughChange("home to the missions");
    }
}
