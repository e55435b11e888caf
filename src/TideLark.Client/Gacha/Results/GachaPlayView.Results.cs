/*
 * Takes the drawn prizes from placing to the follow-ups. SetResultAllCardView starts a coroutine
 * that makes one widget per prize, DealAllCard schedules the deals, and OnDealt and DecUnopen
 * count down until the last widget issues the next command. TurnAllCard schedules the turns by
 * time instead, with OnCompletedResultEffect at the end, which runs once and leads to the
 * tutorial, stories and bonus. The widget lists keep top rarities at their ends, and the turning
 * schedule depends on that order.
 */
namespace TideLark.Gacha;

// Placing, dealing and turning the prizes, and what follows them: stories, the bonus, details and draw again.
partial class GachaPlayView
{
    const float m_cardSetDelay = 0.02f;
    const float m_cardDealDelay = 0.06f;
    const float m_cardTurnDelay = 0.08f;
    /// <summary>
    /// Seconds added once to the end of the turning when a top medal appears and no card has a
    /// cut-in.
    /// </summary>
    const float TopMedalTail = 1.15f;
    const int TopRarity = 4;
    const string m_orgGachaCardUI = nameof(GachaResultCardUI);
    const string m_orgGachaMedalUI = nameof(GachaResultMedalUI);

    List<GachaResultCardUI> m_lstCard = [];
    List<GachaResultMedalUI> m_lstMedal = [];
    /// <summary>
    /// Copies of each card in draw order, by card id; AlterSameCard takes one off the front for
    /// each card turned by itself.
    /// </summary>
    Dictionary<int, List<SceneObject>> m_dicSameCard = [];
    int m_cardrestUnset;
    int m_cardrestUndeal;
    /// <summary>
    /// Widgets still face down. TurnAllCard sets it to zero, which makes a second call return at
    /// once and keeps later calls of DecUnopen from issuing OpenAll.
    /// </summary>
    int m_cardrestUnturn;
    bool m_isPlacing;
    bool m_dealWhenPlaced;
    /// <summary>
    /// Whether this view has switched input off, so that ResultDone switches it on again only in
    /// that case.
    /// </summary>
    bool m_inputLocked;
    bool m_isCompleted;

    void SetResultAllCardView()
    {
        var results = m_draw.m_lstGachaResult;
        // The counters are filled before any widget exists, because the deals and turns count down
        // from the full number of prizes.
        m_cardrestUnturn = m_cardrestUndeal = m_cardrestUnset = results.Count;
        StartTask(SetResultCard(results.Count == 1 ? m_cardPosSingle : m_cardPos11Ren, results));
    }

    IEnumerator<Wait> SetResultCard(SceneObject[] slots, List<GachaResultData> results)
    {
        m_isPlacing = true;
        var (topCards, topMedals) = (0, 0);
        for (var n = 0; n < results.Count; n++)
        {
            var result = results[n];
            // Prizes beyond the last slot share it: with 11 slots, a twelfth prize lands on the
            // eleventh slot.
            var slot = slots[Math.Min(n, slots.Length - 1)];
            if (result.m_cardGetResult == CardGetResult.MedalGet)
            {
                var medal = Templates.Instantiate<GachaResultMedalUI>(m_orgGachaMedalUI, m_ResultContainer);
                Count(result.item_id);
                medal.InitCloneCard(result.item_id, result);
                medal.SetCard(n, slot);
                medal.UserMedalData = result.m_userMedalDataEntity;
                // Inserted in front of the top medals already listed, so ordinary medals come
                // first and both groups keep their draw order.
                m_lstMedal.Insert(m_lstMedal.Count - topMedals, medal);
                if (medal.IsSSRMedal())
                    topMedals++;
            }
            else
            {
                if (!m_dicSameCard.TryGetValue(result.item_id, out var sameCards))
                    m_dicSameCard[result.item_id] = sameCards = [];
                var card = Templates.Instantiate<GachaResultCardUI>(m_orgGachaCardUI, m_ResultContainer);
                card.NewSSRCardContainer = m_NewSSRCardContanier;
                // For a card drawn as new and then twice more as a limit break, the three copies
                // get 2, 1 and 0.
                card.LaterLimitBreaks = LimitBreaksAfter(results, n);
                Count(result.item_id);
                card.InitCloneCard(result.item_id, 0, (int)result.draw_view_type, result);
                card.SetCard(n, slot);
                // With topCards at 1, a list of A, B and top card S takes an ordinary C at index
                // 2, giving A, B, C, S. A further top card goes in before S is passed only if the
                // count is raised after the insert, as it is here.
                m_lstCard.Insert(m_lstCard.Count - topCards, card);
                if (card.IsSSRCard())
                    topCards++;
                sameCards.Add(card.Object);
            }
            // Spreads the instantiation over time: 11 prizes take at least 0.22 seconds.
            yield return Wait.Seconds(m_cardSetDelay);
            m_cardrestUnset--;
        }
        yield return Wait.Frame;
        m_isPlacing = false;
        // Makes up for a DealAllCard call that came during placing; the flag must be cleared
        // first, or that call would only postpone itself again.
        if (m_dealWhenPlaced)
            DealAllCard();

        void Count(int id) => m_dicCardCounter[id] = m_dicCardCounter.GetValueOrDefault(id) + 1;
    }

