namespace TideLark.Story;

/// <summary>The scene in which one scenario plays.</summary>
// Pending: everything but the take-over parameter.
public sealed partial class SceneStory
{
    public sealed record TakeoverParam(
        string ScriptFileName,
        int StoryId,
        StoryType StoryType,
        SceneId ReturnScene,
        ITransitionTakeOverParameter? ReturnParam,
        TransitionType ReturnType
    ) : ITransitionTakeOverParameter;
}
