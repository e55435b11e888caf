/*
 * Checks which voices and hit sounds get through when too many ask at once, and how long a voice
 * sheet stays loaded. The constructor writes cue sheets of silent clips to disk, refreshes the
 * sound manager's list and registers them. Tests then play through the voice or hit controller,
 * step the world and ask the sound manager which cues are playing.
 */
using TideLark.Tests.Data;
using static TideLark.Battles.Presentation.BattleHitSeController;
using static TideLark.Battles.Presentation.BattleVoiceManager;
using static TideLark.Platform.SoundConfig;

namespace TideLark.Tests.Battles;

/// <summary>Which of a busy battle's lines and hit sounds are heard.</summary>
public sealed class BattleSoundTests : IDisposable
{
    /// <summary>
    /// Must equal the number of voices that can sound together: the tests fill this many before the
    /// next line arrives.
    /// </summary>
    const int Slots = 10;
    const int SampleRate = 8000;
    /// <summary>
    /// The cue that Voice.Damage1 of c001 comes out as; it must match the name which PlayVoice
    /// builds in CryOut.
    /// </summary>
    const string Cry = "c001_battle@vo_battle_damage1_c001";

    readonly ScriptedPlayer m_player = new();
    readonly SoundManager m_sounds;
    readonly BattleVoiceManager m_voices;
    readonly string m_sheet;

    public BattleSoundTests()
    {
        FileUtil.Initialize();
        m_sounds = new SceneObject("Sound").Add<SoundManager>();
        m_sounds.Initialize();
        m_sheet = m_sounds.MakeVoiceCueSheetPath(VoiceType.Battle, 1);
        var effects = m_sounds.MakeSECueSheetPath(SEType.Battle);
        // The files must exist before the list is refreshed, and the list must know them before
        // they are registered.
        Write(m_sheet, [Cry, .. Enumerable.Range(0, Slots).Select(Line)]);
        Write(effects, [.. Enum.GetNames<Priority>().Select(name => "battle_se@" + name)]);
        m_sounds.UpdateSoundCueSheetList();
        m_sounds.RegistCueSheet(effects);
        m_voices = new SceneObject("Voices").Add<BattleVoiceManager>();
        m_voices.RegistCueSheet(m_sheet);
    }

    public void Dispose() => m_player.Dispose();

    /// <summary>
    /// Damage gives way to Critical but not to its equal or to Standard. Standard gives way to its
    /// equal and even to None, as Wave and Dead do to their own kind.
    /// </summary>
    [Theory]
    [InlineData(Order.Damage, Order.Critical, true)]
    [InlineData(Order.Damage, Order.Damage, false)]
    [InlineData(Order.Damage, Order.Standard, false)]
    [InlineData(Order.Standard, Order.Standard, true)]
    [InlineData(Order.Standard, Order.None, true)]
    [InlineData(Order.Wave, Order.Wave, true)]
    [InlineData(Order.Dead, Order.Dead, true)]
    public void With_every_slot_busy_a_line_takes_the_first_or_is_dropped(Order playing, Order arriving, bool isHeard)
    {
        for (var slot = 0; slot < Slots; slot++)
            m_voices.PlayVoice(playing, Line(slot));
        World.Current.Step();
        CryOut();
        // A line that gets in takes the place of Line(0) and leaves Line(1) alone; a dropped one
        // leaves both playing.
        Assert.Equal((isHeard, !isHeard, true), (IsSpoken(Cry), IsSpoken(Line(0)), IsSpoken(Line(1))));

        // The clips last one second, so by now the slots are free and the cry is heard whatever
        // its order.
        World.Current.StepFrames(60);
        CryOut();
        Assert.True(IsSpoken(Cry));

        void CryOut()
        {
            m_voices.PlayVoice(arriving, Voice.Damage1, "c001", null, battleId: 1);
            World.Current.Step();
        }
    }

    [Fact]
    public void A_sheet_stays_until_some_seconds_after_its_last_user_has_left()
    {
        // The second registration after the constructor's, so the sheet has two users and the
        // first removal must not unload it.
        m_voices.RegistCueSheet(m_sheet);
        m_voices.UnregistCueSheet(m_sheet, 1);
        m_voices.UnregistCueSheet(m_sheet, 5);
        // The sheet goes between frames 140 and 160. That fits the last call's 5 as seconds of
        // thirty frames, 150, and not the 1 of the call before.
        World.Current.StepFrames(140);
        var name = m_sounds.GetCueSheetName(Cry);
        Assert.Contains(name, m_sounds.CueSheetNameList);
        World.Current.StepFrames(20);
        Assert.DoesNotContain(name, m_sounds.CueSheetNameList);
    }

    [Fact]
    public void Of_a_frames_first_five_hit_sounds_the_two_most_important_are_heard()
    {
        // Six sounds are added and the sixth, AttackHit, comes too late to count. Of the five
        // before it BadState and Drain win over Debuff and both Buffs. The expected pair is in
        // enum order, not in order of arrival.
        var hits = new SceneObject("Unit").Add<BattleHitSeController>();
        foreach (
            var priority in (Priority[])
                [Priority.Buff, Priority.Drain, Priority.Debuff, Priority.Buff, Priority.BadState, Priority.AttackHit]
        )
            hits.Add(priority.ToString(), priority);
        hits.Play();
        World.Current.Step();
        Assert.Equal(
            [Priority.BadState, Priority.Drain],
            Enum.GetValues<Priority>().Where(priority => m_sounds.IsPlaying(SoundType.SE, $"battle_se@{priority}"))
        );
    }

    static string Line(int number) => $"c001_battle@line{number}";

    /// <summary>
    /// Writes a sheet in which each cue is one second of silence: SampleRate samples at that same
    /// rate. The folder is created first, since WriteAllBytes does not make one.
    /// </summary>
    static void Write(string path, string[] cues)
    {
        var sheet = new CueSheetWriter();
        foreach (var cue in cues)
            sheet.Add(cue, new SoundClip(new float[SampleRate], SampleRate));
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, sheet.ToBytes());
    }

    bool IsSpoken(string cue) => m_sounds.IsPlaying(SoundType.Voice, cue);
}
