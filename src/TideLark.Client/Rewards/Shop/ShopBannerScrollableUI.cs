using ShopType = TideLark.Data.Master.MasterShopTypeDataEntity.ShopType;

namespace TideLark.Rewards;

/// <summary>One banner of the shop's carousel, which leads to a shop tab.</summary>
public sealed class ShopBannerScrollableUI : Component
{
    public const float Width = 936;
    public const float Height = 160;

    /// <summary>How far the picture's frame stands in from either side of the banner.</summary>
    public const float FrameInset = Theme.SmallGap;

    [Wired]
    CommonButtonUI m_button = null!;

    [Wired]
    ShopBannerThumbnailLoader m_loader = null!;

    public UIState State { get; private set; } = new();
    public Action<ShopBannerScrollableUI>? ShopBannerClickCallback { get; set; }

    /// <summary>The shop listens through <see cref="ShopBannerClickCallback"/>.</summary>
    public event Action<ShopBannerScrollableUI>? OnClick;

    public void SetState(UIState state)
    {
        State = state;
        if (m_loader.Exists())
            m_loader.Load(state.IconId);
    }

    protected override void Created() =>
        m_button.Clicked += () =>
        {
            OnClick?.Invoke(this);
            ShopBannerClickCallback?.Invoke(this);
        };

    [Template]
    static void Build(SceneObject root, ShopBannerScrollableUI banner) =>
        root.Size(Width, Height)
            .Named("Shop banner")
            .OnClick(out banner.m_button, null)
            .Children(Kit.FramedPicture(out banner.m_loader, Theme.Brass).Fill(FrameInset, 0, FrameInset, 0));

    /// <summary>The tab a banner leads to, its picture and its place.</summary>
    public sealed class UIState
    {
        public ShopType ShopType { get; set; }
        public string IconId { get; set; } = "";
        public int SortNo { get; set; }
    }
}
