namespace TideLark.Gacha;

// Dealing and turning the prizes, and what follows them.
partial class GachaPlayView
{
    const float m_cardDealDelay = 0.06f;
    const float m_cardTurnDelay = 0.08f;

    const float ADDEFFECT_DELAY_SEC = 0.5f;
    const int SlotsInRow = 6;

    /// <summary>In turning order: top rarities last, the latest drawn of them first.</summary>
    readonly List<GachaItemUI> m_widgets = [];
    readonly string[] m_voiceCueName_ResultComment = ["vo_gacha10_c211", "vo_gacha11_c211", "vo_gacha12_c211"];

    static Vector2 Slot(int index, int count)
    {
        var (row, column) = Math.DivRem(index, SlotsInRow);
        var inRow = Math.Min(SlotsInRow, count - row * SlotsInRow);
        return new((column - (inRow - 1) / 2f) * 184, count > SlotsInRow ? 205 - row * 276 : 60);
    }

    void SetResultAllCardView()
    {
        var results = m_draw.m_lstGachaResult;
        foreach (var (index, result) in results.Index())
        {
            var widget = GachaItemUI.Create(m_ResultContainer, result, Slot(index, results.Count));
            widget.Object.SetActive(false);
            m_widgets.Insert(m_widgets.Count(other => !other.Result.IsTopRarity), widget);
        }
    }

    IEnumerator<Wait> DealAllCard()
    {
        foreach (var widget in m_widgets)
        {
            widget.DealCard();
            yield return Wait.Seconds(m_cardDealDelay);
        }
        yield return Wait.Seconds(ADDEFFECT_DELAY_SEC);
        DoGachaCommand(GachaCmd.DealAll);
    }

    IEnumerator<Wait> TurnAllCard()
    {
        foreach (var widget in m_widgets)
        {
            if (widget.GetDispenseDelay() > 0)
                yield return Wait.Seconds(widget.GetDispenseDelay());
            if (widget.HasNewSSREffect())
                yield return Wait.For(NewSSREffectActive(widget.Result.item_id));
            widget.TurnCardActual();
            yield return Wait.Seconds(m_cardTurnDelay);
        }
        yield return Wait.Seconds(m_widgets.Count > 0 ? m_widgets[^1].GetEffectDelay() : 0);
        DoGachaCommand(GachaCmd.OpenAll);
    }

    IEnumerator<Wait> NewSSREffectActive(int cardId)
    {
        SoundManager.Instance.FadeOutStop(SoundConfig.SoundType.BGM, m_FadeDuration);
        SoundManager.Instance.Stop(SoundConfig.SoundType.SE);
        SoundManager.Instance.Stop(SoundConfig.SoundType.Voice);
        m_cutIn.Object.SetActive(true);
        m_cutIn.Load(cardId);
        yield return Wait.While(() => m_cutIn.IsAnimPlaying);
        m_cutIn.Object.SetActive(false);
    }

    void PlayVoice_ResultComment() =>
        PlayVoice(m_voiceCueName_ResultComment[EngineRandom.Range(0, m_voiceCueName_ResultComment.Length)]);

    void OnCompletedResultEffect()
    {
        m_widgets.ForEach(widget => widget.AllowTaps());
        if (m_widgets.Exists(widget => widget.HasNewSSREffect()))
            PlayBGM(SoundConfig.BGMType.GachaResult);
        m_BackButton.Object.SetActive(true);
        if (!isTutorial && m_draw is { is_end: false, m_StepDataEntity: { } next })
        {
            m_GachaRetryPlayButtonUI.Object.SetActive(true);
            m_GachaRetryPlayButtonUI.InitUI(next);
        }
        PlayVoice_ResultComment();
        ResultDone();
    }

    void ResultDone()
    {
        m_draw.isResultDone = true;
        if (isTutorial)
            StartTask(Tutorial());
        if (UnlockedStories() is { Count: > 0 } stories)
            QuestResultCardStoryOpenPopup.Show(stories, ShowBonusPopup);
        else
            ShowBonusPopup();
    }

    List<MasterStoryCardDataEntity> UnlockedStories()
    {
        List<MasterStoryCardDataEntity> stories = [];
        foreach (var result in m_draw.m_lstGachaResult)
        {
            if (
                result
                    is not {
                        is_presents: false,
                        m_cardGetResult: CardGetResult.Card_FirstGet or CardGetResult.Card_LimitBreak
                    }
                || UserCardDataService.Instance.GetUserCard(result.item_id) is not { } card
            )
                continue;
            var limit = card.limit_break_count - result.dup_count;
            stories.AddRange(
                MasterStoryDataService.Instance.GetUnlockCardStoryDatas(
                    card.card_id,
                    card.grade,
                    limit - 1,
                    card.grade,
                    limit
                )
            );
        }
        return stories;
    }

    void ShowBonusPopup()
    {
        if (m_draw.BonusList is not [var bonus, ..])
            return;
        var (texts, type) = (MasterTextDataService.Instance, (ItemType)bonus.item_type);
        TLTransitionManager.WhenIdle(
            () =>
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
                ),
            this
        );
    }

    IEnumerator<Wait> Tutorial()
    {
        yield return Wait.Frame;
        yield return TLTransitionManager.UntilIdle;
        // The hand waits for any popup about stories or bonuses.
        yield return Wait.Until(() => Screens.IsIdle && Screens.CurrentHistory?.ViewId == (int)ViewId.GachaPlay);
        var guide = m_tutorialUi = InteractiveTutorialUI.Create();
        guide.SetMask(new(480, -300, 320, 110), InteractiveTutorialUI.Anchor.Center);
        guide.EnableRectEffect(GachaView.HighlightMargin, GachaView.HighlightPulse);
        guide.EnableHand(new(315, -305), isRight: true, 0, InteractiveTutorialUI.Anchor.Center);
        guide.SetMaskVisibility(false);
        guide.SetInputEnable(false);
    }

    void OnRetryButtonClicked() =>
        new GachaDraw(this, m_draw.m_StepDataEntity!, m_draw.gacha_id)
        {
            ShopWanted = () => TLTransitionManager.WhenIdle(LeaveForShop, this),
            Drawn = draw => Screens.ReLoadSceneAsync(draw),
            DrewNothing = OnBackButtonClicked,
        }.Confirm();

    void LeaveForShop()
    {
        m_playhomeBgm = true;
        Screens.RemoveHistory(TLTransitionManager.MakeTransitionId(SceneId.GachaPlay));
        GachaDraw.OpenShop();
    }
}
