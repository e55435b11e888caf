using System.Globalization;
using TideLark.Journeys.Party;
using TideLark.Server;
using TideLark.Testing;

namespace TideLark.Journeys.Battles;

/// <summary>
/// Many quest battles on auto, over players of every strength, quests, guests and server seeds: each ends on its
/// result with exactly one clear request. <c>TIDELARK_AUTO_BATTLES=1000</c> plays the long form.
/// </summary>
public sealed class AutoBattleSoakJourneys(Xunit.Abstractions.ITestOutputHelper output)
{
    const int ShortBattles = 50;
    const int BattlesForEachPlayer = 10;

    /// <summary>Game time that one battle may take, at speed 3, before it counts as never ending.</summary>
    const float LongestBattle = 900;

    static readonly double[] Strengths = [0, 0.2, 0.4, 0.6, 0.8, 1];

    static int Battles =>
        Environment.GetEnvironmentVariable("TIDELARK_AUTO_BATTLES") is { Length: > 0 } count
            ? int.Parse(count, CultureInfo.InvariantCulture)
            : ShortBattles;

    [Fact]
    public void Battles_on_auto_over_varied_decks_and_seeds_all_end_with_one_clear_request_each()
    {
        var outcomes = new int[2];
        for (var (played, seed) = (0, 1); played < Battles; seed++)
        {
            var strength = Strengths[seed % Strengths.Length];
            using var game = Game.Start(
                strength == 0 ? Preset.AfterTutorial : new Preset(Career.Veteran, Strength: strength),
                seed: seed
            );
            var (random, clears) = (new Random(seed), ClearRecorder.On(game));
            var quests = game.OnServer(player =>
                player
                    .Call.Masters.MainQuests()
                    .Where(quest =>
                        !quest.IsTutorialOrArena && player.State<QuestBook>().HasCleared(QuestType.Main, quest.id)
                    )
                    .Select(quest => quest.id)
                    .DefaultIfEmpty(PartyScreen.FirstQuest)
                    .ToList()
            );
            var round = 0;
            for (; round < BattlesForEachPlayer && played < Battles; round++, played++)
            {
                var quest = quests[random.Next(quests.Count)];
                var what = $"battle {played + 1}: seed {seed}, strength {strength}, quest {quest}";
                try
                {
                    Fight(game, quest, isAutoSet: random.Next(2) == 0, guest: random.Next(3));
                    game.Until(() => game.ViewId == ViewId.QuestResult, LongestBattle, "the battle to end").Wait(2);
                }
                catch (Exception error)
                {
                    throw new Xunit.Sdk.XunitException($"{what} failed: {error.Message}", error);
                }
                Assert.True(clears.Clears.Count == round + 1, $"{what} sent {clears.Clears.Count - round} clears.");
                outcomes[clears.Clears[^1]["is_fail"] == "0" ? 0 : 1]++;
                game.SkipTime(TimeSpan.FromMinutes(30));
            }
            game.AssertMatchesServer();
            Assert.True(clears.Clears.Count == round, $"Seed {seed} sent a clear after its last result.");
        }
        output.WriteLine($"{Battles} battles: won {outcomes[0]}, lost {outcomes[1]}.");
        // Both ends must be reached for the test to say anything of either.
        Assert.All(outcomes, count => Assert.True(count > 0, $"Won {outcomes[0]}, lost {outcomes[1]}."));
    }

    /// <summary>
    /// Opens the quest's party (of the main story or an event), keeps it or sets the strongest, takes a guest and fights
    /// at speed 3, on auto or by hand.
    /// </summary>
    internal static void Fight(Game game, int quest, bool isAutoSet, int guest, bool isAuto = true)
    {
        var row = PartyScreen.Row(quest);
        var party = PartyScreen.Open(
            game,
            UserQuestDataService.QuestIDToQuestType(quest) == QuestType.Event
                ? new QuestDeckEditView.TakeOverParamQuestEvent(row)
                : new QuestDeckEditView.TakeoverParamQuestStandard(row)
        );
        if (isAutoSet)
            game.Tap("Auto-Set").Wait(1);
        game.Tap("Next").Wait(1);
        var guests = party.Guests.Cells.Where(cell => cell.Object.ActiveInHierarchy).ToList();
        game.Tap(guests[Math.Min(guest, guests.Count - 1)]).EnterBattle();
        // Speed and auto carry over from one battle to the next.
        for (var speed = BattleManager.Instance.BattleSpeedType; speed < 2; speed++)
            game.Tap($"x{speed + 1}");
        if (BattleManager.Instance.IsAuto != isAuto)
            game.Tap(isAuto ? "AutoOFF" : "AutoON");
    }
}
