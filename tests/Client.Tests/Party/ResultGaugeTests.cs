using System.Reflection;
using TideLark.Tests.Data;

namespace TideLark.Tests.Party;

/// <summary>The win panel's rank gauge counts in ranks: its whole part is the ranks gained, its fraction the bar.</summary>
public sealed class ResultGaugeTests : IDisposable
{
    readonly ScriptedPlayer m_player = new();

    public ResultGaugeTests()
    {
        m_player.Tables(
            ("rank", """{"id":1},{"id":2,"exp_border":100},{"id":3,"exp_border":300},{"id":4,"exp_border":600}"""),
            ("global", """{"id_num":2101,"value":4}""")
        );
        new SceneObject("Texts").Add<MasterTextDataService>();
    }

    public void Dispose() => m_player.Dispose();

    [Theory]
    // Two ranks up and a sixth into the third's bar.
    [InlineData(1, 50, 300, 0.5f, 2 + 50f / 300, "3")]
    // The highest rank has no bar: the gauge stops on the whole rank.
    [InlineData(3, 450, 300, 0.5f, 1f, "4")]
    [InlineData(4, 700, 300, 0f, 0f, "4")]
    public void The_rank_gauge_runs_from_the_bar_before_to_the_bar_after(
        int rank,
        int exp,
        int gained,
        float from,
        float to,
        string rankShown
    )
    {
        var gauge = Templates.Instantiate<QuestResultPlayerUI>();
        gauge.Initialize(rank, exp, gained);
        Assert.Equal((from, to), (Field("m_rateGauge"), Field("m_rateGaugeMax")), Tolerance);

        var run = gauge.UpdateIncrement();
        while (run.MoveNext()) { }
        Assert.Equal(to, Field("m_rateGauge"), 4);
        Assert.Equal(rankShown, ((CommonTextUI)Member("m_textRank")).Text);

        float Field(string name) => (float)Member(name);
        object Member(string name) =>
            typeof(QuestResultPlayerUI)
                .GetField(name, BindingFlags.NonPublic | BindingFlags.Instance)!
                .GetValue(gauge)!;
    }

    static readonly IEqualityComparer<(float, float)> Tolerance = EqualityComparer<(float, float)>.Create(
        (a, b) => Math.Abs(a.Item1 - b.Item1) < 1e-4 && Math.Abs(a.Item2 - b.Item2) < 1e-4
    );
}
