namespace TideLark.App;

/// <summary>The scene that fetches tables and assets.</summary>
// Pending: everything but the take-over parameter.
public sealed partial class SceneDownload
{
    public sealed record TakeOverParameter(
        SceneId SceneId,
        FileDownloadManager.DownloadType DownloadType,
        ITransitionTakeOverParameter? NextSceneTakeParam,
        TransitionOption Option
    ) : ITransitionTakeOverParameter;
}