    /// <remarks>A skip can ask before every prize is placed: the dealing then waits, so that none is left out.</remarks>
    void DealAllCard()
    {
        if (m_isPlacing)
        {
            m_dealWhenPlaced = true;
            return;
        }
        m_dealWhenPlaced = false;
        // With no prizes there is no widget to report a deal, so the countdown would never move
        // on; completion is called directly.
        if (m_draw.m_lstGachaResult.Count == 0)
        {
            OnCompletedResultEffect();
            return;
        }
        // Cards and medals each count from index 0, so the first of both is dealt at once and the
        // next of both 0.06 seconds later.
        foreach (var (index, card) in m_lstCard.Index())
            After(index * m_cardDealDelay, card.DealCard);
        foreach (var (index, medal) in m_lstMedal.Index())
            After(index * m_cardDealDelay, medal.DealCard);
    }

    /// <summary>One widget dealt; the last one starts the turning.</summary>
    public void OnDealt(GachaItemUI widget)
    {
        // Holds the count before the decrement, so 1 means that this was the last widget.
        var left = m_cardrestUndeal--;
        if (left <= 1)
            DoGachaCommand(GachaCmd.DealAll);
    }

    public void DecUnopen()
    {
        var left = m_cardrestUnturn--;
        // Tests for exactly 1, so calls that arrive once the count is already zero do nothing.
        if (left == 1)
            DoGachaCommand(GachaCmd.OpenAll);
    }

    /// <summary>Turns every widget on a schedule: top rarities last, each waiting for the cut-ins before it.</summary>
    void TurnAllCard()
    {
        if (m_cardrestUnturn < 1)
            return;
        if (!m_inputLocked)
        {
            m_inputLocked = true;
            Screens.SetEnableInput(false);
        }
        // The value t steps 0.08 per card, while extra sums the cut-ins already scheduled. Take
        // nine plain cards, then two cut-ins of 4 seconds, with all delays zero: the cut-in cards
        // turn at 0.72 and 0.80 + 4 = 4.80. The end is 0.80 + 4 from the loop plus a tail of 4, so
        // 8.80.
        var (t, extra, end, cutinTail, cutins) = (0f, 0f, 0f, 0f, 0);
        foreach (var card in m_lstCard)
        {
            After(t + card.GetDispenseDelay() + extra, card.TurnCardActual);
            var play = card.GetEffectPlayTime();
            end = Math.Max(end, t + play);
            if (card.HasNewSSREffect())
            {
                extra += play;
                // The first cut-in's play time is already in end, so only later ones add theirs;
                // the delays are added for each.
                cutinTail += card.GetEffectDelay() + card.GetDispenseDelay() + (cutins > 0 ? play : 0);
                m_hasNewSSREffect = true;
                cutins++;
            }
            t += m_cardTurnDelay;
        }
        if (cutins >= 1)
            end += cutinTail;
        // Medals run on their own clock from zero, alongside the cards, and do not wait for the
        // cut-ins.
        var (medalTime, medalTail, topMedals) = (0f, 0f, 0);
        foreach (var medal in m_lstMedal)
        {
            After(medalTime + medal.GetDispenseDelay(), medal.TurnCardActual);
            if (medal.IsSSRMedal())
            {
                // Only the first top medal adds the tail, so several of them do not lengthen the
                // wait further.
                if (topMedals == 0 && cutins == 0)
                    medalTail += TopMedalTail;
                topMedals++;
            }
            end = Math.Max(end, medalTime);
            medalTime += m_cardTurnDelay;
        }
        if (topMedals >= 1)
            end += medalTail;
        m_cardrestUnturn = 0;
        m_ResultUI.SetActive(true);
        PlayCutScene((int)PlaySceneID.Result);
        After(end, OnCompletedResultEffect);
    }

