namespace TideLark.Cards;

/// <summary>Tells a list which card a tapped tile shows.</summary>
public interface ICharacterCard
{
    int CardID { get; }
}

/// <summary>The base of card tiles: a picture that can be tapped.</summary>
public abstract class CharacterCardBase : SpriteLoaderEx, ICharacterCard
{
    [Wired]
    protected Image m_imageCard = null!;
    protected int m_cardId;

    public Action<ICharacterCard>? OnClick { get; set; }
    public virtual int CardID => m_cardId;

    public virtual void SetVisible(bool visible) => m_imageCard.Object.SetActive(visible);

    public void OnClickCard() => OnClick?.Invoke(this);

    /// <summary>Shows a card's list picture; with no card (below 0) the tile only finishes loading.</summary>
    protected void LoadThumbnail(int cardId)
    {
        m_cardId = cardId;
        if (cardId < 0)
        {
            OnLoadAfter();
            return;
        }
        m_imageCard.Color = Color.White;
        UnloadAsset();
        AddResource(
            ResourceType.Thumbnail_CharacterCardList,
            MasterCardDataService.Instance.GetMasterCardDataEntity(cardId)?.thumb_id,
            m_imageCard
        );
        Load();
    }

    protected override void Destroyed() => OnClick = null;
}
