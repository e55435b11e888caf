/*
 * Checks how full the bond gauge is drawn for a character at a middle level, at the top level and
 * not owned at all. The test class is built anew for each row, so the constructor sets up the
 * level table and the text service, and Dispose ends the player afterwards.
 */
using TideLark.Cards;
using TideLark.Tests.Data;

namespace TideLark.Tests.Cards;

/// <summary>The bond gauge: its bar fills as far as its figures say.</summary>
public sealed class CharacterLevelGaugeTests : IDisposable
{
    readonly ScriptedPlayer m_player = new();

    public CharacterLevelGaugeTests()
    {
        // The second level starts at 60 and spans only 6 points.
        m_player.Tables(
            (
                "character_level",
                """
                {"character_id":1,"lv":1},{"character_id":1,"lv":2,"exp_border":60},
                {"character_id":1,"lv":3,"exp_border":66}
                """
            )
        );
        new SceneObject("Texts").Add<MasterTextDataService>();
    }

    public void Dispose() => m_player.Dispose();

    /// <summary>
    /// At level 2 with 60 points the bar shows 60 / 66, total experience over the next border;
    /// measured within the level it would be 0 / 6 and empty. Level 3 has no next border and shows
    /// a full bar.
    /// </summary>
    [Theory]
    [InlineData(2, 60, 60f / 66)]
    [InlineData(3, 70, 1f)]
    [InlineData(0, 0, 0f)]
    public void The_bar_fills_by_the_experience_over_the_border_beside_it(int level, int exp, float fill)
    {
        // Level 0 stands for a character the user does not have, so no record is added and the bar
        // has to stay empty.
        if (level > 0)
            UserCharacterDataService.Instance.GainCharacterData(
                new UserCharacterDataEntity
                {
                    character_id = 1,
                    lv = level,
                    exp = exp,
                }
            );
        var gauge = Templates.Instantiate<CharacterLevelGauge>();

        gauge.Refresh(1);

        // Single makes the test fail if the template has no image directly under Gauge, or more
        // than one.
        var bar = gauge.Object.GetAllInChildren<Image>(true).Single(image => image.Object.Parent?.Name == "Gauge");
        Assert.Equal(fill, bar.FillAmount, 5);
    }
}
