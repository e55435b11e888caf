using TideLark.Gacha;
using TideLark.Server;
using TideLark.Testing;

namespace TideLark.Journeys.Gacha;

public sealed class LimitBreakLineJourneys
{
    /// <summary>
    /// A drawn copy's limit-break line reads the level cap that its own break raised, from the cap before it to the cap
    /// after: a second break reads on from where the first left off, not from the card's cap before any break.
    /// </summary>
    [Fact]
    public void A_limit_breaks_line_reads_on_from_the_cap_that_the_break_before_it_left()
    {
        using var game = Game.Start(Preset.Veteran);
        var owned = UserCardDataService.Instance.GetList()[0];
        var caps = new List<int[]>();
        foreach (var breaks in (int[])[1, 2])
        {
            var card = owned.Clone();
            card.limit_break_count = breaks;
            card.RefreshUserCardParameter();
            TLTransitionManager.WhenIdle(() =>
                GachaCardDetailPopup.Show(card, GachaCardDetailPopup.AbilityLayout.BreakLimit, 0, true, null)
            );
            game.WaitFor(ViewId.GachaCardDetailPopup).See("Level cap").Wait(1);
            // The panel reads its count, then the caps on either side of the arrow.
            var figures = game.Named("Limit break panel")
                .First()
                .GetAllInChildren<CommonTextUI>()
                .Select(text => int.TryParse(text.Text, out var figure) ? figure : -1)
                .Where(figure => figure >= 0)
                .ToArray();
            Assert.Equal(breaks, figures[0]);
            caps.Add(figures[1..]);
            game.Back().Wait(1);
        }
        Assert.All(caps, pair => Assert.True(pair[0] < pair[1], $"{pair[0]} → {pair[1]} raises nothing."));
        Assert.Equal(caps[0][1], caps[1][0]);
    }
}
