namespace TideLark.Rewards;

/// <summary>Lists the beginner missions.</summary>
// Pending: the popup itself.
public sealed partial class BeginnerMissionPopup
{
    public static void Show() { }
}
