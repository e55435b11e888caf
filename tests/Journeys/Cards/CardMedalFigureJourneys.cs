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
    /// the drawn effect's line is marked apart from the main one; the first panel's stat is the card's own rate, as the
    /// stats panel's first figure.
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
        // The first panel's own row of stats writes the card's own rate, without the medal's share.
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
        var own = decimal.Parse(row[1][..row[1].IndexOf('%')], Invariant);
        Assert.Equal($"{own:0.00}%", pill);
        Assert.Equal(said, decimal.Parse(share.Groups[1].Value, Invariant));
    }

    /// <summary>
    /// A gold medal whose flat gain and percentage raise one stat, worn by a card with spheres set: the card detail's
    /// stats tab and the medal screen's status tab write the medal's share as the one figure, the flat gain and the
    /// percentage of the card's own value and that gain together, rounded up; the first panel writes the card's own value.
    /// </summary>
    [Theory]
    [InlineData(BuffEffectId.Atk)]
    [InlineData(BuffEffectId.PsyAtk)]
    public void A_flat_gain_and_a_percentage_on_one_stat_read_as_one_figure_on_every_screen(BuffEffectId stat)
    {
        using var game = Game.Start(Preset.AfterTutorial, player =>
        {
            var card = WearAFlatAndRateMedal(player, stat);
            (card.is_set_sphere_1, card.is_set_sphere_2) = (1, 1);
        });
        var card = UserCardDataService.Instance.GetList().Single(card => card.u_medal_seq_no_1 != 0);
        var name = MasterTextDataService.Instance.GetText($"Buff_{stat}");
        game.GoTo(SceneId.CardDetail, new CardDetailView.TakeOverParameter(card.card_id)).WaitFor(ViewId.CardDetail);
        var view = game.Find<CardDetailView>();
        var total = game.Find<CardDetailTotalUI>()
            .Object.GetAllInChildren<Label>()
            .Select(label => label.Text)
            .ToList();
        var plate = int.Parse(
            total[total.IndexOf(name) + 1],
            System.Globalization.NumberStyles.AllowThousands,
            Invariant
        );
        game.Tap(view.TabButtons[1]).Wait(1);
        var detail = Share(
            view.AbilityPanel.Object.GetAllInChildren<CardDetailAbilityScrollUI>().Select(row => row.Object)
        );
        game.Tap(view.TabButtons[0]).Wait(1).Tap("CARD_DETAIL_TOTAL_MEDAL_OCTO").WaitFor(ViewId.MedalDetail).Wait(1);
        var status = Share(
            game.World.FindComponents<TideLark.Medals.MedalDetailStatusCardParamContainer>().Select(row => row.Object)
        );

        Assert.Equal(detail, status);
        Assert.Equal(plate, detail.Own);
        // The percentage counts the flat gain too, so the share is more than the flat gain and its percentage of the
        // card's own value alone.
        var medal = UserMedalDataService.Instance.getDataMedalDetail_ByUMedalSeqNo(card.u_medal_seq_no_1)!;
        var (flat, rate) = (
            medal.Buffs.Single(buff => buff.effect_id == stat && buff.effect_type == BuffEffectType.AddImmediate),
            medal.Buffs.Single(buff => buff.effect_id == stat && buff.effect_type == BuffEffectType.AddRate)
        );
        var share =
            (decimal)flat.add_value_for_medal
            + (detail.Own + (decimal)flat.add_value_for_medal) * (decimal)rate.add_value_for_medal / 100;
        Assert.Equal((int)Math.Ceiling(Math.Ceiling(Math.Floor(share * 100) / 10) / 10), detail.Share);

        (int Own, int Share) Share(IEnumerable<SceneObject> rows)
        {
            var texts = rows.Select(row => row.GetAllInChildren<Label>().Select(label => label.Text).ToList())
                .Single(texts => texts[0] == name);
            var written = System.Text.RegularExpressions.Regex.Match(
                texts[1],
                @"^([0-9,]+)<color=[^>]*> \(\+([0-9,]+)\)</color>$"
            );
            Assert.True(written.Success, texts[1]);
            return (
                int.Parse(written.Groups[1].Value, System.Globalization.NumberStyles.AllowThousands, Invariant),
                int.Parse(written.Groups[2].Value, System.Globalization.NumberStyles.AllowThousands, Invariant)
            );
        }
    }

    /// <summary>Puts on the first card a gold medal that raises one stat by a flat gain and by a rate; gives the card.</summary>
    internal static UserCardDataEntity WearAFlatAndRateMedal(Account player, BuffEffectId stat)
    {
        var masters = player.Call.Masters;
        var statics = masters.Get<MasterMedalEffectStaticData>();
        var kind = masters
            .Get<MasterMedalData>()
            .First(row =>
                row.rarity == (int)MedalRarity.Gold
                && statics.ById(row.medal_effect_static_id_1)?.effect_id == (int)stat
                && statics.ById(row.medal_effect_static_id_2) is { effect_type: 2 } rate
                && rate.effect_id == (int)stat
            );
        player.Grant(Goods.Medal(kind.id));
        player.ReachStep(UserDataService.TutorialType.Medal, UserDataService.TUTORIAL_STEP_COMPLETE);
        var (card, medal) = (player.Cards[0], player.Medals[^1]);
        (medal.lv, medal.main_base_value_no_1, medal.main_base_value_no_2) = (7, 2, 3);
        (medal.card_id, medal.medal_status, card.u_medal_seq_no_1) = (
            card.card_id,
            UserMedalDataEntity.STATUS_EQUIPED,
            medal.seq_no
        );
        return card;
    }

    static readonly IFormatProvider Invariant = System.Globalization.CultureInfo.InvariantCulture;
}
