namespace TideLark.Data.Player;

/// <summary>Whether the player should be asked for a store review.</summary>
public sealed class ReviewGuidanceSaveData : SaveDataEntity
{
    public bool m_reviewed;
    public bool m_reviewRequest;

    public bool ReviewRequestEnable =>
        m_reviewRequest && !m_reviewed && UserDataService.Instance.UserStatusData.IsNormalUser;

    public void ReviewRequest() => m_reviewRequest = true;

    public void ClearReviewRequest() => m_reviewRequest = false;

    public void Reviewed() => m_reviewed = true;

    public override void Reset() => m_reviewed = m_reviewRequest = false;
}
