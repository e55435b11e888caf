using static TideLark.Assets.SpriteLoaderEx;
using static TideLark.Assets.SpriteLoaderEx.ResourceType;

namespace TideLark.Assets;

/// <summary>Tells which picture stands for an item, a sphere, a medal or a card.</summary>
public static class RewardIcons
{
    public static ResourceType KindOf(ItemType itemType) =>
        itemType switch
        {
            ItemType.Item => Icon_Item,
            ItemType.Sphere => Icon_Sphere,
            ItemType.Medal => Icon_Medal,
            ItemType.Card => Thumbnail_CharacterSmall,
            _ => None,
        };

    /// <summary>The file id of a reward's icon; empty for an unknown one.</summary>
    public static string IconOf(ItemType itemType, int id) =>
        itemType switch
        {
            ItemType.Item => MasterItemDataService.Instance.GetIconNameById(id),
            ItemType.Sphere => MasterSphereDataService.Instance.GetIconNameById(id),
            ItemType.Medal => MasterMedalDataService.Instance.GetIconNameById(id),
            ItemType.Card => MasterCardDataService.Instance.GetIconNameById(id),
            _ => null,
        } ?? "";
}
