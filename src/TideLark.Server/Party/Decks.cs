using DeckType = TideLark.Data.Player.UserDeckDataService.DeckType;

namespace TideLark.Server;

/// <summary>The party that a player last took into each kind of battle.</summary>
public static class Decks
{
    public const int Size = 5;

    /// <summary>Empty when the player has never fought that kind of battle.</summary>
    public static List<DeckInfo> Deck(this Account player, DeckType type) =>
        player.State<UserDeckData>().Find(deck => deck.deck_type == (int)type)?.deck_info ?? [];

    public static void SaveDeck(this Account player, DeckType type, IEnumerable<DeckInfo> party)
    {
        var saved = new UserDeckDataEntity { deck_type = (int)type, deck_info = [.. party] };
        var decks = player.State<UserDeckData>().datas;
        decks.RemoveAll(deck => deck.deck_type == saved.deck_type);
        decks.Add(saved);
    }

    [Get("/user/deck")]
    static UserDeckData Read(Call call) => call.Player.State<UserDeckData>();
}
