using static TideLark.Assets.SpriteLoaderEx;

namespace TideLark.Quests;

/// <summary>A row of reward or enemy icons, led by the first-clear reward or the boss.</summary>
public sealed class ThumbnailsLoader : Component
{
    ResourceType m_resourceType = ResourceType.Thumbnail_EnemySmall;

    [Wired]
    Thumbnail m_firstReward = null!;

    [Wired]
    Thumbnail[] m_thumbnails = [];

    /// <summary>For a layout: the leading icon in a frame of its own colour, then <paramref name="count"/> more.</summary>
    public static SceneObject Draft(out ThumbnailsLoader loader, int count, float size, Color leadColor)
    {
        var lead = Slot(out var first, size).Children(Kit.Image(Skins.Frame).Tint(leadColor).Fill());
        var others = Kit.Repeat(count, out Thumbnail[] thumbnails, _ => Slot(out Thumbnail _, size));
        return Kit.Row(Theme.SmallGap, [lead, .. others]).With(out loader, row => row.Wire(first, thumbnails));
    }

    /// <summary>For a layout that places the icons itself.</summary>
    public void Wire(Thumbnail first, Thumbnail[] others, ResourceType enemyKind = ResourceType.Thumbnail_EnemySmall) =>
        (m_firstReward, m_thumbnails, m_resourceType) = (first, others, enemyKind);

    /// <summary>Whether there is a thumbnail for every entry.</summary>
    public bool CanLoad<T>(IReadOnlyCollection<T> entries) => m_thumbnails.Length >= entries.Count;

    public void LoadFirstReward(IMasterCommonQuestResultData? reward)
    {
        if (reward is null)
            return;
        FirstRewardUnload();
        m_firstReward.AddResource((ItemType)reward.ItemType, reward.ItemId);
    }

    public void FirstRewardUnload() => m_firstReward.UnloadAsset();

    /// <summary>Slots beyond the listed drops are hidden, as the enemies' are, rather than left as empty frames.</summary>
    public void LoadRewards(IEnumerable<IMasterQuestResultDataEntity> drops)
    {
        Unload();
        var listed = drops.Where(drop => drop.SortNo != 0).OrderBy(drop => drop.SortNo).ToList();
        foreach (var (index, thumbnail) in m_thumbnails.Index())
        {
            thumbnail.Object.SetActive(index < listed.Count);
            if (index < listed.Count)
                thumbnail.AddResource((ItemType)listed[index].ItemType, listed[index].ItemId);
        }
    }

    public void Unload() => Array.ForEach(m_thumbnails, thumbnail => thumbnail.UnloadAsset());

    public void LoadBoss(int cardId)
    {
        FirstRewardUnload();
        LoadEnemyIcon(m_firstReward, cardId);
    }

    public void LoadEnemyIcon(Thumbnail thumbnail, int cardId)
    {
        var cards = MasterCardDataService.Instance;
        // A foe's icon is its face: a lesson's hand and words that pass the row keep off it as off a guest's.
        _ = thumbnail.Image.Object.Get<FacesPicture>() ?? thumbnail.Image.Object.Add<FacesPicture>();
        if (cards.GetIconNameById(cardId) is { } icon)
            thumbnail.AddResource(
                cards.IsPlayableCharacter(cardId) ? ResourceType.Thumbnail_CharacterSmall : m_resourceType,
                icon
            );
    }

    public void LoadEnemies(IReadOnlyList<int> cardIds)
    {
        Unload();
        foreach (var (index, thumbnail) in m_thumbnails.Index())
        {
            thumbnail.Object.SetActive(index < cardIds.Count);
            if (index < cardIds.Count)
                LoadEnemyIcon(thumbnail, cardIds[index]);
        }
    }

    static SceneObject Slot(out Thumbnail thumbnail, float size)
    {
        var slot = Templates.Draft(out thumbnail).Size(size).Skin(Skins.Well);
        thumbnail.Image.Object.Fill(2).Rounded(Theme.CornerRadius - 2);
        return slot;
    }
}
