/*
 * Takes the open card up one grade, from the tap to the last result popup. A tap opens one of two
 * confirmations, and a confirmed one sends the request; the accepted answer is booked into the
 * client's own card, money and points before the effect plays. The end of the effect starts a
 * chain in which closing one popup opens the next: grade result, unlocked stories, card level,
 * then character levels one at a time. The steps pass no results along but read the view data's
 * copies from before and after the change, so those copies must last until the chain ends.
 */
using static TideLark.Platform.SoundConfig;

namespace TideLark.Cards;

// Raising a card's grade: the confirmation, the request, the effect, and the popups that follow it in turn.
partial class CardDetailView
{
    void OnGradeUp()
    {
        var card = m_viewData.DeepCopyUserCard;
        if (card is null)
            return;
        var rarity = MasterCardDataService.Instance.GetRarityById(card.card_id);
        // A card that passes this check needs only the money confirmation; otherwise the bundle is
        // offered, whose cost also covers experience and spheres. The return below keeps the first
        // case from falling through to the bundle, even when no popup could open.
        if (Cards.IsGradeUp(card.card_id, rarity, card.grade))
        {
            if (isEnableOperation && m_viewData.MasterCardGrade is { } grade)
                Request(() =>
                    CardGradeUpCheckPopup.Show(grade, m_viewData.GradeUpCost.Money, ok => OnGradeUpConfirmed(ok, false))
                );
            return;
        }
        // The bundle popup and the later booking both read GradeUpCost, so it is brought up to
        // date before either.
        m_viewData.UpdateGradeUpExpCost();
        if (isEnableOperation)
            Request(() =>
                CardGradeUpBundlePopup.Show(m_viewData.GradeUpCost, m_isTutorial, ok => OnGradeUpConfirmed(ok, true))
            );
    }

    void OnGradeUpConfirmed(bool confirmed, bool isBundle)
    {
        if (!confirmed)
            return;
        // This check spares a request that money rules out; the server can still answer
        // ERR_USER_MONEY, which leads to the same notice.
        if (UserDataService.Instance.HaveMoney(m_viewData.GradeUpCost.Money))
        {
            m_viewData.IsEnforce = true;
            SendGradeUp(isBundle);
            m_viewData.IsEnforce = false;
        }
        else
            ShowShortOfGold();
        m_launcher.OutFocus();
    }

    void SendGradeUp(bool isBundle)
    {
        // The stored card, not the view's working copy, is what the request describes and what the
        // answer changes.
        if (Cards.GetUserCard(m_viewData.CardId) is not { } stored)
            return;
        var cost = m_viewData.GradeUpCost;
        // The request names the grade to reach, not a step: a card at grade 2 sends 3. The stored
        // grade rises only once the answer is a success.
        GameApiManager.Instance.APICall_CardGrade(stored.card_id, stored.grade + 1, answer =>
        {
            var status = answer.Content.status;
            if (ResponseDataBase.CheckSuccess(status))
                OnGradeUpAccepted(stored, cost, isBundle);
            else if (status == GameApiStatus.ERR_USER_MONEY)
                ShowShortOfGold();
            else
                // Any other refusal, as of points or spheres the server finds short, is shown as every refused request
                // is, rather than leaving the player before a card that did not change.
                GameApiManager.Instance.DefaultStatusCheck(status);
        });
    }

    void OnGradeUpAccepted(UserCardDataEntity stored, TotalGradeUpCost cost, bool isBundle)
    {
        var (user, before) = (UserDataService.Instance, m_viewData.DeepCopyUserCardBeforeEnforce);
        stored.grade++;
        // The new grade starts with its five sphere slots empty, in a bundle too: the spheres it
        // uses up belong to the grade being left.
        for (var slot = SphereSlot.Sphere1; slot <= SphereSlot.Sphere5; slot++)
            stored.SetSphereFlag(slot, UserCardDataEntity.IS_SET_SPHERE_FALSE);
        stored.RefreshUserCardParameter();
        if (isBundle && m_viewData.DeepCopyUserCard is { } working)
        {
            // Only the working copy is marked as filled, for the sphere display; the stored card's
            // slots stay cleared.
            for (var slot = 0; slot < m_viewData.MasterSpheres.Length; slot++)
                working.SetSphereFlag((SphereSlot)slot, UserCardDataEntity.IS_SET_SPHERE_TRUE);
            m_totalUI.UpdateSphereEquipView(working);
            user.AddExpPoint(CardType.Free, -cost.ExpFree);
            user.AddExpPoint(cost.CardType, -cost.ExpType);
            m_viewData.UseExpPoint(cost.ExpTotal);
            user.UseMoney(cost.Money);
            foreach (var sphere in cost.Spheres)
                UserSphereDataService.Instance.UseSphereData(sphere.Id, sphere.Count);
            stored.exp += cost.ExpTotal;
            // The larger level wins, so the bundle can't lower a card that already stands above
            // the level it pays for.
            stored.lv = Math.Max(stored.lv, cost.Lv);
            stored.RefreshUserCardParameter();
            // The character gains one point per card level gained: from level 20 to 30 it gets 10.
            // Without a copy from before, the difference is 0.
            UserCharacterDataService.Instance.AddExpPoint(
                MasterCardDataService.Instance.CardIdToCharacterId(stored.card_id),
                stored.lv - (before?.lv ?? stored.lv)
            );
        }
        else
            user.UseMoney(cost.Money);

        isPlayingGradeupEffect = true;
        Sounds.Play(SoundType.SE, SE_GRADEUP);
        m_totalUI.PlayGradeUpEffect(OnGradeUpEffectEnd);
    }

