namespace TideLark.Cards;

/// <summary>The base of the loaders that show one of a character's pictures; place them with <see cref="Kit.Picture"/>.</summary>
public abstract class CharacterPictureLoader : SpriteLoaderEx, IPictureLoader
{
    [Wired]
    protected Image m_imageFace = null!;

    public Image Image
    {
        get => m_imageFace;
        set => m_imageFace = value;
    }
}

/// <summary>The picture that credits a character's voice.</summary>
public sealed class CharacterCVName : CharacterPictureLoader
{
    public void Load(MasterCharacterDataEntity character) =>
        LoadOnly(ResourceType.Thumbnail_CharacterCVName, character.chara.cv, m_imageFace);
}

/// <summary>A character's face as a translucent header.</summary>
public sealed class CharacterFaceBackground : CharacterPictureLoader
{
    const float Opacity = 0.5f;

    public void Load(MasterCharacterDataEntity character)
    {
        OnLoadComplete ??= LoadComplete;
        LoadOnly(ResourceType.Thumbnail_CharacterFaceList, character.chara.header, m_imageFace);
    }

    void LoadComplete() => m_imageFace.Color = Color.White.WithAlpha(Opacity);
}
