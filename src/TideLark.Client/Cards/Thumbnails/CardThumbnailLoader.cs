namespace TideLark.Cards;

/// <summary>Shows a card's small picture and nothing else.</summary>
public sealed class CardThumbnailLoader : PictureLoader
{
    /// <param name="id">The card's icon name.</param>
    public void Load(string? id) => Load(ResourceType.Thumbnail_CharacterSmall, id);
}
