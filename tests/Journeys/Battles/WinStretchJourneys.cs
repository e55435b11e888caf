using TideLark.Battles.Units;
using TideLark.Journeys.Party;
using TideLark.Server;
using TideLark.Testing;
using static TideLark.Battles.Units.BattleCharacterBase;

namespace TideLark.Journeys.Battles;

/// <summary>The stretch from a battle's last blow to the victory taking the screen.</summary>
public sealed class WinStretchJourneys
{
    /// <summary>A heavily loaded machine's frame rate.</summary>
    const int SlowRate = 10;

    /// <summary>
    /// The finishing blow's slow motion, the victory's wait and a moment to read the counters: as long as at the
    /// game's own frame rate, with a second to spare.
    /// </summary>
    const int MostFramesFromBlow = 12 * SlowRate;

    /// <summary>The victory's wait, while the last reward balls land and fly to their counters.</summary>
    const int MostFramesFromFall = 6 * SlowRate;

    const int LateQuest = 1010108;

    /// <remarks>
    /// The reward balls' bounce once lost so much speed in each frame, so on a slow machine the victory waited as many
    /// frames for them to land as on a fast one: nine seconds and more after the last foe fell, with nothing moving.
    /// </remarks>
    [Theory]
    [InlineData(960, 720, PartyScreen.FirstQuest)]
    [InlineData(1280, 720, LateQuest)]
    public void On_a_slow_machine_the_victory_follows_the_last_blow_as_soon_and_no_skill_begins_after_it(
        int width,
        int height,
        int quest
    )
    {
        using var game = Game.Start(quest == LateQuest ? Preset.Veteran : Preset.AfterTutorial, shape: (width, height));
        game.FrameSeconds = 1f / SlowRate;
        int? blow = null,
            fall = null,
            victory = null;
        Dictionary<int, RoutineStates> last = [];
        List<string> begun = [];
        WatchedBattle.Fight(game, quest, eachFrame: (watch, _) =>
        {
            var (wave, roster) = (BattleWaveManager.Instance, BattleCharacterManager.Instance);
            var players = roster.GetPlayerObjects();
            if (
                blow is null
                && wave is { IsLastWave: true, CurrentRoutine: Battle.Routine.Loop }
                && roster.GetEnemyObjects() is { Count: > 0 } foes
                && foes.TrueForAll(foe => !foe.HasHP)
            )
                blow = watch.Frames;
            if (fall is null && wave.CurrentWave >= wave.WaveNum)
                fall = watch.Frames;
            if (victory is null && fall is not null && TLTransitionManager.Instance.IsSystemFadeing)
                victory = watch.Frames;
            foreach (var unit in players)
            {
                var state = unit.RoutineState;
                if (
                    blow is not null
                    && victory is null
                    && last.GetValueOrDefault(unit.BattleId) != state
                    && state
                        is RoutineStates.Attack
                            or RoutineStates.LinkAttack
                            or RoutineStates.SpecialAttack
                            or RoutineStates.ReactionAction
                            or RoutineStates.ReactionPassive
                            or RoutineStates.ReactionAttack
                )
                    begun.Add($"{unit.BattleId} {state}");
                last[unit.BattleId] = state;
            }
        });

        Assert.NotNull(blow);
        Assert.NotNull(victory);
        Assert.Empty(begun);
        Assert.InRange(victory.Value - fall!.Value, 0, MostFramesFromFall);
        Assert.InRange(victory.Value - blow.Value, 0, MostFramesFromBlow);
    }
}
