/*
 * Builds the shop's banner row from the running schedule entries and turns its pages on a timer.
 * Initialize must come first, since it finds the pager on the parent object and hooks up the
 * callbacks; SetDisplayReset then fills the states and Refresh makes one banner for each. The
 * pager holds the current page and does the gliding, while this component only sets hIndex and
 * forcePositionUpdate. The index of a state, its banner and its page are the same number, though a
 * page's place in the row can differ during the turn from last to first.
 */
using System.Globalization;
using ShopType = TideLark.Data.Master.MasterShopTypeDataEntity.ShopType;
using UIState = TideLark.Rewards.ShopBannerScrollableUI.UIState;

namespace TideLark.Rewards;

/// <summary>The row of shop banners at the top of the shop, which pages by itself and leads to a tab when tapped.</summary>
public sealed class ShopBannerScrollUI : Component
{
    [Wired]
    ShopBannerScrollableUI m_bannerTemplate = null!;

    UIState[]? m_states;
    readonly List<ShopBannerScrollableUI> m_banners = [];
    float m_autoSwitchBannerSecond = 4;
    /// <summary>
    /// Seconds counted towards the next automatic turn; it starts again from zero while the player
    /// drags.
    /// </summary>
    float m_switchToSecond;
    ScrollSnapSelectorForShop m_scrollSnapSelector = null!;
    Action<ShopType>? m_actionInitialized;
    Action<ShopBannerScrollableUI>? m_actionTapShopBanner;

    public int ShopId { get; set; }
    public bool IsAutoScroll { get; set; }

    /// <summary>The banners in order of display.</summary>
    public IReadOnlyList<UIState> States => m_states ?? [];

    public float AutoSwitchBannerSecond
    {
        get => m_autoSwitchBannerSecond;
        set => m_autoSwitchBannerSecond = value;
    }

    public void Initialize(
        Action<ShopType> actionInitialized,
        Action<ShopBannerScrollableUI> actionTapShopBanner,
        Action<ShopType> actionChangeShopBanner
    )
    {
        m_switchToSecond = 0;
        m_scrollSnapSelector = Object.Parent!.Require<ScrollSnapSelectorForShop>();
        m_scrollSnapSelector.smooth = 5;
        m_scrollSnapSelector.OnPagesPlaced = PlaceBanners;
        // The pager calls this from its own Tick when hIndex differs from the frame before, so a
        // page set here is reported later, and two changes within one frame give one report. The
        // length check drops a page that has no state, such as page 0 of an empty row.
        m_scrollSnapSelector.OnChangeHIndexCallback = page =>
        {
            if (m_states is { } states && page < states.Length)
                actionChangeShopBanner(states[page].ShopType);
        };
        (m_actionInitialized, m_actionTapShopBanner) = (actionInitialized, actionTapShopBanner);
        IsAutoScroll = true;
    }

    public int GetCurrentHIndex() => m_scrollSnapSelector.hIndex;

    public int GetItemLength() => m_states?.Length ?? 0;

    public void InitializeCommon() { }

    public void SetDisplayReset()
    {
        var running = MasterScheduleDataService.Instance.GetMasterSchedules_ByEventTypeAndDatetime(
            MasterScheduleDataService.TYPE_SHOP_BANNER,
            DateTimeUtility.Now
        );
        if (running.Count == 0)
        {
            Refresh();
            return;
        }
        // Both the order and SortNo come from argument_3, which must hold a whole number or the
        // parse throws. Parsing before sorting puts 10 after 9, where sorting the text would put
        // it before.
        m_states =
        [
            .. running
                .OrderBy(row => int.Parse(row.argument_3, CultureInfo.InvariantCulture))
                .Select(row => new UIState
                {
                    ShopType = (ShopType)row.shop_type_use_in_shop_banner,
                    IconId = row.shopBannerImgFileName,
                    SortNo = int.Parse(row.argument_3, CultureInfo.InvariantCulture),
                }),
        ];
        Refresh();
        // Refresh has just set hIndex to 0, so this reports the first banner's tab. The
        // page-change callback would stay silent if the row was already on page 0.
        if (m_states.Length > 0)
            m_actionInitialized?.Invoke(m_states[m_scrollSnapSelector.hIndex].ShopType);
        m_switchToSecond = 0;
    }

