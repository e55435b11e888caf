namespace TideLark.Rewards;

/// <summary>The present box: what waits for the player in six tabs, the history of what was taken, and the home character.</summary>
public sealed partial class PresentBoxView : TLBaseView
{
    const int TabCount = (int)TabType.Num;
    const int WearsPerCharacter = 10;

    /// <summary>
    /// From the top right corner of a tab: near enough to the corner that, swelling as it pulses, it keeps off the end of
    /// the tab's word, which runs close to the corner in a tab at 16:9.
    /// </summary>
    static readonly Vector3 BadgePosition = new(-4, -6, 0);
    const float LabelEnabledAlpha = 1;
    const float LabelDisabledAlpha = 0.5f;

    [Wired]
    PresentBoxListParts m_listTemplate = null!;

    [Wired]
    CommonButtonUI m_buttonReceiveCollectively = null!;

    [Wired]
    CommonTextUI m_labelReceiveCollectively = null!;

    [Wired]
    SceneObject[] m_panels = null!;

    [Wired]
    SceneObject[] m_attachParents = null!;

    [Wired]
    CommonButtonUI[] m_tabButtons = null!;

    [Wired]
    SceneObject m_charaNode = null!;

    [Wired]
    GachaCardNewSSRSetter m_cutInTemplate = null!;

    readonly TabSpriteState[] m_tabSpriteStates = [new(Skins.Tab, Skins.TabOn), new(Skins.Plate, Skins.PlateSelected)];
    readonly ContentsData[] m_contents = [new(ViewModeType.Present), new(ViewModeType.History)];
    readonly bool[] m_isEmptyList = new bool[TabCount];
    readonly bool[] m_isAllCannotReceiveCollectivelyItem = new bool[TabCount];
    readonly INotificationIcon?[] m_icon = new INotificationIcon?[TabCount];
    readonly MasterHomeTalkDataService.TalkTypeLogger m_talkLogger = new();

    ContentsData m_selectContents = null!;
    int m_selectTabIndex;
    bool m_isNeedFirstViewTab = true;

    /// <summary>Set once the box's answer has come, whether or not it succeeded.</summary>
    bool m_isBoxAnswered;

    /// <summary>The box has been read and holds nothing in any tab.</summary>
    bool IsBoxEmpty => m_contents[0].HasWidgets && Array.TrueForAll(m_isEmptyList, isEmpty => isEmpty);
    bool m_isViewHistoryFirstTime = true;
    string? m_voiceCueSheetPath;
    string? m_cueFile;
    int m_characterId;
    ProfileChara2D? m_chara2D;
    GachaCardNewSSRSetter? m_effCardNewSSR;

    /// <summary>The two lists: the box and the history.</summary>
    public enum ViewModeType
    {
        Present,
        History,
        Num,
    }

    /// <summary>The tabs, in their order on the screen.</summary>
    public enum TabType
    {
        TabBonds,
        TabStamina,
        TabJewel,
        TabCard,
        TabMedal,
        TabOther,
        Num,
    }

    /// <summary>The kinds of present; each has its tab, and any other kind is not shown.</summary>
    public enum PresentType
    {
        BondsPresent = 1,
        StaminaPresent = 2,
        JewelPresent = 3,
        CardPresent = 4,
        MedalPresent = 5,
        OtherPresent = 9,
        Num = 10,
    }

    /// <summary>Whether a present can be taken, and if not, why.</summary>
    public enum ReceiveType
    {
        CanReceive,
        NoLeftTime,
        LimitOverMedal,
        LimitOver,
        CanNotReceiveCollectively,
        Num,
    }

    public int SelectTabIndex => m_selectTabIndex;
    public ViewModeType ViewMode => m_selectContents.ViewMode;

    /// <summary>The box's presents of a tab, as they are listed.</summary>
    public List<UserPresentData> BoxList(TabType tab) => m_contents[0].GetData((int)tab);

    public List<UserPresentData> HistoryList(TabType tab) => m_contents[1].GetData((int)tab);

