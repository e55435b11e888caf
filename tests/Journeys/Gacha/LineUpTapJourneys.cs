using TideLark.Gacha;
using TideLark.Home;
using TideLark.Server;
using TideLark.Testing;
using TideLark.UI;

namespace TideLark.Journeys.Gacha;

/// <summary>
/// A banner tab on the line-up opens its banner at the first tap after Back from the prizes, and the header's back arrow
/// goes home however early it is tapped.
/// </summary>
public sealed class LineUpTapJourneys
{
    /// <summary>
    /// From the lobby's sign, the line-up draws its back arrow while it still loads its banner's intro behind a wait that
    /// shows its tag: a tap on the arrow at any moment that it looks ready, here on a machine too busy for more than a
    /// dozen frames a second, goes home.
    /// </summary>
    [Fact]
    public void The_back_arrow_tapped_while_the_line_up_loads_its_banner_goes_home()
    {
        for (var seconds = 0.5f; seconds < 2.5f; seconds += 0.1f)
        {
            using var game = Game.Start(Preset.Demo);
            game.WaitFor(ViewId.Home).PassArrival().FrameSeconds = 1f / 12;
            // The arrow is tapped as soon as it is drawn, though the wait tag may show.
            game.TapsThroughWaits = true;
            game.TapNode(HomeNode.Gacha).Wait(seconds);
            if (game.Find<HeaderMenuUI>().BackArrow is not { } arrow || !TapChecks.LooksReady(arrow))
                continue;
            game.TapAt(UIGeometry.VisibleScreenRect(arrow).Center);
            game.Until(() => game.ViewId == ViewId.Home, 10, $"home from the back arrow tapped {seconds:F1} s in");
        }
    }

    /// <summary>The second tab's control, once the line-up has one.</summary>
    static SceneObject? SecondTab(Game game) =>
        game.Named("Tab 2").FirstOrDefault(item => item.GetInParent<Control>() is not null);

    /// <summary>Draws many at once on the first gacha and stands on the prizes, their Back ready.</summary>
    static Game AtThePrizes(Preset player, int width)
    {
        var game = Game.Start(player, account => account.Grant(Goods.Jewels(5000)), shape: (width, 720));
        try
        {
            game.GoTo(SceneId.Gacha).Tap("Multiple draw").Tap("Yes").Tap("Skip");
            game.Until(() => game.ViewId != ViewId.GachaPlay || game.CanTap("Back"), 90, "the results").Wait(1);
            game.PassArrivalUntil(() => game.ViewId == ViewId.GachaPlay && game.CanTap("Back"));
            return game;
        }
        catch
        {
            game.Dispose();
            throw;
        }
    }

    [Theory]
    [InlineData(960)]
    [InlineData(1280)]
    public void A_tab_tapped_soon_after_back_from_the_prizes_opens_its_banner(int width)
    {
        foreach (var later in new[] { -1f, 0f, 0.5f, 1f, 2f })
        {
            using var game = AtThePrizes(Preset.Veteran, width);
            // Each moment is tried, the wait tag's too.
            game.TapsThroughWaits = true;
            game.Tap("Back");
            if (later < 0)
            {
                game.TapAsSoonAsSeen(() => SecondTab(game), "Tab 2");
                continue;
            }
            SceneObject? tab = null;
            game.Until(() => (tab = SecondTab(game)) is not null, what: "the line-up's tabs");
            game.Wait(later);
            var looked = TapChecks.LooksReady(tab!);
            game.TapAt(UIGeometry.VisibleScreenRect(tab!).Center).Wait(1);
            if (looked)
                Assert.False(
                    tab!.GetInParent<Control>()!.Interactable,
                    $"The tab tapped {later} s after Back did not open its banner."
                );
        }
    }

    /// <summary>
    /// A tab tapped while the banner of the tab tapped before it still slides in opens its own banner once that one
    /// stands, as a player who taps through the tabs expects, rather than taking the tap and leaving the banner as it was.
    /// </summary>
    [Theory]
    [InlineData(0.05f)]
    [InlineData(0.15f)]
    [InlineData(0.25f)]
    public void A_tab_tapped_while_another_banner_slides_in_opens_its_own(float later)
    {
        using var game = Game.Start(Preset.Veteran);
        game.GoTo(SceneId.Gacha).WaitFor(ViewId.Gacha).Wait(1);
        game.Tap("Tab 2").Wait(later);
        var third = game.Named("Tab 3").First(item => item.GetInParent<Control>() is not null);
        game.TapAt(UIGeometry.VisibleScreenRect(third).Center).Wait(1);
        Assert.False(third.GetInParent<Control>()!.Interactable, $"Tab 3 tapped {later} s after Tab 2 did not open.");
    }

    /// <summary>
    /// A tab tapped while the banner in view still slides in after Back from a draw that asks for the review prompt
    /// opens its banner before the prompt comes: the prompt waits for the tap that the line-up holds, rather than
    /// coming over the tab and taking the tap from it.
    /// </summary>
    [Theory]
    [InlineData(960)]
    [InlineData(1280)]
    public void A_tab_held_as_the_review_prompt_is_due_opens_its_banner_first(int width)
    {
        using var game = AtThePrizes(Preset.Demo, width);
        Assert.True(UserSaveDataService.Instance.ReviewGuidanceSaveData.ReviewRequestEnable, "No prompt is due.");
        game.Tap("Back");
        SceneObject? tab = null;
        game.Until(() => (tab = SecondTab(game)) is not null && TapChecks.LooksShown(tab), what: "the line-up's tabs");
        game.Hold(UIGeometry.VisibleScreenRect(tab!).Center, 0.1f);
        Assert.True(UISystem.Current.LastTap.Held is not null, "The banner in view already stood at the tap.");
        game.Until(() => game.ViewId == ViewId.ReviewGuidancePopup, what: "the review prompt");
        Assert.False(tab!.GetInParent<Control>()!.Interactable, "The tab held as the prompt came did not open.");
    }

    /// <summary>The banner's "i" tells of that banner; the rates of each rarity are behind "Rates".</summary>
    [Fact]
    public void A_banner_s_details_are_its_own_page_and_not_the_rates()
    {
        using var game = Game.Start(Preset.Veteran);
        game.GoTo(SceneId.Gacha);
        game.Until(() => World.Current.FindComponents<GachaPanelUI>().Any(panel => panel.IsDefault), 20, "the line-up");
        game.Tap("Details").See("Featured guests").Settle().Shot("gacha-banner-details");
        Assert.False(game.Shows("Prizes, equally likely"));
        game.Back().WaitFor(ViewId.Gacha).Tap("Rates").See("Prizes, equally likely");
    }

    /// <summary>
    /// "History" tapped a second or a few after Back from the prizes, once the line-up stands and no prompt is due,
    /// opens the prizes' history at the first tap: a press that did nothing leaves the history unseen.
    /// </summary>
    [Theory]
    [InlineData(960)]
    [InlineData(1280)]
    public void History_tapped_after_back_from_the_prizes_opens_at_the_first_tap(int width)
    {
        foreach (var later in new[] { 1f, 3f })
        {
            using var game = AtThePrizes(Preset.Veteran, width);
            UserSaveDataService.Instance.ReviewGuidanceSaveData.ClearReviewRequest();
            game.Tap("Back").Until(() => TLTransitionManager.Instance.IsCurrentScene(SceneId.Gacha), 10, "the line-up");
            game.Wait(later);
            var history = game.Named("History").First();
            game.Hold(UIGeometry.VisibleScreenRect(history).Center, 0f);
            game.See("Your latest prizes", 3);
        }
    }
}
