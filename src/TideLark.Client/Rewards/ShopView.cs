/*
 * Shows one shop at a time beside a column of tabs, and keeps the tabs, the line-up list and the
 * banners current while the screen is up. OnInitialize refreshes the shop data, builds the tabs,
 * settles the chosen type and then sets m_isFinishedInit, which lets OnUpdate start its work. From
 * then on tab taps, banner taps and countdowns that run out lead to UpdateShopType, which marks
 * the tab and redraws header and list from m_currentShopType. OnUpdate also looks for changed
 * line-ups and banner schedules at a fixed period. Steps that must wait for a screen transition go
 * through NextTransition, which holds one at a time.
 */
using ShopType = TideLark.Data.Master.MasterShopTypeDataEntity.ShopType;

namespace TideLark.Rewards;

/// <summary>The shop: a tab for each shop type, banners that lead to them, and the line-ups of the chosen one.</summary>
public sealed partial class ShopView : TLBaseView
{
    /// <summary>
    /// Seconds between two checks, counted apart for the chosen shop's line-up and for the banners.
    /// OnUpdate compares it with the time of the last check, so a check falls on the first frame at
    /// or past 5 seconds.
    /// </summary>
    const float UPDATE_CHECK_PERIOD_SEC = 5;

    /// <summary>The header's icons, one bit for each <see cref="HeaderMenuUI.IconKind"/>.</summary>
    const int HeaderIconsStores = 167;
    /// <summary>
    /// 1287 is 1024 + 256 + 7, so bits 8 and 10 on top of the three low bits of HeaderIconsPlain.
    /// HeaderIconsStores is 128 + 32 + 7, which adds bits 7 and 5 instead.
    /// </summary>
    const int HeaderIconsRaidCoins = 1287;
    const int HeaderIconsPlain = 7;

    /// <summary>
    /// The position here becomes the tab's Index and its place in the column. It also ranks the
    /// shops: when no type was asked for, CreateTabs picks the first open one, so with Special and
    /// JemShop closed the screen opens on Normal.
    /// </summary>
    readonly ShopType[] ShopTypeTabOrder =
    [
        ShopType.Special,
        ShopType.JemShop,
        ShopType.Normal,
        ShopType.Crystal,
        ShopType.Berry,
        ShopType.Coin,
        ShopType.Advent,
    ];

    [Wired]
    ShopLineupScrollUI m_lineUpScrollUI = null!;

    [Wired]
    ShopBannerScrollUI m_bannerScrollUI = null!;

    [Wired]
    TalkCaption m_caption = null!;

    /// <summary>Writes out the home guest's greeting, under the guest's name, since the guest is not in view.</summary>
    public void Greet(string cue, int characterId) => m_caption.SayCueOf(cue, characterId);

    /// <remarks>The scene greets as it comes in, which may be before or after the screen does.</remarks>
    protected override void OnTransitionComplete()
    {
        base.OnTransitionComplete();
        // A missing scene, a null greeting and an empty one all fail this pattern, and then
        // nothing is written out.
        if (TransitionIn && World.Current.FindComponent<SceneShop>() is { Greeting: { Length: > 0 } cue })
            Greet(cue, UserDataService.Instance.HomeChara2DId);
    }

    [Wired]
    SceneObject m_tabButtonBase = null!;

    [Wired]
    ShopTypeTabButton m_tabTemplate = null!;

    [Wired]
    SceneObject m_pagerCirclesPos = null!;

    [Wired]
    PagerCircles m_pagerCirclesTemplate = null!;

    [Wired]
    SceneObject m_emptyNotice = null!;

    ShopTypeTabButton[] m_tabs = [];
    ShopTypeTabButton? m_selectedTab;
    PagerCircles? m_pagerCircles;
    ShopType m_currentShopType;
    /// <summary>
    /// The line-up whose purchase popup waits for the screen transition to end; below 1 there is
    /// none.
    /// </summary>
    int m_startUpOpenConfirmLineUpNo;
    /// <summary>
    /// Holds the last check of each shop type. CreateTabs fills it for the types that have a tab,
    /// and OnUpdate skips a type without an entry, such as None.
    /// </summary>
    Dictionary<ShopType, DateTime> m_shopLineupLastUpdateCheckTime = [];
    DateTime m_shopBannerLastUpdateCheckTime;
    bool m_isFinishedInit;
    bool m_isFinishedTransition;
    Action? m_nextTransition;

