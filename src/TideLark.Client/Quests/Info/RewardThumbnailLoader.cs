namespace TideLark.Quests;

/// <summary>Loads the icon of a dropped item or sphere.</summary>
public sealed class RewardThumbnailLoader : SpriteLoaderEx
{
    public void Load(IReward reward, Image image)
    {
        Object.Parent?.SetActive(true);
        UnloadAsset();
        if ((ItemType)reward.Item_Type is ItemType.Item or ItemType.Sphere)
            AddResource((ItemType)reward.Item_Type, reward.Item_Id, image);
        Load();
    }
}
