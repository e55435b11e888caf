using TideLark.Gacha;
using TideLark.Server;
using TideLark.Testing;

namespace TideLark.Journeys.Gacha;

/// <summary>The line-up reads whole in every frame of a banner sweeping in or a tab's panel rising, not only once it stands.</summary>
public sealed class LineUpSweepJourneys
{
    /// <summary>
    /// A banner that has arrived by the time its panel sweeps in from beyond the left edge passes under the tab column:
    /// none of its painted words shows through the tabs' plates, in any frame of the sweep.
    /// </summary>
    [Theory]
    [InlineData(960)]
    [InlineData(1280)]
    public void A_banner_sweeping_in_under_the_tabs_shows_none_of_its_words_through_them(int width)
    {
        using var game = Game.Start(Preset.Veteran, shape: (width, 720));
        // Answers that come slowly leave the scene's change over before its first panel has swept in.
        game.Latency = 20;
        game.Settle();
        TLTransitionManager.Instance.LoadSceneAsync(SceneId.Gacha);
        var underTabs = LintEachFrameOfTheSweep(game);
        Assert.True(underTabs, "The banner never passed the tabs with its picture in view, so nothing was looked at.");
    }

    /// <summary>
    /// A tab's panel rises in from below as the one before sweeps out to the left, each counted as travelling in every
    /// frame that it is out of its place: at either shape the panel going out takes nothing of its own across the guide,
    /// the one coming in rises clear of her words, and once it stands, its tab and its buttons keep off her and the
    /// screen's foot.
    /// </summary>
    [Theory]
    [InlineData(960)]
    [InlineData(1280)]
    public void Every_frame_of_a_tab_change_reads_whole(int width)
    {
        using var game = Game.Start(Preset.Veteran, shape: (width, 720));
        game.GoTo(SceneId.Gacha).Until(() => ShownPanel(game)?.PanelAnimation?.StateName == "Default").Settle();
        var tabs = game.World.FindComponents<GachaTabButtonUI>().Where(tab => tab.Object.ActiveInHierarchy).ToList();
        Assert.True(tabs.Count >= 3, $"The line-up shows {tabs.Count} tabs, too few to change between.");
        foreach (var tab in tabs.Skip(1).Append(tabs[0]))
        {
            // Pressed and let go by hand, so that no frame of the change passes unlinted inside a tap.
            var point = UIGeometry.VisibleScreenRect(tab.Object).Center;
            UserInput.SendPointer(point, isDown: true);
            game.Step().Lint($"{tab.Object.Name} pressed");
            UserInput.SendPointer(point, isDown: false);
            var rising = LintEachFrameOfTheRise(game, tab);
            Assert.True(rising > 0, $"{tab.Object.Name} brought in no panel that rose, so nothing was looked at.");
        }
    }

    static GachaPanelUI? ShownPanel(Game game) =>
        game.World.FindComponents<GachaPanelUI>().FirstOrDefault(panel => panel.IsDefault);

    /// <summary>Lints every frame until the panel that a tab brought in stands; tells in how many it was rising.</summary>
    static int LintEachFrameOfTheRise(Game game, GachaTabButtonUI tab)
    {
        var rising = 0;
        for (var frame = 0; frame < 300; frame++)
        {
            game.Step().Lint($"{tab.Object.Name}, frame {frame} of the change");
            foreach (var panel in game.World.FindComponents<GachaPanelUI>())
                Assert.False(
                    panel.Object.LocalPosition != Vector3.Zero
                        && UIGeometry.ScreenRect(panel.Object).Overlaps(new(Vector2.Zero, Display.Size))
                        && panel.Object.Get<Travelling>()!.IsResting,
                    $"{tab.Object.Name}, frame {frame}: a panel out of its place counts as resting."
                );
            if (ShownPanel(game)?.PanelAnimation is not { } animation || ShownPanel(game) != tab.Content)
                continue;
            if (animation.StateName == "Default")
                return rising;
            if (animation.StateName == "Change")
                rising++;
        }
        throw new InvalidOperationException($"The panel of {tab.Object.Name} never stood.");
    }

    /// <summary>
    /// Lints every frame until the shown panel stands; tells whether its banner was seen crossing the tab column.
    /// </summary>
    static bool LintEachFrameOfTheSweep(Game game)
    {
        var crossed = false;
        for (var frame = 0; frame < 300; frame++)
        {
            game.Step().Lint($"sweeping in, frame {frame}");
            var shown = game.World.FindComponents<GachaPanelUI>().FirstOrDefault(panel => panel.IsDefault);
            if (shown?.PanelAnimation is not { } animation || !game.IsCalm)
                continue;
            if (animation.StateName == "Default")
                return crossed;
            var banner = shown.Object.SelfAndDescendants().First(item => item.Name == "Banner");
            var tabs = game.Named("Tabs").First();
            crossed |=
                banner.Find("Image")!.ActiveInHierarchy
                && UIGeometry.ScreenRect(banner).X < UIGeometry.ScreenRect(tabs).XMax;
        }
        throw new InvalidOperationException("The panel never stood.");
    }
}
