namespace TideLark.Data.Player;

/// <summary>The main quest whose chapter advance was shown last.</summary>
public sealed class ClearMovieSaveData : SaveDataEntity
{
    public int lastedPlayQuestID;

    public override void Reset() => lastedPlayQuestID = 0;
}

/// <summary>When the shop was last opened, which its badge compares with line-up renewals.</summary>
public sealed class ShopSaveData : SaveDataEntity
{
    public long userLastShopAccessUnixTime;

    public override void Reset() => userLastShopAccessUnixTime = 0;
}

/// <summary>The arena period whose result was shown last.</summary>
public sealed class ArenaSaveData : SaveDataEntity
{
    public const int NOT_JOIN_YET = 0;

    public int arenaPreviousPeriod;
    public bool isReceivedReward;

    public override void Reset() => (arenaPreviousPeriod, isReceivedReward) = (NOT_JOIN_YET, false);
}

/// <summary>The missions whose completion notice was shown.</summary>
public sealed class CheckedMissionNotification : SaveDataEntity
{
    public List<int> checkList = [];

    public bool IsChecked(int missionId) => checkList.Contains(missionId);

    /// <returns>False when the mission was already there.</returns>
    public bool AddCheckedMissionId(int missionId)
    {
        if (IsChecked(missionId))
            return false;
        checkList.Add(missionId);
        return true;
    }

    public void RemoveMissionId(int missionId) => checkList.RemoveAll(id => id == missionId);

    public override void Reset() => checkList.Clear();
}

/// <summary>The latest events whose intro was played, oldest first.</summary>
public sealed class EventIntroSaveData : SaveDataEntity
{
    public const int LimitNum = 10;

    public List<int> m_eventIds = [];

    public bool IsIntroPlay(int eventId) => m_eventIds.Contains(eventId);

    public void IntroPlayed(int eventId)
    {
        if (m_eventIds.Count >= LimitNum)
            m_eventIds.RemoveRange(0, m_eventIds.Count - LimitNum + 1);
        if (!IsIntroPlay(eventId))
            m_eventIds.Add(eventId);
    }

    public override void Reset() => m_eventIds.Clear();
}
