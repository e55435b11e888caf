/*
 * Checks the popup that lists a quest's enemies: which rows it keeps, in what order, and how its
 * window's height follows their number. Both tests build rows with Row and overlay the popup
 * directly, without opening a quest. The first compares card names through NamesOf and Listed; the
 * second measures the window, its scroll view and its last row on screen.
 */
using System.Reflection;
using TideLark.Server;
using TideLark.Testing;

namespace TideLark.Journeys.Quests;

/// <summary>The list of a quest's enemies.</summary>
public sealed class EnemyInfoJourneys
{
    [Fact]
    public void A_single_boss_leads_the_list_and_two_flagged_as_bosses_are_both_listed()
    {
        using var game = Game.Start(Preset.AfterTutorial);
        var cards = MasterCardDataService.Instance.MasterCards.datas.Take(3).Select(card => card.id).ToArray();
        var (a, b, c) = (cards[0], cards[1], cards[2]);

        // Given a, a, boss b, c, the lone boss moves to the front and the repeated a is listed
        // once.
        Assert.Equal(NamesOf(b, a, c), Listed(game, Row(a), Row(a), Row(b, boss: true), Row(c)));
        // With two bosses, the plain a adds no second row beside boss a.
        Assert.Equal(NamesOf(a, b), Listed(game, Row(a, boss: true), Row(a), Row(b, boss: true)));
    }

    /// <summary>
    /// The window fits its rows: a few leave no empty band under the last, and many scroll within the height that the
    /// window once had for any number, at either shape.
    /// </summary>
    [Theory]
    [InlineData(1280, 1)]
    [InlineData(960, 3)]
    [InlineData(960, 5)]
    public void The_window_ends_below_its_last_row_and_many_rows_scroll_within_it(int width, int count)
    {
        using var game = Game.Start(Preset.AfterTutorial, shape: (width, 720));
        var rows = MasterCardDataService.Instance.MasterCards.datas.Take(count).Select(card => Row(card.id)).ToArray();
        TLTransitionManager.Instance.Overlay(ViewId.EnemyInfoPopup, new EnemyInfoPopup.TakeOverParameter([.. rows]));
        var popup = game.WaitFor(ViewId.EnemyInfoPopup).Find<EnemyInfoPopup>()!;

        var window = UIGeometry.ScreenRect(popup.Object.GetInChildren<PopupWindow>()!.Panel);
        var list = popup.Object.GetInChildren<ScrollView>()!;
        var last = UIGeometry.ScreenRect(popup.Object.GetAllInChildren<EnemyInfoPopItem>().Last()!.Object);
        var unit = Display.PixelsPerUnit;
        Assert.True(window.Height <= 600 * unit + 1, $"a window {window.Height / unit} high for {count} rows");
        // Content over a pixel taller than its view scrolls, which only the five-row case may do;
        // otherwise the panel left under the last row must stay below 64 units.
        if (list.Content.Rect.Height > list.Object.Rect.Height + 1)
            Assert.Equal(5, count);
        else
            Assert.True(
                last.Y - window.Y < 64 * unit,
                $"{(last.Y - window.Y) / unit} of bare panel under the last of {count} rows"
            );
    }

    static string[] NamesOf(params int[] cards) =>
        [
            .. cards.Select(card =>
                MasterCardDataService.Instance.GetMasterCardDataEntity(card)!.str_name.ReplaceLineEndings("")
            ),
        ];

    /// <summary>
    /// Reads the names while the popup is up, then closes it and settles, so that a second call in
    /// the same game finds its own popup.
    /// </summary>
    static string[] Listed(Game game, params IMasterQuestEnemyDataEntity[] rows)
    {
        TLTransitionManager.Instance.Overlay(ViewId.EnemyInfoPopup, new EnemyInfoPopup.TakeOverParameter([.. rows]));
        var popup = game.WaitFor(ViewId.EnemyInfoPopup).Find<EnemyInfoPopup>();
        var names = popup.Object.GetAllInChildren<EnemyInfoPopItem>().Select(NameOf).ToArray();
        game.Back().Settle();
        return names;
    }

    /// <summary>
    /// Reads a non-public field by its name, so renaming m_name fails here at run time, not at
    /// compile time.
    /// </summary>
    static string NameOf(EnemyInfoPopItem row) =>
        (
            (CommonTextUI)
                typeof(EnemyInfoPopItem)
                    .GetField("m_name", BindingFlags.NonPublic | BindingFlags.Instance)!
                    .GetValue(row)!
        ).Text;

    static MasterMainQuestEnemyDataEntity Row(int card, bool boss = false) =>
        new() { enemy_id = card, is_boss = boss ? 1 : 0 };
}
