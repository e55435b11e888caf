namespace TideLark.Content;

/// <summary>What all battle maps share: a terrace that runs along +Z, with the view over the water towards -X.</summary>
public static class StageLayout
{
    public const string TowerMap = "map_010_c";
    public const string ArenaMap = "map_011_c";

    public const int Waves = 3;

    /// <summary>From the middle of one wave's ground to the next.</summary>
    public const float WaveSpacing = 13;

    /// <summary>Units may stand this far to either side of a wave's middle.</summary>
    public const float Clearance = 5;

    public static Vector3 WaveCentre(int wave) => new(0, 0, (wave - 1) * WaveSpacing);

    public static string BundleName(string map) => $"map/{map}";

    public static string TemplateName(string map) => $"{map}_prefab";
}