    public GachaCardNewSSRSetter EffectCardNewSSR
    {
        get
        {
            if (m_effCardNewSSR is null)
            {
                m_effCardNewSSR = m_cutInTemplate.Copy(Object);
                m_effCardNewSSR.Object.LocalPosition = new Vector3(0, 0, -100);
                m_effCardNewSSR.Object.LocalScale = Vector3.One;
                m_effCardNewSSR.Object.SetActive(false);
            }
            return m_effCardNewSSR;
        }
    }

    /// <summary>The one order of presents: the soonest to expire first, those without a limit last, newest first among equals.</summary>
    public static int SortPresentList(UserPresentData a, UserPresentData b)
    {
        if (a.receive_limit_ts == b.receive_limit_ts)
            return b.present_no - a.present_no;
        if (a.receive_limit_ts == 0)
            return 1;
        if (b.receive_limit_ts == 0)
            return -1;
        return (int)(a.receive_limit_ts - b.receive_limit_ts);
    }

    /// <summary>The display name of a present; empty for an unknown kind or a missing medal.</summary>
    public static string GetPresentName(int itemType, int itemId) =>
        MasterItemDataService.Instance.GetItemName((ItemType)itemType, itemId);

    /// <summary>The tab of a kind of present, or -1 for a kind that is not shown.</summary>
    public static int TabOf(int presentType) =>
        (PresentType)presentType switch
        {
            PresentType.BondsPresent => (int)TabType.TabBonds,
            PresentType.StaminaPresent => (int)TabType.TabStamina,
            PresentType.JewelPresent => (int)TabType.TabJewel,
            PresentType.CardPresent => (int)TabType.TabCard,
            PresentType.MedalPresent => (int)TabType.TabMedal,
            PresentType.OtherPresent => (int)TabType.TabOther,
            _ => -1,
        };

    public void OnClickTab(int tab)
    {
        for (var i = 0; i < TabCount; i++)
        {
            m_selectContents.GetPresentList(i)?.Object.SetActive(false);
            m_tabButtons[i].Interactable = true;
        }
        m_selectContents.GetPresentList(tab)?.Object.SetActive(true);
        m_tabButtons[tab].Interactable = false;
        m_selectTabIndex = tab;
        if (m_selectContents.ViewMode == ViewModeType.Present)
            OnUpdateReceiveCollectively();
    }

    public void ButtonViewHistory()
    {
        ChangeViewMode(ViewModeType.History);
        if (!m_isViewHistoryFirstTime)
        {
            OnClickTab(m_selectTabIndex);
            return;
        }
        m_isViewHistoryFirstTime = false;
        GameApiManager.Instance.APICall_GetPresentHistory(answer =>
        {
            if (!this.Exists() || !answer.Content.IsSuccess || answer.Content.data is not { } history)
                return;
            foreach (var kind in history.datas)
            {
                kind.present_history.Sort(SortPresentList);
                m_contents[1].AddData(kind.present_history);
            }
            CreateListParts(ViewModeType.History);
            // A player who went back to the box while the history loaded stays on the box.
            if (m_selectContents.ViewMode == ViewModeType.History)
                OnClickTab(m_selectTabIndex);
        });
    }

    public void ButtonReturnPresentBox()
    {
        ChangeViewMode(ViewModeType.Present);
        OnClickTab(m_selectTabIndex);
    }

    /// <summary>Back from the history is back to the box, as its own button goes; from the box, to the screen before.</summary>
    public override void BackInputNotification(BackInputType type)
    {
        if (m_selectContents.ViewMode == ViewModeType.History)
            ButtonReturnPresentBox();
        else
            base.BackInputNotification(type);
    }

    public void OnClickChara2D() => PlayChara2DMotion();

    protected override CommonFrameUI.Parts GetCommonLayoutParts() =>
        CommonFrameUI.Parts.HeaderTitle
        | CommonFrameUI.Parts.HeaderCommon
        | CommonFrameUI.Parts.UniversalNavi
        | CommonFrameUI.Parts.CommonBG;

