using TideLark.Journeys.Party;
using TideLark.Server;
using TideLark.Testing;

namespace TideLark.Journeys.Battles;

/// <summary>The battle's buttons along its top and foot: Pause, Menu, the speed and Auto.</summary>
public sealed class HudButtonJourneys
{
    /// <summary>
    /// Through a whole battle, from its first wave to the victory's fade, each of the HUD's buttons is drawn disabled at
    /// every frame that it takes no tap, by the next frame at the latest, as once the last foe has fallen, between waves
    /// and through a passive turn; and it is drawn lit while it takes one, or holds one for later, as the speed and Auto
    /// do between waves. Pause and Menu once stayed lit and dropped the tap while the speed and Auto beside them had
    /// greyed.
    /// </summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(960, 720)]
    public void Each_button_looks_disabled_exactly_while_it_takes_no_tap(int width, int height)
    {
        using var game = Game.Start(Preset.AfterTutorial, shape: (width, height));
        Dictionary<SceneObject, bool> deafBefore = [];
        HashSet<string> seenDeaf = [];
        WatchedBattle.Fight(game, PartyScreen.FirstQuest, eachFrame: (watch, _) =>
        {
            if (BattleManager.Instance.BattleView is not { } view)
                return;
            var buttons = new[] { "UITopRightPause", "UIBottomRight" }
                .SelectMany(root => view.Object.Find(root)!.GetAllInChildren<Control>())
                .Where(control => control is IClickHandler && control.Object.ActiveInHierarchy)
                .Where(control => UIGeometry.GroupAlpha(control.Object) > 0.5f);
            foreach (var control in buttons)
            {
                var item = control.Object;
                // A switch that holds a tap for the next wave stays lit: the tap lands as that wave's fight begins.
                var deaf = !control.IsOperable && !HoldsTaps(item);
                var grey = TapChecks.LooksGreyed(item);
                if (deaf)
                    seenDeaf.Add(item.Name);
                Assert.False(
                    deaf && !grey && deafBefore.GetValueOrDefault(item),
                    $"{item.Path} is drawn lit for a second frame while it takes no tap, at frame {watch.Frames} "
                        + $"({BattleWaveManager.Instance?.CurrentRoutine})."
                );
                Assert.False(
                    grey && !deaf && control.Interactable,
                    $"{item.Path} is drawn disabled while it takes taps, at frame {watch.Frames}."
                );
                deafBefore[item] = deaf;
            }
        });
        Assert.Contains("Pause", seenDeaf);
    }

    static bool HoldsTaps(SceneObject? item)
    {
        for (; item is not null; item = item.Parent)
            if (item.Get<AlphaGroup>() is { Enabled: true, Interactable: false, HoldsTaps: true })
                return true;
        return false;
    }
}
