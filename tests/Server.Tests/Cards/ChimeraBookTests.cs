/*
 * Follows the chimera book through the server's own endpoints: battles are reached or raids begun
 * by posts, and the book is then fetched and compared with the enemies of the quests behind them.
 * Both tests go through the server field, which xUnit creates anew for each test and disposes
 * after it.
 */
using TideLark.Content;

namespace TideLark.Tests.Server;

/// <summary>The chimera book holds every chimera that the player has faced, so its missions count what the player met.</summary>
public sealed class ChimeraBookTests : IDisposable
{
    const int FirstQuest = 1010101;

    readonly TestServer m_server = new();

    public void Dispose() => m_server.Dispose();

    [Fact]
    public void The_opening_battle_enters_its_chimera_as_its_step_is_reached_and_a_ready_made_player_has_it_too()
    {
        var newcomer = m_server.Join(Preset.AtStep(TutorialStep.OpMovie));
        Assert.Empty(Book(newcomer));

        newcomer.Post(
            "/user/tutorial",
            new { tutorial_type = (int)TutorialType.StartUp, step_value = (int)TutorialStep.Battle }
        );
        Assert.Equal(ChimerasOf(Battle.TUTORIAL_BATTLE_1_QUEST_ID), Book(newcomer));

        // Union drops chimeras that both quests share. The comparison minds order, so the book
        // must list its ids ascending.
        Assert.Equal(
            ChimerasOf(Battle.TUTORIAL_BATTLE_1_QUEST_ID).Union(ChimerasOf(FirstQuest)).Order(),
            Book(m_server.Join(Preset.AtStep(TutorialStep.QuestBattle)))
        );
    }

    [Fact]
    public void A_raid_boss_enters_the_book_when_the_player_strikes_it_not_when_it_is_found()
    {
        var hunter = m_server.Join(Preset.Veteran);
        var (raid, boss) = hunter.With(player =>
        {
            var row = player.Call.Masters.Get<MasterRaidData>().ById(RaidBosses.RaidId)!;
            // The veteran may have met this boss already, so it is taken out first; otherwise the
            // check before the strike could fail.
            player.State<ChimeraBook>().Met.Remove(row.card_id);
            return (RaidSightings.Open(player.Call, player, row, lv: 1), row.card_id);
        });
        // The raid is open by now, so this shows that finding the boss alone does not enter it.
        Assert.DoesNotContain(boss, Book(hunter));

        var party = hunter.With(player => player.Cards.Take(3).Select(card => card.card_id).ToList());
        hunter.Post(
            "/raid2/start",
            new
            {
                raid_no = raid.RaidNo,
                raid_parts_no = 1,
                deck_info = new RequestParameterDeckInfo(party, []),
            }
        );
        Assert.Contains(boss, Book(hunter));
    }

    /// <summary>
    /// A quest can field the same enemy more than once, while the book is expected to list it once,
    /// hence the distinct ids.
    /// </summary>
    IEnumerable<int> ChimerasOf(int questId) =>
        m_server
            .Host.Masters.Get<MasterMainQuestEnemyData>("quest_enemy.json")
            .ForQuest(questId)
            .Select(enemy => enemy.EnemyId)
            .Distinct()
            .Order();

    static List<int> Book(TestClient client) =>
        [
            .. client
                .Get<UserPictureBookChimeraDataEntity>("/picturebook/chimera")
                .datas!.id_list!.Select(entry => entry.card_id),
        ];
}
