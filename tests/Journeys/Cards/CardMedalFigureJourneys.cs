using TideLark.Server;
using TideLark.Testing;
using static TideLark.Const.Battle;

namespace TideLark.Journeys.Cards;

/// <summary>What a card's medals say they add is what its stats show them adding.</summary>
public sealed class CardMedalFigureJourneys
{
    /// <summary>
    /// A worn gold medal that adds to the critical rate, rolled high and levelled once, with a random effect on the same
    /// rate: the medal's lines on the first panel and the medals' share on the stats panel read the same percent, and
    /// the drawn effect's line is marked apart from the main one; the first panel's stat counts it as the stats panel does.
    /// </summary>
    [Fact]
    public void The_medal_lines_and_the_stats_medal_share_read_the_same_rate()
    {
        using var game = Game.Start(Preset.AfterTutorial, player =>
        {
            var masters = player.Call.Masters;
            var kind = masters
                .Get<MasterMedalData>()
                .First(row =>
                    row.rarity == (int)MedalRarity.Gold
                    && masters.Get<MasterMedalEffectStaticData>().ById(row.medal_effect_static_id_1)?.effect_id
                        == (int)BuffEffectId.Crit
                );
            var sub = masters
                .Get<MasterMedalEffectRandomData>()
                .First(row => row.main_id == kind.medal_random_main_id && row.effect_id == (int)BuffEffectId.Crit);
            player.Grant(Goods.Medal(kind.id));
            var (card, medal) = (player.Cards[0], player.Medals[^1]);
            (medal.lv, medal.main_base_value_no_1, medal.sub_base_value_no_1, medal.random_sub_id_1) = (
                2,
                2,
                3,
                sub.sub_id
            );
            (medal.card_id, medal.medal_status, card.u_medal_seq_no_1) = (
                card.card_id,
                UserMedalDataEntity.STATUS_EQUIPED,
                medal.seq_no
            );
        });
        var card = UserCardDataService.Instance.GetList().Single(card => card.u_medal_seq_no_1 != 0);
        game.GoTo(SceneId.CardDetail, new CardDetailView.TakeOverParameter(card.card_id)).WaitFor(ViewId.CardDetail);
        var rateName = MasterTextDataService.Instance.GetText($"Buff_{BuffEffectId.Crit}");
        var lines = game.Find<CardDetailTotalUI>()
            .Object.GetAllInChildren<Label>()
            .Select(label => label.Text)
            .Where(text => text.StartsWith($"{rateName} + ", StringComparison.Ordinal))
            .ToList();
        Assert.Equal(2, lines.Count);
        // Both lines raise the same rate, so the drawn one reads apart by its colour alone; the stats' own names stay out.
        Medals.MedalJourneys.AssertEffectsMarked(
            game.Find<CardDetailTotalUI>()
                .Object.GetAllInChildren<CommonTextUI>()
                .Where(label => label.Text.Contains(" + ", StringComparison.Ordinal)),
            card.u_medal_seq_no_1
        );
        var said = lines.Sum(line => decimal.Parse(line[(rateName.Length + 3)..].TrimEnd('%'), Invariant));
        // The first panel's own row of stats counts the medal as the stats panel does.
        var pill = (
            (CommonTextUI[])
                typeof(CardDetailTotalUI)
                    .GetField(
                        "m_statValues",
                        System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance
                    )!
                    .GetValue(game.Find<CardDetailTotalUI>())!
        )[(int)BuffEffectId.Crit - 1].Text;

        var view = game.Find<CardDetailView>();
        game.Tap(view.TabButtons[1]).Wait(1).Shot("card-detail-medal-share");
        var row = view
            .AbilityPanel.Object.GetAllInChildren<CardDetailAbilityScrollUI>()
            .Select(row => row.Object.GetAllInChildren<Label>().Select(label => label.Text).ToList())
            .Single(texts => texts[0] == MasterTextDataService.Instance.GetText($"Buff_{BuffEffectId.Crit}"));
        var share = System.Text.RegularExpressions.Regex.Match(row[1], @"\(\+([0-9.]+)%\)");
        Assert.True(share.Success, row[1]);
        // The first panel has no room for the share written apart: it writes the sum.
        var own = decimal.Parse(row[1][..row[1].IndexOf('%')], Invariant);
        Assert.Equal($"{own + said:0.00}%", pill);
        Assert.Equal(said, decimal.Parse(share.Groups[1].Value, Invariant));
    }

    static readonly IFormatProvider Invariant = System.Globalization.CultureInfo.InvariantCulture;
}
