namespace TideLark.Engine;

/// <summary>The world's general-purpose random numbers. A world on a virtual clock always starts from the same seed.</summary>
public static class EngineRandom
{
    /// <summary>A number in [0, 1).</summary>
    public static float Value => Generator.NextSingle();

    static Random Generator =>
        World.Current.Find<Random>()
        ?? World.Current.Set(World.Current.Clock is VirtualClock ? new Random(0) : new Random());

    public static void Seed(int seed) => World.Current.Set(new Random(seed));

    /// <summary>An integer in [min, max); min itself when the range is empty.</summary>
    public static int Range(int min, int max) => max > min ? Generator.Next(min, max) : min;

    public static float Range(float min, float max) => min + (max - min) * Value;
}