    /// <summary>A card turned by itself: the earliest copy still face down trades faces with it.</summary>
    public void AlterSameCard(GachaResultCardUI widget)
    {
        if (!m_dicSameCard.TryGetValue(widget.CardId, out var sameCards) || sameCards.Count == 0)
            return;
        // Front of the list, the earliest copy not yet turned by itself, which need not be the
        // tapped widget.
        var first = sameCards[0].Get<GachaResultCardUI>()!;
        first.ReleaseTween();
        // If copies came third and eighth and the eighth is tapped first, the two card objects
        // swap positions, so the third copy's face appears where the tap was.
        if (first != widget && first.CardObject is { } mine && widget.CardObject is { } theirs)
            (mine.Position, theirs.Position) = (theirs.Position, mine.Position);
        // One copy leaves the list whichever was tapped; once the list is empty the method returns
        // early and nothing more is counted.
        sameCards.RemoveAt(0);
        DecUnopen();
    }

    void OnCompletedResultEffect()
    {
        // Completion can be reached from the turning schedule and from an empty draw, and the
        // follow-ups must not open twice.
        if (m_isCompleted)
            return;
        m_isCompleted = true;
        m_ResultUI.SetActive(true);
        m_BackButton.Object.SetActive(true);
        // Draw again is offered only outside the tutorial, while the step has not ended and step
        // data exists, which OnRetryButtonClicked needs.
        m_GachaRetryPlayButtonUI.SetShown(!isTutorial && m_draw is { is_end: false, m_StepDataEntity: not null });
        if (m_hasNewSSREffect)
            PlayBGM(SoundConfig.BGMType.GachaResult);
        PlayVoice_ResultComment();
        ResultDone();
    }

    void ResultDone()
    {
        // Input returns before any popup or the tutorial starts, as these need the player's taps.
        if (m_inputLocked)
        {
            m_inputLocked = false;
            Screens.SetEnableInput(true);
        }
        m_draw.ResultDone();
        if (isTutorial)
            StartTask(Tutorial());
        if (m_draw.m_lstGachaResult.Count == 0)
            return;
        var stories = UnlockedStories(m_draw.m_lstGachaResult);
        // The bonus follows the stories: it is handed to the story popup as its finishing action,
        // and is run directly when there are no stories.
        Action? finish = m_draw.BonusList.Count >= 1 ? ShowBonusPopup : null;
        if (stories.Count > 0)
            TLTransitionManager.WhenIdle(() => QuestResultCardStoryOpenPopup.Show(stories, finish), this);
        else
            finish?.Invoke();
    }

    /// <summary>How many copies of the card at <paramref name="index"/> drawn after it broke a limit.</summary>
    public static int LimitBreaksAfter(List<GachaResultData> results, int index) =>
        results
            .Skip(index + 1)
            .Count(later =>
                later.item_id == results[index].item_id
                && later.item_type == results[index].item_type
                && later.m_cardGetResult == CardGetResult.Card_LimitBreak
            );

    /// <remarks>Copies that turned into crystals unlocked nothing, so they are left out.</remarks>
    public static List<MasterStoryCardDataEntity> UnlockedStories(List<GachaResultData> records)
    {
        // Each entry carries how many earlier entries have the same card id, so repeated copies
        // can be told apart below.
        List<CardStoryParam> entries = [];
        foreach (var result in records)
        {
            if (
                result is { item_type: (int)ItemType.Card, is_presents: false }
                && result.m_cardGetResult != CardGetResult.Card_GetCrystal
            )
                entries.Add(new(entries.Count(entry => entry.Data.item_id == result.item_id), result));
        }
        List<MasterStoryCardDataEntity> stories = [];
        foreach (var entry in entries)
        {
            if (UserCardDataService.Instance.GetUserCard(entry.Data.item_id) is not { } card)
                continue;
            // Each copy asks for one limit break step, counted back from the card as it now
            // stands. With a count of 2 and two copies drawn, the offsets 0 and 1 give the steps 1
            // to 2 and 0 to 1. A card just obtained, at count 0, asks for -1 to 0.
            var (count, offset) = (card.limit_break_count, entry.OffsetLimitBreakCount);
            stories.AddRange(
                MasterStoryDataService.Instance.GetUnlockCardStoryDatas(
                    card.card_id,
                    card.grade,
                    count - offset - 1,
                    card.grade,
                    count - offset
                )
            );
        }
        return stories;
    }

    /// <summary>
    /// Shows the first bonus only and needs a non-empty BonusList; ResultDone checks that before
    /// choosing this action.
    /// </summary>
    void ShowBonusPopup() =>
        m_launcher.RegistAndRun(_ =>
        {
            var bonus = m_draw.BonusList[0];
            var texts = MasterTextDataService.Instance;
            var type = (ItemType)bonus.item_type;
            ItemThumbnailPopup.ShowOk(
                TransitionType.Overlay,
                texts.GetText("GACHA_BONUS_POPUP_TITLE"),
                texts.Format(
                    "GACHA_BONUS_POPUP_MESSAGE",
                    MasterItemDataService.Instance.GetItemName(type, bonus.item_id)
                ),
                type,
                bonus.item_id,
                bonus.item_num
            );
        });

