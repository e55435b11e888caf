using TideLark.Testing;

namespace TideLark.Journeys.UI;

/// <summary>A running client on a blank view, for trying the parts that all screens share.</summary>
public abstract class SharedScreenFixture : IDisposable
{
    protected SharedScreenFixture()
    {
        Game.Until(() => TransitionManager.IsInstance).GoTo(SceneId.Reboot);
        CommonFrameUI.Instance.ChangeLayout(ViewId.Reboot, CommonFrameUI.Parts.CommonBG);
    }

    protected static TLTransitionManager Screens => TLTransitionManager.Instance;
    protected Game Game { get; } = Game.Launch();

    public void Dispose() => Game.Dispose();

    protected void Show(params SceneObject[] items) => Game.View!.Object.Children(items);
}
