/*
 * Runs the medal screen: sets up the shared list and the tab panels, switches tabs and holds each
 * tab's choices. OnInitialize waits until the list is ready, notes the card and slot handed over,
 * and opens a tab through OnClickTab. That sets m_currentTab, resets the tab's state and rebuilds
 * the list, in this order. An action given to NextTransition runs at once or waits in
 * m_nextTransition for NoticeTransitionProcessingEnd.
 */
using static TideLark.Medals.MedalLookup;

namespace TideLark.Medals;

/// <summary>The medal screen: one list of the owned medals, shared by the tabs that browse, equip, build up and sell them.</summary>
public sealed partial class MedalDetailView : TLBaseView
{
    /// <summary>
    /// Equals the default of an int, so a new view starts with no card chosen.
    /// </summary>
    public const int EMPTY_CARD_ID = 0;
    /// <summary>
    /// Has to stay 0: EMPTY_MEDAL_SEQ_NOS is the default MedalSlots, and its indexer gives 0 for a
    /// shape without a slot.
    /// </summary>
    public const int EMPTY_MEDAL_SEQ_NO = 0;
    public const int SALE_MEDALS_MAX_BATCH_COUNT = 10;
    public const int BUILDUP_MATERIAL_MEDALS_MAX_BATCH_COUNT = 10;

    readonly List<int> m_forBuildup_SelectedMaterialUMedalSeqNos = [];
    readonly List<int> m_forSale_SelectedUMedalSeqNos = [];

    [Wired]
    MedalDetailListUI m_templateList = null!;

    [Wired]
    TalkCaption m_voiceCaption = null!;

    /// <summary>The words of the line that a medal's wearer is saying; empty when the caption is down.</summary>
    public string CaptionWords => m_voiceCaption.Words;

    [Wired]
    MedalDetailStatusUI m_templateStatus = null!;

    [Wired]
    MedalDetailBuildupUI m_templateBuildup = null!;

    [Wired]
    MedalDetailSaleUI m_templateSale = null!;

    [Wired]
    SceneObject m_contentBase = null!;

    [Wired]
    MedalScrollUI m_medalScrollUI = null!;

    [Wired]
    CommonTextUI m_textMedalCount = null!;

    [Wired]
    CommonButtonUI m_buttonSearchPopup = null!;

    [Wired]
    CommonButtonUI[] m_tabButtons = null!;

    [Wired]
    CommonTextUI m_textEmptyMedalList = null!;

    [Wired]
    SceneObject m_forStatus_UnSelectedConditions = null!;

    [Wired]
    SceneObject m_forStatus_SelectedConditions = null!;

    readonly TabType m_defaultTab = TabType.Status;
    TabType m_currentTab;
    bool m_tutorialFinished;
    /// <summary>
    /// False until a first transition ends, so actions asked for while the screen opens have to
    /// wait.
    /// </summary>
    bool m_isFinishedTransition;
    Action? m_nextTransition;

    MedalShapeType m_forList_SelectMedalShapeType;
    int m_forList_SelectUMedalSeqNo;

    int m_forStatus_SelectedCardIdFromCardDetailView;
    MedalShapeType m_forStatus_SelectedShapeTypeFromCardDetailView;
    int m_forStatus_SelectCardId;
    MedalShapeType m_forStatus_SelectMedalShapeType;

    /// <summary>What the chosen card wears.</summary>
    MedalSlots m_forStatus_SelectedUMedalSeqNos;

    /// <summary>What the player wants it to wear, until the operation ends.</summary>
    MedalSlots m_forStatus_SelectNewUMedalSeqNos;

    int m_forBuildup_SelectedBaseUMedalSeqNo;

    /// <summary>The tabs, in the order of their buttons.</summary>
    public enum TabType
    {
        /// <summary>
        /// The order must also match the children of m_contentBase, because OnClickTab uses one
        /// index for button, content and enum value.
        /// </summary>
        List,
        Status,
        Buildup,
        Sale,
    }

    public static MedalSlots EMPTY_MEDAL_SEQ_NOS => default;

    public TabType CurrentTab => m_currentTab;

    IReadOnlyList<SceneObject> m_contents => m_contentBase.Children;

