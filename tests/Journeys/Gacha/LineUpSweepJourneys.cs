using TideLark.Gacha;
using TideLark.Server;
using TideLark.Testing;

namespace TideLark.Journeys.Gacha;

/// <summary>The line-up reads whole in every frame of a banner sweeping in, not only once it stands.</summary>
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
