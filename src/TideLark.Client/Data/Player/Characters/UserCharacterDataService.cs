namespace TideLark.Data.Player;

/// <summary>The player's characters.</summary>
// Pending: all of it; these are the members that the server operations call.
public sealed partial class UserCharacterDataService
{
    public static UserCharacterDataService Instance { get; } = new();

    public UserCharacterDataEntity? GetUserCharacterData(int characterId) => null;

    public int GetLevelUpAmount(int characterId, int level, int exp) => 0;
}
