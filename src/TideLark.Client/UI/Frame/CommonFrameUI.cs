namespace TideLark.UI;

/// <summary>The frame that full screens share: background, header bar and footer menu.</summary>
public sealed class CommonFrameUI : SingletonBase<CommonFrameUI, SingletonDontDestroyPolicy>
{
    [Wired]
    CommonUIComponent[] m_components = null!;
    ViewId m_viewId = CommonUIComponent.NoView;
    Parts m_parts;
    Vector2? m_letterbox;

    /// <summary>The screens' own pieces over the header bar: the view each belongs to, and whether that view shows it.</summary>
    readonly Dictionary<SceneObject, (ViewId Owner, bool Shown)> m_overHeader = [];

    /// <summary>The slots of the frame's three components.</summary>
    public enum ComponentKind
    {
        BG,
        Header,
        Footer,
        Num,
    }

    /// <summary>What a view can ask the frame to show.</summary>
    [Flags]
    public enum Parts
    {
        None = 0,
        HeaderUserProfile = 1,
        HeaderTitle = 2,
        HeaderCommon = 4,
        UniversalNavi = 8,
        CommonBG = 16,
        MaskHeader = HeaderUserProfile | HeaderTitle | HeaderCommon,
        MaskFooter = UniversalNavi,
        MaskBG = CommonBG,

        /// <summary>What an ordinary screen shows.</summary>
        Standard = HeaderTitle | HeaderCommon | UniversalNavi | CommonBG,
    }

    public bool IsVisibleHeader => Header.Object.ActiveSelf;
    public bool IsVisibleUniversalNavi => Footer.Object.ActiveSelf;

    /// <inheritdoc cref="UniversalNavi.IsOpen"/>
    public bool IsUniversalNaviOpen => IsVisibleUniversalNavi && Footer.UniversalNavi.IsOpen;
    public bool IsDispBackButton => m_parts.HasFlag(Parts.HeaderTitle) && IsVisibleHeader;

    /// <inheritdoc cref="UniversalNavi.Room"/>
    /// <summary>The footer menu, for a lesson that points into it.</summary>
    public UniversalNavi UniversalNavi => Footer.UniversalNavi;

    public Rect FooterRoom => IsVisibleUniversalNavi ? Footer.UniversalNavi.Room : default;

    /// <summary>Told whether the footer menu is now open.</summary>
    public Action<bool>? CallbackClickUniversalNavi
    {
        get => Footer.CallbackClickOpen;
        set => Footer.CallbackClickOpen = value;
    }

    HeaderViewController Header => (HeaderViewController)m_components[(int)ComponentKind.Header];
    FooterViewController Footer => (FooterViewController)m_components[(int)ComponentKind.Footer];

    public void ChangeLayout(ViewId id, Parts parts, bool forced = false)
    {
        if (!forced && id == m_viewId && parts == m_parts)
            return;
        (m_viewId, m_parts) = (id, parts);
        foreach (var component in m_components)
            component.ChangeLayout(id, parts & component.PartsBitMask, forced);
        ShowOverHeader();
    }

    public void Clear()
    {
        (m_viewId, m_parts) = (CommonUIComponent.NoView, Parts.None);
        foreach (var component in m_components)
            component.Clear();
        ShowOverHeader();
    }

    public void RefreshHeader()
    {
        Header.Refresh();
        // Behind an open popup the header is part of a picture, which has to show the new holdings too.
        if (TransitionManager.IsInstance)
            TLTransitionManager.Instance.RetakeCapture();
    }

    /// <param name="iconKinds">One bit for each <see cref="HeaderMenuUI.IconKind"/>; only the shop's layout heeds it.</param>
    public void ChangeLayoutHeader_ByIconKinds(int iconKinds) => Header.ChangeLayoutByIconKinds(iconKinds);

    public void SetVisibleHeader(bool visible) => Header.Object.SetActive(visible);

