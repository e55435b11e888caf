/*
 * Checks the medal arithmetic without any player or server: the experience curve, the price of
 * removal, the text of an effect and the amount added to a base value. Rates count in
 * ten-thousandths, so 500 is 5%. The Effect and Medal helpers build the effects, with value_2 as
 * the chosen value and 20 added per level above the first.
 */
using static TideLark.Const.Battle;

namespace TideLark.Tests.Data;

public sealed class MedalRulesTests
{
    /// <summary>
    /// The steps are 100, 110, 120 and 130, so level 5 is reached at 460.
    /// </summary>
    static readonly MedalExpCurve Curve = new(FirstStep: 100, StepGrowth: 10, MaxLevel: 5);

    /// <summary>
    /// For 215 the first two steps take 210, which leaves 5 towards the 120 of level 3. At the top
    /// level the surplus is dropped and the gauge keeps the span of the last step, 130.
    /// </summary>
    [Theory]
    [InlineData(99, 1, 99, 100)]
    [InlineData(100, 2, 0, 110)]
    [InlineData(209, 2, 109, 110)]
    [InlineData(215, 3, 5, 120)]
    [InlineData(460, 5, 0, 130)]
    [InlineData(10_000, 5, 0, 130)]
    public void Exp_places_a_medal_on_its_curve(int exp, int level, int inLevel, int span) =>
        Assert.Equal((level, inLevel, span), (Curve.LevelAt(exp), Curve.ExpInLevel(exp), Curve.GaugeSpan(level)));

    /// <summary>
    /// Five levels have only four steps between them, so a maximum of 0 or 1 needs no experience at
    /// all.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 0)]
    [InlineData(2, 100)]
    [InlineData(5, 460)]
    public void The_most_exp_is_the_sum_of_all_steps(int maxLevel, int exp) =>
        Assert.Equal(exp, (Curve with { MaxLevel = maxLevel }).MaxExp);

    /// <summary>
    /// Reading down from the highest rarity, the first price of 0 ends the run, and lower prices
    /// are ignored: in 3, 0, 7, 9 the 3 is not charged. If the top price is 0 there is no run, and
    /// the start is 0.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 0, 0, 9 }, 4, new[] { 0, 0, 0, 9 })]
    [InlineData(new[] { 3, 0, 7, 9 }, 3, new[] { 0, 0, 7, 9 })]
    [InlineData(new[] { 3, 5, 7, 9 }, 1, new[] { 3, 5, 7, 9 })]
    [InlineData(new[] { 3, 5, 7, 0 }, 0, new[] { 0, 0, 0, 0 })]
    public void Removal_is_charged_for_the_unbroken_run_of_prices_from_the_top(int[] listed, int start, int[] charged)
    {
        var rows = new MasterMedalRarityData();
        foreach (var (index, price) in listed.Index())
            rows.Add(new() { rarity = index + 1, item_num = price });

        Assert.Equal(start, MedalRules.RemovalStartRarity(rows));
        Assert.Equal(charged, rows.datas.ConvertAll(row => MedalRules.RemovalPrice(row, rows)));
    }

    /// <summary>
    /// Level 2 turns 111 into 111 + 20 = 131, or 1.31%, shown rounded up as 1.4%, with 20 of it
    /// gained by levels. Level 3 turns 120 into 160. Crit reads as a percentage even when its type
    /// is AddImmediate.
    /// </summary>
    [Theory]
    [InlineData(BuffEffectId.Atk, BuffEffectType.AddRate, 500, 1, "+ 5%", null)]
    [InlineData(BuffEffectId.Atk, BuffEffectType.AddRate, 550, 1, "+ 5.5%", null)]
    [InlineData(BuffEffectId.Atk, BuffEffectType.AddRate, 111, 2, "+ 1.4%", "+ 0.2%")]
    [InlineData(BuffEffectId.Atk, BuffEffectType.AddImmediate, 120, 3, "+ 160", "+ 40")]
    [InlineData(BuffEffectId.Crit, BuffEffectType.AddImmediate, 300, 1, "+ 3%", null)]
    public void An_effect_reads_as_a_number_or_a_percentage(
        BuffEffectId id,
        BuffEffectType type,
        int value,
        int level,
        string text,
        string? levelText
    )
    {
        var line = Assert.Single(Medal(level, Effect(id, type, value)).Lines());

        UserMedalDataService.GetFormatedStringAddParams(
            id,
            type,
            line.add_value_for_medal,
            line.add_value_in_lvup_for_medal,
            out var add,
            out var grown
        );

        Assert.Equal((text, levelText), (add, grown));
    }

    /// <summary>
    /// The flat 50 is added before the rate: (1000 + 50) * 5% = 52.5, plus the 50 itself gives
    /// 102.5, or 1025 tenths. With 1001 the sum is 102.55, and the part beyond a tenth is rounded
    /// up to 1026.
    /// </summary>
    [Theory]
    [InlineData(1000, 500, 1025)]
    [InlineData(1001, 500, 1026)]
    [InlineData(9_999_950, 500, 5_000_500)] // The product is beyond 32 bits.
    [InlineData(290, 2315, 1288)] // 128.71 exactly, which a binary fraction would cut to 128.70.
    public void A_rate_applies_to_the_base_plus_the_same_medals_flat_part(int baseValue, int rate, long tenths)
    {
        var medal = Medal(
            1,
            Effect(BuffEffectId.Atk, BuffEffectType.AddImmediate, 50),
            Effect(BuffEffectId.Atk, BuffEffectType.AddRate, rate)
        );

        Assert.Equal(tenths, medal.AddedTenths(baseValue, BuffEffectId.Atk));
        Assert.Equal(0, medal.AddedTenths(baseValue, BuffEffectId.Def));
    }

    static MasterMedalEffectDataEntity Effect(BuffEffectId id, BuffEffectType type, int value) =>
        new()
        {
            effect_id = (int)id,
            effect_type = (int)type,
            value_2 = value,
            value_level = 20,
        };

    static MedalEffects Medal(int level, MasterMedalEffectDataEntity first, MasterMedalEffectDataEntity? second = null)
    {
        // A base value number of 2 points both effects at value_2, the column that Effect fills.
        var effects = new MedalEffects(
            new()
            {
                lv = level,
                main_base_value_no_1 = 2,
                main_base_value_no_2 = 2,
            },
            first,
            second,
            null
        );
        effects.Fill();
        return effects;
    }
}
