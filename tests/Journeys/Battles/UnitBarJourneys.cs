using TideLark.Journeys.Party;
using TideLark.Journeys.RaidArena;
using TideLark.Server;
using TideLark.Testing;
using Content = TideLark.Content;

namespace TideLark.Journeys.Battles;

/// <summary>The HP bars over the units as a battle's fight crowds them together.</summary>
public sealed class UnitBarJourneys
{
    /// <summary>
    /// Fights on auto in which units stand just behind others, their heads drawn where the bars of the units in front
    /// stand. The first SP lesson, with a new player's party: in its second wave a member stands just behind the
    /// jellyfish, and members stand before and beside the crabs. Chapter 7's first episode with the demo party at four
    /// by three: in its first wave the orange-haired member stands just in front of the teal-haired one, and the crab and
    /// the bats fight members that stand just in front of them with their backs to the camera. No unit's bar stays on the
    /// head of another unit, of either side, behind it or in front of it, nor across the neck just under its chin. Its
    /// fifth, at the shape of a wide window: the purple wisp, which floats, bobs up off its foot and wears horns past its
    /// card's height, with the owl standing just behind it in its second wave. Its sixth at four by three: in its third
    /// wave the white-haired archer stands with her back to the camera just in front of the foes. No unit's bar stays on
    /// its own head either. Its second, third and fourth, at the shape of a wide window, pack floating foes and the owl,
    /// whose bodies hang from their heads, behind and before one another and the members, with Tobiah in front of a foe
    /// and the white-haired member before them with her back turned: no bar stays on a head there either, in a crowd or
    /// not.
    /// </summary>
    [Theory]
    [InlineData("Night School", 960)]
    [InlineData("Night School", 1280)]
    [InlineData("Chapter 7-1", 960)]
    [InlineData("Chapter 7-1", 1280)]
    [InlineData("Chapter 7-2", 1280)]
    [InlineData("Chapter 7-3", 1280)]
    [InlineData("Chapter 7-4", 1280)]
    [InlineData("Chapter 7-5", 1280)]
    [InlineData("Chapter 7-6", 960)]
    public void No_units_hp_bar_stays_on_a_units_head(string fight, int width) =>
        NoneLasts(fight, width, () => ScreenLint.BarsOnFaces("Battle"));

    /// <summary>
    /// Chapter 7 with the demo party: its first episode at the shape of a wide window, where members crowd the crab and
    /// the bats, and its fourth at both shapes, where the owl, whose body hangs from its head, stands beside the hound and
    /// Tobiah fights just in front of a foe. A bar moved off another unit's face stays over its own unit: not beside the
    /// owl over the hound's feet, nor across Tobiah's waist or on the floor beside him, where it reads as another's or as
    /// no one's.
    /// </summary>
    [Theory]
    [InlineData("Chapter 7-1", 1280)]
    [InlineData("Chapter 7-4", 960)]
    [InlineData("Chapter 7-4", 1280)]
    public void Every_units_hp_bar_stands_over_its_own_unit(string fight, int width) =>
        NoneLasts(fight, width, () => ScreenLint.BarsAwayFromOwnUnits("Battle"));

    /// <summary>
    /// Fights with the demo party where a unit stands unseen behind one nearer the camera: the tower's first floor at
    /// both shapes, whose crab fights just behind the orange-haired member, and an arena match, where the foes fight
    /// behind the members in front of them; chapter 7's episodes and Night School, where a member walks or lunges under
    /// the figure of a foe hidden behind her after it took its place clear of her. No HP bar, word or figure of a unit
    /// that nearer units hide stays over one of them, on its body, over its head or at its feet, where it reads as
    /// theirs: the foe's "Stun" as the member's, its figure as a blow on her.
    /// </summary>
    [Theory]
    [InlineData("Tower 1", 960)]
    [InlineData("Tower 1", 1280)]
    [InlineData("Arena", 960)]
    [InlineData("Arena", 1280)]
    [InlineData("Chapter 7-1", 1280)]
    [InlineData("Chapter 7-4", 960)]
    [InlineData("Chapter 7-4", 1280)]
    [InlineData("Night School", 1280)]
    [InlineData("Chapter 7-1", 960)]
    [InlineData("Chapter 7-6", 960)]
    [InlineData("Chapter 7-6", 1280)]
    [InlineData("Night School", 960)]
    public void No_hidden_units_mark_stays_over_the_unit_that_hides_it(string fight, int width) =>
        NoneLasts(fight, width, () => ScreenLint.MarksOverHiding("Battle"));

    /// <summary>
    /// Fights where a hidden unit's figure looks for a place beside or over the units before it: the tower's first
    /// floor, an arena match and chapter 7's first episode, whose bat fights behind the jellyfish. A figure never stands
    /// so high over its own unit's head, under the sky or the header, that it reads as nobody's.
    /// </summary>
    [Theory]
    [InlineData("Tower 1", 960)]
    [InlineData("Arena", 960)]
    [InlineData("Arena", 1280)]
    [InlineData("Chapter 7-1", 960)]
    public void No_figure_stands_far_over_its_units_head(string fight, int width) =>
        NoneLasts(fight, width, () => ScreenLint.FiguresFarOverHeads("Battle"));

