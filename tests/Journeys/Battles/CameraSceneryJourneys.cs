using TideLark.Content;
using TideLark.Server;
using TideLark.Testing;

namespace TideLark.Journeys.Battles;

/// <summary>The waves' opening flights, as they pass the houses, towers and walls that stand round the battle's ground.</summary>
public sealed class CameraSceneryJourneys
{
    /// <summary>The least room between the eye and the scenery: its near plane and a little more.</summary>
    const float EyeRoom = 0.6f;

    /// <summary>
    /// Scenery under the eye that stands higher than this over the floor is a roof or a wall's top, not a lamp or a post:
    /// an eye over it sees it fill the foot of the picture, over the party's side of the field.
    /// </summary>
    const float HighestProp = 4;

    /// <summary>
    /// Wide and at four by three, on a quest of chapter 1 and ch.7 ep.1, the tower's first floor and in an arena match:
    /// in no frame of a wave's opening flight, nor of its last pose held after it, does the eye stand inside or against
    /// the map's scenery, nor over a roof or a wall, as it would fly through or over the houses behind the field.
    /// </summary>
    [Theory]
    [InlineData(null, 1010102, 960)]
    [InlineData(null, 1010102, 1280)]
    [InlineData(null, 1010701, 960)]
    [InlineData(null, 1010701, 1280)]
    [InlineData(StageLayout.TowerMap, 0, 960)]
    [InlineData(StageLayout.TowerMap, 0, 1280)]
    [InlineData(StageLayout.ArenaMap, 0, 960)]
    [InlineData(StageLayout.ArenaMap, 0, 1280)]
    public void No_flight_passes_through_or_over_the_scenery(string? map, int quest, int width)
    {
        using var game = map is null
            ? CameraJourneys.EnterQuestBattle(Preset.Veteran, quest, width)
            : Start(map, width);
        var (looked, faults) = (0, new List<string>());
        var (flown, waveCount) = (new HashSet<int>(), 0);
        CameraJourneys.EachFightFrame(
            game,
            (eye, cameras, waves) =>
            {
                // The last blow's pose holds the camera from here on.
                if (waves.CurrentRoutine == Battle.Routine.WinWait)
                    return true;
                // The tower's party rises in its lift, whose walls stand round the first flight by design. The flight's last
                // pose is held, fitted to the party, until the idle camera or a blow's framing takes over.
                var isHeld =
                    cameras.IsAnimation
                    && !cameras.IsFieldIdle
                    && !cameras.IsFieldFraming
                    && BattleCharacterManager.Instance.IsAliveEnemy()
                    && waves.CurrentRoutine
                        is Battle.Routine.Enter
                            or Battle.Routine.PassiveSkillTurn
                            or Battle.Routine.Loop;
                if ((cameras.IsAnimation && !isHeld) || cameras.IsSpecialCamera || !CameraSwingJourneys.IsLiftOpen())
                    return waves.WaveNum > 0 && flown.Count >= waves.WaveNum && !isHeld;
                (waveCount, looked) = (waves.WaveNum, looked + 1);
                flown.Add(waves.CurrentWave);
                var place = eye.Object.Position;
                var at = $"frame {FrameClock.Frame}, wave {waves.CurrentWave + 1}, eye at {place}";
                if (IsBrushed(place))
                    faults.Add($"{at}: scenery within {EyeRoom} of the eye");
                if (HeightUnder(place) is > HighestProp and var height)
                    faults.Add($"{at}: over scenery {height:0.0} high");
                return false;
            },
            600,
            "the last wave's flight to end"
        );
        Assert.True(
            looked > 30 && flown.Count == waveCount,
            $"{looked} frames of {flown.Count} flights in {waveCount} waves"
        );
        Assert.True(faults.Count == 0, $"{faults.Count} of {looked} frames: {string.Join("; ", faults.Take(4))}");
    }

    /// <summary>
    /// Whether a face of the scenery lies within <see cref="EyeRoom"/> of the eye along an axis: one that faces the eye,
    /// or one that the eye stands behind, as inside a roof or a wall.
    /// </summary>
    static bool IsBrushed(Vector3 eye)
    {
        var stage = BattleStageManager.Instance;
        foreach (var axis in (ReadOnlySpan<Vector3>)[Vector3.Right, Vector3.Up, Vector3.Forward])
        foreach (var way in (ReadOnlySpan<Vector3>)[axis, -axis])
            if (
                stage.OpenReach(new Ray(eye, way), EyeRoom) < EyeRoom
                || stage.OpenReach(new Ray(eye + way * EyeRoom, -way), EyeRoom) < EyeRoom
            )
                return true;
        return false;
    }

    /// <summary>
    /// How high over the floor of the wave's fight the scenery straight under the eye stands, if any does: the ground's
    /// own mesh, a little lower, is not met.
    /// </summary>
    static float? HeightUnder(Vector3 eye)
    {
        var stage = BattleStageManager.Instance;
        var wave = BattleManager.Instance.IsArena
            ? BattleWaveManager.ArenaWave
            : BattleWaveManager.Instance.CurrentWave + 1;
        var floor = stage.GetObjectPosition(0, BattleCharacterManager.TeamEnemy, wave).Y;
        var length = eye.Y - floor - GroundRoom;
        if (length <= 0)
            return null;
        var reach = stage.OpenReach(new Ray(eye, -Vector3.Up), length);
        return reach < length ? eye.Y - reach - floor : null;
    }

    const float GroundRoom = 0.3f;

    static Game Start(string map, int width)
    {
        var game = Game.Start(Preset.Veteran, shape: (width, 720));
        CameraJourneys.EnterBattleOn(game, map);
        return game;
    }
}
