using TideLark.Server;
using TideLark.Testing;

namespace TideLark.Journeys.Battles;

/// <summary>
/// A new player's party, fighting on auto as it comes out of the tutorial with a middling guest, against the story's
/// rising chimeras: it wins the first chapter, and no later than the fourth it must have grown.
/// </summary>
public sealed class DifficultyJourneys
{
    const float LongestBattle = 900;

    /// <summary>The weakest guest on the first screen of offers.</summary>
    const int LastGuest = 5;

    [Theory]
    [InlineData(1010108, true)]
    [InlineData(1010408, false)]
    public void A_new_party_wins_the_first_chapter_and_must_grow_to_go_on(int quest, bool wins)
    {
        using var game = Game.Start(Preset.AfterTutorial);
        var clears = ClearRecorder.On(game);
        // As if every episode before it had been cleared, and not one of them had made the party stronger.
        game.OnServer(player =>
        {
            foreach (var earlier in player.Call.Masters.MainQuests().Where(row => row.season_id == 1 && row.id < quest))
                player.State<QuestBook>().Open(QuestType.Main, earlier.id).is_clear = QuestProgress.IS_CLEAR_TRUE;
            player.State<QuestBook>().Open(QuestType.Main, quest);
        });
        AutoBattleSoakJourneys.Fight(game, quest, isAutoSet: true, guest: LastGuest);
        game.Until(() => game.ViewId == ViewId.QuestResult, LongestBattle, "the battle to end");
        Assert.Equal(wins ? "0" : "1", Assert.Single(clears.Clears)["is_fail"]);
    }
}
