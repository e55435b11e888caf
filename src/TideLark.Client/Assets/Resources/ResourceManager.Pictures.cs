/*
 * Turns what a screen knows, such as a card, a season or an item, into a root folder, a bundle and
 * an asset name, and loads that picture. The loading methods work out the names and go through
 * LoadSprite or LoadTexture, which meet in LoadPicture; that one answers an empty name itself and
 * passes the rest to LoadFromAssetBundleAsync. The answer comes through the callback, which can
 * run before the method returns.
 */
using static TideLark.Assets.FileUtil;
using Kind = TideLark.Assets.SpriteLoaderEx.ResourceType;

namespace TideLark.Assets;

// The pictures that screens load by hand. Whoever receives one releases it.
partial class ResourceManager
{
    /// <summary>
    /// The season takes at least two digits: 3 is written as 03, and 12 stays 12.
    /// </summary>
    public static string StoryMainBundle(int season) => $"{SpriteLocation.SeasonBundles}{season:D2}";

    public void LoadLoginBonusBg(string assetName, Action<IResource> onComplete) =>
        LoadTexture(AssetBundle_Loginbonus, "loginbonus", assetName, onComplete);

    public void LoadSpriteCard(int cardId, string assetName, Action<ResourceSpriteCustom?> onComplete)
    {
        // An unknown card gives an empty bundle name, which LoadPicture answers with an empty
        // resource. Otherwise the prefix is swapped for the folder: illust_0012 would become
        // card/0012.
        var illustration = MasterCardDataService.Instance.GetMasterCardDataEntity(cardId)?.illust_id ?? "";
        LoadSprite(AssetBundle_Card, illustration.Replace("illust_", "card/"), assetName, onComplete);
    }

    public void LoadSpriteCharacter(string bundleName, string assetName, Action<ResourceSpriteCustom?> onComplete) =>
        LoadSprite(AssetBundle_Character, bundleName, assetName, onComplete);

    public void LoadSpriteGacha(string assetName, Action<ResourceSpriteCustom?> onComplete) =>
        LoadSprite(Kind.Banner_Gacha, assetName, onComplete);

    public void LoadSpriteStorySeasonTitle(int season, Action<ResourceSpriteCustom?> onComplete)
    {
        // A season's title and its chapter titles lie in the same bundle, so only the asset name
        // differs between the two methods.
        var title = MasterQuestDataService.Instance.GetSeasonTitleFileName(season);
        LoadSprite(AssetBundle_Story, StoryMainBundle(season), title, onComplete);
    }

    public void LoadSpriteStoryChapterTitle(int season, int chapter, Action<ResourceSpriteCustom?> onComplete)
    {
        var title = MasterQuestDataService.Instance.GetChapterTitleFileName(season, chapter);
        LoadSprite(AssetBundle_Story, StoryMainBundle(season), title, onComplete);
    }

    /// <summary>
    /// The bundle is numbered by event_story_id here, while the event quest pictures use
    /// event_resource_id after the same prefix.
    /// </summary>
    public void LoadSpriteEventStoryTitle(MasterStoryEventDataEntity story, Action<ResourceSpriteCustom?> onComplete) =>
        LoadSprite(AssetBundle_Story, SpriteLocation.EventBundles + story.event_story_id, story.banner, onComplete);

    /// <summary>For items, spheres and medals; any other type never calls back.</summary>
    public void LoadSpriteItem(int itemId, ItemType itemType, Action<ResourceSpriteCustom?> onComplete)
    {
        // Other types are turned away before KindOf and IconOf are asked about them.
        if (itemType is ItemType.Item or ItemType.Sphere or ItemType.Medal)
            LoadSprite(RewardIcons.KindOf(itemType), RewardIcons.IconOf(itemType, itemId), onComplete);
    }

    public void LoadSpriteTutorial(string assetName, Action<IResource> onComplete) =>
        LoadTexture(AssetBundle_Tutorial, "tutorial", assetName, onComplete);

    public void LoadSpriteTutorial2(string assetName, Action<IResource> onComplete) =>
        LoadTexture(AssetBundle_Tutorial2, "tutorial2", assetName, onComplete);

    public void LoadHomeEventIcon(string assetName, Action<IResource> onComplete) =>
        LoadTexture(AssetBundle_Home, "home", assetName, onComplete);

    public void LoadTextureEventQuestAreaMap(
        MasterEventQuestMainDataEntity chapter,
        string assetName,
        Action<IResource> onComplete
    ) => LoadTextureEventQuestTop(chapter.event_resource_id, assetName, onComplete);

    public void LoadTextureEventQuestTop(int resourceId, string assetName, Action<IResource> onComplete) =>
        LoadTexture(AssetBundle_Story, SpriteLocation.EventBundles + resourceId, assetName, onComplete);

    /// <summary>The callback gets nothing when the asset is already held as another class of resource.</summary>
    public void LoadSprite(string root, string bundle, string assetName, Action<ResourceSpriteCustom?> onComplete) =>
        LoadPicture<ResourceSpriteCustom>(root, bundle, assetName, resource =>
        {
            // The callback is about to get null and could not give the reference back, so it is
            // given back here.
            if (resource is not ResourceSpriteCustom)
                resource.Release();
            onComplete(resource as ResourceSpriteCustom);
        });

    void LoadSprite(Kind kind, string fileId, Action<ResourceSpriteCustom?> onComplete)
    {
        // The file id does double duty: it helps to find the bundle and names the asset in it.
        var (root, bundle) = SpriteLocation.Of(kind, fileId);
        LoadSprite(root, bundle, fileId, onComplete);
    }

    /// <summary>
    /// Passes the resource on whatever its class, so a caller asks Get for the type it needs and
    /// allows for null.
    /// </summary>
    void LoadTexture(string root, string bundle, string assetName, Action<IResource> onComplete) =>
        LoadPicture<ResourceTexture2D>(root, bundle, assetName, onComplete);

    // A row that names no picture is answered like a missing picture, so that its screen does not wait for ever.
    void LoadPicture<T>(string root, string bundle, string assetName, Action<IResource> onComplete)
        where T : IResourceData, new()
    {
        // The empty resource holds no asset and is handed over at once, so a screen must be ready
        // for its callback before it asks.
        if (bundle == "" || string.IsNullOrEmpty(assetName))
            onComplete(new T());
        else
            LoadFromAssetBundleAsync<T>(root, bundle, assetName, onComplete, useManifest: false);
    }
}
