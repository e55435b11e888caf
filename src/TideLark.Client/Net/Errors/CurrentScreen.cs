namespace TideLark.Net;

/// <summary>What errors need of the screen framework, which may not exist when one is raised.</summary>
static class CurrentScreen
{
    static TLTransitionManager? Screens => TransitionManager.IsInstance ? TLTransitionManager.Instance : null;

    public static bool Is(SceneId scene) => Screens?.IsCurrentScene(scene) ?? false;

    public static void Back() => TLTransitionManager.WhenIdle(() => Screens?.Back());

    public static void HideLoading() => Screens?.EnableLoadingImage(false);
}
