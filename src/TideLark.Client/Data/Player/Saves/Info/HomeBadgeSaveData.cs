namespace TideLark.Data.Player;

/// <summary>Which notification badges are lit.</summary>
public sealed class HomeBadgeSaveData : SaveDataEntity
{
    public bool raidFoundState;
    public bool raidNotEntryState;
    public bool raidRewardState;
    public bool penguinExpressState;
    public bool arenaState;
    public bool shopState;
    public bool pictureBookState;
    public bool storyState;
    public bool friendState;
    public bool presentBoxState;
    public bool beginnerMissionState;
    public bool missionState;
    public bool characterState;

    public override void Reset()
    {
        raidFoundState = raidNotEntryState = raidRewardState = penguinExpressState = arenaState = false;
        shopState = pictureBookState = storyState = friendState = presentBoxState = false;
        beginnerMissionState = missionState = characterState = false;
    }
}
