namespace TideLark.Data.Player;

/// <summary>The player's status.</summary>
// Pending: all of it; these are the members that the server operations call.
public sealed partial class UserDataService
{
    public static UserDataService Instance { get; } = new();

    public enum TutorialType
    {
        StartUp = 1,
    }

    public UserStatusDataEntity UserStatusData { get; set; } = new();
    public bool RaidAPRecoverable { get; set; }

    public bool IsTutorialComplete(TutorialType type) => false;

    public void GainItemsInfoData(ResponseItemsInfoData changes) { }

    public bool IsApMax => false;
}
