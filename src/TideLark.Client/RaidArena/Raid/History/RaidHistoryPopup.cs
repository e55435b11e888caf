/*
 * Lists finished raids and collects their rewards. The popup works on the list object it is given,
 * so a raid removed here is gone for the caller too. OnPushGetAllReward picks the raids with a
 * reward and hands them to ReceiveAll, which asks for one at a time, then shows what was received
 * and refreshes the list and button.
 */
namespace TideLark.RaidArena;

/// <summary>The raids that are over, and the button that takes every waiting reward, one raid after another.</summary>
public sealed class RaidHistoryPopup : TLBasePopup
{
    [Wired]
    RaidHistoryScroll m_scrollHistory = null!;

    [Wired]
    CommonButtonUI m_rewardAllButton = null!;

    [Wired]
    SceneObject m_emptyText = null!;

    List<RaidCaseParam> HistoryList = [];

    /// <summary>The screen's own list, which receiving changes.</summary>
    public sealed record TakeOverParam(List<RaidCaseParam> HistoryList) : ITransitionTakeOverParameter;

    public static int Show(List<RaidCaseParam> history) =>
        OnShow(
            TransitionType.Overlay,
            ViewId.RaidHistoryPopup,
            new TakeOverParam(history),
            TransitionOption.AddHistroy
        );

    public void OnPushGetAllReward()
    {
        // FindAll returns a new list, which lets ReceiveAll remove raids from HistoryList while it
        // loops over this one.
        var waiting = HistoryList.FindAll(raid => raid.HaveReward);
        if (waiting.Count > 0)
            StartTask(ReceiveAll(waiting));
    }

    public void ButtonUpdateInteractable()
    {
        m_rewardAllButton.Interactable = HistoryList.Any(raid => raid.HaveReward);
        m_emptyText.SetActive(HistoryList.Count == 0);
    }

    protected override IEnumerator<Wait> OnInitialize(TransitionParameter request)
    {
        HistoryList = GetTakeParam<TakeOverParam>().HistoryList;
        m_scrollHistory.SetList(HistoryList);
        m_scrollHistory.UpdateList();
        ButtonUpdateInteractable();
        yield return Wait.Frame;
    }

    protected override IEnumerator<Wait> OnReInitialize(TransitionParameter request)
    {
        yield return Wait.Frame;
    }

    protected override void OnDestroyed()
    {
        // Show adds the popup to the history, so closing takes it out again, unless the transition
        // manager is already gone.
        if (TransitionManager.IsInstance)
            Screens.RemoveHistory(TransitionId);
    }

    IEnumerator<Wait> ReceiveAll(List<RaidCaseParam> waiting)
    {
        // A second press while the answers come would ask again for rewards already on their way.
        m_rewardAllButton.Interactable = false;
        List<RaidRewardRecieveParam> rewards = [];
        var failedStatus = 0;
        foreach (var raid in waiting)
        {
            // Declared inside the loop, so each answer releases only the wait for its own request.
            var isWaiting = true;
            GameApiManager.Instance.APICall_RaidReward(raid.RaidNo, answer =>
            {
                isWaiting = false;
                if (answer.Content is { IsSuccess: true, data: { } data })
                {
                    rewards.Add(new(data));
                    raid.SetRewardReceived();
                    HistoryList.Remove(raid);
                }
                else
                    failedStatus = answer.Content.status;
            });
            yield return Wait.While(() => isWaiting);
            // The first refusal stops the run, but rewards already received are kept. If the
            // second of three fails, one reward is shown, two raids stay in the list and the third
            // is not asked for.
            if (failedStatus != 0)
                break;
        }
        // A refusal is said by the error popup, as on every raid screen; a receipt of nothing would only sit behind it.
        if (rewards.Count > 0)
            TLTransitionManager.WhenIdle(() => RaidRewardGetPopup.Show(rewards), this);
        if (failedStatus != 0)
            ErrorManager.Instance.GameError(ErrorManager.ErrorCode.GameAPI_ResponseStatusInvalid, true, failedStatus);
        m_scrollHistory.SetList(HistoryList);
        m_scrollHistory.UpdateList();
        // Turns the button back on only if a raid still has a reward, as after a refusal.
        ButtonUpdateInteractable();
    }

    [ViewTemplate(ViewId.RaidHistoryPopup)]
    static void Build(SceneObject root, RaidHistoryPopup popup) =>
        popup
            .Window(860, 640)
            .Titled(
                "RAID_HISTORY_TITLE",
                Kit.Group(
                        Kit.List(out popup.m_scrollHistory, Templates.Draft(nameof(RaidHistoryScrollItem))).Fill(),
                        Kit.Caption("RAID_HISTORY_EMPTY")
                            .Size(600, 60)
                            .At(Anchor.Center)
                            .Hidden()
                            .As(out popup.m_emptyText)
                    )
                    .Flex(),
                Kit.Primary("RAID_HISTORY_RECEIVE_ALL", popup.OnPushGetAllReward).As(out popup.m_rewardAllButton)
            );
}
