using TideLark.Server;
using TideLark.Testing;
using Content = TideLark.Content;

namespace TideLark.Journeys.Battles;

/// <summary>
/// A player's party, fighting on auto with a middling guest, against the story's rising chimeras: a new party wins the
/// first chapter but not the second, which a party grown by the first chapter wins; and in every battle of the first
/// chapter each unit's special comes into play.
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
            OpenUpTo(player, quest);
            foreach (var card in player.Cards)
                Raise(player, card, level);
        });
        var clears = ClearRecorder.On(game);
        AutoBattleSoakJourneys.Fight(game, quest, isAutoSet: true, guest: LastGuest);
        game.Until(() => game.ViewId == ViewId.QuestResult, LongestBattle, "the battle to end");
        Assert.Equal(wins ? "0" : "1", Assert.Single(clears.Clears)["is_fail"]);
    }

    [Theory]
    [InlineData(1010101)]
    [InlineData(1010102)]
    [InlineData(1010103)]
    [InlineData(1010104)]
    [InlineData(1010105)]
    [InlineData(1010106)]
    [InlineData(1010107)]
    [InlineData(1010108)]
    public void In_a_first_chapter_battle_every_special_is_ready_before_the_last_wave_falls(int quest)
    {
        using var game = Game.Start(Preset.AfterTutorial, player => OpenUpTo(player, quest));
        AutoBattleSoakJourneys.Fight(game, quest, isAutoSet: true, guest: LastGuest);
        // Played by hand with no portrait tapped, a full gauge stays full, however short the rest of the battle.
        if (BattleManager.Instance.IsAuto)
            game.Tap("AutoON");
        PlayToTheResultSeeingEveryPortraitReady(game);
    }

    /// <summary>
    /// The demo player's own party and the first guest offered, on auto: in the boss battle of each of the first seven
    /// chapters every portrait of a unit with a special reads READY while an enemy stands, and the boss falls in time.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    [InlineData(7)]
    public void The_demo_party_uses_every_special_against_each_chapters_boss_and_wins_in_time(int chapter)
    {
        var boss = Content.MainSeason.Id(chapter, Content.MainSeason.Episodes);
        using var game = Game.Start(Preset.Veteran, player => OpenUpTo(player, boss));
        var clears = ClearRecorder.On(game);
        AutoBattleSoakJourneys.Fight(game, boss, isAutoSet: false, guest: 0);
        PlayToTheResultSeeingEveryPortraitReady(game);
        Assert.Equal("0", Assert.Single(clears.Clears)["is_fail"]);
    }

    /// <summary>
    /// Plays to the result and holds that the portrait of each unit of the party with a special read READY, as a player
    /// sees it, while an enemy still stood.
    /// </summary>
    static void PlayToTheResultSeeingEveryPortraitReady(Game game)
    {
        Dictionary<int, bool> ready = [];
        game.Until(
            () =>
            {
                if (BattleCharacterManager.IsInstance && BattleCharacterManager.Instance.IsAliveEnemy())
                    foreach (var frame in BattleIconFrameManager.Instance.Object.GetAllInChildren<BattleUIPlayerIcon>())
                        if (BattleCharacterManager.Instance.SearchByBattleId(frame.BattleId) is { } unit)
                            ready[frame.BattleId] =
                                ready.GetValueOrDefault(frame.BattleId)
                                || frame.Effect.ActiveSelf
                                || !unit.IsSpecialSkill();
                return game.ViewId == ViewId.QuestResult;
            },
            LongestBattle,
            "the battle to end"
        );
        Assert.NotEmpty(ready);
        Assert.All(ready, unit => Assert.True(unit.Value, $"Unit {unit.Key} never read READY."));
    }

    static void OpenUpTo(Account player, int quest)
    {
        foreach (var earlier in player.Call.Masters.MainQuests().Where(row => row.season_id == 1 && row.id < quest))
            player.State<QuestBook>().Open(QuestType.Main, earlier.id).is_clear = QuestProgress.IS_CLEAR_TRUE;
        player.State<QuestBook>().Open(QuestType.Main, quest);
    }

    static void Raise(Account player, UserCardDataEntity card, int level)
    {
        var rarity = player.RarityOf(card.card_id).id;
        var border = player.Call.Masters.Get<MasterCardRarityLevelData>().ExpBorder(rarity, level);
        if (card.exp < border)
            player.GainCardExp(card, border - card.exp);
    }
}
