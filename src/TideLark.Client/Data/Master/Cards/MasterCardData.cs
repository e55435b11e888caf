namespace TideLark.Data.Master;

/// <summary>The cards of the game, enemies included.</summary>
[MasterTable("card.json")]
public sealed class MasterCardData : DataObjListBase<MasterCardDataEntity>
{
    public MasterCardDataEntity? ById(int cardId) => datas.Find(row => row.id == cardId);
}

/// <summary>A collectible card: its character, rarity, suit, art and texts.</summary>
public sealed class MasterCardDataEntity : EntityBase
{
    public int id;
    public int character_id;
    public int card_rarity_id;
    public int card_type;

    /// <summary>Order in the battle line and in sorted lists.</summary>
    public int position;
    public int weapon_type;
    public string icon_id = "";
    public string thumb_id = "";
    public string illust_id = "";

    /// <summary>Shown in place of the illustration while the player has not met the card.</summary>
    public string illust_unknown_id = "";
    public string cutin_fname = "";
    public string unit_model_id = "";
    public string str_name = "";
    public string str_desc = "";

    /// <summary>Caption shown when the card stands as a quest enemy.</summary>
    public string str_desc_quest = "";
    public string str_illustrator = "";
    public string str_story_title = "";
    public string awake_mission_id = "";

    /// <summary>Zero keeps the card out of the picture book.</summary>
    public int collection_number;

    public CardType Card_Type => (CardType)card_type;

    public bool IsPlayable => character_id is (>= -99 and <= 99) or (>= 800 and <= 899);
}