    /// <summary>
    /// Lays a screen's own piece over the header bar, drawn with the bar: it fades behind popups as the bar does, and
    /// the open menu's dim covers it with the bar. The screen shows it (<see cref="ShowOverHeader(SceneObject, bool)"/>)
    /// and destroys it; it shows only while the bar is laid out for its view, so that through a change to another
    /// screen it gives way at once to what the bar shows for that screen, as the next screen's title, rather than
    /// lying on it until its own view has gone.
    /// </summary>
    public void LayOverHeader(SceneObject item, ViewId owner)
    {
        item.SetParent(Header.Object);
        item.MoveToLastSibling();
        m_overHeader[item] = (owner, item.ActiveSelf);
        ShowOverHeader();
    }

    /// <summary>Shows or hides a piece laid over the header, as far as the bar's layout lets it show.</summary>
    public void ShowOverHeader(SceneObject item, bool shown)
    {
        if (m_overHeader.TryGetValue(item, out var piece))
            m_overHeader[item] = piece with { Shown = shown };
        ShowOverHeader();
    }

    void ShowOverHeader()
    {
        foreach (var (item, (owner, shown)) in m_overHeader)
            if (item.OrNull() is null)
                m_overHeader.Remove(item);
            else
                item.SetActive(shown && owner == m_viewId);
    }

    /// <summary>
    /// Takes or gives back a hold on the header's items, the shortcuts to the shop, the presents and the options: while
    /// any hold stands they look disabled and take no tap. The back arrow stays as it is.
    /// </summary>
    public void HoldHeaderItems(bool held) => Header.HoldItems(held);

    /// <summary>The header's back arrow, while the header shows it.</summary>
    public SceneObject? BackArrow => IsDispBackButton ? Header.BackArrow : null;

    /// <summary>
    /// Holds the header's figures at what they show now, or lets them count up to what the player has: a gift that the
    /// server has already paid stays out of the header until a popup has handed it over.
    /// </summary>
    public void HoldHeaderFigures(bool held) => Header.HoldFigures(held);

    public bool AreHeaderFiguresHeld => Header.AreFiguresHeld;

    /// <summary>
    /// While the header's figures are held, counts one gift up into them as the popup that hands it over opens; the
    /// others stay held. Of one answer that pays several gifts, each then arrives in the header with its own popup.
    /// </summary>
    public void HandOverHeldGift(int itemType, int itemId, int amount) =>
        Header.HandOverHeldGift(itemType, itemId, amount);

    /// <inheritdoc cref="UniversalNavi.CloseOnBack"/>
    public bool CloseUniversalNaviOnBack() => IsVisibleUniversalNavi && Footer.UniversalNavi.CloseOnBack();

    public void SetVisibleUniversalNavi(bool visible) => Footer.Object.SetActive(visible);

    /// <summary>While held, the footer's menu looks disabled and takes no tap, as the header's items do.</summary>
    public void HoldUniversalNavi(bool held)
    {
        var group = Footer.Object.GetOrAdd<AlphaGroup>();
        (group.Grey, group.Interactable) = (held, !held);
    }

    /// <summary>The components go onto the shared canvases, to fade behind popups and obey the input lock.</summary>
    protected override void OnAwaked()
    {
        if (!TransitionManager.IsInstance)
            return;
        foreach (var component in m_components)
        {
            var canvas =
                component is UIBGController
                    ? TLTransitionManager.CanvasType.BG
                    : TLTransitionManager.CanvasType.FooterHeader;
            component.Object.SetParent(TLTransitionManager.Instance.GetCanvasTransform(canvas));
        }
    }

    protected override void LateTick()
    {
        if (!TransitionManager.IsInstance || m_letterbox == TLTransitionManager.Instance.AnchorSize)
            return;
        m_letterbox = TLTransitionManager.Instance.AnchorSize;
        foreach (var component in m_components)
            TLTransitionManager.Instance.SetAnchor(component.Object.Rect);
    }

    protected override void OnDestroyed()
    {
        Clear();
        foreach (var component in m_components)
            component.Object.OrNull()?.Destroy();
        m_components = [];
    }

    [Template]
    static void Build(SceneObject root, CommonFrameUI frame)
    {
        root.Children(
            Kit.Layer().Named("Background").With(out UIBGController background),
            Kit.Layer().Named("Header").With(out HeaderViewController header),
            Kit.Layer().Named("Footer").With(out FooterViewController footer)
        );
        frame.m_components = [background, header, footer];
    }
}
