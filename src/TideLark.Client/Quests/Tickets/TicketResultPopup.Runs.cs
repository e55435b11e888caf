namespace TideLark.Quests;

// One run: the request, its answer, and the raid boss that it may have found.
partial class TicketResultPopup
{
    const float MusicFadeSeconds = 0.2f;

    int m_userRank;
    RaidAppend? m_raidAppend;
    ITicketAPI? m_ticketAPI;
    bool m_holdsInputLock;

    public void OnTicketBtn()
    {
        if (!User.HaveAp(m_useAP))
            Screens.Overlay(ViewId.StaminaRecoveryPopup);
        else if (!GreyOutWithoutTickets())
        {
            UISound.Play("se_dicision");
            APICall();
        }
    }

    protected override void OnDestroyed() => HoldInputLock(false);

    void APICall()
    {
        if (!User.HaveAp(m_useAP))
            return;
        m_scrollView.OnFinished = () =>
        {
            HoldInputLock(false);

            // By now the server's status has replaced the provisional one, and a ticket may have dropped.
            ShowMeans();
            GreyOutWithoutTickets();
            CheckRaidAppend();
        };
        m_userRank = User.UserRank;
        m_ticketAPI?.Call(
            (isSuccess, status, result) =>
            {
                if (IsDestroyed)
                    return;
                if (isSuccess && result is not null)
                    OnSuccess(result);
                else
                    OnFailed(status);
            }
        );
    }

    void OnSuccess(ITicketResult result)
    {
        HoldInputLock(true);
        User.UseQuestTicket(1);
        m_results.Add(result);
        m_scrollView.Add(result);
        AddUserData(result);
        if (m_userRank is var oldRank && oldRank < User.UserRank)
            TLTransitionManager.WhenIdle(() => QuestResultPlayerRankUpPopup.ShowOneButton(oldRank, "", null), this);
        UIUpdate(executed: true);
        GreyOutWithoutTickets();
        m_raidAppend = result.Raid;
    }

    /// <summary>Provisional: the answer's own status replaces these values as soon as this callback has returned.</summary>
    void AddUserData(ITicketResult result)
    {
        User.AddExpPoint(CardType.Club, result.GetClubExp());
        User.AddExpPoint(CardType.Dia, result.GetDiaExp());
        User.AddExpPoint(CardType.Free, result.AlmightyExp);
        User.AddExpPoint(CardType.Heart, result.GetHeartExp());
        User.AddExpPoint(CardType.Spade, result.GetSpadeExp());
        User.AddMoney(result.Money);
        User.AddUserExp(result.Exp);
        User.UseAp(m_useAP);
    }

    void OnFailed(int status)
    {
        switch (status)
        {
            case GameApiStatus.ERR_USER_AP:
                ShowRefusal("TICKET_RESULT_ERROR_AP_TITLE", "TICKET_RESULT_ERROR_AP", ResyncStamina);
                break;
            case GameApiStatus.ERR_USER_TICKET:
                ShowRefusal("TICKET_RESULT_ERROR_TICKET_TITLE", "TICKET_RESULT_ERROR_TICKET");
                break;

            // The tower's status has the same value as the SP quests'.
            case GameApiStatus.ERR_QUEST_NOT_AVAILABLE_TICKET:
            case GameApiStatus.ERR_QUEST_SP_NOT_AVAILABLE_TICKET:
            case GameApiStatus.ERR_QUEST_EVENT_NOT_AVAILABLE_TICKET:
                ShowRefusal("TICKET_RESULT_ERROR_NOT_START_TITLE", "TICKET_RESULT_ERROR_NOT_START");
                break;
            default:
                ErrorManager.Instance.GameError(ErrorManager.ErrorCode.GameAPI_ResponseStatusInvalid, true, status);
                break;
        }
    }

    void ShowRefusal(string titleKey, string messageKey, Action? closed = null)
    {
        var texts = MasterTextDataService.Instance;
        TLTransitionManager.WhenIdle(
            () =>
                OneButtonPopup.ShowOk(TransitionType.Overlay, texts.Get(titleKey), texts.Get(messageKey), _ =>
                    closed?.Invoke()
                ),
            this
        );
    }

    void ResyncStamina()
    {
        if (User.HaveAp(m_useAP))
            User.SyncAp(() => this.OrNull()?.ShowMeans());
    }

    void CheckRaidAppend()
    {
        if (m_raidAppend is not { } raid)
            return;
        SoundManager.Instance.FadeOutStop(SoundConfig.SoundType.BGM, MusicFadeSeconds);
        TLTransitionManager.WhenIdle(() => QuestRoutes.MeetRaidBoss(raid, QuestRoutes.MapOf(QuestType), null), this);
    }

    /// <summary>
    /// With no ticket left another run can only fail, so the button takes the disabled look of every button that cannot
    /// act, and a tap on it stays silent.
    /// </summary>
    bool GreyOutWithoutTickets()
    {
        var none = m_ticketButtonImage.Grey = User.QuestTicket <= 0;
        if (!IsDestroyed)
            m_buttons[^1].Interactable = !none && !m_holdsInputLock;
        return none;
    }

    /// <summary>
    /// The input stays off while a run's results play in; the buttons take their disabled look meanwhile, so that none
    /// looks ready to a tap that would be lost.
    /// </summary>
    void HoldInputLock(bool holds)
    {
        if (holds != m_holdsInputLock && TransitionManager.IsInstance)
            Screens.SetEnableInput(!holds);
        m_holdsInputLock = holds;
        if (!IsDestroyed)
            foreach (var button in m_buttons)
                button.Interactable = !holds;
    }
}
