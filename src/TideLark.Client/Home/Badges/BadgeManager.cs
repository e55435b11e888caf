namespace TideLark.Home;

/// <summary>Keeps the notification badges of the home screen and the menus.</summary>
// Pending: the manager contract, the badge icons, and setting and refreshing the flags.
public sealed class BadgeManager : SingletonBase<BadgeManager, SingletonDontDestroyPolicy>
{
    public bool PresentBoxVisible => Flags.presentBoxState;
    public bool BeginnerMissionVisible => Flags.beginnerMissionState;
    public bool MissionVisible => Flags.missionState;

    static HomeBadgeSaveData Flags => UserSaveDataService.Instance.HomeBadgeSaveData;
}
