namespace TideLark.UI;

/// <summary>Gives the scroll view on its object the game's scrollbar, then removes itself.</summary>
public sealed class ScrollbarSetter : Component
{
    /// <summary>The bar's height as a share of the view's.</summary>
    public float BarHightRate { get; set; } = 0.95f;

    /// <summary>How far the bar's middle lies left of the view's right edge.</summary>
    public float PosOffsetX { get; set; } = Theme.SmallGap;

    protected override void Created()
    {
        var (bar, size) = (Templates.Instantiate<CommonScrollbarUI>(Object), Object.Rect.Size);
        bar.Base.Rect.AnchoredPosition = new Vector2(size.X / 2 - PosOffsetX, 0);
        bar.SetSize(bar.SizeDelta with { Y = size.Y * BarHightRate });
        var view = Object.Require<ScrollView>();
        (view.VerticalBar, view.AutoHideBars) = (bar.Scrollbar, true);
        Remove();
    }
}