    protected override IEnumerator<Wait> OnInitialize(TransitionParameter request)
    {
        SettingChara2D();
        m_selectContents = m_contents[0];
        GameApiManager.Instance.APICall_GetPresent(answer =>
        {
            m_isBoxAnswered = true;
            if (!this.Exists() || !answer.Content.IsSuccess || answer.Content.data is not { } box)
                return;
            box.datas.Sort(SortPresentList);
            m_contents[0].AddData(box.datas);
            CreateListParts(ViewModeType.Present);
            ChangeViewMode(ViewModeType.Present);
            var tab = m_selectTabIndex;
            if (m_isNeedFirstViewTab)
            {
                m_isNeedFirstViewTab = false;
                tab = Math.Max(0, Array.FindIndex(m_isEmptyList, isEmpty => !isEmpty));
            }
            if (m_contents[0].HasWidgets)
                OnClickTab(tab);
        });
        yield return Wait.Frame;
    }

    protected override void OnTransitionComplete()
    {
        base.OnTransitionComplete();
        if (TransitionIn && m_chara2D is { } figure)
            StartTask(GreetWhenLoaded(figure));
    }

    protected override void Destroyed()
    {
        if (SoundManager.IsInstance)
            SoundManager.Instance.UnregistCueSheet(m_voiceCueSheetPath);
        foreach (var icon in m_icon)
            icon?.Detach();
    }

    void CreateListParts(ViewModeType mode)
    {
        var contents = m_contents[(int)mode];
        for (var tab = 0; tab < TabCount; tab++)
        {
            var widget = m_listTemplate.Copy(m_attachParents[(int)mode]);
            widget.Object.SetActive(false);
            var presents = contents.GetData(tab);
            widget.SetScrollList(presents, tab, mode == ViewModeType.Present);
            contents.AddPresentList(widget);
            if (mode != ViewModeType.Present)
                continue;
            m_isEmptyList[tab] = presents.Count == 0;
            m_isAllCannotReceiveCollectivelyItem[tab] =
                presents.Count == 0 || IsAllCanNotReceiveCollectivelyItem(presents);
        }
        if (mode == ViewModeType.Present)
            SetPresentBoxHomeBadge(Array.Exists(m_isEmptyList, isEmpty => !isEmpty));
    }

    void ChangeViewMode(ViewModeType mode)
    {
        m_panels[(int)ViewModeType.Present].SetActive(mode == ViewModeType.Present);
        m_panels[(int)ViewModeType.History].SetActive(mode == ViewModeType.History);
        var look = m_tabSpriteStates[(int)mode];
        foreach (var button in m_tabButtons)
            button.Image!.Sprite = button.Interactable ? look.Sprite : look.SpriteState;
        for (var tab = 0; tab < TabCount; tab++)
            SetAttentionBadge(tab, mode);
        m_selectContents = m_contents[(int)mode];
    }

    void SetAttentionBadge(int tab, ViewModeType mode)
    {
        if (mode == ViewModeType.History || m_isEmptyList[tab] || !m_contents[0].HasWidgets)
        {
            m_icon[tab]?.SetActive(false);
            return;
        }
        var corner = m_tabButtons[tab].Object.Rect.Size / 2;
        m_icon[tab] ??= AttachNotificationBadge(m_tabButtons[tab].Object, BadgePosition + new Vector3(corner, 0));
        m_icon[tab]!.SetActive(true);
    }

    void UpdateAttentionBadge(int tab)
    {
        m_isEmptyList[tab] = true;
        SetAttentionBadge(tab, ViewModeType.Present);
        if (!Array.TrueForAll(m_isEmptyList, isEmpty => isEmpty))
            return;
        SetPresentBoxHomeBadge(false);
        OnBoxEmptied();
    }

    static void SetPresentBoxHomeBadge(bool show)
    {
        BadgeManager.Instance.PresentBoxVisible = show;
        BadgeManager.Instance.Save();
        if (!show && ChatManager.IsInstance)
            ChatManager.Instance.NotificationClear(CloudDbEventNotificater.ParamKey.PRESENT_NUM);
    }

    /// <summary>Raid rewards are taken one at a time.</summary>
    static bool IsAllCanNotReceiveCollectivelyItem(List<UserPresentData> presents) =>
        presents.TrueForAll(present => IsRaidReward(present));

