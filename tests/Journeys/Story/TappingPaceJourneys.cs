using TideLark.Server;
using TideLark.Testing;

namespace TideLark.Journeys.Story;

/// <summary>A story read by a player who taps on at a steady pace, whatever the text is doing, on a fast or a slow machine.</summary>
public sealed class TappingPaceJourneys
{
    const string Script = "story_main_01_01_01";

    static readonly string[] s_beforeChoice =
    [
        "The fog had come back",
        "Right! First patrol.",
        "Oh, look. The tide left a boot.",
        "That's my boot!",
        "Shapes are gathering at the end of the pier.",
    ];

    static StoryManager Story => StoryManager.Instance;

    static string Speech => World.Current.FindComponent<StoryTextManager>()?.DisplayText.Replace('|', ' ') ?? "";

    /// <summary>
    /// Every line shows once and in its place before the choice, and none comes back after it, whether the taps fall
    /// while a line types, just as it ends or while the next waits for its speaker, in frames of a thirtieth of a second
    /// or of a quarter, and with the button held across frames or pressed and let go in one.
    /// </summary>
    [Theory]
    [InlineData(1f / 30, 0.35f, 0.15f)]
    [InlineData(0.25f, 0.5f, 0f)]
    [InlineData(0.1f, 0.8f, 0.6f)]
    public void Taps_at_any_pace_show_each_line_once_in_order_before_its_choice(
        float frameSeconds,
        float tapEvery,
        float holdSeconds
    )
    {
        using var game = Game.Start(Preset.Veteran);
        game.GoTo(
            SceneId.Story,
            new SceneStory.TakeoverParam(Script, 0, StoryType.Main, SceneId.Home, null, TransitionType.None)
        );
        game.Until(() => Speech.Length > 0, what: "the first line");
        game.FrameSeconds = frameSeconds;
        var middle = Display.Size / 2;
        List<string> shown = [];
        var chosen = false;
        for (var (time, frame) = (0f, 0); !Story.IsEnd && !shown.Any(line => line.Contains("bell rang")); frame++)
        {
            Assert.True(frame < 4000, $"The story stood still after {string.Join(" / ", shown)}.");
            if (Speech is { Length: > 0 } words && (shown.Count == 0 || shown[^1] != words))
                shown.Add(words);
            if (Story.IsWaitChoice && !chosen && game.World.FindComponent<StoryChoice>() is { } choice)
            {
                game.Tap(choice.Object.GetInChildren<CommonButtonUI>()!);
                chosen = true;
                continue;
            }
            var phase = time % tapEvery;
            if (phase < frameSeconds)
                UserInput.SendPointer(middle, isDown: true);
            if (phase - holdSeconds is >= 0 and var late && late < frameSeconds)
                UserInput.SendPointer(middle, isDown: false);
            game.Step();
            time += frameSeconds;
        }

        var order = s_beforeChoice.Select(line => shown.FindIndex(said => said.Contains(line))).ToArray();
        Assert.True(
            order.All(index => index >= 0) && order.SequenceEqual(order.Order()),
            $"Shown: {string.Join(" / ", shown)}"
        );
        Assert.All(s_beforeChoice, line => Assert.Single(shown, said => said.Contains(line)));
    }
}
