/*
 * Shows a character's bust, tinted black until loading ends and then white only if the player's
 * records hold the character's id. Initialize must come before LoadThumbnail, which takes the icon
 * from the entity.
 */
namespace TideLark.Cards;

/// <summary>A character's bust; a silhouette until the player has met them.</summary>
public sealed class CharacterThumbnail : SpriteLoaderEx
{
    [Wired]
    Image m_imageThumbnail = null!;

    public MasterCharacterDataEntity? Entity { get; private set; }
    public int CharacterId => Entity?.id ?? 0;

    public void Initialize(MasterCharacterDataEntity entity) => Entity = entity;

    public void LoadThumbnail() =>
        LoadOnly(ResourceType.Thumbnail_CharacterSelect, Entity?.chara.icon, m_imageThumbnail);

    public void SetUnlock(bool isUnlocked) => m_imageThumbnail.Color = isUnlocked ? Color.White : Color.Black;

    protected override void OnLoadBefore()
    {
        base.OnLoadBefore();
        SetUnlock(false);
    }

    /// <summary>
    /// Decides the tint anew from the player's records, so a SetUnlock made during loading does not
    /// last.
    /// </summary>
    protected override void OnLoadAfter()
    {
        base.OnLoadAfter();
        SetUnlock(UserCharacterDataService.Instance.HasId(CharacterId));
    }

    [Template]
    static void Build(SceneObject root, CharacterThumbnail thumbnail) =>
        root.Size(128).Children(Kit.Image(out thumbnail.m_imageThumbnail).Fill());
}
