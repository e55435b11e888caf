namespace TideLark.App;

/// <summary>
/// The one bar of the download screen over its steps in order: the player's data, the master files, the master tables
/// and the assets. Each step counts from nothing to whole on its own, so each fills its own stretch of the bar, and
/// the bar never goes back while the screen stands. When a loading battle follows, the steps fill only the screen's
/// share of the bar, and the battle fills the rest.
/// </summary>
public sealed class DownloadStages
{
    public const int Whole = 100;

    // Where each step's stretch ends; the assets take the most, as they take the longest to fetch.
    static readonly int[] s_ends = [10, 20, 30, Whole];

    int m_stage;
    int m_shown;

    /// <summary>The figure at which the last step ends: the whole bar, or the share of it that the screen fills.</summary>
    public int End { get; set; } = Whole;

    /// <summary>Enters a later step; a step never comes back, so an earlier one is ignored.</summary>
    public void Begin(int stage) => m_stage = Math.Clamp(Math.Max(stage, m_stage), 0, s_ends.Length - 1);

    /// <summary>The bar's figure for a fraction through the current step.</summary>
    public int Report(float fraction)
    {
        var start = m_stage == 0 ? 0 : s_ends[m_stage - 1];
        var value =
            start + (int)(Math.Clamp(float.IsNaN(fraction) ? 0f : fraction, 0f, 1f) * (s_ends[m_stage] - start));
        return m_shown = Math.Max(m_shown, value * End / Whole);
    }
}
