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

    protected override void Destroyed() => OnClick = null;
}
