using TideLark.Server;
using TideLark.Testing;

namespace TideLark.Journeys.Battles;

/// <summary>
/// A player's party, fighting on auto with a middling guest, against the story's rising chimeras: a new party wins the
/// first chapter but not the second, which a party grown by the first chapter wins.
/// </summary>
public sealed class DifficultyJourneys
{
    const float LongestBattle = 900;

    /// <summary>The weakest guest on the first screen of offers.</summary>
    const int LastGuest = 5;

    /// <summary>As the party comes out of the tutorial.</summary>
    const int New = 1;

    /// <summary>About where one clear of each episode of the first chapter leaves a party: the second's first level.</summary>
    const int Grown = 7;

    [Theory]
    [InlineData(1010108, New, true)]
    [InlineData(1010208, New, false)]
    [InlineData(1010208, Grown, true)]
    public void A_new_party_wins_the_first_chapter_and_must_grow_to_win_the_second(int quest, int level, bool wins)
    {
        using var game = Game.Start(Preset.AfterTutorial, player =>
        {
            // As if every episode before it had been cleared, and they had made the party only this strong.
            foreach (var earlier in player.Call.Masters.MainQuests().Where(row => row.season_id == 1 && row.id < quest))
                player.State<QuestBook>().Open(QuestType.Main, earlier.id).is_clear = QuestProgress.IS_CLEAR_TRUE;
            player.State<QuestBook>().Open(QuestType.Main, quest);
            foreach (var card in player.Cards)
                Raise(player, card, level);
        });
        var clears = ClearRecorder.On(game);
        AutoBattleSoakJourneys.Fight(game, quest, isAutoSet: true, guest: LastGuest);
        game.Until(() => game.ViewId == ViewId.QuestResult, LongestBattle, "the battle to end");
        Assert.Equal(wins ? "0" : "1", Assert.Single(clears.Clears)["is_fail"]);
    }

    static void Raise(Account player, UserCardDataEntity card, int level)
    {
        var rarity = player.RarityOf(card.card_id).id;
        var border = player.Call.Masters.Get<MasterCardRarityLevelData>().ExpBorder(rarity, level);
        if (card.exp < border)
            player.GainCardExp(card, border - card.exp);
    }
}