    static bool IsRaidReward(UserPresentData present) =>
        present.item_type == (int)ItemType.Item
        && MasterItemDataService.Instance.GetItem(present.item_id)?.category
            is (int)ItemCategory.RaidEvaluationRewardHead
                or (int)ItemCategory.RaidEvaluationRewardLeft
                or (int)ItemCategory.RaidEvaluationRewardRight;

    void OnUpdateReceiveCollectively()
    {
        var tab = (TabType)m_selectTabIndex;
        var presents = m_contents[0].GetData(m_selectTabIndex);
        var enabled =
            presents.Count > 0
            && !m_isAllCannotReceiveCollectivelyItem[m_selectTabIndex]
            && tab switch
            {
                TabType.TabCard => presents.Exists(IsMaxedCard),
                TabType.TabMedal => presents.Exists(IsComposition),
                TabType.TabOther => presents.Exists(IsNotOtherTicket),
                _ => true,
            };
        m_buttonReceiveCollectively.Interactable = enabled;
        // The button greys when disabled, as every button does, and its label fades besides.
        m_labelReceiveCollectively.Alpha = enabled ? LabelEnabledAlpha : LabelDisabledAlpha;
        m_labelReceiveCollectively.LabelId =
            tab == TabType.TabCard ? "PRESENT_BOX_BUTTON_CRYSTAL_CONVERSION" : "PRESENT_BOX_BUTTON_RECIEVE_ALL";
    }

    /// <summary>A card present whose card the player owns with every limit break already made.</summary>
    static bool IsMaxedCard(UserPresentData present)
    {
        if (present.item_type != (int)ItemType.Card)
            return false;
        if (UserCardDataService.Instance.GetUserCard(present.item_id) is not { } owned)
            return false;
        var row = MasterCardDataService.Instance.GetMasterCardDataEntity(present.item_id);
        var rarity = row is null ? null : MasterCardRarityDataService.Instance.GetCardRarityData(row.card_rarity_id);
        return rarity is not null && owned.limit_break_count >= rarity.limit_break_count;
    }

    static bool IsComposition(UserPresentData present) =>
        MasterMedalDataService.Instance.getMasterMedalDataEntityByMedalId(present.item_id) is { is_composition: 1 };

    static bool IsNotOtherTicket(UserPresentData present) =>
        MasterItemDataService.Instance.GetItem(present.item_id) is not { category: (int)ItemCategory.OtherTicket };

    /// <summary>The look of the tab buttons in one view mode: normal, and selected.</summary>
    public sealed record TabSpriteState(Sprite Sprite, Sprite SpriteState);

    /// <summary>The presents of one view mode, by tab, and the list widget of each tab.</summary>
    public sealed class ContentsData(ViewModeType mode)
    {
        readonly List<UserPresentData>[] m_presentDataList =
        [
            .. Enumerable.Range(0, TabCount).Select(_ => new List<UserPresentData>()),
        ];
        readonly List<PresentBoxListParts> m_contents = [];

        public ViewModeType ViewMode => mode;
        public bool HasWidgets => m_contents.Count == TabCount;

        /// <summary>A copy: the stored list changes only through this record.</summary>
        public List<UserPresentData> GetData(int tab) => [.. m_presentDataList[tab]];

        public void AddData(UserPresentData present)
        {
            if (TabOf(present.present_type) is >= 0 and var tab)
                m_presentDataList[tab].Add(present);
        }

        public void AddData(IEnumerable<UserPresentData> presents)
        {
            foreach (var present in presents)
                AddData(present);
        }

        public void RefreshData(int tab, List<UserPresentData> presents)
        {
            ClearData(tab);
            AddData(presents);
        }

        public void ClearData(int tab) => m_presentDataList[tab].Clear();

        public PresentBoxListParts? GetPresentList(int tab) => tab < m_contents.Count ? m_contents[tab] : null;

        public void AddPresentList(PresentBoxListParts widget) => m_contents.Add(widget);

        public void Destroy()
        {
            foreach (var list in m_presentDataList)
                list.Clear();
            foreach (var widget in m_contents)
                widget.OrNull()?.Object.Destroy();
            m_contents.Clear();
        }
    }
}
