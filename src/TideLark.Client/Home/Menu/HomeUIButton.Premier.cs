/*
 * Keeps the premier pass button's text, label and animation in step with the pass status, and
 * answers its tap. UpdatePenguinPremierStatus reads the status and counts afresh, while Tick
 * renews only the countdown to midnight, and only while nothing can be received. A tap claims the
 * rewards or opens the reward list, and holds IsWorking, which the menu's mission rewards also
 * use, until the popup reports back or the claim brings no rewards.
 */
using PassStatus = TideLark.Data.Player.PenguinPremierStatusType;

namespace TideLark.Home;

// The premier pass's button.
partial class HomeUIButton
{
    const string ReceivableClip = "Receivable";
    const string RestingClip = "Resting";

    [Wired]
    SceneObject m_premierParent = null!;

    [Wired]
    Animator m_animationController = null!;

    [Wired]
    CommonTextUI m_premierText = null!;

    [Wired]
    SceneObject m_premierLabel = null!;

    bool m_isPenguinPremierDisplay = true;
    PassStatus m_penguinPremierStatus;
    float m_updateTime;

    public bool PenguinPremierDisplay
    {
        get => m_isPenguinPremierDisplay;
        set => m_premierParent.SetActiveValueChanged(m_isPenguinPremierDisplay = value);
    }

    static string TimeToMidnight =>
        DateTimeUtility.GetDateTimeFormatString(DateTimeUtility.Now.Date.AddDays(1) - DateTimeUtility.Now);

    public void UpdatePenguinPremierStatus()
    {
        var user = UserDataService.Instance;
        var (total, received) = (
            MasterExpressDataService.Instance.GetCountExpressPremiumDataList(),
            user.GetPenguinPremierReceivedTimes()
        );
        m_penguinPremierStatus = user.PenguinPremierStatus;
        // With a total of 30 and 12 received, the text is made from 18 and 30; with none received
        // yet it stays empty, and the label shows in its place.
        m_premierText.Text = m_penguinPremierStatus switch
        {
            PassStatus.CanReceive when received > 0 => Texts.Format("COMMON_LEVEL_VALUE", total - received, total),
            PassStatus.CanNotReceive => TimeToMidnight,
            _ => "",
        };
        m_premierLabel.SetActive(m_premierText.Text.Length == 0);
        m_animationController.Play(m_penguinPremierStatus == PassStatus.CanReceive ? ReceivableClip : RestingClip);
    }

    protected override void Tick()
    {
        if (m_penguinPremierStatus != PassStatus.CanNotReceive || (m_updateTime -= FrameClock.Delta) > 0)
            return;
        // Adding one, rather than setting it to one, carries the overshoot into the next wait:
        // -0.02 becomes 0.98, so the refreshes do not drift.
        m_updateTime++;
        m_premierText.Text = TimeToMidnight;
    }

    void ClickButtonPremier()
    {
        // The status may have changed since the last refresh, so the tap is judged on a fresh one.
        UpdatePenguinPremierStatus();
        if (IsWorking || m_penguinPremierStatus == PassStatus.HasNot)
            return;
        IsWorking = true;
        if (m_penguinPremierStatus == PassStatus.CanReceive)
            UserDataService.Instance.APICall_PenguinPremierReceive(rewards =>
                TLTransitionManager.WhenIdle(() => ShowPremierRewards(rewards), this)
            );
        else
            PenguinPremierRewardListPopup.ShowOneButton(TransitionType.Overlay, "PENGUIN_PREMIER_EXPRESS", _ =>
                IsWorking = false
            );
    }

    void ShowPremierRewards(List<ReceiveItemList>? rewards)
    {
        // Null rewards free the menu at once; otherwise it stays busy until the popup's callback.
        IsWorking = rewards is not null;
        if (rewards is null)
            return;
        PenguinPremierRewardGetPopup.ShowOneButton(TransitionType.Overlay, rewards, _ => IsWorking = false);
        UpdatePenguinPremierStatus();
    }
}
