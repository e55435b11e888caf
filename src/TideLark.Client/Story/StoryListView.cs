namespace TideLark.Story;

/// <summary>The list of stories.</summary>
// Pending: everything but the take-over parameter.
public sealed partial class StoryListView
{
    public sealed record TakeoverParam(StoryType StoryType, int Id, int SelectedItemIndex, float ScrollRate)
        : ITransitionTakeOverParameter;
}
