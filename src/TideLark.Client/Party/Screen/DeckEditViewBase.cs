/*
 * Drives a party screen: its tap handlers change the filter flags, the kind of card info shown or
 * the hiding of members, and pass the result to the card list, which answers through callbacks.
 * InitializeParty connects those callbacks and starts the load; when the load completes, the list
 * gets the current flags. Later changes to the party come back as power deltas or resets, which
 * update the shown power and the start button. Derived screens can replace the list that is sorted
 * and the reactions to the callbacks.
 */
using static TideLark.Party.DeckCardFilterFlag;

namespace TideLark.Party;

/// <summary>What the party screens share: the card list and its controls, the power, and the start button.</summary>
public abstract partial class DeckEditViewBase : LaunchingView
{
    [Wired]
    protected DeckEditBattleButton m_buttonNext = null!;

    [Wired]
    protected DeckStatusController m_statusController = null!;

    [Wired]
    protected DeckListScrollView m_myCardListController = null!;

    [Wired]
    protected Toggle m_checkBox = null!;

    [Wired]
    protected TalkCaption m_caption = null!;

    [Wired]
    CommonButtonUI m_buttonCategory = null!,
        m_buttonOption = null!;

    /// <summary>
    /// Holds one category and one sort direction at a time: SetCategory and FlipOrder clear the old
    /// bits before they set a new one.
    /// </summary>
    protected readonly DispFilterFlag m_dispFilterFlag = new(CATEGORY_POWER | SORT_DESCENDING);
    protected CardThumbnail.InfoType m_currentInfo;
    int m_currentCategoryIndex;
    string m_cueSheetName = "";

    /// <summary>
    /// The sort buttons act on this list, so a screen that shows another one overrides it.
    /// ChangeInfo and the hide box here still go to m_myCardListController.
    /// </summary>
    protected virtual IDeckScrollViewController CurrentScrollView => m_myCardListController;

    /// <summary>Whether the player should be asked before going on with free slots.</summary>
    protected bool NeedsDeckConfirm =>
        !m_myCardListController.IsFullDeck && UserSaveDataService.Instance.IsShowDeckConfirm;

    /// <summary>
    /// Made on the first read and then kept in the field, so that registering and unregistering use
    /// the same name.
    /// </summary>
    string CueSheetName =>
        m_cueSheetName.Length > 0
            ? m_cueSheetName
            : m_cueSheetName = SoundManager.Instance.MakeCategoryVoiceCueSheetPath(
                SoundConfig.CategoryVoiceType.PartyIn
            );

    public void OnClickCategoryButton()
    {
        // The remainder leads from the last category back to index 0. The sort direction survives
        // the change.
        m_currentCategoryIndex = (m_currentCategoryIndex + 1) % CATEGORIES.Count;
        SetCategory(CATEGORIES[m_currentCategoryIndex]);
        RefreshSortFilterButton();
        CurrentScrollView.ChangeData(m_dispFilterFlag.Get());
    }

    public void OnClickOptionButton()
    {
        if (m_dispFilterFlag.IsON(CATEGORY_POWER))
            SortByPower();
        else if (m_dispFilterFlag.IsON(CATEGORY_RARITY))
            SortByRarity();
    }

    public virtual void ChangeInfo()
    {
        // Counts up before it compares, so Num only marks the end and is not passed on: the step
        // after the last kind is Level.
        if (++m_currentInfo == CardThumbnail.InfoType.Num)
            m_currentInfo = CardThumbnail.InfoType.Level;
        m_myCardListController.ChangeInfo(m_currentInfo);
    }

    /// <summary>The box plays its own sound.</summary>
    public void OnCheckBoxValueChanged(Toggle box) => m_myCardListController.RefreshCardVisible(box.IsOn);

    protected static string TextOf(string key) => MasterTextDataService.Instance.Format(key);

    /// <summary>Asks a question that the player can switch off for good.</summary>
    protected static void Confirm(string titleKey, string messageKey, string leftKey, Action stopAsking, Action yes) =>
        DontShowAgainTwoButtonPopup.Show(
            TransitionType.Overlay,
            TextOf(titleKey),
            TextOf(messageKey),
            TextOf(leftKey),
            TextOf("COMMON_YES"),
            (result, isTicked) =>
            {
                // Any other answer drops the tick as well, so the question is switched off only by
                // a player who goes on.
                if (result is not (DontShowAgainTwoButtonPopup.Result.Right or DontShowAgainTwoButtonPopup.Result.Ok))
                    return;
                if (isTicked)
                    stopAsking();
                yes();
            }
        );

