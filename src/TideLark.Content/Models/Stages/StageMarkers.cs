using static TideLark.Content.StageLayout;

namespace TideLark.Content;

/// <summary>The named places of a map. Within a wave's marker, the map table says where each unit stands.</summary>
static class StageMarkers
{
    const int Slots = 5;
    const float RunIn = 6;
    const float EnemyRunIn = 2;
    const float WinnersYaw = 118;

    /// <summary>Behind the field camera's orbit, so that it never hides the fight.</summary>
    public static Vector3 LiftGate => new(0, 0, -15);

    /// <param name="lastWave">The wave on whose ground the winners stand.</param>
    public static void AddTo(SceneObject map, string name, int lastWave)
    {
        map.AddMarker("ambient_128_128_128");

        // Only the first wave has a start: the party runs on from each wave to the next without a cut.
        var origin = name == TowerMap ? LiftGate + Vector3.Forward : WaveCentre(1) - Vector3.Forward * RunIn;
        var enemies = map.AddMarker("wave_start1", origin)
            .AddMarker("enemy_pos", WaveCentre(1) - origin + Vector3.Forward * EnemyRunIn);
        for (var slot = 0; slot < Slots; slot++)
            enemies.AddMarker($"enemy_pos{slot}", yaw: 180);
        for (var wave = 1; wave <= Waves; wave++)
            map.AddMarker($"wave_pos{wave}", WaveCentre(wave));

        // A wedge with the favourite at its point.
        var winners = map.AddMarker("win_pos", WaveCentre(lastWave), WinnersYaw).AddMarker("player_pos");
        for (var slot = 0; slot < Slots; slot++)
        {
            var rank = (slot + 1) / 2;
            var side = slot % 2 == 0 ? 1 : -1;
            winners.AddMarker($"player_pos{slot}", new(side * rank * 1.3f, 0, -rank * 0.5f), -side * rank * 7);
        }
    }
}
