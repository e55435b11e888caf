namespace TideLark.Quests;

/// <summary>The pictures of the quest screens that no table names.</summary>
public static class QuestPictures
{
    public const SpriteLoaderEx.ResourceType Kind = SpriteLoaderEx.ResourceType.Banner_SPQuest;

    public static string Entry(QuestType type) => $"banner_quest_top_{(int)type}";

    public static string Map(QuestType type) => $"banner_quest_map_{(int)type}";

    /// <summary>A picture that failed to load, or arrived after its screen closed, changes nothing.</summary>
    public static void Show(Image image, IResource? resource)
    {
        if (image.Exists() && resource is ResourceDataBase<Texture> { Data: { } texture })
            image.Texture = texture;
    }
}
