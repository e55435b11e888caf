/*
 * Keeps the item table and answers questions about single items by id, with an empty string or
 * false for an id that is not in it. GetItemName goes further and sends spheres, medals and cards
 * to the services that hold their tables, so those must be loaded before their names can be found.
 */
namespace TideLark.Data.Master;

/// <summary>Holds the items, and names a reward of any kind.</summary>
public sealed class MasterItemDataService : DataServiceBase<MasterItemDataService>
{
    MasterItemData _masterItemData = [];

    public MasterItemData MasterItemDatas => _masterItemData;

    public MasterItemDataEntity? GetItem(int itemId) => MasterItemDatas.ById(itemId);

    public bool IsContainsItem(int itemId) => GetItem(itemId) is not null;

    /// <summary>
    /// The pattern also fails on null, so an unknown id gives false.
    /// </summary>
    public bool IsExpItem(int itemId) => GetItem(itemId) is { IsExpItem: true };

    public string GetIconNameById(int itemId) => GetItem(itemId)?.icon ?? "";

    /// <summary>
    /// An unknown id or a kind without a name ends as null in the switch and leaves as an empty
    /// string. addCharacterName matters for cards only and gives "[card name]character name".
    /// </summary>
    public string GetItemName(ItemType type, int id, bool addCharacterName = false) =>
        type switch
        {
            ItemType.Item => GetItem(id)?.name,
            ItemType.Sphere => MasterSphereDataService.Instance.GetMasterSphere(id)?.str_name,
            ItemType.Medal => MasterMedalDataService.Instance.getMasterMedalDataEntityByMedalId(id)?.str_name,
            ItemType.Card when MasterCardDataService.Instance.GetMasterCardDataEntity(id) is { } card =>
                addCharacterName
                    ? $"[{card.str_name}]{MasterCharacterDataService.Instance.GetNameById(card.character_id)}"
                    : card.str_name,
            _ => null,
        } ?? "";

    protected override void OnRefresh() =>
        GetMasterData(URIMapper.EndpointType.MasterItem, table => _masterItemData = table, _masterItemData);
}
