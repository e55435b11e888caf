namespace TideLark.Data.Player;

/// <summary>Remembers, for each kind of battle, the party that the player last took into it.</summary>
public sealed class UserDeckDataService : DataServiceBase<UserDeckDataService>
{
    /// <summary>The kinds of saved deck. Their numbers are not those of the battle types.</summary>
    public enum DeckType
    {
        None,
        Main,
        Sp,
        Tower,
        Raid,
        Arena,
        Event,
        Another,
    }

    UserDeckData _userDeckData = [];

    public UserDeckData UserDecks => _userDeckData;

    public static DeckType ConvertBattleTypeToDeckType(Battle.BattleType battleType) =>
        battleType switch
        {
            Battle.BattleType.Quest => DeckType.Main,
            Battle.BattleType.SpQuest => DeckType.Sp,
            Battle.BattleType.Tower => DeckType.Tower,
            Battle.BattleType.EventQuest => DeckType.Event,
            Battle.BattleType.Arena => DeckType.Arena,
            Battle.BattleType.AnotherQuest => DeckType.Another,
            Battle.BattleType.Raid => DeckType.Raid,
            _ => DeckType.None,
        };

    public UserDeckDataEntity? GetDeckDataByType(DeckType type) => UserDecks.Find(deck => deck.deck_type == (int)type);

    public UserDeckDataEntity? GetDeckDataByType(Battle.BattleType type) =>
        GetDeckDataByType(ConvertBattleTypeToDeckType(type));

    public List<DeckInfo>? GetDeckAt(DeckType type) => GetDeckDataByType(type)?.deck_info;

    public List<DeckInfo>? GetDeckAt(Battle.BattleType type) => GetDeckDataByType(type)?.deck_info;

    /// <summary>Stores a party. The guest taken along is no part of a saved deck.</summary>
    public void SaveDeckAt(DeckType type, List<DeckInfo> party, UserCardDataEntity? supportCard = null)
    {
        if (GetDeckDataByType(type) is { } deck)
            deck.deck_info = party;
        else
            UserDecks.Add(new UserDeckDataEntity { deck_type = (int)type, deck_info = party });
    }

    protected override void OnRefresh() =>
        GetUserData(
            URIMapper.EndpointType.UserDeck,
            answer => _userDeckData = answer.data,
            new UserDeckDataWrapper { data = UserDecks }
        );
}
