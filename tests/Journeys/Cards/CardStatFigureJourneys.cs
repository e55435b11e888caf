using System.Globalization;
using System.Text.RegularExpressions;
using TideLark.Server;
using TideLark.Testing;
using static TideLark.Const.Battle;

namespace TideLark.Journeys.Cards;

/// <summary>A card's stats read one figure at one moment: on its first panel, in the level-up popup and in the gains.</summary>
public sealed partial class CardStatFigureJourneys
{
    static readonly BuffEffectId[] s_stats = [.. Enumerable.Range(1, 7).Select(id => (BuffEffectId)id)];

    /// <summary>A gain's figure at the end of its text, as "HP +79" or "+0.38%".</summary>
    [GeneratedRegex(@"\+(?<figure>[\d,.]+)%?$")]
    private static partial Regex Gain();

    static decimal Figure(string text) =>
        decimal.Parse(text.TrimEnd('%'), NumberStyles.Number, CultureInfo.InvariantCulture);

    /// <summary>Each stat's figure on the first panel's plates, read beside the plate's name.</summary>
    static Dictionary<BuffEffectId, string> Plates(Game game)
    {
        var labels = game.Find<CardDetailTotalUI>()
            .Object.GetAllInChildren<Label>()
            .Select(label => label.Text)
            .ToList();
        return s_stats.ToDictionary(
            stat => stat,
            stat => labels[labels.IndexOf(MasterTextDataService.Instance.GetText($"Buff_{stat}")) + 1]
        );
    }

    /// <summary>Notes each gain that rises over the plates, by the plate it rises over.</summary>
    static void NoteGains(Game game, Dictionary<BuffEffectId, decimal> gains)
    {
        var lanes = game.Find<CardDetailTotalUI>().Object.FindDescendant("Gains")!;
        foreach (var text in lanes.GetAllInChildren<CardStateUpText>())
        {
            var written = Gain().Match(text.Object.GetInChildren<Label>()!.Text);
            Assert.True(written.Success, text.Object.GetInChildren<Label>()!.Text);
            gains.TryAdd(s_stats[text.Object.Parent!.SiblingIndex], Figure(written.Groups["figure"].Value));
        }
    }

    /// <summary>What each stat's plate rose by, for the stats that rose.</summary>
    static Dictionary<BuffEffectId, decimal> Rises(
        Dictionary<BuffEffectId, string> before,
        Dictionary<BuffEffectId, string> after
    ) =>
        s_stats
            .Select(stat => (stat, rise: Figure(after[stat]) - Figure(before[stat])))
            .Where(pair => pair.rise > 0)
            .ToDictionary(pair => pair.stat, pair => pair.rise);

    /// <summary>
    /// A card wearing a medal whose percentage and flat gain raise one stat, as a player's best card does, levelled once by
    /// holding: the plates read before and after what the level-up popup reads for every stat it lists, and each gain that
    /// rose over a plate is what that plate's figure rose by. The medal's share is not in either: the popup counts no
    /// medal, and a gain of the level alone would have stood over a figure that rose by its share of the level too.
    /// </summary>
    [Fact]
    public void A_level_up_reads_the_same_figures_on_the_card_in_its_popup_and_in_its_gains()
    {
        using var game = Game.Start(Preset.AfterTutorial, player =>
            CardMedalFigureJourneys.WearAFlatAndRateMedal(player, BuffEffectId.Atk)
        );
        var card = UserCardDataService.Instance.GetList().Single(card => card.u_medal_seq_no_1 != 0);
        game.GoTo(SceneId.CardDetail, new CardDetailView.TakeOverParameter(card.card_id)).WaitFor(ViewId.CardDetail);
        var (level, before) = (card.lv, Plates(game.Wait(1)));

        var gains = new Dictionary<BuffEffectId, decimal>();
        var button = UIGeometry.ScreenRect(game.Find<CardDetailTotalUI>().Object.FindDescendant("LevelUp")!).Center;
        UserInput.SendPointer(button, isDown: true);
        var view = game.Find<CardDetailView>();
        game.Until(
            () =>
            {
                NoteGains(game, gains);
                return view.ViewData.DeepCopyUserCard!.lv > level;
            },
            seconds: 5
        );
        UserInput.SendPointer(button, isDown: false);
        for (var frame = 0; frame < 2 * FrameClock.TargetRate; frame++)
            NoteGains(game.Step(), gains);
        var after = Plates(game);
        game.WaitFor(ViewId.CardLevelUpPopup).Wait(1);

        Assert.Equal(level + 1, view.ViewData.DeepCopyUserCard!.lv);
        var rows = game.Find<CardLevelUpPopup>()
            .Object.GetAllInChildren<CardLevelUpStateItem>()
            .Select(row => row.Object.GetAllInChildren<Label>().Select(label => label.Text).ToList())
            .ToList();
        Assert.NotEmpty(rows);
        foreach (var row in rows)
        {
            var stat = s_stats.Single(stat => MasterTextDataService.Instance.GetText($"Buff_{stat}") == row[0]);
            Assert.Equal((before[stat], after[stat]), (row[1], row[^1]));
        }
        var rises = Rises(before, after);
        Assert.Contains(BuffEffectId.Atk, rises.Keys);
        Assert.Equal(Listed(rises), Listed(gains));
    }

    /// <summary>
    /// A grade-up of a card whose spheres are all set: the grade's bonus takes the spheres' place, and each gain that rises
    /// is what the plate's figure rose by, the spheres used up counted, not the whole bonus over a figure that rose by part.
    /// </summary>
    [Fact]
    public void A_grade_up_raises_each_plate_by_the_gain_over_it()
    {
        using var game = Game.Start(Preset.Veteran);
        var card = GradeCheckJourneys.FillASphereCard(game);
        var (grade, before) = (card.grade, Plates(game.Wait(3)));
        var gains = new Dictionary<BuffEffectId, decimal>();
        game.Tap("GradeUp").WaitFor(ViewId.CardGradeUpCheckPopup).Wait(0.5f).Tap("Yes");
        game.Until(
            () =>
            {
                NoteGains(game, gains);
                return game.ViewId == ViewId.CardGradeUpPopup;
            },
            seconds: 10
        );
        for (var frame = 0; frame < 2 * FrameClock.TargetRate; frame++)
            NoteGains(game.Step(), gains);
        var after = Plates(game);

        Assert.Equal(grade + 1, UserCardDataService.Instance.GetUserCard(card.card_id)!.grade);
        var rises = Rises(before, after);
        Assert.NotEmpty(rises);
        Assert.Equal(Listed(rises), Listed(gains));
    }

    static string Listed(Dictionary<BuffEffectId, decimal> figures) =>
        string.Join(", ", figures.OrderBy(pair => pair.Key).Select(pair => $"{pair.Key} {pair.Value}"));
}
