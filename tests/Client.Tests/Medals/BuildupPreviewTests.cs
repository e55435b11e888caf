using System.Reflection;
using TideLark.Medals;
using TideLark.Tests.Data;

namespace TideLark.Tests.Medals;

/// <summary>The build-up tab's preview of a base medal fed with materials: its level, gauge and effects.</summary>
public sealed class BuildupPreviewTests : IDisposable
{
    const int Base = 7;

    readonly ScriptedPlayer m_player = new();
    readonly MedalDetailBuildupUI m_tab;

    // Passing level L takes 100 + 20 × (L − 1) exp: levels begin at 0, 100, 220, 360 and 520, the fifth the top.
    public BuildupPreviewTests()
    {
        new SceneObject("Resources").Add<ResourceManager>();
        UserDataService.Instance.UserStatusData = new() { money = 1000 };
        m_player.Tables(
            ("medal", """{"id":1,"shape":1,"rarity":1,"medal_effect_static_id_1":1}"""),
            ("medal_rarity", """{"rarity":1,"exp_border":100,"exp_border_level":20,"max_level":5}"""),
            ("medal_effect_static", """{"id":1,"effect_id":2,"effect_type":1,"value_1":50,"value_level":10}""")
        );
        // The thumbnail loads its picture under the screens' manager; no frame runs, so it needs no canvases.
        new SceneObject("Screens").Add<TLTransitionManager>();
        m_tab = Templates.Instantiate<MedalDetailBuildupUI>(new SceneObject("Canvas").With<Canvas>());
    }

    public void Dispose() => m_player.Dispose();

    MedalExpGauge Gauge => m_tab.Object.GetInChildren<MedalExpGauge>(true)!;

    [Theory]
    // Within the base's own level the gauge shows what it holds, and the gain after it.
    [InlineData(2, 150, 40, "<color=red>90</color> / 120", 50 / 120f, 90 / 120f)]
    // A higher level below the top shows from empty, with what the gain reaches inside it.
    [InlineData(2, 150, 100, "<color=red>30</color> / 140", 0f, 30 / 140f)]
    [InlineData(2, 150, 350, "<color=red>140</color> / 160", 0f, 140 / 160f)]
    // The top level fills the gauge, from what the base holds when it is one level away.
    [InlineData(2, 150, 380, "<color=red>160</color> / 160", 0f, 1f)]
    [InlineData(4, 400, 130, "<color=red>160</color> / 160", 40 / 160f, 1f)]
    public void A_gain_is_drawn_against_the_level_that_it_reaches(
        int level,
        int exp,
        int gain,
        string text,
        float held,
        float reached
    )
    {
        Choose(level, exp);
        var medals = UserMedalDataService.Instance;
        m_tab.SelectedMedalsCount = 1;
        m_tab.NextLv = medals.GetBuildupFutureLevel_ByBaseUMedalSeqNoAndTotalGainExp(Base, gain);
        m_tab.ExpBorder = medals.GetBuildupNextExpBorderRange_ByBaseUMedalSeqNoAndTotalGainExp(Base, gain);
        m_tab.GainExp = gain;

        var bars = new[] { "m_imageExpMain", "m_imageExpGain" }.Select(bar => Bar(bar).FillAmount);
        Assert.Equal(
            text,
            Gauge.Object.GetAllInChildren<CommonTextUI>(true).Single(line => line.Text.Contains('/')).Text
        );
        Assert.Equal([held, reached], bars, (a, b) => Math.Abs(a - b) < 1e-4f);
    }

    Image Bar(string name) =>
        (Image)typeof(MedalExpGauge).GetField(name, BindingFlags.NonPublic | BindingFlags.Instance)!.GetValue(Gauge)!;

    void Choose(int level, int exp)
    {
        UserMedalDataService.Instance.GainMedalData([
            new()
            {
                seq_no = Base,
                medal_id = 1,
                lv = level,
                exp = exp,
            },
        ]);
        UserMedalDataService.Instance.RefreshMedalDetails();
        m_tab.SelectedBaseUMedalSeqNo = Base;
    }
}
