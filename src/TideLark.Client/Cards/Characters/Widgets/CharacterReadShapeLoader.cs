namespace TideLark.Cards;

/// <summary>A character's tall list picture with their name, or their silhouette without it.</summary>
public sealed class CharacterReadShapeLoader : SpriteLoaderEx
{
    const int NameScale = 2;

    static readonly Sprite s_male = Ground("MaleGround", Theme.Spade),
        s_female = Ground("FemaleGround", Theme.Heart);

    [Wired]
    Image m_imageCharacterName = null!,
        m_imageCharacter = null!,
        m_imageCharacterBackground = null!;

    [Wired]
    Sprite m_maleBackground = null!,
        m_femaleBackground = null!;

    public Image ImageCharacter => m_imageCharacter;

    public void Load(MasterCharacterDataEntity character)
    {
        UnloadAsset();
        AddResource(
            ResourceType.Icon_CharacterListName,
            character.id,
            character.chara.name_alphabet,
            m_imageCharacterName
        );
        AddResource(ResourceType.Thumbnail_CharacterList, character.id, character.chara.thumb, m_imageCharacter);
        Load();
    }

    public void SetUnlock(bool isUnlocked)
    {
        m_imageCharacter.Color = isUnlocked ? Color.White : Color.Black;
        m_imageCharacterName.Object.SetActive(isUnlocked);
    }

    public void ChangeBackgroundColor(int gender) =>
        m_imageCharacterBackground.Sprite = (MasterCharacterDataService.GenderType)gender switch
        {
            MasterCharacterDataService.GenderType.Male => m_maleBackground,
            MasterCharacterDataService.GenderType.Female => m_femaleBackground,
            _ => m_imageCharacterBackground.Sprite,
        };

    protected override void OnLoadBefore()
    {
        base.OnLoadBefore();
        Object.SetActive(true);
        SetUnlock(false);
    }

    protected override void OnLoadAfter()
    {
        base.OnLoadAfter();
        m_imageCharacterName.SetNativeSize();
    }

    [Template]
    static void Build(SceneObject root, CharacterReadShapeLoader loader)
    {
        (loader.m_maleBackground, loader.m_femaleBackground) = (s_male, s_female);
        root.Fill()
            .Children(
                Kit.Image(out loader.m_imageCharacterBackground, s_male).Fill(),
                Kit.Image(out loader.m_imageCharacter).Cover(Anchor.Top).Rounded().Fill(),
                Kit.Image(Skins.Fade).Tint(Theme.Ink).Rounded().Dock(Anchor.Bottom, 176),
                Kit.Image(out loader.m_imageCharacterName).At(Anchor.Bottom, 0, 52).Scaled(1f / NameScale),
                Kit.Image(Skins.Frame).Tint(Theme.Brass).Fill()
            );
    }

    static Sprite Ground(string name, Color color) =>
        Brush.Skin(name, 64, 256, Theme.CornerRadius, brush =>
            brush.Round(Theme.CornerRadius).Fill(Color.Lerp(color, Theme.Deep, 0.4f), Theme.Deep, Theme.Ink)
        );
}
