/*
 * Synthesises short sounds in code and yields each one with a space-separated list of the cue
 * names that share it. Interface and Action are lazy iterators, so a clip is rendered when the
 * sequence reaches it and again on every new pass; SoundEffectsRecipe copies both into a list for
 * that reason. A sound starts as a Tape, made directly or by one of the private helpers, gains
 * layers through chained calls, and ends with Clip, which gives the finished SoundClip. Start
 * times and lengths share the unit of the tape's own length.
 */
using static TideLark.Content.Timbre;

namespace TideLark.Content;

/// <summary>The game's sound effects, each with the cue names that it answers to.</summary>
public static class SoundEffects
{
    /// <summary>The cues that the built-in sheet holds under their bare names.</summary>
    public static IEnumerable<(string Names, SoundClip Clip)> Interface()
    {
        // Cue names are parted by single spaces, because the recipe splits on that character and
        // adds the same clip under each name.
        yield return ("se_select story_hit_return", new Tape(0.16f).Note(Marimba, 0, 0.04f, 84).Clip(0.3f));
        yield return ("se_dicision", new Tape(0.5f).Run(MusicBox, 0, 0.055f, 84, 91).Clip(0.35f));
        yield return ("se_close", new Tape(0.3f).Run(Marimba, 0, 0.05f, 79, 72).Clip(0.3f));
        yield return ("se_footer_close", new Tape(0.4f).Run(Harp, 0, 0.035f, 72, 76, 79, 84).Clip(0.3f));
        yield return ("se_footer_open", new Tape(0.4f).Run(Harp, 0, 0.035f, 84, 79, 76, 72).Clip(0.3f));
        yield return ("se_page_transition se_changecard se_backgroundbar", Whoosh(0.22f, 900, 3200).Clip(0.22f));
        yield return (
            "se_alignment se_medal_equipment",
            new Tape(0.6f).Noise(0, 0.04f, 3000, 2000).Run(Bell, 0.03f, 0.07f, 86, 93).Clip(0.4f)
        );
        yield return ("se_purchase se_sale se_becomeitem", Coins().Clip(0.4f));
        yield return ("se_sphere_Installing se_becomecrystal", Sparkle(79).Clip(0.4f));
        yield return (
            "se_home_unlock se_card_gradeup se_overlimit se_item_ex",
            Sparkle(72).Slide(0, 0.5f, 200, 900, 0.5f, 0.6f).Clip(0.5f)
        );
        // The seven run notes start 0.05 apart, the last at 0.30, so the chord at 0.35 lands on
        // what would be the eighth step.
        yield return (
            "se_shinygold se_card_ssr",
            new Tape(1.8f)
                .Run(MusicBox, 0, 0.05f, 72, 76, 79, 84, 88, 91, 96)
                .Chord(Bell, 0.35f, 0.6f, 72, 79, 88)
                .Reverberate(0.5f)
                .Clip(0.55f)
        );
        yield return (
            "se_becomecard se_appear_ball",
            new Tape(0.6f).Slide(0, 0.12f, 400, 1200).Note(MusicBox, 0.08f, 0.2f, 88).Clip(0.4f)
        );
        yield return ("se_flickball", Whoosh(0.4f, 500, 3500).Clip(0.45f));
        yield return ("se_ballhit", Blow(0.18f, 420).Note(Bell, 0, 0.05f, 91, 0.4f).Clip(0.45f));
        // Each noise lasts 0.16 but a new one starts every 0.1, so neighbours overlap and the roll
        // has no gaps.
        yield return (
            "se_ballroll se_elevatorrise_rise se_helicopter",
            Repeated(10, 0.1f, (tape, time, _) => tape.Noise(time, 0.16f, 220, 180, 1, 0.4f)).Clip(0.25f)
        );
        // The step number raises the pitch by two each time: eight notes from 76 up to 90, on a
        // tape 0.64 long.
        yield return (
            "se_meterrises se_card_strengthening",
            Repeated(8, 0.08f, (tape, time, step) => tape.Note(Marimba, time, 0.03f, 76 + step * 2)).Clip(0.22f)
        );
        yield return ("se_elevatorrise_stop", Blow(1.2f, 120).Note(Bell, 0.15f, 0.3f, 81).Clip(0.4f));
        // The slide starts at 0.7, before the noise ends at 0.8, and stops exactly at the tape's
        // end.
        yield return (
            "se_tower_opendoor",
            new Tape(1f).Noise(0, 0.8f, 160, 420, 1, 0.5f).Slide(0.7f, 0.3f, 110, 45).Clip(0.45f)
        );
        yield return (
            "se_arenaspark se_raidbossdecision",
            Cut(0.7f, 4200).Chord(Bell, 0.03f, 0.1f, 74, 81).Slide(0, 0.4f, 140, 45).Clip(0.55f)
        );
        yield return ("se_raid_rankup", new Tape(0.4f).Run(Horn, 0, 0.06f, 72, 79).Clip(0.35f));
        yield return ("se_raidbossfootsteps", Blow(0.6f, 90).Reverberate(0.4f).Clip(0.6f));
        yield return ("se_raidbossbark", Roar().Clip(0.6f));
        yield return ("jingle_card_lvlup_short", Fanfare(0.07f, 72, 76, 79).Clip(0.5f));
        yield return ("jingle_card_lvlup_long jingle_chara_lvlup", Fanfare(0.11f, 67, 72, 76, 79, 76, 79).Clip(0.5f));
        yield return (
            "jingle_card_gradeup jingle_mission_clear",
            Fanfare(0.12f, 72, 72, 72, 77, 79, 81, 83).Clip(0.5f)
        );
    }

