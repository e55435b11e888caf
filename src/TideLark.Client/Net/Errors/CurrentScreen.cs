namespace TideLark.Net;

/// <summary>What errors need of the screen framework, which may have no scene yet when one is raised.</summary>
// Pending: the calls into the transition manager.
static class CurrentScreen
{
    public static bool Is(SceneId scene) => false;

    public static void Back() { }

    public static void HideLoading() { }
}
