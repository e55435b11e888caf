namespace TideLark.App;

/// <summary>A view that chains popups: it runs one queued step each time a transition ends with the view on top.</summary>
public abstract class LaunchingView : TLBaseView
{
    protected readonly TransitionLauncher m_launcher = new();

    public override void NoticeTransitionProcessingStart() => m_launcher.OutFocus();

    public override void NoticeTransitionProcessingEnd() => m_launcher.InFocus();
}
