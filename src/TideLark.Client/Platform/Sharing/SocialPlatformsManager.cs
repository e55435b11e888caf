/*
 * Signs the player in, reports achievements and works out which earned ones are still unreported.
 * Requests run as tasks through Ask, which turns the service's callback into a wait, and their
 * results land in the signed-in flag and the list of achieved ids. Auth has to succeed before
 * ReportAchievement does anything, and ReportAchievements only returns ids for the caller to
 * report one by one.
 */
namespace TideLark.Platform;

/// <summary>The bridge to the system's game services (sign-in and achievements), which this client leaves switched off.</summary>
public sealed class SocialPlatformsManager : SingletonBase<SocialPlatformsManager, SingletonDontDestroyPolicy>
{
    const int AchievementCount = 30;
    const int GroupSize = 10;
    const int FirstMissionId = 11103;
    const int MissionIdStep = 2;
    const double Complete = 100;

    /// <summary>
    /// Row by row the partner of m_achievements: row 0 is mission 11103, row 1 is 11105 and row 29
    /// is 11161. Both must keep the same length and order.
    /// </summary>
    readonly int[] m_missionIDs =
    [
        .. Enumerable.Range(0, AchievementCount).Select(row => FirstMissionId + MissionIdStep * row),
    ];
    readonly List<string> m_achievedList = [];
    string[] m_achievements = [];
    bool m_authenticated;

    public static bool IsEnable() => false;

    public void Auth(Action<bool>? onAuthCallback)
    {
        if (m_authenticated)
            onAuthCallback?.Invoke(true);
        else
            StartTask(Ask(GameServices.Current.Authenticate, success =>
                {
                    m_authenticated = success;
                    onAuthCallback?.Invoke(success);
                }));
    }

    /// <summary>Reports an achievement as complete; ignored until the player is signed in.</summary>
    public void ReportAchievement(string achievementID, Action<bool>? onResult)
    {
        if (!m_authenticated)
            return;
        StartTask(
            Ask(
                answer => GameServices.Current.Report(achievementID, Complete, answer),
                success =>
                {
                    if (success)
                        m_achievedList.Add(achievementID);
                    onResult?.Invoke(success);
                }
            )
        );
    }

    /// <summary>Finds the earned achievements that have not been reported yet. It sends nothing.</summary>
    public List<string> ReportAchievements()
    {
        // A cleared mission is matched by row to its achievement id, and ids whose report
        // succeeded since the last reset are then taken out.
        var cleared = UserMissionDataService.Instance.GetClearAchievementMissions(m_missionIDs);
        return
        [
            .. m_achievements
                .Where((_, row) => cleared.Exists(mission => mission.id == m_missionIDs[row]))
                .Except(m_achievedList),
        ];
    }

    public void ShowAchievements() => GameServices.Current.ShowAchievements();

    public void ResetAllAchievements() => GameServices.Current.ResetAchievements(_ => m_achievedList.Clear());

    protected override void OnAwaked() =>
        m_achievements = [.. Enumerable.Range(0, AchievementCount).Select(AchievementId)];

    /// <summary>
    /// Ten achievements make a group and both numbers count from 1: row 0 ends in quest0101, row 9
    /// in quest0110 and row 10 in quest0201.
    /// </summary>
    static string AchievementId(int row) =>
        $"{PlatformSettings.Current.AchievementPrefix}.achievement_quest{row / GroupSize + 1:00}{row % GroupSize + 1:00}";

    /// <summary>
    /// The callback only stores its answer; done runs later, from the task, once the wait sees a
    /// value.
    /// </summary>
    static IEnumerator<Wait> Ask(Action<Action<bool>> request, Action<bool> done)
    {
        bool? answer = null;
        request(success => answer = success);
        yield return Wait.Until(() => answer.HasValue);
        done(answer == true);
    }
}
