namespace TideLark.App;

/// <summary>The scene that brings the device up to date; the screen never dims during it.</summary>
public sealed class SceneDownload : TLBaseScene
{
    [SceneTemplate(nameof(SceneDownload))]
    static void Build(SceneObject root, SceneDownload scene, StayAwake awake) { }

    /// <summary>Which files to fetch, and the scene load to make afterwards.</summary>
    public sealed record TakeOverParameter(
        SceneId SceneId,
        FileDownloadManager.DownloadType DownloadType,
        ITransitionTakeOverParameter? NextSceneTakeParam,
        TransitionOption Option
    ) : ITransitionTakeOverParameter;
}
