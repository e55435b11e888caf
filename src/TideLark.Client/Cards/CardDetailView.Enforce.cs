using static TideLark.Platform.SoundConfig;

namespace TideLark.Cards;

// Levelling by holding the level-up button: points flow into the working card, then go to the server in one request.
partial class CardDetailView
{
    public const float CONST_ENFORCE_MAX_FRAME = 3.5f;
    public const float CONST_ENFORCE_MIN_FRAME = 0.5f;
    public const float CONST_ENFORCE_DELAY_TIME = 0.5f;

    /// <summary>The card tutorial sends its points only once the card is past this level.</summary>
    const int TutorialLevel = 3;

    float m_enforceFrame = CONST_ENFORCE_MAX_FRAME;
    float m_enforceDelayTime;
    float m_useExp;
    bool isConnecting;

    /// <summary>The card and pools as they stood before the hold's last step, and the frame that took the step.</summary>
    ((int Exp, int Lv, int Suit, int Free) Before, int Frame)? m_lastStep;

    bool IsTutorialGate => !m_isTutorial || (m_viewData.DeepCopyUserCard?.lv ?? 0) > TutorialLevel;

    void OnEnforce(bool pressed)
    {
        if (!isEnableOperation && pressed)
            return;
        var holding = m_viewData.IsEnforce;

        // A press waits for the answer to the last hold; a release always ends the hold, whatever the loop sound does.
        if (pressed)
        {
            if (holding || isConnecting || Sounds.Status(SoundType.SE, SE_CARD_ENFORCE) != SoundStatus.Stop)
                return;
        }
        else if (!holding)
            return;

        m_enforceFrame = CONST_ENFORCE_MAX_FRAME;
        m_enforceDelayTime = CONST_ENFORCE_DELAY_TIME;
        m_viewData.IsEnforce = pressed;
        if (pressed)
        {
            Sounds.Stop(SoundType.SE);
            Sounds.Play(SoundType.SE, SE_CARD_ENFORCE, isLoop: true);
            return;
        }
        Sounds.Stop(SoundType.SE, SE_CARD_ENFORCE);
        // A release made while the last step was still being worked out, before the screen showed it, leaves what the
        // player saw as they let go: on a busy machine that step could cross a level that never reached the screen.
        if (
            UserInput.WasReleased
            && UserInput.EdgeBeforeLastPicture
            && m_lastStep is { } step
            && step.Frame == FrameClock.Frame - 1
        )
            m_viewData.TakeBack(step.Before);
        m_lastStep = null;
        if (!m_viewData.IsUpdateUserData || !IsTutorialGate)
            return;
        RefreshView();
        ApiCallLevelPoint(OnLevelPointAnswered);
    }

    void UpdateEnforce(float deltaTime)
    {
        if (!m_viewData.IsEnforce || m_viewData.DeepCopyUserCard is not { } card)
        {
            m_useExp = 0;
            return;
        }

        m_viewData.SetUseExpPointType();
        if (card.lv >= m_viewData.MaxLevel || !m_viewData.IsEnforceable)
        {
            m_totalUI.ReleaseEnforce();
            return;
        }
        if (m_enforceDelayTime > 0)
        {
            m_enforceDelayTime -= deltaTime;
            RefreshView();
            return;
        }

        m_enforceFrame = Math.Max(m_enforceFrame - deltaTime, CONST_ENFORCE_MIN_FRAME);
        m_useExp += m_viewData.GetExpBorder() / m_enforceFrame * deltaTime;
        m_useExp = Math.Min(m_useExp, m_viewData.Border(card.lv + 1) - card.exp);
        var kept = card.DeepCopy();
        var before = m_viewData.SpendState;
        if (m_viewData.UseExpPoint(m_useExp))
        {
            m_lastStep = (before, FrameClock.Frame);
            if (m_viewData.IsLvUp)
            {
                if (card.lv == (m_viewData.DeepCopyUserCardBeforeEnforce?.lv ?? 0) + 1)
                    m_enforceDelayTime = CONST_ENFORCE_DELAY_TIME;
                Sounds.Play(SoundType.SE, SE_LVUP_SHORT);
                m_totalUI.StartParamUpEffectLv(kept, card);
            }
            RefreshView();
        }
        m_useExp %= 1;
    }

    /// <summary>Sends the points spent, first giving back what went beyond the border of the level reached.</summary>
    public void ApiCallLevelPoint(Action<bool> callback)
    {
        if (!m_viewData.IsUpdateUserData || isConnecting || m_viewData.DeepCopyUserCard is not { } card)
            return;
        var (suitUsed, freeUsed) = (m_viewData.GetUseExpPoint(), m_viewData.GetUseExpFreePoint());
        if (m_viewData.GetExpGiveBack() is { Over: > 0 } back)
        {
            var status = m_viewData.DeepCopyUserStatus!;
            card.exp -= back.Over;
            status.AddExpPoint(CardType.Free, back.ToFree);
            freeUsed -= back.ToFree;
            status.AddExpPoint(m_viewData.MasterCard?.Card_Type ?? CardType.Free, back.ToSuit);
            suitUsed -= back.ToSuit;
            RefreshView();
        }
        if (suitUsed == 0 && freeUsed == 0)
            return;

        isConnecting = true;
        Cards.RequestLevelPoint(card.card_id, card.exp, card.lv, suitUsed, freeUsed, answer =>
        {
            isConnecting = false;
            var success = answer.Content.IsSuccess;
            callback(success);
            m_viewData.Refresh(!success);
        });
    }

    void OnLevelPointAnswered(bool success)
    {
        if (success)
        {
            if (m_viewData.DeepCopyUserCard?.lv > m_viewData.DeepCopyUserCardBeforeEnforce?.lv)
                OpenLevelUpPopup();
            return;
        }

        m_viewData.ResetExpPoint();
        if (Cards.GetUserCard(m_viewData.CardId) is { } stored)
            m_viewData.RefreshDeepCopyUserCard(stored);
        RefreshView();
        Request(() =>
            OneButtonPopup.Show(TransitionType.Overlay, "", Text("CARD_DETAIL_LVUP_ERROR"), Text("COMMON_OK"), null)
        );
    }
}
