namespace TideLark.UI;

/// <summary>A piece of the common frame, laid out anew for each view.</summary>
public abstract class CommonUIComponent : Component
{
    public const ViewId NoView = (ViewId)(-1);

    public ViewId Id { get; private set; } = NoView;
    public CommonFrameUI.Parts Parts { get; private set; }

    /// <summary>The bits of a layout that concern this piece.</summary>
    public abstract CommonFrameUI.Parts PartsBitMask { get; }

    public virtual void Refresh() { }

    public void ChangeLayout(ViewId id, CommonFrameUI.Parts parts, bool forced = false)
    {
        if (!forced && parts == Parts && id == Id)
            return;
        (Id, Parts) = (id, parts);
        OnChangeLayout(forced);
    }

    public void Clear()
    {
        (Id, Parts) = (NoView, CommonFrameUI.Parts.None);
        OnClear();
    }

    protected static void Discard<T>(ref T? content)
        where T : Component
    {
        content.OrNull()?.Object.Destroy();
        content = null;
    }

    protected virtual void OnClear() { }

    protected abstract void OnChangeLayout(bool forced);

    protected override void Destroyed() => Clear();
}
