using TideLark.Server;
using TideLark.Testing;
using Content = TideLark.Content;

namespace TideLark.Journeys.Battles;

/// <summary>
/// A player's party, fighting on auto with a middling guest, against the story's rising chimeras: a new party wins the
/// first chapter but not the second, which a party grown by the first chapter wins; and in every battle of the first
/// chapter each unit's special is ready while the player still has time to fire it.
/// </summary>
public sealed class DifficultyJourneys(Xunit.Abstractions.ITestOutputHelper output)
{
    const float LongestBattle = 900;

    /// <summary>Battle time, at the first speed, that a player needs to see a READY portrait and tap it.</summary>
    const float TimeToFire = 4;

    /// <summary>The weakest guest on the first screen of offers.</summary>
    const int LastGuest = 5;

    /// <summary>The festival event's first episode, which a new player may fight as soon as the lessons are done.</summary>
    const int FirstFestivalEpisode = 4010101;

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
    [InlineData(FirstFestivalEpisode)]
    public void In_a_first_chapter_battle_every_special_is_ready_in_time_to_fire_it(int quest)
    {
        using var game = NewPartyInBattle(quest);
        PlayToTheResultSeeingEveryPortraitReady(game);
    }

    /// <summary>
    /// Played as a player plays: each portrait tapped as soon as it reads READY, one after another, and each tapped
    /// special plays its close-up before the last foe falls. The tap is held as the window's mouse holds it, so a
    /// wave's last foe may fall between the press and the release: the special then comes in the next wave.
    /// </summary>
    [Theory]
    [InlineData(1010101)]
    [InlineData(1010102)]
    [InlineData(1010103)]
    [InlineData(1010104)]
    [InlineData(FirstFestivalEpisode)]
    public void In_a_first_chapter_battle_each_portrait_tapped_as_it_reads_READY_fires_its_special(int quest)
    {
        using var game = NewPartyInBattle(quest, isHeld: true);
        var (fired, missed) = (new List<int>(), new List<string>());
        while (true)
        {
            BattleUIPlayerIcon? frame = null;
            game.Until(
                () =>
                    game.ViewId == ViewId.QuestResult
                    || (
                        frame = Portraits()
                            .FirstOrDefault(icon => icon.Effect.ActiveSelf && !fired.Contains(icon.BattleId))
                    )
                        is not null,
                LongestBattle,
                "a portrait to read READY"
            );
            if (frame is null)
                break;
            var tapped = BattleWaveManager.Instance.TotalElapsedFrame;
            game.Tap(frame);
            game.Until(
                () => game.ViewId == ViewId.QuestResult || BattleCameraManager.Instance?.IsSpecialCamera == true,
                LongestBattle,
                "the special to start"
            );
            if (game.ViewId == ViewId.QuestResult)
            {
                missed.Add($"unit {frame.BattleId}, tapped at {tapped}");
                break;
            }
            fired.Add(frame.BattleId);
            output.WriteLine(
                $"Unit {frame.BattleId}: tapped at {tapped}, close-up at {BattleWaveManager.Instance.TotalElapsedFrame}."
            );
            game.Until(() => !BattleCameraManager.Instance.IsSpecialCamera, LongestBattle, "the close-up to end");
        }
        Assert.True(missed.Count == 0, $"The battle ended before the special of {string.Join(", ", missed)} came.");
        Assert.NotEmpty(fired);
    }

    static List<BattleUIPlayerIcon> Portraits() =>
        BattleIconFrameManager.IsInstance
            ? BattleIconFrameManager.Instance.Object.GetAllInChildren<BattleUIPlayerIcon>()
            : [];

    /// <summary>A new player's party after the lessons in the quest's battle, played by hand: AUTO off.</summary>
    /// <param name="isHeld">Whether every tap is held as the window's mouse holds it, from the party screen on.</param>
    static Game NewPartyInBattle(int quest, bool isHeld = false)
    {
        var game = Game.Start(Preset.AfterTutorial, player =>
        {
            OpenUpTo(player, quest);
            TakeTheLessonsDraw(player);
        });
        if (isHeld)
            game.TapSeconds = Game.WindowTapSeconds;
        AutoBattleSoakJourneys.Fight(game, quest, isAutoSet: true, guest: 0);
        // By hand, a full gauge waits for its portrait's tap, however short the rest of the battle.
        if (BattleManager.Instance.IsAuto)
            game.Tap("AutoON");
        return game;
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
    /// sees it, with time left to fire it: before the last wave came in, or while its foes stood for some seconds more.
    /// </summary>
    void PlayToTheResultSeeingEveryPortraitReady(Game game)
    {
        var (waves, readyAt) = (new List<int>(), new Dictionary<int, int?>());
        int? fallen = null;
        game.Until(
            () =>
            {
                if (BattleCharacterManager.IsInstance && BattleWaveManager.IsInstance)
                {
                    var (flow, roster) = (BattleWaveManager.Instance, BattleCharacterManager.Instance);
                    var now = flow.TotalElapsedFrame;
                    if (roster.IsAliveEnemy())
                    {
                        if (waves.Count <= flow.CurrentWave)
                            waves.Add(now);
                        foreach (var frame in Portraits())
                            if (roster.SearchByBattleId(frame.BattleId) is { } unit)
                            {
                                readyAt[frame.BattleId] = readyAt.GetValueOrDefault(frame.BattleId)
                                    ?? (frame.Effect.ActiveSelf || !unit.IsSpecialSkill() ? now : null);
                                // A unit that falls before its gauge fills has nothing left to fire.
                                if (unit.CharacterData.HP <= 0 && readyAt[frame.BattleId] is null)
                                    readyAt.Remove(frame.BattleId);
                            }
                    }
                    else if (flow.IsLastWave && waves.Count == flow.WaveNum)
                        fallen ??= now;
                }
                return game.ViewId == ViewId.QuestResult;
            },
            LongestBattle,
            "the battle to end"
        );
        output.WriteLine(
            $"Waves in at {string.Join(", ", waves)}, the last foe down at {fallen}; READY at "
                + string.Join(", ", readyAt.Select(unit => $"{unit.Key}: {unit.Value}"))
                + " (logic frames)."
        );
        Assert.NotEmpty(readyAt);
        Assert.NotNull(fallen);
        var (lastWave, late) = (waves[^1], fallen.Value - BattleUtility.Seconds2Frame(TimeToFire));
        Assert.All(readyAt, unit =>
            Assert.True(
                unit.Value < lastWave || unit.Value <= late,
                $"Unit {unit.Key} read READY at {unit.Value?.ToString() ?? "no time"}: the last wave came in at "
                    + $"{lastWave} and its last foe fell at {fallen}."
            )
        );
    }

    /// <summary>
    /// The lesson's eleven as a lucky new player draws them, one of the top rarity and three of the next: the strongest
    /// party that a new player sets, and so the shortest battles.
    /// </summary>
    static void TakeTheLessonsDraw(Account player)
    {
        var cards = player
            .Call.Masters.CollectibleCards()
            .Where(card => player.FindCharacter(card.character_id) is null);
        var top = Content.CardRarity.All[^1].Stars;
        player.Grant([
            .. cards.Where(card => card.card_rarity_id == top).Take(1).Select(card => Goods.Card(card.id)),
            .. cards.Where(card => card.card_rarity_id == top - 1).Take(3).Select(card => Goods.Card(card.id)),
        ]);
    }

    static void OpenUpTo(Account player, int quest)
    {
        if (quest == FirstFestivalEpisode)
        {
            player.State<QuestBook>().Open(QuestType.Event, quest);
            return;
        }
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
