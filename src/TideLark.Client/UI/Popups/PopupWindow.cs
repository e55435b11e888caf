namespace TideLark.UI;

/// <summary>The frame that a popup's content is shown in.</summary>
// Pending: the frames, their close button and their animation.
public sealed class PopupWindow : Component
{
    public enum Event
    {
        ClickClose,
        ClickInputFilter,
        Num,
    }

    public bool IsAnimPlaying => false;
    public bool IsDispCloseButton { get; set; }

    public void Setup(
        SceneObject layout,
        Vector2 size,
        float offsetPosY,
        bool dispCloseButton,
        Action<Event> callback
    ) => layout.SetParent(Object);

    public void Open() { }

    public void Close() { }

    [Template(TLBasePopup.WindowRootPath + "PopUpWindow")]
    static void Build(SceneObject root, PopupWindow window) => root.Rect.Stretch();
}
