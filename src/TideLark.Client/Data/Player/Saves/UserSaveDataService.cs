namespace TideLark.Data.Player;

/// <summary>The local save files.</summary>
// Pending: all of it; these are the members that the server operations call.
public sealed partial class UserSaveDataService
{
    public static UserSaveDataService Instance { get; } = new();

    public string LoginKey => "";
    public MasterVersionSaveData MasterVersionSaveData { get; } = new();

    public void Save(SaveData.Type type, bool isFlush) { }

    public void Flush(bool isForce) { }

    public void DeleteSaveData() { }

    public void SaveRegister(string loginKey, bool isForce) { }

    public void SavePolicyServerVersion(string version) { }

    public void SavePolicyLocalVersion(string version) { }

    public void SaveLimitedGuest(string friendId, long time) { }

    public void SaveLastLoginBonusGetTime(long time) { }

    public HomeBadgeSaveData HomeBadgeSaveData { get; } = new();
}
