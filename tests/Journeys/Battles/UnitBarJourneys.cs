using TideLark.Journeys.Party;
using TideLark.Server;
using TideLark.Testing;
using Content = TideLark.Content;

namespace TideLark.Journeys.Battles;

/// <summary>The HP bars over the units as a battle's fight crowds them together.</summary>
public sealed class UnitBarJourneys
{
    /// <summary>
    /// A frame or two in which a head that ducks or reels crosses a bar, placed through the frame before, goes by
    /// unseen; a bar that stays on a face for longer is read there.
    /// </summary>
    const int Seen = 3;

    /// <summary>
    /// The first SP lesson, fought on auto by a new player's party, whose foes fight in among the party: in its second
    /// wave a member stands just behind the jellyfish, her head drawn where the jellyfish's bar stands, and members
    /// stand before and beside the crabs. No unit's bar stays on the head of a unit of the other side behind it.
    /// </summary>
    [Theory]
    [InlineData(960)]
    [InlineData(1280)]
    public void No_units_hp_bar_stays_on_a_face_of_the_other_side_behind_it(int width)
    {
        using var game = Game.Start(Preset.AfterTutorial, shape: (width, 720));
        var quest = Content.SpecialStage.All.First(stage => stage.Title == "Night School").Quests.First().Id;
        var party = PartyScreen.Open(game, new QuestDeckEditView.TakeOverParamSPQuest(PartyScreen.Row(quest)));
        game.Tap("Auto-Set").Wait(1).Tap("Next").Wait(1).Tap(party.Guests.Cells[0]).Tap("Battle");
        game.WaitFor(ViewId.Battle, 60).Tap("AutoOFF");
        var (shown, lasting, onFaces) = (0, new Dictionary<string, int>(), new List<string>());
        for (var frame = 0; frame < 60 * 180 && game.ViewId == ViewId.Battle; frame++)
        {
            game.Step();
            if (!BattleWaveManager.IsInstance)
                continue;
            shown += ScreenLint.UnitBarsShown().Count;
            var now = ScreenLint.BarsOnFaces("Battle").ToList();
            foreach (var key in lasting.Keys.Where(key => !now.Exists(finding => Key(finding) == key)).ToList())
                lasting.Remove(key);
            foreach (var finding in now)
            {
                var frames = lasting[Key(finding)] = lasting.GetValueOrDefault(Key(finding)) + 1;
                if (frames == Seen)
                    onFaces.Add($"frame {frame}, wave {BattleWaveManager.Instance.CurrentWave + 1}: {finding}");
            }
        }
        Assert.True(shown > 100, $"{shown}");
        Assert.True(onFaces.Count == 0, $"{onFaces.Count}: {string.Join("\n", onFaces.Take(12))}");

        static string Key(LintFinding finding) => finding.Subject + finding.By;
    }
}