    /// <param name="laterLimitBreaks">
    /// The limit breaks that copies drawn after the tapped one brought: the card is shown as that copy left it, so that
    /// the popup's figures are those of the copy's own tag.
    /// </param>
    public void ShowCardDetailPopup(
        int cardId,
        GachaCardDetailPopup.AbilityLayout layout,
        int tabIndex,
        int laterLimitBreaks = 0
    )
    {
        if (CardAsCopyLeftIt(cardId, laterLimitBreaks) is { } card)
            GachaCardDetailPopup.Show(card, layout, tabIndex, true, null);
    }

    /// <summary>
    /// A copy of the player's card as a drawn copy left it, <paramref name="laterLimitBreaks"/> limit breaks before the
    /// card as it now stands. It keeps the card's spheres and medals, so its power is the one the card's own screens
    /// show; the player's card is not touched. Null when the player has no such card.
    /// </summary>
    public static UserCardDataEntity? CardAsCopyLeftIt(int cardId, int laterLimitBreaks)
    {
        if (UserCardDataService.Instance.GetUserCard(cardId)?.Clone() is not { } card)
            return null;
        // A card now at 3 with 2 later limit breaks is shown at 1; the count is held at zero or
        // above. The parameters are refreshed afterwards because they must follow the changed
        // count.
        card.limit_break_count = Math.Max(0, card.limit_break_count - laterLimitBreaks);
        card.RefreshUserCardParameter();
        return card;
    }

    public void ShowMedalDetailPopup(UserMedalDataEntity medal) =>
        Screens.Overlay(
            ViewId.GachaMedalDetailPopup,
            new GachaMedalDetailPopup.TakeOverParam(medal, null),
            TransitionOption.Default
        );

    // The hint points at the back button; its hole stays hidden, so the cards can still be looked at.
    IEnumerator<Wait> Tutorial()
    {
        var guide = m_tutorialUi ??= InteractiveTutorialUI.Create();
        guide.SetMaskAll();
        // Pointing waits until the guide is stable and then one second more, so the hint does not
        // appear the moment the results finish.
        yield return Wait.Until(() => guide.IsStable);
        guide.SetMaskVisibility(false);
        yield return Wait.Seconds(1);
        guide.SetMaskVisibility(true);
        GachaView.PointAt(guide, m_BackButton.Object);
        guide.SetMaskVisibility(false);
        guide.SetInputEnable(false);
    }

    void OnRetryButtonClicked()
    {
        m_playhomeBgm = false;
        if (m_draw.m_StepDataEntity is not { } step)
            return;
        new GachaDraw(step, m_draw.gacha_id)
        {
            ShopWanted = () => m_isTransitionShop = true,
            Drawn = draw =>
            {
                // Replaced before the load starts, because LoadGachaPlayScene passes m_draw to the
                // scene rather than the callback's argument.
                m_draw = draw;
                StartTask(LoadGachaPlayScene(step));
            },
            DrewNothing = () => StartTask(ForceBackScene()),
        }.DoGachaButtonAction();
    }

    IEnumerator<Wait> ForceBackScene()
    {
        // Leaves only after any running transition has ended. When the tutorial guide exists, the
        // progress is set to the Gacha step first.
        yield return TLTransitionManager.UntilIdle;
        if (m_tutorialUi.Exists())
            UserDataService.Instance.SetStartUpTutorialProgress(UserDataService.StartUpTutorialStep.Gacha, false, null);
        OnBackButtonClicked();
    }

    IEnumerator<Wait> LoadGachaPlayScene(MasterGachaStepDataEntity step)
    {
        yield return TLTransitionManager.UntilIdle;
        // A play scene already in the history is reloaded with the new draw; otherwise it is
        // loaded as a scene change.
        if (Screens.IsExistHistroy(TLTransitionManager.MakeTransitionId(SceneId.GachaPlay)))
            Screens.ReLoadSceneAsync(m_draw);
        else
            Screens.LoadSceneAsync(SceneId.GachaPlay, m_draw, TransitionOption.SceneChange);
    }

    void LeaveForShop()
    {
        m_playhomeBgm = true;
        m_isTransitionShop = false;
        // The play scene leaves the history before the shop opens, so that going back from the
        // shop does not lead to this finished draw.
        Screens.RemoveHistory(TLTransitionManager.MakeTransitionId(SceneId.GachaPlay));
        GachaDraw.OpenShop();
    }
}
