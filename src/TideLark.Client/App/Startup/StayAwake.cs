namespace TideLark.App;

/// <summary>Keeps the screen from dimming for as long as its object exists.</summary>
public sealed class StayAwake : Component
{
    protected override void Created() => ApplicationManager.Instance.SetNeverSleep();

    protected override void Destroyed() => ApplicationManager.Instance.OrNull()?.SetSystemSettingSleep();
}