    /// <summary>
    /// Rebuilds every banner from the states and returns the row to its first page. It leaves the
    /// timer alone, so a caller that wants a full wait resets that itself.
    /// </summary>
    public void Refresh()
    {
        var width = m_bannerTemplate.Object.Rect.Width;
        var count = GetItemLength();
        Object.Rect.Size = new(width * count, Object.Rect.Height);
        // Walks a copy of the children, as destroying them may alter the list. The template is
        // spared because the new banners are cloned from it.
        foreach (var child in Object.Children.ToList())
        {
            if (child != m_bannerTemplate.Object && child.ActiveSelf)
                child.Destroy();
        }
        m_banners.Clear();
        // Must be set before PlaceBanners, as PlaceOf depends on the page count; setting it also
        // puts page 0 back in the first place.
        m_scrollSnapSelector.HorizontalPages = count;
        for (var i = 0; i < count; i++)
        {
            var banner = m_bannerTemplate.Copy(Object);
            banner.Object.SetActive(true);
            banner.SetState(m_states![i]);
            banner.ShopBannerClickCallback = m_actionTapShopBanner;
            m_banners.Add(banner);
        }
        PlaceBanners();
        m_scrollSnapSelector.hIndex = 0;
        m_scrollSnapSelector.forcePositionUpdate = true;
    }

    /// <summary>Each banner at its page's place in the row.</summary>
    void PlaceBanners()
    {
        var width = m_bannerTemplate.Object.Rect.Width;
        for (var i = 0; i < m_banners.Count; i++)
        {
            // Only X changes. With four banners and the last standing first, page 3 goes to 0 and
            // page 0 to one width.
            var position = m_banners[i].Object.LocalPosition;
            m_banners[i].Object.LocalPosition = position with { X = width * m_scrollSnapSelector.PlaceOf(i) };
        }
    }

    public void SetDisplayOrder_BySortNo(bool isDesc)
    {
        if (m_states is not { Length: > 0 } states)
            return;
        m_states = isDesc
            ? [.. states.OrderByDescending(state => state.SortNo)]
            : [.. states.OrderBy(state => state.SortNo)];
        Refresh();
    }

    public void JumpShopTypeBanner(ShopType shopType)
    {
        if (m_states is not { Length: > 0 } states)
            return;
        // If several banners lead to the same tab, the first in display order is chosen; if none
        // does, the row stays where it is.
        var index = Array.FindIndex(states, state => state.ShopType == shopType);
        if (index < 0)
            return;
        m_scrollSnapSelector.hIndex = index;
        m_scrollSnapSelector.forcePositionUpdate = true;
    }

    protected override void Tick()
    {
        if (m_scrollSnapSelector is null)
            return;
        if (m_scrollSnapSelector.IsDragging)
            m_switchToSecond = 0;
        if (!IsAutoScroll)
            return;
        m_switchToSecond += FrameClock.Delta;
        if (m_switchToSecond <= m_autoSwitchBannerSecond)
            return;
        // Takes off one period instead of zeroing, so the overrun counts towards the next turn:
        // 4.02 seconds leaves 0.02 with the default of 4.
        m_switchToSecond -= m_autoSwitchBannerSecond;
        var next = m_scrollSnapSelector.hIndex + 1;
        // A row of one banner also comes here each period, and the pager then simply keeps it on
        // page 0.
        if (next >= GetItemLength())
        {
            // On from the last banner to the first, as the dots go, rather than back past every one between.
            m_scrollSnapSelector.TurnOnToFirstPage();
            return;
        }
        m_scrollSnapSelector.hIndex = next;
        m_scrollSnapSelector.forcePositionUpdate = true;
    }

    /// <summary>
    /// The carousel in its paged view, with the banner template that it clones. Each banner's frame stands inside its
    /// page, so the view is seen through a window the size of that frame: a banner sliding in or out is cut at the
    /// frame's edge, never in the gap beside it.
    /// </summary>
    public static SceneObject Draft(out ShopBannerScrollUI carousel)
    {
        const float inset = ShopBannerScrollableUI.FrameInset;
        // The view is shifted left by the inset because its window starts that far in; the two
        // cancel out, so a banner at rest lines up with the outer group while the window trims the
        // inset from both sides.
        var view = Kit.Scroll(out ScrollSnapSelectorForShop pager, horizontal: true)
            .Size(ShopBannerScrollableUI.Width, ShopBannerScrollableUI.Height)
            .At(Anchor.TopLeft, -inset, 0)
            .Named("Shop banners");
        var template = Templates.Draft(nameof(ShopBannerScrollableUI)).At(Anchor.TopLeft, 0, 0).Hidden();
        pager
            .Content.Size(ShopBannerScrollableUI.Width, ShopBannerScrollableUI.Height)
            .Children(template)
            .With(out carousel, made => made.m_bannerTemplate = template.Require<ShopBannerScrollableUI>());
        return Kit.Group(Kit.Group(view).Fill(inset, 0, inset, 0).Clipped().Named("Shop banner frame"))
            .Size(ShopBannerScrollableUI.Width, ShopBannerScrollableUI.Height);
    }
}
