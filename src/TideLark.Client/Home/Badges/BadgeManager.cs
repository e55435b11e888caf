namespace TideLark.Home;

/// <summary>Keeps the notification badges of the home screen and the menus.</summary>
// Pending: the manager contract, the badge icons, and setting and refreshing the flags.
public sealed class BadgeManager : SingletonBase<BadgeManager, SingletonDontDestroyPolicy>
{
    public bool PresentBoxVisible
    {
        get => Flags.presentBoxState;
        set => Flags.presentBoxState = value;
    }
    public bool BeginnerMissionVisible
    {
        get => Flags.beginnerMissionState;
        set => Flags.beginnerMissionState = value;
    }
    public bool MissionVisible
    {
        get => Flags.missionState;
        set => Flags.missionState = value;
    }
    public bool StoryVisible
    {
        get => Flags.storyState;
        set => Flags.storyState = value;
    }

    static HomeBadgeSaveData Flags => UserSaveDataService.Instance.HomeBadgeSaveData;

    public void Save(bool isFlush) => UserSaveDataService.Instance.Save(SaveData.Type.Info, isFlush);

    public void UpdatePictureBookNewChimera(int chimeraCardId) =>
        UserSaveDataService.Instance.EnqueueNewChimera(chimeraCardId);

    public void UpdatePictureBookOldChimera(int chimeraCardId) =>
        UserSaveDataService.Instance.DeleteQueueChimera(chimeraCardId);
}
