/*
 * Takes the card's thumb_id from its master row and loads that picture, passing null when there is
 * no row.
 */
namespace TideLark.Gacha;

/// <summary>Shows a card's list picture.</summary>
public sealed class GachaCardLoader : PictureLoader
{
    public void Load(int cardId) =>
        Load(
            ResourceType.Thumbnail_CharacterCardList,
            MasterCardDataService.Instance.GetMasterCardDataEntity(cardId)?.thumb_id
        );
}
