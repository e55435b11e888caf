/*
 * Hands milestones straight to the advertising service of the current OutsideServices, which is
 * looked up on each call, so nothing is stored here and a replaced service takes effect at once.
 */
namespace TideLark.Platform;

/// <summary>Reports milestones to the advertising measurement.</summary>
public sealed class AdMeasureManager
{
    const int TutorialEndPoint = 7780;
    const string ConversionArgument = "default";

    public static AdMeasureManager Instance => World.Current.Get<AdMeasureManager>();

    static AdMeasureService Service => OutsideServices.Current.AdMeasure;

    public void SendConversion() => Service.SendConversion(ConversionArgument);

    public void SendStartSession() => Service.SendStartSession();

    public void SendLtvTutorialEnd() => Service.SendPoint(TutorialEndPoint);
}