    /// <summary>
    /// Fights whose foes stand side by side at one height: chapter 7's first episode, its bats beside the crab, and its
    /// fourth, the bat beside the hound, at both shapes, and the tower's first floor. Two bars never meet end to end,
    /// where they read as one long bar, nor lie one over the other.
    /// </summary>
    [Theory]
    [InlineData("Chapter 7-1", 960)]
    [InlineData("Chapter 7-1", 1280)]
    [InlineData("Chapter 7-4", 960)]
    [InlineData("Chapter 7-4", 1280)]
    [InlineData("Tower 1", 960)]
    public void Bars_side_by_side_keep_a_gap(string fight, int width) =>
        NoneLasts(fight, width, () => ScreenLint.BarsTouching("Battle"));

    /// <summary>Enters <paramref name="fight"/> at a window's width, and finds none of the bars' findings lasting.</summary>
    static void NoneLasts(string fight, int width, Func<IEnumerable<LintFinding>> findings)
    {
        using var game = Enter(fight, width);
        var (shown, lasting) = LastingFindings(game, findings);
        Assert.True(shown > 100, $"{shown}");
        Assert.True(lasting.Count == 0, $"{lasting.Count}: {string.Join("\n", lasting.Take(12))}");
    }

    /// <summary>
    /// Fights on auto for up to three minutes and notes each finding about the bars that lasts
    /// <see cref="ScreenLint.ReadFrames"/> frames running, with how many bar-frames showed.
    /// </summary>
    static (int Shown, List<string> Lasting) LastingFindings(Game game, Func<IEnumerable<LintFinding>> findings)
    {
        var (shown, lasting, read) = (0, new Dictionary<string, int>(), new List<string>());
        for (var frame = 0; frame < 60 * 180 && game.ViewId == ViewId.Battle; frame++)
        {
            game.Step();
            if (!BattleWaveManager.IsInstance)
                continue;
            shown += ScreenLint.UnitBarsShown().Count;
            var now = findings().ToList();
            foreach (var key in lasting.Keys.Where(key => !now.Exists(finding => Key(finding) == key)).ToList())
                lasting.Remove(key);
            foreach (var finding in now)
            {
                var frames = lasting[Key(finding)] = lasting.GetValueOrDefault(Key(finding)) + 1;
                if (frames == ScreenLint.ReadFrames)
                    read.Add($"frame {frame}, wave {BattleWaveManager.Instance.CurrentWave + 1}: {finding}");
            }
        }
        return (shown, read);

        static string Key(LintFinding finding) => finding.Subject + finding.By;
    }

    /// <summary>
    /// Chapter 7's first episode with the demo party at four by three, whose second wave sets a bat at the field's right
    /// end: every foe's bar that shows is drawn whole inside the window while its head is, however near the edge the foe
    /// stands or the bar is put aside off another's head.
    /// </summary>
    [Fact]
    public void Every_foes_hp_bar_stays_inside_the_window_at_four_by_three()
    {
        using var game = EnterChapter7(1, 960);
        var (nearEdge, cut) = (0, new List<string>());
        for (var frame = 0; frame < 60 * 120 && game.ViewId == ViewId.Battle; frame++)
        {
            game.Step();
            if (!BattleWaveManager.IsInstance)
                continue;
            var foes = BattleCharacterManager.Instance.GetEnemyObjects().Select(foe => foe.BattleId).ToHashSet();
            nearEdge += ScreenLint
                .UnitBarsShown()
                .Count(bar => foes.Contains(bar.Owner) && Display.Width - bar.Box.XMax < bar.Box.Width / 2);
            cut.AddRange(
                ScreenLint
                    .BarsCutByWindow("Battle")
                    .Select(finding => $"frame {frame}, wave {BattleWaveManager.Instance.CurrentWave + 1}: {finding}")
            );
        }
        Assert.True(nearEdge > 10, $"{nearEdge}");
        Assert.True(cut.Count == 0, $"{cut.Count}: {string.Join("\n", cut.Take(12))}");
    }

    /// <summary>Into <paramref name="fight"/> in a window of the width, on auto.</summary>
    static Game Enter(string fight, int width)
    {
        switch (fight)
        {
            case "Night School":
                return EnterNightSchool(width);
            case "Tower 1":
                var tower = Game.Start(Preset.Demo, shape: (width, 720));
                CameraJourneys.EnterBattleOn(tower, Content.StageLayout.TowerMap);
                return tower;
            case "Arena":
                var arena = Game.Start(Preset.Demo, shape: (width, 720));
                arena.EnterArena();
                return arena.StartBattle();
            default:
                return EnterChapter7(fight[^1] - '0', width);
        }
    }

    static Game EnterNightSchool(int width)
    {
        var game = Game.Start(Preset.AfterTutorial, shape: (width, 720));
        var quest = Content.SpecialStage.All.First(stage => stage.Title == "Night School").Quests.First().Id;
        var party = PartyScreen.Open(game, new QuestDeckEditView.TakeOverParamSPQuest(PartyScreen.Row(quest)));
        game.Tap("Auto-Set").Wait(1).Tap("Next").Wait(1).Tap(party.Guests.Cells[0]).EnterBattle();
        return game.Tap("AutoOFF");
    }

    static Game EnterChapter7(int episode, int width) =>
        CameraJourneys.EnterQuestBattle(Preset.Demo, 1010700 + episode, width).Tap("AutoOFF");
}
