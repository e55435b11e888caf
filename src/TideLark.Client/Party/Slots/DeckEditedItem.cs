/*
 * Draws the character plate of one party slot and reports taps on it. Build lays out the images
 * once per plate; SetParams then stores the card, looks up its character's level and suit, and
 * passes them to SetCharaInfo, which loads the face and picks the digits. DeckCardsController owns
 * the plates and sets their slot number and mode afterwards.
 */
namespace TideLark.Party;

/// <summary>The character of a party slot: face, suit and level.</summary>
public sealed class DeckEditedItem : SpriteLoaderEx
{
    public const float Height = 42;
    const int Base = 10;

    /// <summary>A character's header picture is a wide strip with the face towards its right.</summary>
    static readonly Rect s_faceInHeader = new(0.61f, 0, 0.25f, 1);
    static readonly Vector2 s_digitSize = new(14, 24);
    /// <summary>
    /// Drawn as sprites once and shared by all plates; the position in the array is the digit
    /// itself.
    /// </summary>
    static readonly Sprite[] s_digits =
    [
        .. Enumerable
            .Range(0, Base)
            .Select(digit => Lettering.Make($"SlotDigit{digit}", s_digitSize, 19, Theme.Foam, () => $"{digit}")),
    ];

    [Wired]
    Image m_ImageFaceIcon = null!,
        m_imageSuit = null!,
        m_image10sPlace = null!,
        m_imageUnitsPlace = null!;

    [Wired]
    Sprite[] m_numSprites = [];

    UserCardDataEntity? m_userCardData;
    Action<DeckEditedItem>? m_delegateOnTap;

    public UserCardDataEntity? CardData => m_userCardData;
    public int Index { get; set; }
    public CardThumbnail.ViewMode Mode { get; set; }

    public void SetParams(
        int index,
        UserCardDataEntity userCard,
        Action<DeckEditedItem>? callback,
        CardThumbnail.ViewMode mode
    )
    {
        (Index, m_userCardData, m_delegateOnTap, Mode) = (index, userCard, callback, mode);
        // The level belongs to the character, not to the card. Card types count from 1 and suit
        // icons from 0, hence the subtraction below.
        var level = UserCharacterDataService.Instance.GetLevelById(userCard.CharaId);
        SetCharaInfo(
            userCard.CharaId,
            level,
            (int)MasterCardDataService.Instance.GetCardTypeById(userCard.card_id) - 1
        );
    }

    public void SetCharaInfo(int chardId, int level, int cardType)
    {
        // Drops the previous face first, so that a plate can be filled again. The new one must be
        // added before Load is called.
        UnloadAsset();
        var face = MasterCharacterDataService.Instance.GetMstCharacterData(chardId)?.chara.header;
        AddResource(ResourceType.Thumbnail_CharacterFaceList, chardId, face, m_ImageFaceIcon);
        Load();
        m_imageSuit.Sprite = ResourceManager.Instance.GetSuitIcon(cardType);
        // Two places hold 0 to 99: level 37 takes sprites 3 and 7, level 5 takes 0 and 5. Any
        // other level leaves the digits unchanged.
        if (level is >= 0 and < Base * Base)
            (m_image10sPlace.Sprite, m_imageUnitsPlace.Sprite) = (
                m_numSprites[level / Base],
                m_numSprites[level % Base]
            );
    }

    public void OnTap()
    {
        // Relies on the order of the enum: Disable and the modes before it ignore taps.
        if (Mode > CardThumbnail.ViewMode.Disable)
            m_delegateOnTap?.Invoke(this);
    }

    protected override void Destroyed() => m_delegateOnTap = null;

    [Template]
    static void Build(SceneObject root, DeckEditedItem item)
    {
        item.m_numSprites = s_digits;
        root.Size(PartyLayout.SlotSide, Height)
            .Skin(Skins.Well)
            .OnClick(item.OnTap)
            .Children(
                Kit.Image(out item.m_ImageFaceIcon)
                    .Set<Image>(face => face.UvRect = s_faceInHeader)
                    .Cover()
                    .Rounded(10)
                    .Size(38)
                    .At(Anchor.Left, 2, 0),
                Kit.Image(out item.m_imageSuit).Size(22).At(Anchor.Left, 42, 0),
                Kit.Image(out item.m_image10sPlace).Size(s_digitSize).At(Anchor.Right, -17, 0),
                Kit.Image(out item.m_imageUnitsPlace).Size(s_digitSize).At(Anchor.Right, -4, 0)
            );
    }
}
