namespace TideLark.Cards;

/// <summary>The base of list cells that show a character's tall picture behind their other parts.</summary>
public abstract class CharacterListBaseItemThumbnail : Component
{
    CharacterReadShapeLoader? m_character;

    public Action? OnLoadComplete { get; set; }
    public MasterCharacterDataEntity? Entity { get; protected set; }

    /// <summary>Made on first need, since a cell may be filled before it is shown.</summary>
    public CharacterReadShapeLoader Character => m_character ??= CreatePicture();
    public Image? ImageCharacter => m_character?.ImageCharacter;
    public SceneObject CharacterTransform => Character.ImageCharacter.Object;

    /// <summary>Shows the character's picture; the cell's own parts follow once it has loaded.</summary>
    public void Load(int charaId)
    {
        Entity = MasterCharacterDataService.Instance.GetMstCharacterData(charaId);
        OnLoadBefore();
        if (Entity is null)
            return;
        Character.OnLoadComplete = OnLoadAfter;
        Character.Load(Entity);
    }

    public virtual void SetUnlock(bool isUnlocked) => Character.SetUnlock(isUnlocked);

    public void ChangeBackgroundColor(int gender) => Character.ChangeBackgroundColor(gender);

    protected virtual void OnLoadBefore() { }

    protected virtual void OnLoadAfter() => OnLoadComplete?.Invoke();

    protected override void Created() => m_character ??= CreatePicture();

    protected override void Destroyed()
    {
        m_character.OrNull()?.Object.Destroy();
        m_character = null;
    }

    CharacterReadShapeLoader CreatePicture()
    {
        var picture = Templates.Instantiate<CharacterReadShapeLoader>(Object);
        picture.Object.MoveToFirstSibling();
        return picture;
    }
}
