using TideLark.Testing;

namespace TideLark.Journeys.FirstHour;

/// <summary>A newcomer's first hour: from an empty data folder through the start-up tutorial into the first chapter.</summary>
public sealed class FirstHourJourneys
{
    [Theory]
    [InlineData(1)]
    [InlineData(20)]
    public void A_newcomer_plays_from_an_empty_folder_through_the_tutorial_into_the_first_chapter(int latency)
    {
        using var game = Game.Launch();
        game.Latency = latency;
        new Newcomer(game).SignUp().Finish();
        game.Shot($"first-free-play-{latency}").AssertMatchesServer();

        var chapter = new ChapterRun(game, chapter: 1).Play();
        Assert.True(chapter.Stories > 0);
        game.Shot($"first-chapter-{latency}").AssertMatchesServer();
    }
}
