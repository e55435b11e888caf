using TideLark.Server;
using TideLark.Testing;
using Step = TideLark.Data.Player.UserDataService.StartUpTutorialStep;

namespace TideLark.Journeys.FirstHour;

/// <summary>The download that follows the guest book, as a newcomer sees it from its first frame to its last.</summary>
public sealed class GuestBookLoadingJourneys
{
    /// <summary>
    /// From the guest book to home, the loading bar agrees with its percentage on every frame, and on every frame that
    /// shows the connecting tag over the screen the tag lies on neither; as the screen fades out at 100%, the tag stays
    /// off the bar until the dark hides it.
    /// </summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(960, 720)]
    public void The_loading_after_the_guest_book_keeps_its_bar_with_its_figure_and_the_tag_off_both(
        int width,
        int height
    )
    {
        using var game = Game.Start(Preset.AtStep(Step.HomeTalkLast), shape: (width, height));
        game.TapThroughToGuestBook();
        game.Tap("Input").Type("Wren").Tap("Male").Tap("OK");
        game.WaitFor(ViewId.PlayerInfoConfirmPopup).Tap("OK");
        if (game.CanTap("Yes"))
            game.Tap("Yes");
        var screens = TLTransitionManager.Instance;
        var (looked, fading, hidden, disagree) = (0, 0, new List<string>(), new List<string>());
        game.Until(
            () =>
            {
                var display = game.World.FindComponent<DownloadProgressUI>();
                var tag = screens.LoadingTransform.Children.Single(child => child.Get<Image>() is not null);
                // The bar and its percentage agree on every frame of the screen.
                if (display is { Object.ActiveInHierarchy: true } && Disagreement(display) is { } told)
                    disagree.Add(told);
                if (display is { Object.ActiveInHierarchy: true } && screens.EnabledLoading)
                {
                    var fade = game.World.FindComponents<FadeImage>().Single()!;
                    if (fade is { Enabled: true, Color.A: > 0 and < 0.5f })
                        fading++;
                    if (
                        tag.ActiveInHierarchy
                        && UIGeometry.GroupAlpha(tag) > 0
                        && !(fade.Enabled && fade.Color.A >= 0.5f)
                    )
                    {
                        looked++;
                        foreach (var reading in ScreenLint.ReadingsUnder(UIGeometry.ScreenRect(tag), display))
                            hidden.Add($"alpha {fade.Color.A:0.00}: {reading}");
                    }
                }
                game.Step();
                return screens.IsCurrentScene(SceneId.Home) && game.IsCalm;
            },
            120,
            "home after the download"
        );
        Assert.True(disagree.Count == 0, string.Join("; ", disagree.Take(6)));
        // The tag was due over the fading screen, whether or not it showed there.
        Assert.True(fading > 0, "no frame of the fade with the tag due");
        Assert.True(hidden.Count == 0, $"{hidden.Count} of {looked} frames: {string.Join("; ", hidden.Take(4))}");
    }

    /// <summary>What the bar shows against what its percentage reads, where they differ by more than a step.</summary>
    static string? Disagreement(DownloadProgressUI display)
    {
        var bar = display.Object.GetInChildren<DownloadProgressBar>()!;
        var gauge = bar.Object.Children[0];
        var (whole, filled) = (UIGeometry.ScreenRect(bar.Object).Width, UIGeometry.ScreenRect(gauge).Width);
        var text = display
            .Object.GetAllInChildren<Label>()
            .Select(label => label.Text)
            .FirstOrDefault(text => text.EndsWith('%'));
        if (text is null || !int.TryParse(text.TrimEnd('%'), out var percent))
            return null;
        var shown = filled / whole * 100;
        return MathF.Abs(shown - percent) > 5 ? $"bar {shown:0}% under \"{text}\"" : null;
    }
}
