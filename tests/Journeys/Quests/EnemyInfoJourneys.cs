using System.Reflection;
using TideLark.Server;
using TideLark.Testing;

namespace TideLark.Journeys.Quests;

/// <summary>The list of a quest's enemies.</summary>
public sealed class EnemyInfoJourneys
{
    [Fact]
    public void A_single_boss_leads_the_list_and_two_flagged_as_bosses_are_both_listed()
    {
        using var game = Game.Start(Preset.AfterTutorial);
        var cards = MasterCardDataService.Instance.MasterCards.datas.Take(3).Select(card => card.id).ToArray();
        var (a, b, c) = (cards[0], cards[1], cards[2]);

        Assert.Equal(NamesOf(b, a, c), Listed(game, Row(a), Row(a), Row(b, boss: true), Row(c)));
        Assert.Equal(NamesOf(a, b), Listed(game, Row(a, boss: true), Row(a), Row(b, boss: true)));
    }

    static string[] NamesOf(params int[] cards) =>
        [
            .. cards.Select(card =>
                MasterCardDataService.Instance.GetMasterCardDataEntity(card)!.str_name.ReplaceLineEndings("")
            ),
        ];

    static string[] Listed(Game game, params IMasterQuestEnemyDataEntity[] rows)
    {
        TLTransitionManager.Instance.Overlay(ViewId.EnemyInfoPopup, new EnemyInfoPopup.TakeOverParameter([.. rows]));
        var popup = game.WaitFor(ViewId.EnemyInfoPopup).Find<EnemyInfoPopup>();
        var names = popup.Object.GetAllInChildren<EnemyInfoPopItem>().Select(NameOf).ToArray();
        game.Back().Settle();
        return names;
    }

    static string NameOf(EnemyInfoPopItem row) =>
        (
            (CommonTextUI)
                typeof(EnemyInfoPopItem)
                    .GetField("m_name", BindingFlags.NonPublic | BindingFlags.Instance)!
                    .GetValue(row)!
        ).Text;

    static MasterMainQuestEnemyDataEntity Row(int card, bool boss = false) =>
        new() { enemy_id = card, is_boss = boss ? 1 : 0 };
}
