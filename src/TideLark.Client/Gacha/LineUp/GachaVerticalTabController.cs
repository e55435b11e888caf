namespace TideLark.Gacha;

/// <summary>The column of gacha tabs; its children, in order, are the tab buttons.</summary>
public sealed class GachaVerticalTabController : Component
{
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
