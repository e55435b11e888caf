namespace TideLark.Gacha;

/// <summary>
/// The column of gacha tabs; its children, in order, are the tab buttons. They stand the kit's gap apart, each its own
/// button, closer only where so many show that the column would reach the screen's foot.
/// </summary>
public sealed class GachaVerticalTabController : Component
{
    /// <summary>
    /// How far below the screen's top the column begins: under the header and the caption above the tabs, and far enough
    /// under the back arrow that the lesson's hand pointing up at it lies clear of the first tab, as of the title beside it.
    /// </summary>
    public const float Top = 172;

    protected override void LateTick()
    {
        if (Object.Parent is not { } screen || Object.Get<StackLayout>() is not { } column)
            return;
        var (shown, height) = (0, 0f);
        foreach (var tab in Object.Children)
            if (tab.ActiveSelf)
                (shown, height) = (shown + 1, height + tab.Rect.Size.Y);
        var room = screen.Rect.Height - Top - Theme.Margin - height;
        var gap = shown > 1 ? Math.Clamp(room / (shown - 1), Theme.SmallGap, Theme.Gap) : Theme.Gap;
        if (gap != column.Gap)
            column.Gap = gap;
    }

    public CommonButtonUI? GetTabButtonAtIndex(int i) =>
        i < Object.Children.Count ? Object.Children[i].Get<CommonButtonUI>() : null;

    public GachaTabButtonUI? GetTabButtonUIAtIndex(int i) =>
        i < Object.Children.Count ? Object.Children[i].Get<GachaTabButtonUI>() : null;

    public void AttachGachaPanel(int i, int gachaId, GachaPanelUI panel, string labelImage) =>
        GetTabButtonUIAtIndex(i)?.AttachGachaPanel(gachaId, panel, labelImage);

    /// <summary>Clears the tabs' pictures; the tabs themselves stay.</summary>
    public void ClearTabButtons()
    {
        foreach (var child in Object.Children)
        {
            if (
                child.Get<CommonButtonUI>() is not null
                && child.GetAllInChildren<Image>(true).Skip(1).FirstOrDefault() is { } label
            )
                label.Sprite = null;
        }
    }
}