    public ShopType CurrentShopType => m_currentShopType;

    /// <summary>False between the start and the end notice of a screen transition.</summary>
    public bool IsFinishedTransition => m_isFinishedTransition;
    public IReadOnlyList<ShopTypeTabButton> Tabs => m_tabs;

    static UserShopDataService Shops => UserShopDataService.Instance;

    public override void NoticeTransitionProcessingStart() => m_isFinishedTransition = false;

    public override void NoticeTransitionProcessingEnd()
    {
        m_isFinishedTransition = true;
        base.NoticeTransitionProcessingEnd();
        RunNextTransition();
        if (m_startUpOpenConfirmLineUpNo < 1)
            return;
        // The number is taken and zeroed before the popup opens, so that a later end notice does
        // not open the same popup again. The line-up is looked up afresh because the shop data may
        // have been refreshed since the request was made; if it is gone, no popup opens.
        var lineUpNo = m_startUpOpenConfirmLineUpNo;
        m_startUpOpenConfirmLineUpNo = 0;
        if (
            Shops.GetShopLineUpDetailDataEntity_ByShopId_AndShopLineUpNo(
                Shops.GetShopId_ByShopType(m_currentShopType),
                lineUpNo
            ) is
            { } detail
        )
            OpenConfirmBuyLineUp(detail);
    }

    /// <summary>Runs a step now, or when the screen transition under way has ended; a later step replaces it.</summary>
    /// <remarks>
    /// A popup that answered has only asked to close, and a screen request made now would run before that close
    /// and be closed by it; so the step waits a frame and then for any transition under way.
    /// </remarks>
    public void NextTransition(Action action)
    {
        // The step is stored first because two paths can run it: the idle callback below and the
        // end notice of a transition. Whichever comes first takes it, and the other finds nothing
        // left.
        m_nextTransition = action;
        NextFrame(() => TLTransitionManager.WhenIdle(RunNextTransition, this));
    }

    void RunNextTransition()
    {
        if (m_nextTransition is not { } next)
            return;
        // Cleared before the call, since the step may itself hand a new one to NextTransition, and
        // clearing afterwards would lose that one.
        m_nextTransition = null;
        next();
    }

    /// <summary>
    /// A banner for a shop whose tab is closed does nothing, because UpdateShopType turns such a
    /// type away.
    /// </summary>
    public void TapShopBanner(ShopBannerScrollableUI banner) => UpdateShopType(banner.State.ShopType);

    protected override CommonFrameUI.Parts GetCommonLayoutParts() =>
        CommonFrameUI.Parts.HeaderTitle
        | CommonFrameUI.Parts.HeaderCommon
        | CommonFrameUI.Parts.UniversalNavi
        | CommonFrameUI.Parts.CommonBG;

    protected override IEnumerator<Wait> OnInitialize(TransitionParameter request)
    {
        // Holds OnUpdate back until the tabs and lists exist, as this method yields twice on the
        // way.
        m_isFinishedInit = false;
        var param = request.TakeOverParam as TakeOverParameter;
        m_lineUpScrollUI.Initialize(() => { }, SelectShopLineUp);
        m_bannerScrollUI.Initialize(_ => { }, TapShopBanner, _ => { });
        // The circles must exist before InitializeShopBannerScrollUI runs, which sets their count
        // from the number of banners and skips them while the field is null.
        m_pagerCircles = m_pagerCirclesTemplate.Copy(m_pagerCirclesPos);
        m_pagerCircles.Object.Name = "PagerCircles";
        m_pagerCircles.Object.SetActive(true);
        InitializeShopBannerScrollUI();
        (m_shopLineupLastUpdateCheckTime, m_shopBannerLastUpdateCheckTime) = ([], DateTimeUtility.Now);

        var isRead = false;
        // The tabs are built from shop data, so nothing below may run before the refresh has
        // answered and the line-up details have been rebuilt.
        ExecuteShopAPIStart(() => isRead = true);
        yield return Wait.Until(() => isRead);

        // None lets CreateTabs choose the first open shop. A requested type replaces it if its
        // shop is open; otherwise the request is dropped together with its line-up number.
        m_currentShopType = ShopType.None;
        if (param is { ShopType: not ShopType.None } && Shops.GetIsOpen_ByShopType(param.ShopType))
            (m_currentShopType, m_startUpOpenConfirmLineUpNo) = (param.ShopType, param.LineUpNo);
        CreateTabs();
        m_selectedTab = m_tabs.FirstOrDefault(tab => tab.ShopType == m_currentShopType);
        UpdateShopType(m_currentShopType);

        yield return Wait.Until(() => m_lineUpScrollUI.m_isInitialized);
        foreach (var tab in m_tabs)
            tab.OnClick.AddListener(OnTapTab);
        // UpdateShopType has already filled the screen once, but before the list reported itself
        // initialized, so the header, filter and list are set again here.
        InitializeScreenByCurrentTab();
        m_lineUpScrollUI.UpdateList();
        UserSaveDataService.Instance.ShopSaveData.userLastShopAccessUnixTime = DateTimeUtility.NowUnixTime;
        UserSaveDataService.Instance.Save(SaveData.Type.Info, isFlush: false);
        m_isFinishedInit = true;
    }

