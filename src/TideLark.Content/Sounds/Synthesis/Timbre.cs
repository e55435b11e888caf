namespace TideLark.Content;

/// <summary>An instrument: partials that ring out at their own rates under one envelope.</summary>
/// <param name="Partials">Each one's frequency ratio, loudness, and decay in nepers a second.</param>
/// <param name="Vibrato">The depth of the pitch's waver, as a share of the frequency.</param>
sealed record Timbre((float Ratio, float Gain, float Decay)[] Partials, float Attack, float Release, float Vibrato = 0f)
{
    public static readonly Timbre MusicBox = new(
        [(1, 1, 2.6f), (2, 0.18f, 4), (4.02f, 0.2f, 9), (6.1f, 0.05f, 16)],
        0.003f,
        0.7f
    );
    public static readonly Timbre Piano = new(
        [(1, 1, 1.6f), (2, 0.42f, 2.4f), (3, 0.18f, 3.6f), (4, 0.09f, 5), (5, 0.04f, 7)],
        0.005f,
        0.3f
    );
    public static readonly Timbre Harp = new([(1, 1, 3), (2, 0.5f, 5), (3, 0.22f, 8), (4, 0.1f, 12)], 0.004f, 0.4f);
    public static readonly Timbre Marimba = new([(1, 1, 6), (4, 0.22f, 18), (9.2f, 0.04f, 40)], 0.002f, 0.25f);
    public static readonly Timbre Bell = new(
        [(1, 1, 1.8f), (2, 0.5f, 2.4f), (2.76f, 0.3f, 3.4f), (5.4f, 0.12f, 6)],
        0.002f,
        0.9f
    );
    public static readonly Timbre Flute = new(
        [(1, 0.8f, 0.25f), (2, 0.16f, 0.5f), (3, 0.07f, 0.8f)],
        0.05f,
        0.12f,
        0.005f
    );
    public static readonly Timbre Fiddle = new(
        [(1, 0.6f, 0.3f), (2, 0.34f, 0.4f), (3, 0.22f, 0.5f), (4, 0.12f, 0.8f), (5, 0.07f, 1)],
        0.035f,
        0.1f,
        0.006f
    );
    public static readonly Timbre Horn = new(
        [(1, 0.7f, 0.4f), (2, 0.42f, 0.7f), (3, 0.24f, 1.2f), (4, 0.1f, 2)],
        0.025f,
        0.1f,
        0.002f
    );
    public static readonly Timbre Pad = new(
        [(0.998f, 0.5f, 0.1f), (1.002f, 0.5f, 0.1f), (2.001f, 0.16f, 0.2f)],
        0.35f,
        0.5f
    );
    public static readonly Timbre Bass = new([(1, 1, 1.8f), (2, 0.4f, 3), (3, 0.14f, 6)], 0.008f, 0.08f);
}
