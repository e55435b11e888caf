/*
 * Pins the results of BattleUtility's stateless helpers: id and asset name conversion, buff
 * amounts, easing curves, circle contact and Hermite paths. Each test calls them directly and
 * compares with fixed values, so no battle or world has to be set up.
 */
using static TideLark.Battles.Rules.BattleUtility;

namespace TideLark.Tests.Battles;

/// <summary>The battle toolbox's pure functions, against the worked numbers of the rules.</summary>
public sealed class UtilityTableTests
{
    [Fact]
    public void Boss_modes_cards_and_asset_names_decode_as_the_tables_say()
    {
        Assert.Equal(
            [true, true, true, false, true, false],
            [
                IsBossIconMark(21),
                IsBossBlackFire(10),
                IsBossWhiteFire(29),
                IsBossBlackFire(20),
                IsBossGaugeMark(12),
                IsBossIconMark(-9),
            ]
        );
        // A card number ending in 991 becomes the same card's 001, and others pass unchanged.
        // ConvertCardID then splits off the last three digits and pads the front: 1001 gives
        // c001_001.
        Assert.Equal(
            [1001, 2001, 51001, 604001, 1002],
            Array.ConvertAll([1991, 2991, 51991, 604991, 1002], CardIdSubstitution)
        );
        Assert.Equal(["c001_001", "c604_001"], [ConvertCardID(1001), ConvertCardID(604001)]);
        Assert.Equal("c001_battle.acb", GetVoiceAcbName("c001_001"));
        Assert.Equal(
            ["ef_0000009", ""],
            [EffectTemplateNameToBundleName("eff_0000009_Poison_DoT01"), EffectTemplateNameToBundleName("plain")]
        );
    }

    /// <summary>
    /// The rate grows by levelValue for each level above the first and counts in 10000ths: (2000 +
    /// 100 * 2) * 500 / 10000 = 110.
    /// </summary>
    [Theory]
    [InlineData(2000, 100, 3, 500, 110)]
    [InlineData(-3000, -100, 1, 1200, -360)]
    [InlineData(40000, 0, 1, 99999, 399996)]
    [InlineData(0, 0, 5, 800, 0)]
    public void A_buff_is_its_levelled_rate_of_a_number(
        int param,
        int levelValue,
        int level,
        int value,
        int expected
    ) => Assert.Equal(expected, CalcBuffParam(param, levelValue, level, value));

    [Fact]
    public void Curves_ease_the_rate_and_only_the_spline_goes_past_its_ends()
    {
        // Times past 1 are held at the end value, except in BSpline: going from 0 towards 1 and
        // back to 0, it gives 2 * (1 - 2) * 2 * 1 = -4 at time 2.
        float[] eased =
        [
            Lerp(0f, 10f, 1.5f),
            Constant(1f, 2f, 0.99f),
            Constant(1f, 2f, 1f),
            QuadraticCurve(0f, 10f, 0.5f),
            QuadraticCurve(0f, 8f, 0.5f, 3f),
            QuadraticCurveInv(0f, 10f, 0.5f),
            SineCurve(0f, 10f, 0.5f),
            EaseInOut(0f, 1f, 0.25f),
            EaseInOut(0f, 1f, 2f),
            BSpline(0f, 1f, 0f, 0.5f),
            BSpline(0f, 1f, 0f, 2f),
        ];
        Assert.Equal([10f, 1f, 2f, 2.5f, 1f, 7.5f, 5f, 0.15625f, 1f, 0.5f, -4f], eased);
        Assert.Equal(1f, Frame2Seconds(30));
    }

    [Fact]
    public void Circles_touch_in_the_plane_and_a_Hermite_path_lies_on_the_ground()
    {
        // Depth z is ignored and touching counts: the centres are 2 apart in x, just the sum of
        // the radii.
        Assert.True(IsCircleCollision(new(0, 0, 5), 1, new(2, 0, -5), 1));
        Assert.False(IsCircleCollision(new(0, 0, 0), 1, new(2.1f, 0, 0), 1));

        // The three points include both ends, and the end's height of 5 is dropped to 0.
        var path = GetHermiteCurvePointList(Vector3.Zero, Vector3.Zero, new(2, 5, 2), Vector3.Zero, 3);
        Assert.Equal([Vector3.Zero, new(1, 0, 1), new(2, 0, 2)], path);
    }
}