    protected override void OnUpdate(float deltaTime)
    {
        if (!m_isFinishedInit)
            return;
        // The circles follow the banner scroller in each frame, which also covers its automatic
        // scrolling.
        m_pagerCircles?.SetCurrentPageIndex(m_bannerScrollUI.GetCurrentHIndex());
        for (var i = 0; i < ShopTypeTabOrder.Length && i < m_tabs.Length; i++)
            CountDown(m_tabs[i], deltaTime);

        // The line-up check looks at the chosen shop alone. The other shops are caught up by
        // OnTapTab when the player turns to them.
        var now = DateTimeUtility.Now;
        if (
            m_shopLineupLastUpdateCheckTime.TryGetValue(m_currentShopType, out var checkedAt)
            && checkedAt.AddSeconds(UPDATE_CHECK_PERIOD_SEC) <= now
        )
            CheckAndUpdateLineup(m_currentShopType);
        if (m_shopBannerLastUpdateCheckTime.AddSeconds(UPDATE_CHECK_PERIOD_SEC) <= now)
            CheckAndUpdateBanner();
    }

    /// <summary>
    /// Builds the column of tabs and, while m_currentShopType is None, settles it on the first open
    /// shop. If no shop is open it stays None, which leaves the tabs unmarked and gives the header
    /// its plain icons.
    /// </summary>
    void CreateTabs()
    {
        var now = DateTimeUtility.Now;
        m_tabs = new ShopTypeTabButton[ShopTypeTabOrder.Length];
        for (var i = 0; i < ShopTypeTabOrder.Length; i++)
        {
            var type = ShopTypeTabOrder[i];
            var (shopId, open) = (Shops.GetShopId_ByShopType(type), Shops.GetIsOpen_ByShopType(type));
            var shop = Shops.GetUserShopDataEntity_ByShopId(shopId);
            if (m_currentShopType == ShopType.None && open)
                m_currentShopType = type;
            m_shopLineupLastUpdateCheckTime[type] = now;

            var tab = m_tabs[i] = m_tabTemplate.Copy(m_tabButtonBase);
            tab.Index = i;
            tab.ShopType = type;
            (tab.IsOn, tab.IsOpen, tab.IsLimitedTimeShop) = (false, open, false);
            // Both dates are needed for a countdown; otherwise the tab keeps the state the service
            // reported. RestSec runs to the opening of a shop still to come or to the closing of
            // one now open. With 90.7 seconds left to the opening, the tab is closed, limited and
            // starts at 90. A closing time equal to now already counts as closed.
            if (shop?.GetDateTime_ByOpenDateTime() is { } opens && shop.GetDateTime_ByCloseDateTime() is { } closes)
            {
                if (opens > now)
                    (tab.RestSec, tab.IsLimitedTimeShop, tab.IsOpen) = (WholeSeconds(opens - now), true, false);
                else if (closes > now)
                    (tab.RestSec, tab.IsLimitedTimeShop, tab.IsOpen) = (WholeSeconds(closes - now), true, true);
                else
                    tab.IsOpen = false;
            }
            // Stacks the tabs by the template's height: at a height of 100, the tab with index 2
            // sits at y -200.
            tab.Object.Rect.AnchoredPosition = new Vector2(0, -i * m_tabTemplate.Object.Rect.Height);
            tab.Object.SetActive(true);
        }
    }

