using System.Reflection;
using TideLark.Journeys.Party;
using TideLark.Server;
using TideLark.Testing;
using static TideLark.Const.Battle;

namespace TideLark.Journeys.UI;

/// <summary>The rank bar over the lobby reads the same share of the rank as the quest result's gauge.</summary>
public sealed class HeaderRankJourneys
{
    /// <summary>
    /// The demo player starts on its rank's first point, so the lobby's bar is empty on arrival; a won quest's gauge
    /// fills from there, and the lobby then reads what the gauge ended on.
    /// </summary>
    [Fact]
    public void The_lobbys_rank_bar_reads_the_share_that_the_quest_result_starts_and_ends_on()
    {
        using var game = Game.Start(Preset.Demo, shape: (960, 720));
        var ranks = MasterRankDataService.Instance;
        int Percent(int totalExp)
        {
            var rank = ranks.GetRankDataByTotalExp(totalExp).id;
            var (from, to) = (ranks.GetRankData(rank).exp_border, ranks.GetRankData(rank + 1).exp_border);
            return (totalExp - from) * 100 / (to - from);
        }
        var arrival = game.OnServer(player => player.Status.exp);
        Assert.Equal($"{Percent(arrival)}%", Shown(game));

        var log = game.Play(
            ResultType.Win,
            [.. UserCardDataService.Instance.GetList().Take(5).Select(card => card.card_id)]
        );
        Assert.Equal(arrival, log.user_exp);
        var gauge = game.Find<QuestResultPlayerUI>();
        game.Until(() => game.CanTap("Home"));
        var ended = (int)(Slider(gauge).Value * 100 + 1e-3f);
        Assert.Equal(Percent(arrival + log.exp), ended);

        game.Tap("Home").WaitFor(ViewId.Home).PassArrival();
        Assert.Equal($"{ended}%", Shown(game));
    }

    /// <summary>The percentage that the header's rank bar reads.</summary>
    static string Shown(Game game) =>
        game.Find<HeaderUserProfile>().Object.GetAllInChildren<Label>().Single(label => label.Text.EndsWith('%')).Text;

    static Slider Slider(QuestResultPlayerUI gauge) =>
        (Slider)
            typeof(QuestResultPlayerUI)
                .GetField("m_sliderExp", BindingFlags.NonPublic | BindingFlags.Instance)!
                .GetValue(gauge)!;
}
