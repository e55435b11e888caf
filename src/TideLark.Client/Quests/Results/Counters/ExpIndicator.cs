/*
 * Takes the experience rate afresh from the user data at each sync, then either sets the gauge to
 * it at once or animates towards it.
 */
namespace TideLark.Quests;

/// <summary>A gauge of the player's progress towards the next rank.</summary>
public sealed class ExpIndicator : Indicator
{
    static float Progress => UserDataService.Instance.GetExpRate();

    public void SyncCurrentExp() => SetParam(Progress);

    public void SyncAnimetion()
    {
        // Ends the earlier run first, so two never overlap.
        StopTask(Animation);
        Animation = StartTask(IndicatorAnimetionStartAsync(Progress));
    }

    public float GetAnimetionTime() =>
        (Maths.LerpUnclamped(m_slider.Min, m_slider.Max, m_slider.Value) - Progress) / m_spped;

    [Template]
    static void Build(SceneObject root, ExpIndicator gauge) =>
        root.Height(Theme.GaugeHeight).Children(Kit.Gauge(out gauge.m_slider).Fill());
}
