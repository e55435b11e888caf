namespace TideLark.Data.Player;

/// <summary>The player's saved parties.</summary>
// Pending: all of it; these are the members that the server operations call.
public sealed partial class UserDeckDataService
{
    public static UserDeckDataService Instance { get; } = new();

    public enum DeckType
    {
        Main = 1,
        Sp = 2,
        Tower = 3,
        Raid = 4,
        Arena = 5,
        Event = 6,
        Another = 7,
    }

    public void SaveDeckAt(DeckType type, List<DeckInfo> deck, UserCardDataEntity? guest) { }
}