    void OnGradeUpEffectEnd()
    {
        // The refresh comes first, because the view, the popups and the write-back below all use
        // the copies as it leaves them.
        m_viewData.Refresh(false);
        m_viewData.IsGradeUp = true;
        RefreshView();
        var (before, after) = (m_viewData.DeepCopyUserCardBeforeEnforce, m_viewData.DeepCopyUserCard);
        if (after is not null)
        {
            m_cardUI.Load(after);
            if (before is not null)
                m_totalUI.StartParamUpEffectGrade(before, after);
            PlayGradeUpVoice(after.grade);
            m_launcher.RegistAndRun(_ =>
            {
                CardGradeUpPopup.Show(before ?? after, after, m_isTutorial, OnGradeUpPopupEnd);
                m_launcher.OutFocus();
            });
        }
        isPlayingGradeupEffect = false;
        if (Cards.GetUserCard(m_viewData.CardId) is { } stored && after is not null)
        {
            (stored.lv, stored.exp) = (after.lv, after.exp);
            stored.RefreshUserCardParameter();
        }
    }

    void OnGradeUpPopupEnd()
    {
        var (before, after) = (m_viewData.DeepCopyUserCardBeforeEnforce, m_viewData.DeepCopyUserCard);
        var stories =
            before is null || after is null
                ? []
                : MasterStoryDataService.Instance.GetUnlockCardStoryDatas(
                    m_viewData.CardId,
                    before.grade,
                    before.limit_break_count,
                    after.grade,
                    after.limit_break_count
                );
        if (stories.Count == 0)
        {
            OpenLevelUpPopup();
            return;
        }
        m_launcher.RegistAndRun(_ =>
        {
            // The level-up step is handed over as the closing callback, so it waits for the
            // stories; with none to show, it is called directly above.
            QuestResultCardStoryOpenPopup.Show(stories, OpenLevelUpPopup);
            m_launcher.OutFocus();
        });
    }

    /// <summary>Continues the chain with the card's level-up, when it gained any.</summary>
    void OpenLevelUpPopup()
    {
        var (before, after) = (m_viewData.DeepCopyUserCardBeforeEnforce, m_viewData.DeepCopyUserCard);
        // Without a gained level the chain ends here, and the character's popups are not reached
        // either.
        if (before is null || after is null || after.lv <= before.lv)
            return;
        var shownBefore = m_isTutorial && m_tutorialCardState is { } start ? start : AtLevelOf(after, before);
        // AtLevelOf sets level and experience without recalculating the parameters that follow
        // from them, so that is done before the popup compares the two cards.
        shownBefore.RefreshUserCardParameter();
        after.RefreshUserCardParameter();
        m_launcher.RegistAndRun(_ =>
        {
            CardLevelUpPopup.Show(shownBefore, after, () =>
            {
                charaLvUpCount = 0;
                OpenCharacterLevelUpPopup();
            });
            m_launcher.OutFocus();
        });
    }

    // The level-up announces what the levels alone gave: after a grade-up the card it rose from stands at the new
    // grade, so the grade's own gains, already shown by the grade-up result, are not counted a second time.
    static UserCardDataEntity AtLevelOf(UserCardDataEntity after, UserCardDataEntity before)
    {
        // A copy is changed because the popup still needs the risen card, unaltered, as its other
        // side.
        var card = after.DeepCopy();
        (card.lv, card.exp) = (before.lv, before.exp);
        return card;
    }

    void OpenCharacterLevelUpPopup()
    {
        // Calls itself on each close, one level further: a character that went from 4 to 6 gets
        // popups for 5 and 6, then 7 exceeds its level and the chain stops. The count must be 0 at
        // the start, which the card level popup's callback sees to.
        var target = (m_viewData.DeepCopyUserCharacterBeforeEnforce?.lv ?? 0) + 1 + charaLvUpCount;
        charaLvUpCount++;
        var character = UserCharacterDataService.Instance.GetUserCharacterData(
            m_viewData.MasterCard?.character_id ?? 0
        );
        if (character is null || character.lv < target)
            return;
        m_launcher.RegistAndRun(_ =>
        {
            QuestResultCharacterLevelUpPopup.Show(character.character_id, target, OpenCharacterLevelUpPopup);
            m_launcher.OutFocus();
        });
    }
}
