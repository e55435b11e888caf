namespace TideLark.Quests;

/// <summary>Loads an enemy's small picture: a playable character's face, or a chimera's.</summary>
public sealed class EnemyThumbnailLoader : SpriteLoaderEx, IPictureLoader
{
    [Wired]
    Image m_image = null!;

    public Image Image
    {
        get => m_image;
        set => m_image = value;
    }

    public void Load(MasterCardDataEntity? card)
    {
        UnloadAsset();
        if (card is not null)
            AddResource(EnemyThumbnail.PictureKindOf(card.id), card.icon_id, m_image);
        Load();
    }
}

/// <summary>Loads the picture of an SP group's boss, and says when it has come.</summary>
public sealed class EnemySpriteLoader : SpriteLoaderEx
{
    [Wired]
    public Image Target = null!;

    public void Load(string fileId, Action? onComplete = null)
    {
        UnloadAsset();
        AddResource(ResourceType.Thumbnail_QuestSpEnemyBoss, fileId, Target);
        OnLoadComplete = onComplete;
        Load();
    }
}