    public override void NoticeTransitionProcessingStart() => m_isFinishedTransition = false;

    public override void NoticeTransitionProcessingEnd()
    {
        // The flag and the waiting action are settled before the action runs. It may start a
        // transition and queue another action, which clearing the field afterwards would wipe out.
        m_isFinishedTransition = true;
        (var pending, m_nextTransition) = (m_nextTransition, null);
        pending?.Invoke();
        if (m_tutorialFinished)
            return;
        // Set before the popup is shown, so that another call of this method does not start the
        // tutorial again.
        m_tutorialFinished = true;
        TutorialImagePopup.Show(ViewId.MedalDetail);
        UserDataService.Instance.CompleteTutorial(UserDataService.TutorialType.Medal);
    }

    /// <summary>Runs an action now, or at the end of the running transition in place of any that was waiting.</summary>
    public void NextTransition(Action action)
    {
        if (m_isFinishedTransition)
            action();
        else
            m_nextTransition = action;
    }

    public void OnClickTab(int index)
    {
        foreach (var (tab, button) in m_tabButtons.Index())
        {
            m_contents[tab].SetActive(tab == index);
            button.Interactable = tab != index;
            button.Image!.Sprite = tab == index ? Skins.TabOn : Skins.Tab;
        }

        var next = (TabType)index;
        // Compares with the tab being left, so it must run before m_currentTab changes. Entering
        // the sale tab sets ascending order and leaving it sets descending; from list to build-up
        // both sides are false, and the order stays as it was.
        if ((next == TabType.Sale) != (m_currentTab == TabType.Sale))
            m_forSearch_IsDescLevelOeder = next != TabType.Sale;
        // Must precede the reset below, since setApplySelectedCard fills the slots only while the
        // status tab is current.
        m_currentTab = next;
        // Turns the button off for the status tab at first; ResetStatusTab turns it on again when
        // there is a card to show.
        ToInteractableSearchPopupButton(next != TabType.Status);
        (
            next switch
            {
                TabType.List => ResetListTab,
                TabType.Status => ResetStatusTab,
                TabType.Buildup => ResetBuildupTab,
                _ => (Action)ResetSaleTab,
            }
        )();

        InitializeMedalScrollUI();
        if (next == TabType.Status && m_forStatus_SelectCardId == EMPTY_CARD_ID)
            Prompt("MEDAL_DETAIL_PLEASE_SELECT_CARD");
        m_medalScrollUI.UpdateList();
    }

    public void UpdateDisplayMedalCount() =>
        m_textMedalCount.Text = $"{OwnedMedals.getUserMedalCount()}/{OwnedMedals.getMaxUserMedalCount()}";

    public void ToInteractableSearchPopupButton(bool on) => m_buttonSearchPopup.Interactable = on;

    public void ToDisplayMedalList() =>
        MedalKit.Switch(true, m_forStatus_SelectedConditions, m_forStatus_UnSelectedConditions);

    public void ToEmptyMedalList() =>
        MedalKit.Switch(false, m_forStatus_SelectedConditions, m_forStatus_UnSelectedConditions);

    protected override CommonFrameUI.Parts GetCommonLayoutParts() =>
        CommonFrameUI.Parts.HeaderTitle
        | CommonFrameUI.Parts.HeaderCommon
        | CommonFrameUI.Parts.UniversalNavi
        | CommonFrameUI.Parts.CommonBG;

