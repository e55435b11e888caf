namespace TideLark.Data.Player;

/// <summary>The party last taken into one kind of battle.</summary>
public sealed class UserDeckDataEntity : EntityBase
{
    public int deck_type;
    public List<DeckInfo> deck_info = [];
}

/// <summary>The saved decks, at most one of each type.</summary>
public sealed class UserDeckData : DataObjListBase<UserDeckDataEntity>;

/// <summary>The saved decks as an answer carries them.</summary>
public sealed class UserDeckDataWrapper : DataObjectBase
{
    public UserDeckData data = new();
}