    /// <summary>The cues of the battle's and the story's sheets.</summary>
    public static IEnumerable<(string Names, SoundClip Clip)> Action()
    {
        // The weight is part of the cue name, so the loop's bounds decide which names exist:
        // se_hit_blow_1 to se_hit_blow_3, and likewise for the other kinds.
        for (var weight = 1; weight <= 3; weight++)
        {
            // Heavier hits are longer and louder, and below also lower. Weight 1 gives length 0.23
            // and peak 0.43, with a blow from pitch 215; weight 3 gives 0.41 and 0.59, with a blow
            // from 125.
            var (length, peak) = (0.14f + 0.09f * weight, 0.35f + 0.08f * weight);
            yield return ($"se_hit_blow_{weight}", Blow(length, 260 - 45 * weight).Clip(peak));
            yield return ($"se_hit_cut_{weight} se_hit_slash_{weight}", Cut(length, 5200 - 700 * weight).Clip(peak));
            // The tape is half as long again as its sounds, which leaves room for the
            // reverberation: at weight 1 they end at 0.23 on a tape of 0.345.
            yield return (
                $"se_hit_psy_{weight} se_hit_shot_{weight}",
                new Tape(length * 1.5f)
                    .Slide(0, length, 1900 - 300 * weight, 220)
                    .Noise(0, length, 3000, 600, 0.5f)
                    .Reverberate(0.3f)
                    .Clip(peak)
            );
        }
        yield return ("se_dodge se_swing", Whoosh(0.2f, 700, 2600).Clip(0.3f));
        yield return ("se_shot", new Tape(0.25f).Noise(0, 0.2f, 3500, 700).Slide(0, 0.15f, 900, 150).Clip(0.4f));
        yield return (
            "se_cast se_drain_hp",
            Whoosh(0.6f, 400, 2400).Slide(0, 0.55f, 300, 1100, 0.6f, 0.7f).Clip(0.35f)
        );
        yield return ("se_blast", Blow(0.9f, 110).Noise(0, 0.9f, 1500, 120).Reverberate(0.4f).Clip(0.65f));
        yield return ("se_heal se_put_buff", Sparkle(76).Clip(0.35f));
        yield return ("se_put_debuff se_erase_sp", new Tape(0.7f).Run(Marimba, 0, 0.07f, 75, 72, 69, 66).Clip(0.35f));
        // Two slides run together about 20 apart, from 330 and 349 down to 180 and 200, so they
        // clash all the way instead of merging into one tone.
        yield return ("se_badstatus_1", new Tape(0.5f).Slide(0, 0.5f, 330, 180).Slide(0, 0.5f, 349, 200).Clip(0.3f));
        yield return ("se_energyfilled", new Tape(0.7f).Run(Bell, 0, 0.06f, 88, 95).Clip(0.3f));
        yield return ("se_put_dropitem", new Tape(0.2f).Slide(0, 0.12f, 500, 900).Clip(0.25f));
        yield return ("se_get_dropitem", Coins().Clip(0.25f));
        yield return (
            "se_run_man",
            Repeated(4, 0.16f, (tape, time, _) => tape.Noise(time, 0.07f, 500, 250)).Clip(0.15f)
        );
        yield return ("se_wavechange", Whoosh(0.9f, 300, 2500).Run(Horn, 0.3f, 0.1f, 62, 69).Clip(0.4f));
        yield return ("se_chaindrive se_drive_cut_in_v3", Cut(0.8f, 4000).Run(Bell, 0.05f, 0.06f, 81, 88).Clip(0.5f));
        yield return (
            "se_chaintrigger se_trigger_cut_in_v3 se_special",
            Whoosh(0.9f, 400, 4200).Run(Bell, 0.2f, 0.06f, 76, 83, 88).Clip(0.5f)
        );
        yield return (
            "se_battlefinish battle_end_normal_v1 battle_end_speed_up_v1",
            Blow(1.4f, 100).Noise(0, 1.2f, 4000, 300, 0.6f).Chord(Bell, 0, 0.3f, 69, 76).Reverberate(0.5f).Clip(0.65f)
        );
        yield return ("se_bell", new Tape(2.5f).Note(Bell, 0, 1.5f, 52).Reverberate(0.5f).Clip(0.5f));
        yield return (
            "se_knock",
            Repeated(3, 0.18f, (tape, time, _) => tape.Slide(time, 0.08f, 260, 130).Noise(time, 0.03f, 900, 500))
                .Clip(0.4f)
        );
        yield return ("se_waves", Whoosh(2.5f, 300, 1100).Clip(0.25f));
        yield return ("se_roar", Roar().Clip(0.55f));
    }