    protected override IEnumerator<Wait> OnInitialize(TransitionParameter request)
    {
        m_tutorialFinished = UserDataService.Instance.IsTutorialComplete(UserDataService.TutorialType.Medal);
        // Comes first, because the count and the medal lookups read from the same service.
        OwnedMedals.RefreshMedalDetails();
        UpdateDisplayMedalCount();

        m_medalScrollUI.Initialize(Initialized_FromMedalScrollUI, selectMedal, this);
        m_templateList.Initialize(ForList_SelectMedalShapeType, () => NextTransition(OpenUnEquipMedalForList));
        m_templateStatus.Initialize(ForStatus_SelectMedalShapeType, () => NextTransition(OpenCardSelect));
        m_templateBuildup.Initialize(
            () => UnselectMedal(MedalShapeType.None),
            UnselectAllMaterialMedals,
            ExecuteMedalLvUp,
            Object
        );
        m_templateSale.Initialize(ExecuteMedalSale, UnselectAllMaterialMedals);
        // OnClickTab needs a list that is ready, and compares its new tab with m_currentTab, which
        // the list's callback sets to the default tab.
        yield return Wait.Until(() => m_medalScrollUI.m_isInitialized);

        // A command may name a card the player does not own; the screen then opens as if none were named.
        var slot =
            request.TakeOverParam is TakeOverParameter { IsValid: true } given
            && UserCardDataService.Instance.GetUserCard(given.CardId) is not null
                ? given
                : null;
        // Card and shape fall back together, so a card that is refused leaves no slot behind.
        m_forStatus_SelectedCardIdFromCardDetailView = slot?.CardId ?? EMPTY_CARD_ID;
        m_forStatus_SelectedShapeTypeFromCardDetailView = slot?.ShapeType ?? MedalShapeType.None;
        OnClickTab((int)(slot is null ? m_defaultTab : TabType.Status));
        UserSaveDataService.Instance.ClearNewMedals();
    }

    void Initialized_FromMedalScrollUI() => m_currentTab = m_defaultTab;

    void Prompt(string key)
    {
        m_textEmptyMedalList.LabelId = key;
        ToEmptyMedalList();
    }

    void ResetListTab()
    {
        (m_forList_SelectMedalShapeType, m_forList_SelectUMedalSeqNo) = (MedalShapeType.None, EMPTY_MEDAL_SEQ_NO);
        m_forStatus_SelectedUMedalSeqNos = EMPTY_MEDAL_SEQ_NOS;
        m_templateList.ToEmptyCard();
        m_templateList.SelectMedalShapeType(MedalShapeType.None);
    }

    void ResetStatusTab()
    {
        m_forStatus_SelectedUMedalSeqNos = m_forStatus_SelectNewUMedalSeqNos = EMPTY_MEDAL_SEQ_NOS;
        foreach (var shape in MedalSlots.Shapes)
            m_templateStatus.SetSelectedUMedalSeqNo(shape, EMPTY_MEDAL_SEQ_NO, null);
        m_templateStatus.ToEmptyCard();
        m_templateStatus.SelectMedalShapeType(MedalShapeType.None);

        // A card already chosen on this screen wins over the one handed over, so the choice
        // outlasts a visit to another tab.
        var card = m_forStatus_SelectCardId;
        if (card == EMPTY_CARD_ID)
            (card, m_forStatus_SelectMedalShapeType) = (
                m_forStatus_SelectedCardIdFromCardDetailView,
                m_forStatus_SelectedShapeTypeFromCardDetailView
            );
        if (card == EMPTY_CARD_ID)
            return;
        setApplySelectedCard(card);
        // A chosen card needs a chosen slot, and Hexa serves when there is none. The field is set
        // directly, since OnClickTab rebuilds the list afterwards.
        if (m_forStatus_SelectMedalShapeType == MedalShapeType.None)
            m_forStatus_SelectMedalShapeType = MedalShapeType.Hexa;
        m_templateStatus.SelectMedalShapeType(m_forStatus_SelectMedalShapeType);
    }

    void ResetBuildupTab()
    {
        // Does not rebuild the list; OnClickTab and UnselectMedal do that after the call.
        m_forBuildup_SelectedBaseUMedalSeqNo = EMPTY_MEDAL_SEQ_NO;
        m_templateBuildup.ToEmptyMedal();
        ClearMaterials(expBorder: 0);
    }

    void ResetSaleTab()
    {
        // Emptied first, because ShowSale works out its figures from this list.
        m_forSale_SelectedUMedalSeqNos.Clear();
        ShowSale();
    }

    /// <summary>The card and slot to open the status tab on.</summary>
    public sealed record TakeOverParameter(int CardId, MedalShapeType ShapeType) : ITransitionTakeOverParameter
    {
        /// <summary>
        /// A card without a slot counts as nothing handed over. The comparison relies on None
        /// ranking below the real shapes.
        /// </summary>
        public bool IsValid => CardId != EMPTY_CARD_ID && ShapeType > MedalShapeType.None;
    }
}
