/*
 * Runs the list of characters: loads it, filters it by gender, and restores the player's place
 * when they come back. OnInitialize loads the cells, and OnTransitionIn waits for them, then
 * applies the saved filter, open character and scroll before it starts the tutorial. The methods
 * share m_saved, which is also held by the transition request, so filter clicks, cell clicks and
 * the scroll stored on leaving are there when that request returns.
 */
using GenderType = TideLark.Data.Master.MasterCharacterDataService.GenderType;

namespace TideLark.Cards;

/// <summary>Every character in a row, each opening on the player's cards of them.</summary>
public sealed partial class CharacterListView : TLBaseView
{
    [Wired]
    CommonButtonUI m_buttonCardList = null!,
        m_buttonFilterAll = null!,
        m_buttonFilterMale = null!,
        m_buttonFilterFemale = null!;

    [Wired]
    CommonTextUI m_textPossession = null!;

    [Wired]
    CharacterListScrollView m_scrollView = null!;
    /// <summary>
    /// KeepStateIn puts this object into a request that carries no state, or replaces it with the
    /// one the request brings. Change its properties rather than assigning a new object, or the
    /// history loses track of it.
    /// </summary>
    TakeoverParam m_saved = new();

    /// <summary>Which characters are shown.</summary>
    public enum FilterType
    {
        All,
        Male,
        Female,
        Num,
    }

    public void OnClickFilterAll() => ChangeFilter(FilterType.All);

    public void OnClickFilterMale() => ChangeFilter(FilterType.Male);

    public void OnClickFilterFemale() => ChangeFilter(FilterType.Female);

    public void ChangeFilter(FilterType filter)
    {
        m_saved.Filter = filter;
        if (filter is not (FilterType.All or FilterType.Male or FilterType.Female))
            return;
        m_buttonFilterAll.Interactable = filter != FilterType.All;
        m_buttonFilterMale.Interactable = filter != FilterType.Male;
        m_buttonFilterFemale.Interactable = filter != FilterType.Female;
        // The cast goes by number, so All, Male and Female must have the same values in both
        // enums; ChangeGenderData relies on the same match the other way round.
        m_scrollView.ChangeData((GenderType)filter);
    }

    public void ChangeGenderData(GenderType gender)
    {
        if (gender is GenderType.Male or GenderType.Female)
            ChangeFilter((FilterType)gender);
    }

    public void OnClickCardListButton() =>
        CardListView.Show(TransitionType.Overlay, 0, picked => OpenCard(picked.CardId));

    public override void BackInputNotification(BackInputType type)
    {
        // Only the Android key is swallowed during the tutorial; other kinds of back input still
        // pass.
        if (tutorialUi.Exists() && type == BackInputType.AndroidBackKey)
            return;
        // A history of one holds just this screen, so back goes to the home scene instead.
        if (Screens.GetHistoryCount() == 1)
            Screens.GoToSceneHome();
        else
            base.BackInputNotification(type);
    }

    internal static void OpenCard(int cardId) =>
        TLTransitionManager.WhenIdle(() =>
            Screens.LoadSceneAsync(
                SceneId.CardDetail,
                new CardDetailView.TakeOverParameter(cardId),
                TransitionOption.SceneChange
            )
        );

    protected override CommonFrameUI.Parts GetCommonLayoutParts() => CommonFrameUI.Parts.Standard;

    protected override IEnumerator<Wait> OnInitialize(TransitionParameter request)
    {
        KeepStateIn(request);
        m_textPossession.Text = $"{UserCardDataService.Instance.GetListCount()}";
        m_scrollView.LoadData(GenderType.All);
        yield return Wait.Frame;
    }

    /// <summary>
    /// Neither the list nor the count is loaded again here; only the state is taken over, for
    /// OnTransitionIn to apply.
    /// </summary>
    protected override IEnumerator<Wait> OnReInitialize(TransitionParameter request)
    {
        KeepStateIn(request);
        yield return Wait.Frame;
    }

    protected override IEnumerator<Wait> OnTransitionIn()
    {
        yield return Wait.Until(() => m_scrollView.IsCreateEnd);

        // Filtering closes the open cell, which would forget it.
        var charaId = m_saved.CharaId;
        ChangeFilter(m_saved.Filter);
        yield return Wait.Frame;
        // On a return visit the click callback is already set, so closing the cell writes 0. With
        // character 12 open, the id goes from 12 to 0 and is put back to 12 here, before
        // InitPosition uses it.
        m_saved.CharaId = charaId;
        yield return Wait.For(m_scrollView.InitPosition(charaId, m_saved.ScrollRate));
        // The lambda reads m_saved at each click, so it follows a later swap by KeepStateIn. A
        // closed cell is stored as 0, meaning that no character is open.
        m_scrollView.ClickCharacterCallback = cell => m_saved.CharaId = cell.IsOpen ? cell.CharaId : 0;
        initTutorial();
        yield return Wait.Frame;
    }

    protected override IEnumerator<Wait> OnTransitionOut()
    {
        m_saved.ScrollRate = m_scrollView.ScrollRate;
        yield return Wait.Frame;
    }

    /// <summary>The history keeps the request, and with it the state to come back to.</summary>
    void KeepStateIn(TransitionParameter request) =>
        SetTakeParam(m_saved = (TakeoverParam)(request.TakeOverParam ??= m_saved));

    /// <summary>What the list restores when the player comes back: the open character, if any, the filter and the scroll.</summary>
    public sealed class TakeoverParam(int charaId = 0, FilterType filter = FilterType.All, float scrollRate = 0)
        : ITransitionTakeOverParameter
    {
        public int CharaId { get; set; } = charaId;
        public FilterType Filter { get; set; } = filter;
        public float ScrollRate { get; set; } = scrollRate;
    }
}
