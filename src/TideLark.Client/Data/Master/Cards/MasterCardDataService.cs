/*
 * Keeps the card tables in memory and answers lookups by card id. OnRefresh requests each table
 * and stores it through a callback; the lookups go through the properties, so they see whichever
 * table was stored last. The level, grade and stat methods of this class share the same tables. A
 * missing card gives null or a neutral default instead of an exception.
 */
namespace TideLark.Data.Master;

/// <summary>Holds the cards with their battle rows, voices, level curves and grades.</summary>
public sealed partial class MasterCardDataService : DataServiceBase<MasterCardDataService>
{
    /// <summary>
    /// Falls inside the id range that IsPlayable accepts, so playability has to be asked of the
    /// card row and not worked out from a returned character id.
    /// </summary>
    const int NoCharacter = -1;

    /// <summary>
    /// The tables start empty, not null, so a lookup made before the first refresh simply finds
    /// nothing.
    /// </summary>
    MasterCardData _masterCardData = [];
    MasterCardBattleData _masterCardBattleData = [];
    MasterCardDialogueData _masterCardDialogueData = [];
    MasterCardGradeData _masterCardGradeData = [];
    MasterCardLevelData _masterCardLevelData = [];

    public MasterCardData MasterCards => _masterCardData;
    public MasterCardBattleData MasterCardBattleDatas => _masterCardBattleData;
    public MasterCardDialogueData MasterCardDialogueDatas => _masterCardDialogueData;
    public MasterCardGradeData MasterCardGradeDatas => _masterCardGradeData;
    public MasterCardLevelData MasterCardLevelDatas => _masterCardLevelData;

    /// <summary>
    /// Checks the sign only; a valid id may still have no row.
    /// </summary>
    public static bool IsCardIdValid(int cardId) => cardId > 0;

    public MasterCardDataEntity? GetMasterCardDataEntity(int card_id) => MasterCards.ById(card_id);

    public string? GetIconNameById(int cardId) => MasterCards.ById(cardId)?.icon_id;

    public string? GetCardNameById(int cardId) => MasterCards.ById(cardId)?.str_name;

    public string? GetStoryTitleById(int cardId) => MasterCards.ById(cardId)?.str_story_title;

    public int GetWeaponTypeById(int cardId) => MasterCards.ById(cardId)?.weapon_type ?? 0;

    public int GetRarityById(int cardId) => MasterCards.ById(cardId)?.card_rarity_id ?? 0;

    /// <summary>
    /// An unknown card is indistinguishable here from one whose suit really is Free.
    /// </summary>
    public CardType GetCardTypeById(int cardId) => MasterCards.ById(cardId)?.Card_Type ?? CardType.Free;

    public int CardIdToCharacterId(int cardId) => MasterCards.ById(cardId)?.character_id ?? NoCharacter;

    /// <summary>
    /// The pattern fails on a null row, so an unknown card counts as not playable.
    /// </summary>
    public bool IsPlayableCharacter(int cardID) => MasterCards.ById(cardID) is { IsPlayable: true };

    public bool IsIncludePictureBook(int cardID) => MasterCards.ById(cardID) is { collection_number: not 0 };

    public MasterCardBattleDataEntity? GetMasterCardBattleDataEntity(int card_id) =>
        MasterCardBattleDatas.ByCard(card_id);

    public MasterCardDialogueDataEntity? GetMasterCardDialogueDataEntity(int id) => MasterCardDialogueDatas.ById(id);

    /// <summary>
    /// Takes two steps, since dialogue rows do not store a card id: the battle row is found by
    /// card, then its dialogue field picks the voice set. Either row missing gives null.
    /// </summary>
    public MasterCardDialogueDataEntity? GetMasterCardDialogueDataEntityByCardId(int card_id) =>
        MasterCardBattleDatas.ByCard(card_id) is { } battle ? MasterCardDialogueDatas.ById(battle.dialogue) : null;

    protected override void OnRefresh()
    {
        // Each request pairs a callback that replaces the field with the table held at that
        // moment. Endpoint, callback and field must name the same table.
        GetMasterData(URIMapper.EndpointType.MasterCard, table => _masterCardData = table, _masterCardData);
        GetMasterData(
            URIMapper.EndpointType.MasterCardBattle,
            table => _masterCardBattleData = table,
            _masterCardBattleData
        );
        GetMasterData(
            URIMapper.EndpointType.MasterCardDialogue,
            table => _masterCardDialogueData = table,
            _masterCardDialogueData
        );
        GetMasterData(
            URIMapper.EndpointType.MasterCardGrade,
            table => _masterCardGradeData = table,
            _masterCardGradeData
        );
        GetMasterData(
            URIMapper.EndpointType.MasterCardLevel,
            table => _masterCardLevelData = table,
            _masterCardLevelData
        );
    }
}