    protected static void ShowConfirmDeckPopup(Action yes) =>
        Confirm(
            "QUEST_DECK_CONFIRM_PARTY",
            "QUEST_DECK_CONFIRM_NEXT",
            "COMMON_NO",
            UserSaveDataService.Instance.SaveDeckConfirmPopupData,
            yes
        );

    protected override CommonFrameUI.Parts GetCommonLayoutParts() =>
        CommonFrameUI.Parts.HeaderTitle | CommonFrameUI.Parts.CommonBG;

    /// <summary>Readies the voices and starts loading the player's cards.</summary>
    protected void InitializeParty()
    {
        SoundManager.Instance.RegistCueSheet(CueSheetName);
        m_statusController.Power = 0;
        var list = m_myCardListController;
        list.Initialize();
        (list.OnRefreshDeck, list.OnRefreshPower, list.OnResetPower) = (OnRefreshDeck, OnRefreshPower, OnResetPower);
        // The callbacks are in place before LoadData, so even a load that completes at once finds
        // them.
        list.OnDataListLoadComplete = OnDataListLoadComplete;
        list.LoadData();
    }

    protected virtual void OnDataListLoadComplete() => CurrentScrollView.ChangeData(m_dispFilterFlag.Get());

    protected virtual void OnRefreshPower(int delta)
    {
        // Adds to the running total, and the setter redraws the text: at 1200, a delta of -300
        // leaves 900.
        m_statusController.Power += delta;
        RefreshNextButton();
    }

    protected virtual void OnResetPower()
    {
        m_statusController.Power = 0;
        RefreshNextButton();
    }

    protected virtual void RefreshNextButton() =>
        m_buttonNext.SetInteractable(m_myCardListController.DeckCardCount > 0);

    /// <summary>Has someone in the party say that they are setting out.</summary>
    protected void PlayVoice()
    {
        // Needs at least one card, since an empty party has no index to pick. RefreshNextButton
        // keeps the start button off at zero cards.
        var party = m_myCardListController.DeckCards;
        var speaker = party[EngineRandom.Range(0, party.Count)].CardData!.CharaId;
        // The character's number is padded to three digits: 7 gives partyin@vo_queststart_c007.
        var cue = $"partyin@vo_queststart_c{speaker:D3}";
        DeckListScrollView.PlayVoice(cue);
        m_caption.SayCueOf(cue, speaker);
    }

    protected override void Destroyed()
    {
        base.Destroyed();
        // Reads the field and not the property, which would call SoundManager to make a name; the
        // manager may already be gone when the screen is destroyed.
        SoundManager.Instance.OrNull()?.UnregistCueSheet(m_cueSheetName);
    }

    void OnRefreshDeck(IReadOnlyList<CardThumbnail> thumbnails)
    {
        // Thumbnails that the list hands over take on the kind of info last chosen with
        // ChangeInfo.
        foreach (var thumbnail in thumbnails)
            thumbnail.RefreshInfo(m_currentInfo);
    }

    void SortByPower() => FlipOrder(CATEGORY_POWER);

    void SortByRarity() => FlipOrder(CATEGORY_RARITY);

    void FlipOrder(int category)
    {
        SetCategory(category);
        // Anything but ascending turns to ascending. From the starting flags, power and
        // descending, the first tap gives power and ascending, and the label becomes
        // COMMON_SORT_ASC.
        var order = m_dispFilterFlag.IsON(SORT_ASCENDING) ? SORT_DESCENDING : SORT_ASCENDING;
        m_dispFilterFlag.ClearFlag(SORT_ASCENDING | SORT_DESCENDING);
        m_dispFilterFlag.SetFlag(order);
        CurrentScrollView.ChangeData(m_dispFilterFlag.Get());
        RefreshOptionButtonLabel();
    }

    void SetCategory(int category)
    {
        // Clears the whole set first; otherwise two categories could be on, and the checks that
        // ask for power first would hide the other.
        foreach (var other in CATEGORIES)
            m_dispFilterFlag.ClearFlag(other);
        m_dispFilterFlag.SetFlag(category);
    }

    void RefreshSortFilterButton()
    {
        m_buttonCategory.LabelId =
            m_dispFilterFlag.IsON(CATEGORY_POWER) ? "STATUS_POWER"
            : m_dispFilterFlag.IsON(CATEGORY_RARITY) ? "COMMON_RARITY"
            : "";
        RefreshOptionButtonLabel();
    }

    void RefreshOptionButtonLabel() =>
        m_buttonOption.LabelId = m_dispFilterFlag.IsON(SORT_ASCENDING) ? "COMMON_SORT_ASC" : "COMMON_SORT_DESC";
}
