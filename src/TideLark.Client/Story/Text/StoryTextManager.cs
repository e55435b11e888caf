namespace TideLark.Story;

/// <summary>The text window of stories.</summary>
// Pending: all of it. These are the members that the battle screen calls.
public sealed class StoryTextManager : Component
{
    public bool IsTextBusy => false;

    public bool IsTextEnd => true;

    public bool IsReserveText => false;

    public static StoryTextManager Create(SceneObject parent, bool isBattle) => parent.Add<StoryTextManager>();

    public void SetNextText(
        string name,
        Color nameColor,
        Color nameOutlineColor,
        string text,
        string? voice,
        int interval,
        bool isSkippable,
        bool isImmediate
    ) { }

    public void SetVisibleTextWindow(bool isVisible) { }

    public void ClearDisplayText() { }

    public void QuickDisplayText() { }
}
