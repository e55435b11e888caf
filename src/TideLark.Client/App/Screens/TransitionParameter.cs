namespace TideLark.App;

/// <summary>A request for a screen, known by its transition id.</summary>
public interface ITransitionParameter
{
    int Id { get; }
}

/// <summary>Marks the data that a caller hands to the screen it opens.</summary>
public interface ITransitionTakeOverParameter;

/// <summary>One screen request, and later its entry in the history.</summary>
public sealed class TransitionParameter(
    TransitionType type,
    int id,
    ITransitionTakeOverParameter? takeOverParam,
    TransitionOption option
) : ITransitionParameter
{
    public TransitionType Type => type;
    public int Id => id;
    public int SceneId => TransitionManager.TransitionIdToSceneId(id);
    public int ViewId => TransitionManager.TransitionIdToViewId(id);
    public int DiscriminationId => TransitionManager.TransitionIdToDiscriminationId(id);
    public TransitionOption Option => option;
    public ITransitionTakeOverParameter? TakeOverParam { get; set; } = takeOverParam;
}
