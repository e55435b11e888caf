namespace TideLark.UI;

/// <summary>Marks the kit's headings: a window's title is read first, so a tutorial's message keeps off it.</summary>
public sealed class HeadingText : Component
{
    /// <summary>Whether an object is the title of a popup's window, or a heading within one.</summary>
    public static bool IsPopupTitle(SceneObject item) =>
        item.Get<HeadingText>() is not null && item.GetInParent<PopupWindow>() is not null;
}
