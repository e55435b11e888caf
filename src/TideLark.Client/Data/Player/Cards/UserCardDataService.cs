namespace TideLark.Data.Player;

/// <summary>The player's cards.</summary>
// Pending: all of it; these are the members that the server operations call.
public sealed partial class UserCardDataService
{
    public static UserCardDataService Instance { get; } = new();

    public UserCardDataEntity? GetUserCard(int cardId) => null;

    public UserCardDataEntity? GetCloneDataWithRefreshedLevel(int cardId, int gainExp) => null;

    public int GetLevelUpAmount(int cardId, int level, int exp) => 0;

    public bool IsCostumeUnlock(MasterCharacterCostumeDataEntity costume) => false;
}
