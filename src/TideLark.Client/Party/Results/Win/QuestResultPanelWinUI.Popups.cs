/*
 * Queues the win's popups as coroutines that the panel's main sequence waits on in turn. Each goes
 * through RunPopup, which waits for the transition manager, requests the popup and resumes on its
 * callback. The shared flag m_isTransitionProcessing can outlast that callback: it falls on
 * NoticeTransitionProcessingEnd, and the main sequence holds on WhilePopupShows between steps.
 */
namespace TideLark.Party;

// The popups of a win, strictly one after another.
partial class QuestResultPanelWinUI
{
    const float FriendRequestDelay = 2;

    /// <summary>Whether a popup of this panel is still showing or closing.</summary>
    bool m_isTransitionProcessing;

    Wait WhilePopupShows => Wait.While(() => m_isTransitionProcessing);

    public void NoticeTransitionProcessingEnd() => m_isTransitionProcessing = false;

    /// <summary>The popup before reports back while it is still closing, when a request would be refused.</summary>
    /// <param name="show">Requests the popup, given what it must call when it is done.</param>
    IEnumerator<Wait> RunPopup(Func<Action, int> show)
    {
        yield return TLTransitionManager.UntilIdle;
        m_playerGaugeUI.EndCheer();
        m_panelCardUI.EndCheers();
        // The flag rises only if the request was accepted; a refused one is skipped over, since
        // waiting for its callback could hang the sequence.
        var isDone = false;
        m_isTransitionProcessing = show(() => isDone = true) != TransitionManager.Refused;
        if (m_isTransitionProcessing)
            yield return Wait.Until(() => isDone);
    }

    IEnumerator<Wait> UserRankUp()
    {
        var oldRank = m_logQuest.user_rank_id;
        // The log holds the rank from before the rewards. Several ranks gained at once still make
        // one popup, which is given the old rank.
        if (!m_resultIsWin || UserDataService.Instance.UserRank <= oldRank)
            yield break;
        PlayRankUpVoice();
        yield return Wait.For(RunPopup(done => QuestResultPlayerRankUpPopup.ShowOneButton(oldRank, "", _ => done())));
        FadeMusic(isFadeOut: false);
    }

    IEnumerator<Wait> CheckingCardLevelUpPopup()
    {
        foreach (var (slot, levelUp) in ResultData.LevelUpDatas.Index())
        {
            if (
                !MasterCardDataService.IsCardIdValid(levelUp.LevelUpCard)
                || ResultData.CardsOf(slot) is not var (before, after)
            )
                continue;
            // Asked for on each pass, but only the first starts a fade, as FadeMusic ignores a
            // repeat in the same direction.
            FadeMusic(isFadeOut: true);
            before.RefreshUserCardParameter();
            after.RefreshUserCardParameter();
            yield return Wait.For(RunPopup(done => CardLevelUpPopup.Show(before, after, done)));
            // Cleared here, so the wait after this step does not depend on
            // NoticeTransitionProcessingEnd.
            m_isTransitionProcessing = false;
        }
        yield return Wait.Frame;
    }

    IEnumerator<Wait> CheckingCharacterLevelUpPopup()
    {
        foreach (var levelUp in ResultData.LevelUpDatas.Where(record => record.LevelUpChara > 0))
        {
            FadeMusic(isFadeOut: true);
            // One popup per level gained: from level 3 with 2 gained, Range(4, 2) gives 4 and 5.
            foreach (var level in Enumerable.Range(levelUp.BeforeCharaLevel + 1, levelUp.AmountCharaLevel))
                yield return Wait.For(
                    RunPopup(done => QuestResultCharacterLevelUpPopup.Show(levelUp.LevelUpChara, level, done))
                );
            yield return Wait.Frame;
        }
        yield return Wait.Frame;
    }

    IEnumerator<Wait> FriendRequest()
    {
        yield return Wait.Seconds(FriendRequestDelay);
        if (m_logQuest.friend_card_info is { card_id: > 0 } card)
        {
            // The lent card wears its owner's medals, not this player's.
            card.IsOthersCard = true;
            var (name, rank, power) = (ResultData.FriendNickName, ResultData.FriendRank, card.Param.power_total);
            yield return Wait.For(
                RunPopup(done =>
                    FriendPopupRequest.Show(m_logQuest.friend_id, name, rank, power, card, true, _ => done())
                )
            );
        }
        yield return Wait.For(m_itemManager.UntilCounted());
        // With a friend request pending, the item manager is handed no callback, so the screen's
        // buttons are laid out from here, once the drops are counted.
        m_callback?.Invoke();
        yield return Wait.Frame;
    }
}
