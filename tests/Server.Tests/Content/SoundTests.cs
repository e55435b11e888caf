/*
 * Checks the cue sheets of the built world against the names that are asked of them, and the
 * samples against limits of loudness and looping. The tests share one list of cues, read from all
 * the sheets under the world's folder. Two of them look for names without a cue: those quoted in
 * the client's source, and those put together from a guest's code.
 */
using System.Text.RegularExpressions;
using TideLark.Content;
using TideLark.Engine;
using TideLark.Testing;

namespace TideLark.Tests.Content;

public sealed class SoundTests
{
    static readonly List<(string Name, SoundClip Sound, bool Loops)> Cues =
    [
        .. Directory
            .EnumerateFiles(TestWorld.Folder.Root, "*.acb", SearchOption.AllDirectories)
            .SelectMany(file => CueSheet.Read(File.ReadAllBytes(file)).Cues)
            .Select(cue => (cue.Name, cue.Sound, cue.Loops)),
    ];

    [Fact]
    public void Every_effect_that_the_client_names_is_in_a_sheet()
    {
        var source = Path.Combine(TestWorld.Folder.Root, "..", "..", "src", "TideLark.Client");
        // The name must not end in an underscore, so a prefix that code completes later is passed
        // over: "se_door" is collected, "se_door_" is not.
        var named = Directory
            .EnumerateFiles(source, "*.cs", SearchOption.AllDirectories)
            .SelectMany(file => Regex.Matches(File.ReadAllText(file), "\"((?:battle_se@)?(?:se|jingle)_\\w*[^_\\W])\""))
            .Select(match => match.Groups[1].Value);
        Assert.Empty(named.Except(Cues.Select(cue => cue.Name)));
    }

    /// <summary>
    /// The lines that a screen asks for by a name of its own making: a new top-rarity guest's greeting, by the guest's
    /// voice key, and each of the four bands of a card's grade-up line.
    /// </summary>
    [Fact]
    public void Every_guest_has_a_top_rarity_greeting_and_a_grade_up_line_for_every_band()
    {
        var names = Cues.Select(cue => cue.Name).ToHashSet();
        // Five names for each guest: the greeting and bands 1 to 4.
        var asked = Cast.Playable.SelectMany(member =>
            Enumerable
                .Range(1, 4)
                .Select(band => $"{TideLark.Cards.CardDetailView.GRADE_UP_VOICE_CUE_BASE}{band}_c{member.Code}")
                .Prepend($"{member.Code}_get_ssr")
        );
        Assert.Empty(asked.Except(names));
    }

    [Fact]
    public void Every_sound_is_audible_and_music_loops_without_a_click()
    {
        // Cues that share a clip are measured once, under the first cue's name.
        foreach (var (name, sound, loops) in Cues.DistinctBy(cue => cue.Sound))
        {
            var samples = sound.Samples;
            // The root mean square as a share of full scale: samples that all lie at 3277 or -3277
            // give about 0.1, which is within the limits.
            var level = Math.Sqrt(samples.Average(sample => (double)sample * sample)) / short.MaxValue;
            Assert.True(level is > 0.01 and < 0.3, $"{name} has the level {level}.");
            // At the loop the last sample is followed by the first, so a large step between them
            // is heard as a click. The step must stay below 32767 / 6 = 5461; sounds that do not
            // loop are exempt.
            Assert.True(
                !loops || Math.Abs(samples[0] - samples[^1]) < short.MaxValue / 6,
                $"{name} jumps where it loops."
            );
        }
    }
}
