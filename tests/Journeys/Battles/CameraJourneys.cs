using TideLark.Server;
using TideLark.Testing;

namespace TideLark.Journeys.Battles;

/// <summary>How the field camera frames a whole battle.</summary>
public sealed class CameraJourneys
{
    const int LateQuest = 1010508;
    const int Slots = 5;

    /// <summary>Further round than this, the camera would look at the party over the chimeras' backs.</summary>
    const float FarthestTurn = 45;

    [Fact]
    public void The_idle_camera_sees_the_fight_from_the_side_with_the_party_on_the_left()
    {
        using var game = Game.Start(Preset.Veteran);
        var (fighting, fromBehindChimeras, partyOnTheLeft) = (0, 0, 0);
        WatchedBattle.Fight(game, LateQuest, eachFrame: (_, _) =>
        {
            // A special skill is filmed by its own rig.
            var cameras = BattleCameraManager.Instance;
            if (BattleWaveManager.Instance.CurrentRoutine != Battle.Routine.Loop || cameras.IsSpecialCamera)
                return;
            var camera = cameras.MainCamera!;
            var roster = BattleCharacterManager.Instance;
            var (party, chimeras) = (Middle(roster.GetPlayerObjects()), Middle(roster.GetEnemyObjects()));
            if (party is not { } left || chimeras is not { } right)
                return;
            fighting++;
            var wave = BattleWaveManager.Instance.CurrentWave + 1;
            var road = Flat(
                Places(BattleCharacterManager.TeamEnemy, wave) - Places(BattleCharacterManager.TeamPlayer, wave)
            );
            var turn =
                MathF.Acos(Math.Clamp(Vector3.Dot(Flat(camera.Object.Forward), road), -1, 1)) * Maths.RadiansToDegrees;
            if (turn > 90 + FarthestTurn)
                fromBehindChimeras++;
            if (camera.WorldToViewport(left).X < camera.WorldToViewport(right).X)
                partyOnTheLeft++;
        });

        Assert.True(fighting > 0);
        Assert.True(
            fromBehindChimeras < fighting / 20,
            $"{fromBehindChimeras} of {fighting} frames from behind the chimeras"
        );
        Assert.True(
            partyOnTheLeft > fighting * 9 / 10,
            $"the party on the left in {partyOnTheLeft} of {fighting} frames"
        );

        static Vector3? Middle(IReadOnlyList<BattleCharacter> units) =>
            units.Count == 0 ? null : units.Aggregate(Vector3.Zero, (sum, unit) => sum + unit.Position) / units.Count;

        static Vector3 Places(int team, int wave) =>
            Enumerable
                .Range(0, Slots)
                .Aggregate(Vector3.Zero, (sum, slot) =>
                    sum + BattleStageManager.Instance.GetObjectPosition(slot, team, wave)
                );

        static Vector3 Flat(Vector3 direction) => (direction with { Y = 0 }).Normalized;
    }
}
