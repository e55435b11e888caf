/*
 * Compiles small screenplays, runs them through the real StoryManager and compares the lines shown
 * with those expected. Play builds a screen and starts the story on it; the tests then step the
 * game until a line is typed out, read it through Shown and move on by QuickNextRequest or Skip.
 * The caller owns the screen that Play returns and destroys it when done.
 */
using System.Reflection;
using StoryEngine;
using TideLark.Content;
using TideLark.Server;
using TideLark.Testing;

namespace TideLark.Journeys.Story;

/// <summary>The order in which small scenarios say their lines, and how they end.</summary>
public sealed class ScenarioFlowTests
{
    /// <summary>Screenplays with ";" between their lines and single quotes; the lines said; whether each is malformed.</summary>
    static readonly (string Script, string Said, bool IsMalformed)[] s_cases =
    [
        (": a;!Unknown;!Call 'Label':'x';: c;!End;label x;: b", "abc", false),
        ("!IfCall 'ConditionType':3,'Crc':0,'Param':-1,'trueJump':4,'falseJump':-1;: b;!End;: a", "ab", false),
        (
            string.Concat(Enumerable.Range(1, 5).Select(i => $"!Call 'Label':'{i}';: {i};!End;label {i};")) + ": x",
            "x4321",
            false
        ),
        (": a;!Jump 'Label':'absent';: b", "a", true),
        (": a;!WaitTime 'Wait':1500;: b", "a", true),
        ("label x;!Call 'Label':'x'", "", true),
        ("!PlayMovie 'Movie':'../../save','IsEnable':1;!WaitMovieEnd;: a", "a", false),
    ];

    [Fact]
    public void Calls_return_in_order_and_a_malformed_scenario_ends()
    {
        // Pins the size of the command table: adding or removing a name fails here until the
        // number is changed.
        Assert.Equal(126, StoryCommands.Names.Count);
        using var game = Game.Start(Preset.Veteran);
        foreach (var (script, said, isMalformed) in s_cases)
        {
            var (screen, story) = Play(script);
            var heard = "";
            while (!story.IsEnd)
            {
                // The end of the story also stops the wait, since a malformed scenario may never
                // finish another line.
                game.Until(() => story.IsTextEnd || story.IsEnd);
                heard += Shown(screen);
                story.QuickNextRequest();
            }
            // The script stands on both sides so that a failure names its case.
            Assert.Equal((script, said, isMalformed), (script, heard, story.Fault is not null));
            screen.DestroyNow();
        }
    }

    [Fact]
    public void Skips_go_from_label_to_label_in_order_and_then_end_the_story()
    {
        using var game = Game.Start(Preset.Veteran);
        var (screen, story) = Play("!PushSkipLabel 'Label':'p';!PushSkipLabel 'Label':'q';: a;label p;: b;label q;: c");
        // The spread runs all three passes here, before the last Skip below. They read "a" and
        // skip to p, read "b" and skip to q, then read "c" with no label left.
        string[] heard = [.. Enumerable.Range(0, 3).Select(_ => Skipped())];

        Assert.Equal(["a", "b", "c"], heard);
        Assert.True(story.Skip());
        Assert.True(story is { IsEnd: true, IsSkip: true });
        screen.DestroyNow();

        string Skipped()
        {
            game.Until(() => story.IsTextEnd);
            // Read before the skip, which moves the story off this line.
            var shown = Shown(screen);
            if (story.SkipLabelCount > 0)
                Assert.False(story.Skip());
            return shown;
        }
    }

    /// <summary>Plays a screenplay at once, with no title card, skipping allowed and no auto play.</summary>
    internal static (SceneObject Screen, StoryManager Story) Play(string script)
    {
        var screen = new SceneObject().With<Canvas>();
        var story = StoryManager.Create();
        story.Object.SetParent(screen);
        Templates
            .Instantiate<StoryCommonParts>(screen)
            .Initialize(() => { }, isSkip: true, isAuto: false, isCoop: true);
        var json = Screenplay.Compile(script.Replace(';', '\n').Replace('\'', '"')).ToJson();
        // The field is private and found by name, so renaming it breaks this at run time, not at
        // compile time. It must be set before StartScenario.
        typeof(StoryManager)
            .GetField("m_script", BindingFlags.Instance | BindingFlags.NonPublic)!
            .SetValue(story, json);
        story.StartScenario();
        return (screen, story);
    }

    static string Shown(SceneObject screen) => screen.GetInChildren<StoryTextManager>()!.DisplayText;
}
