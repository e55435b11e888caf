/*
 * Shows one friend with delete, greeting and visit buttons, and the remaining wait while no
 * greeting can be sent. UpdateView draws the row at once; after that Tick redraws only the
 * greeting part, through the same updateHonorTime. Delete and greeting presses go on to the
 * FriendSummary found among the row's parents.
 */
namespace TideLark.Social;

/// <summary>A friend's row, which counts down to the next greeting.</summary>
public sealed class FriendSummaryItem : FriendScrollItem
{
    public const float TIME_DISP_UPDATE_SPAN = 1.5f;

    [Wired]
    SceneObject m_honorFilter = null!;

    [Wired]
    CommonTextUI m_honorTime = null!;

    float timeUpdate;

    /// <summary>
    /// The values serve as button indices, so the entries given to Lay in Build must keep this
    /// order: HONER is 1, the second button.
    /// </summary>
    public enum BtnAction
    {
        DELETE,
        HONER,
        VISIT,
        NUM,
    }

    FriendSummary m_summary => Object.GetInParent<FriendSummary>()!;

    public override void UpdateView(FriendParam friend)
    {
        base.UpdateView(friend);
        updateHonorTime(friend);
    }

    public void OnPushDelete() => WithFriend(m_summary.DeleteFriend);

    public void OnPushHonor() => WithFriend(m_summary.SendHonor);

    protected override void Tick()
    {
        if (Friend is not null && (timeUpdate += FrameClock.Delta) >= TIME_DISP_UPDATE_SPAN)
            updateHonorTime(Friend);
    }

    void updateHonorTime(FriendParam friend)
    {
        // Restarted on calls from UpdateView too, so a timed refresh comes at least 1.5 seconds
        // after the latest drawing.
        timeUpdate = 0;
        var sendable = friend.IsHonorSendable();
        m_honorFilter.SetActive(!sendable);
        if (!sendable)
            m_honorTime.Text = DateTimeUtility.GetDateTimeFormatString(friend.SendHonorSpan);
        SetActiveButtonText((int)BtnAction.HONER, sendable);
        SetButtonInteractable((int)BtnAction.HONER, sendable);
    }

    [Template]
    static void Build(SceneObject root, FriendSummaryItem row)
    {
        row.Lay(
            root,
            ("FRIEND_MANAGE_BTN_DELETE", row.OnPushDelete),
            ("COMMON_KIZUNA", row.OnPushHonor),
            ("FRIEND_MANAGE_BTN_VISIT", row.OnPushVisit)
        );
        var honor = row.ButtonAt((int)BtnAction.HONER);
        honor.Children(Kit.Wait(honor.Require<CommonButtonUI>(), out row.m_honorTime).As(out row.m_honorFilter));
    }
}
