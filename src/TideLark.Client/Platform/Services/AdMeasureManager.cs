namespace TideLark.Platform;

/// <summary>Reports milestones to the advertising measurement.</summary>
// Pending: the reports.
public sealed class AdMeasureManager
{
    public static AdMeasureManager Instance => World.Current.Get<AdMeasureManager>();

    public void SendLtvTutorialEnd() { }

    public void SendConversion() { }

    public void SendStartSession() { }
}