    static Tape Whoosh(float length, float from, float to) => new Tape(length).Noise(0, length, from, to, 1, 0.5f);

    /// <summary>
    /// The tone falls to a quarter of its pitch, 420 to 105 for se_ballhit. The burst of noise is
    /// capped at 0.1, so a longer blow lengthens only the tone, and a shorter one never gets noise
    /// beyond its own length.
    /// </summary>
    static Tape Blow(float length, float pitch) =>
        new Tape(length).Slide(0, length, pitch, pitch / 4).Noise(0, MathF.Min(length, 0.1f), 1800, 400, 0.6f);

    /// <summary>
    /// The noise falls to a third of the given pitch, 4200 to 1400 for example, while the lower
    /// slide beneath it stops halfway through.
    /// </summary>
    static Tape Cut(float length, float pitch) =>
        new Tape(length).Noise(0, length, pitch, pitch / 3, 1, 0.08f).Slide(0, length / 2, 240, 90, 0.5f);

    static Tape Coins() => new Tape(0.6f).Run(MusicBox, 0, 0.05f, 95, 100, 95, 100);

    /// <summary>
    /// Two slides a little apart in pitch sound under the noise. All three stop at 1.3, leaving 0.1
    /// of the tape for the reverberation.
    /// </summary>
    static Tape Roar() =>
        new Tape(1.4f)
            .Noise(0, 1.3f, 520, 160, 1, 0.2f)
            .Slide(0, 1.3f, 120, 62, 0.7f, 0.2f)
            .Slide(0, 1.3f, 131, 70, 0.7f, 0.2f)
            .Reverberate(0.4f);

    /// <summary>
    /// Offsets 4, 7, 12 and 16 spell a major chord upward past the octave: root 72 gives 72, 76,
    /// 79, 84 and 88.
    /// </summary>
    static Tape Sparkle(int root) =>
        new Tape(1.1f).Run(MusicBox, 0, 0.06f, root, root + 4, root + 7, root + 12, root + 16).Reverberate(0.4f);

    /// <summary>
    /// The extra 84 comes one step after the last given note, which is just when the chord starts,
    /// so they sound together. Three notes at step 0.07 put both at 0.21 on a tape of 1.51; the
    /// added 1.3 holds the chord and its echo.
    /// </summary>
    static Tape Fanfare(float step, params int[] notes) =>
        new Tape(step * notes.Length + 1.3f)
            .Run(Horn, 0, step, [.. notes, 84])
            .Chord(Bell, step * notes.Length, 0.5f, 60, 67, 76)
            .Reverberate(0.35f);

    /// <summary>A rhythm that can be looped.</summary>
    static Tape Repeated(int count, float step, Action<Tape, float, int> play)
    {
        // The tape is exactly count steps long, so the wait from the last beat to the first beat
        // of the next round equals every other wait. Extra length here would make the loop limp.
        var tape = new Tape(count * step, loops: true);
        // The callback gets the tape, the beat's start time and its index. Its result is dropped,
        // so it must add its sound to the tape it is given.
        for (var i = 0; i < count; i++)
            play(tape, i * step, i);
        return tape;
    }
}
