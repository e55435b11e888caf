/*
 * Shows one card in a popup and reports how it was left. The static Show methods pack the card,
 * layout, tab, medal flag and callback into a TakeOverParam, which OnInitialize reads back to
 * build the card block, its highlight, the name and both tabs. The close and trade clicks both end
 * in SendClose, which passes the matching Result to the callback and then closes.
 */
namespace TideLark.Gacha;

/// <summary>The general card popup: picture, abilities and skills, with a panel on how the card was come by.</summary>
public sealed partial class GachaCardDetailPopup : TLBasePopup
{
    const string HighlightSR = "GachaCardDetailPopup/HighlightSR";
    const string HighlightSSR = "GachaCardDetailPopup/HighlightSSR";
    const string NewIcon = "GachaCardDetailPopup/NewIcon";
    const string CardBlock = nameof(CardDetailCardUI);

    [Wired]
    SceneObject m_cardNode = null!;

    [Wired]
    SceneObject m_transAttachNewIcon = null!;

    [Wired]
    GachaCardDetailAbilityUI m_AbilityContent = null!;

    [Wired]
    GachaCardDetailSkillUI m_SkillContent = null!;

    [Wired]
    CommonButtonUI m_tabBtnAbility = null!;

    [Wired]
    CommonButtonUI m_tabBtnSkill = null!;

    [Wired]
    CommonTextUI m_textCardName = null!;

    [Wired]
    SceneObject m_CVTelop = null!;

    [Wired]
    CharacterCVName m_CVName = null!;

    TakeOverParam? m_TakeOverParam;
    /// <summary>
    /// Null until OnInitialize makes the block; AttachHighLight returns early while it is.
    /// </summary>
    SceneObject? m_cardBlock;

    /// <summary>
    /// The values from New to Trade are indexes into the ability tab's panels, so their order has
    /// to match the order in which that tab's template lists them. None stays at -1 so that it
    /// picks no panel.
    /// </summary>
    public enum AbilityLayout
    {
        None = -1,
        New,
        BreakLimit,
        PresentBox,
        Trade,
        Num,
    }

    public enum Result
    {
        None,
        Trade,
    }

    public enum TabType
    {
        Ability,
        Skill,
        NumOfTabType,
    }

    public static int Show(
        UserCardDataEntity userCard,
        AbilityLayout layout,
        int tabIndex,
        bool isCalcMedalParameter,
        Action<Result>? callback
    ) =>
        OnShow(
            TransitionType.Overlay,
            ViewId.GachaCardDetailPopup,
            new TakeOverParam(userCard, layout, tabIndex, isCalcMedalParameter, callback),
            TransitionOption.AddHistroy
        );

    /// <summary>
    /// The plain view of a card: no panel on how it was come by, and medals counted in its stats.
    /// </summary>
    public static int Show(UserCardDataEntity userCard, int tabIndex, Action<Result>? callback) =>
        Show(userCard, AbilityLayout.None, tabIndex, true, callback);

    /// <summary>
    /// Picks the panel from the card's counts, the limit breaks first. No limit breaks gives New; 2
    /// limit breaks with crystal_num 0 gives BreakLimit; 2 with crystal_num 1 gives PresentBox.
    /// Trade is not chosen here, so a caller who wants it uses Show.
    /// </summary>
    public static int ShowAutoAbilityLayout(
        UserCardDataEntity userCard,
        int tabIndex,
        bool isCalcMedalParameter,
        Action<Result>? callback
    ) =>
        Show(
            userCard,
            userCard.limit_break_count < 1 ? AbilityLayout.New
                : userCard.crystal_num < 1 ? AbilityLayout.BreakLimit
                : AbilityLayout.PresentBox,
            tabIndex,
            isCalcMedalParameter,
            callback
        );

    /// <summary>
    /// Any index but that of Ability opens the skill tab. The open tab's button stops taking
    /// clicks, which leaves only the other one to press.
    /// </summary>
    public void ChangeTabContent(int index)
    {
        var isAbility = index == (int)TabType.Ability;
        m_AbilityContent.Object.SetActive(isAbility);
        m_SkillContent.Object.SetActive(!isAbility);
        (m_tabBtnAbility.Interactable, m_tabBtnSkill.Interactable) = (!isAbility, isAbility);
    }

    public override void OnClickClose() => SendClose(Result.None);

    public void OnClickTrade() => SendClose(Result.Trade);

    /// <summary>
    /// Only rarities 3 and 4 get a highlight. It becomes the block's first child so that it lies
    /// behind the card, which means the block must exist before this is called.
    /// </summary>
    public void AttachHighLight(int rarity)
    {
        if (m_cardBlock is null || rarity is not (3 or 4))
            return;
        Templates.Instantiate(rarity == 4 ? HighlightSSR : HighlightSR, m_cardBlock).MoveToFirstSibling();
    }

    protected override IEnumerator<Wait> OnInitialize(TransitionParameter request)
    {
        m_TakeOverParam = request.TakeOverParam as TakeOverParam;
        // A request without a TakeOverParam ends here, with nothing filled in.
        if (m_TakeOverParam is null)
            yield break;
        var card = m_TakeOverParam.m_cardDataEntity;
        var master = MasterCardDataService.Instance.GetMasterCardDataEntity(card.card_id);
        m_cardBlock = Templates.Instantiate(CardBlock, m_cardNode);
        // The holder of the new mark is already a child of m_cardNode, so the block moves to the
        // front of the order to be drawn beneath it.
        m_cardBlock.MoveToFirstSibling();
        AttachHighLight(master?.card_rarity_id ?? 0);
        if (m_TakeOverParam.Layout == AbilityLayout.New)
            Templates.Instantiate(NewIcon, m_transAttachNewIcon).LocalScale = new(2, 2, 1);
        // Without a master row there is no character either; the name is then formatted from empty
        // strings and no voice credit is loaded.
        var character = master is null
            ? null
            : MasterCharacterDataService.Instance.MasterCharacters.ById(master.character_id);
        m_textCardName.Text = MasterTextDataService.Instance.Format(
            "CARD_DETAIL_COMMON_NAME",
            master?.str_name ?? "",
            character?.str.name ?? ""
        );
        m_CVTelop.SetActive(true);
        if (character is not null)
            m_CVName.Load(character);
        m_cardBlock.Get<CardDetailCardUI>()?.Load(card);
        // Set before UpdateData, which builds the stat rows with whatever the flag says at that
        // moment.
        m_AbilityContent.IsCalcMedalParameter = m_TakeOverParam.m_isCalcMedalParameter;
        m_AbilityContent.UpdateData(card, m_TakeOverParam.Layout);
        m_SkillContent.UpdateData(card);
        ChangeTabContent(m_TakeOverParam.m_TabIndex);
        yield return Wait.Frame;
    }

    void SendClose(Result result)
    {
        // The callback is taken out before it runs, so a second click, or a callback that closes
        // the popup itself, finds null and cannot report twice. The with expression makes a new
        // record and leaves the one passed in as it was.
        var callback = m_TakeOverParam?.Callback;
        if (m_TakeOverParam is not null)
            m_TakeOverParam = m_TakeOverParam with { Callback = null };
        callback?.Invoke(result);
        OnClose();
    }

    /// <summary>The card to show, and how.</summary>
    public sealed record TakeOverParam(
        UserCardDataEntity m_cardDataEntity,
        AbilityLayout Layout,
        int m_TabIndex,
        bool m_isCalcMedalParameter,
        Action<Result>? Callback
    ) : ITransitionTakeOverParameter;
}
