using StoryEngine;

namespace TideLark.Story;

/// <summary>The fader of pictures, figures and the cover, which also orders its object within its layer.</summary>
public sealed class StoryFadeBehaviour : StoryFaderUI
{
    public void SetSiblingOrder(SiblingOrder order)
    {
        if (Object.Parent is { } layer)
            Object.SiblingIndex = order == SiblingOrder.Back ? 0 : layer.Children.Count - 1 - (int)order;
    }
}