    /// <summary>
    /// Runs a tab's remaining time down and flips the tab when it passes zero: an open shop closes,
    /// and one that was waiting opens. At 0.01 seconds left, a frame of 0.016 brings it to -0.006
    /// and flips it; the first test then keeps the flip from repeating in the next frame.
    /// </summary>
    void CountDown(ShopTypeTabButton tab, float deltaTime)
    {
        if (tab.RestSec <= 0)
            return;
        tab.RestSec -= deltaTime;
        if (tab.RestSec > 0)
            return;
        if (tab.IsOpen)
        {
            (tab.IsOpen, tab.IsLimitedTimeShop) = (false, false);
            // A shop that closes in the background just loses its open state. If it was the chosen
            // one, the first other open tab in column order takes over; with none open, the
            // line-up on screen stays.
            if (tab != m_selectedTab)
                return;
            tab.IsOn = false;
            if (m_tabs.FirstOrDefault(other => other.IsOpen && other != tab) is { } next)
            {
                next.IsOn = true;
                m_selectedTab = next;
                m_currentShopType = next.ShopType;
                UpdateShopType(next.ShopType);
            }
            return;
        }
        tab.IsOpen = true;
        // Having opened, the tab now counts down to its closing. Without a closing date RestSec
        // stays at or below zero, so the tab remains open with no countdown.
        var shop = Shops.GetUserShopDataEntity_ByShopId(Shops.GetShopId_ByShopType(tab.ShopType));
        if (shop?.GetDateTime_ByCloseDateTime() is { } closes)
            tab.RestSec = WholeSeconds(closes - DateTimeUtility.Now);
    }

    /// <remarks>A closed tab changes nothing: the chosen tab keeps its look, as its line-up stays on screen.</remarks>
    void OnTapTab(ShopTypeTabButton tab)
    {
        if (tab.ShopType == m_currentShopType || !tab.IsOpen)
            return;
        // The tab being left gets its button back first, since the next line overwrites the only
        // reference used to reach it.
        m_selectedTab?.Button.Interactable = true;
        m_selectedTab = tab;
        UpdateShopType(tab.ShopType);
        // OnUpdate has not checked this shop while another was chosen, so its line-up may be out
        // of date; it is checked at once and not after the next period.
        CheckAndUpdateLineup(tab.ShopType);
    }

    /// <summary>
    /// Makes a type the chosen one and redraws everything that depends on it. A type whose tab is
    /// closed is refused; one without a tab, such as None, passes and leaves the tabs unmarked.
    /// </summary>
    void UpdateShopType(ShopType shopType)
    {
        if (m_tabs.FirstOrDefault(tab => tab.ShopType == shopType) is { IsOpen: false })
            return;
        foreach (var tab in m_tabs)
            tab.IsOn = tab.ShopType == shopType;
        m_currentShopType = shopType;
        InitializeScreenByCurrentTab();
        m_lineUpScrollUI.UpdateList();
        m_lineUpScrollUI.MoveToTop();
        m_bannerScrollUI.IsAutoScroll = true;
    }

    void InitializeScreenByCurrentTab()
    {
        var shopId = Shops.GetShopId_ByShopType(m_currentShopType);
        // The tab's own icons and those of its prices are joined bit by bit, so an icon in both
        // appears once. For Special, a price whose kind has the value 3 gives 167 | 8 = 175.
        CommonFrameUI.Instance.ChangeLayoutHeader_ByIconKinds(
            m_currentShopType switch
            {
                ShopType.Special
                or ShopType.JemShop
                or ShopType.Berry
                or ShopType.Crystal
                or ShopType.Normal
                or ShopType.Advent => HeaderIconsStores,
                ShopType.Coin => HeaderIconsRaidCoins,
                _ => HeaderIconsPlain,
            } | PriceIcons(shopId)
        );
        m_lineUpScrollUI.ShopId = shopId;
        m_lineUpScrollUI.ShopType = (int)m_currentShopType;
        UpdateDisplayLineupList();
    }

    /// <summary>
    /// The header's icons of the currencies that the shop's line-ups are priced in, so that the player sees the balance
    /// a price draws on before buying: the general store sells a stamina refill for friend points, which its tab's own
    /// icons leave out.
    /// </summary>
    static int PriceIcons(int shopId) =>
        Shops
            .ShopLineUpDetails.Values.Where(detail => detail.ShopId == shopId && detail.MasterShopLineUp is not null)
            .Select(detail =>
                HeaderMenuUI.FigureOf(detail.MasterShopLineUp!.cost_item_type_1, detail.MasterShopLineUp.cost_item_id_1)
            )
            .Aggregate(0, (icons, kind) => kind is { } shown ? icons | 1 << (int)shown : icons);

