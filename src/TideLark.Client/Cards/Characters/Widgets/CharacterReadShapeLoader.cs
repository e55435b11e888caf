namespace TideLark.Cards;

/// <summary>A character's tall list picture with their name, or their silhouette without it.</summary>
public sealed class CharacterReadShapeLoader : SpriteLoaderEx
{
    const int NameScale = 2;

    /// <summary>The size that the letters of a name's picture are painted at, before it is scaled down.</summary>
    public const float NameLetters = 34;

    /// <summary>The window's shape that the name was last scaled for.</summary>
    float m_namePixelsPerUnit;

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

    public Image ImageCharacterName => m_imageCharacterName;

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
        FitName();
    }

    /// <summary>A window of another shape draws the name at another size, which it is scaled anew for.</summary>
    protected override void LateTick()
    {
        if (Display.PixelsPerUnit != m_namePixelsPerUnit)
            FitName();
    }

    /// <summary>
    /// The name is a picture of words, which no text's least size holds: scaled down to half, but in a squarer window,
    /// which draws the canvas smaller, no further than leaves its letters at the kit's least size in pixels, as long as
    /// it keeps a small gap from the picture's edges.
    /// </summary>
    void FitName()
    {
        m_namePixelsPerUnit = Display.PixelsPerUnit;
        var name = m_imageCharacterName.Object;
        var (width, room) = (name.Rect.Size.X, Object.Rect.Size.X - 2 * Theme.SmallGap);
        var legible = CommonTextUI.LeastSize / (NameLetters * Math.Min(1, m_namePixelsPerUnit));
        var scale = Math.Max(1f / NameScale, width > 0 && room > 0 ? Math.Min(legible, room / width) : legible);
        name.LocalScale = new(scale, scale, 1);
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
                Kit.Image(out loader.m_imageCharacterName)
                    .At(Anchor.Bottom, 0, 52)
                    .Scaled(1f / NameScale)
                    .With<WordsPicture>(),
                Kit.Image(Skins.Frame).Tint(Theme.Brass).Fill()
            );
    }

    static Sprite Ground(string name, Color color) =>
        Brush.Skin(name, 64, 256, Theme.CornerRadius, brush =>
            brush.Round(Theme.CornerRadius).Fill(Color.Lerp(color, Theme.Deep, 0.4f), Theme.Deep, Theme.Ink)
        );
}