    void UpdateDisplayLineupList()
    {
        m_lineUpScrollUI.SetDisplayReset();
        m_lineUpScrollUI.SetDisplayOrder_BySortNo(false);
        m_lineUpScrollUI.SetDisplayWhere_ShopType(m_currentShopType);
        m_lineUpScrollUI.UpdateScrollSize();
        // The count is read after the type filter is set, so the notice appears when this shop has
        // no line-ups, even if others do.
        m_emptyNotice.SetActive(m_lineUpScrollUI.GetItemLength() == 0);
    }

    void InitializeShopBannerScrollUI()
    {
        m_bannerScrollUI.SetDisplayReset();
        m_bannerScrollUI.SetDisplayOrder_BySortNo(false);
        m_pagerCircles?.SetCircleCount(m_bannerScrollUI.GetItemLength());
    }

    /// <summary>
    /// Asks whether the line-up has changed since its last check and, if so, refreshes the shop
    /// data. The answer redraws the shop chosen at that moment, which may no longer be the one
    /// passed in.
    /// </summary>
    void CheckAndUpdateLineup(ShopType shopType)
    {
        var shopId = Shops.GetShopId_ByShopType(shopType);
        var checkedAt = m_shopLineupLastUpdateCheckTime.GetValueOrDefault(shopType, DateTimeUtility.Now);
        if (MasterShopDataService.Instance.GetIsDemandUpdateShopLineup_ByShopType(shopType, shopId, checkedAt))
        {
            ExecuteShopAPIStart(() =>
            {
                UpdateDisplayLineupList();
                m_lineUpScrollUI.UpdateList();
            });
            MasterShopDataService.Instance.GetMasterShopTypeDataEntity_ByShopType(shopType)?.CleanNextUpdateTimes();
        }
        // Stamped at once, whether or not a refresh was started, so OnUpdate does not ask again in
        // the next frame while the answer is still under way.
        m_shopLineupLastUpdateCheckTime[shopType] = DateTimeUtility.Now;
    }

    /// <summary>
    /// Rebuilds the banners when a banner schedule has switched between the last check and now,
    /// then moves the mark forward in either case.
    /// </summary>
    void CheckAndUpdateBanner()
    {
        if (
            MasterScheduleDataService.Instance.GetIsMasterScheduleSwitched_ByEventTypeAndBetweenDatetime(
                MasterScheduleDataService.TYPE_SHOP_BANNER,
                m_shopBannerLastUpdateCheckTime,
                DateTimeUtility.Now
            )
        )
            InitializeShopBannerScrollUI();
        m_shopBannerLastUpdateCheckTime = DateTimeUtility.Now;
    }

    void ExecuteShopAPIStart(Action? finishCallback)
    {
        StartWaiting();
        Shops.DoRefresh(() =>
        {
            EndWaiting();
            // The line-up details are rebuilt before the callback, because the callers read them
            // through the list and PriceIcons.
            Shops.RefreshShopLineUpDetails();
            finishCallback?.Invoke();
        });
    }

    static void StartWaiting() => Screens.EnableLoadingImage(true);

    static void EndWaiting() => Screens.EnableLoadingImage(false);

    /// <summary>
    /// Rounds down to whole seconds, so 90.7 seconds become 90.
    /// </summary>
    static float WholeSeconds(TimeSpan span) => MathF.Floor((float)span.TotalSeconds);

    /// <summary>The tab to open on, and a line-up of it whose purchase to confirm at once.</summary>
    public sealed class TakeOverParameter : ITransitionTakeOverParameter
    {
        public TakeOverParameter(ShopType shopType, int lineUpNo = 0)
        {
            ShopType = shopType;
            LineUpNo = lineUpNo;
            // Zero or less means no line-up to confirm and needs no lookup. A positive number is
            // kept only if the shop has that line-up at this moment; an unknown one becomes 0, and
            // the shop then opens without a popup.
            if (lineUpNo <= 0)
                return;
            var shops = UserShopDataService.Instance;
            if (
                shops.GetShopLineUpDetailDataEntity_ByShopId_AndShopLineUpNo(
                    shops.GetShopId_ByShopType(shopType),
                    lineUpNo
                )
                is null
            )
                LineUpNo = 0;
        }

        public ShopType ShopType { get; }
        public int LineUpNo { get; }
    }
}
