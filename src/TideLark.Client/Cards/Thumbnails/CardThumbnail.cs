/*
 * Draws one card by loading its pictures through the sprite loader base and then laying a view
 * mode over them. SetParams is the full path: it stores the record and index, has SetCardThumbnail
 * queue and load the pictures, corrects the limit-break count, and ends in ModeChange.
 * SetCardThumbnail and SetCardThumbnailChat change only what is drawn and leave the stored record
 * alone. The mode's color is kept in a field because it is applied both when the mode changes and
 * again after a load.
 */
namespace TideLark.Cards;

/// <summary>The small card icon of every list: picture, grade, rarity, one line of information and overlays.</summary>
public sealed partial class CardThumbnail : SpriteLoaderEx
{
    static readonly Color s_selectedTint = new(0.5f, 0.5f, 0.5f);

    [Wired]
    CommonButtonUI m_targetButton = null!;

    [Wired]
    Image m_ImageIcon = null!,
        m_ImageClass = null!,
        m_imageRarity = null!,
        m_imageRarityBase = null!,
        m_ImageSelected = null!,
        m_imageErrorLight = null!,
        m_ImageSupport = null!,
        m_imageCharaName = null!;

    [Wired]
    Sprite[] m_imageRarityIcons = [];

    [Wired]
    CommonTextUI m_lvText = null!,
        m_textLimitBreakCount = null!;

    [Wired]
    SceneObject m_limitBreak = null!;

    UserCardDataEntity? m_userCardData;
    Action<CardThumbnail>? m_delegateOnTap;
    Color m_color = Color.White;

    /// <summary>How a thumbnail looks, and whether it takes taps: the first two modes do not.</summary>
    public enum ViewMode
    {
        /// <summary>
        /// The order matters: OnTap compares with Default, so a mode placed before it takes no taps
        /// and one placed after it does.
        /// </summary>
        Invisible,
        Disable,
        Default,
        Selected,
        Support,
        IconOnly,
    }

    /// <summary>What the line of information shows.</summary>
    public enum InfoType
    {
        Level,
        /// <summary>
        /// Shares the value 0 with Level, so LimitBreak follows as 1, Name as 2 and Num as 3.
        /// </summary>
        Default = Level,
        LimitBreak,
        Name,
        Num,
    }

    /// <summary>The thumbnail's place in its owner's list.</summary>
    public int Index { get; set; }
    public ViewMode Mode { get; private set; }
    public UserCardDataEntity? CardData => m_userCardData;
    public CommonButtonUI Button => m_targetButton;
    public Image ImageIcon => m_ImageIcon;
    public Image ImageClass => m_ImageClass;
    public Image ImageSelected => m_ImageSelected;
    public Image ImageSupport => m_ImageSupport;
    public Image ImageRarity => m_imageRarity;
    public Image ImageRarityBase => m_imageRarityBase;
    public CommonTextUI LvText => m_lvText;

    static MasterCardDataService Cards => MasterCardDataService.Instance;

    /// <summary>A card that the player does not own is shown as it would be when new.</summary>
    public void SetParams(int index, int userCardId, Action<CardThumbnail>? onTap, ViewMode mode)
    {
        var card = UserCardDataService.Instance.GetUserCard(userCardId)
            ?? new()
            {
                card_id = userCardId,
                grade = UserCardDataEntity.GRADE_DEFAULT,
                lv = UserCardDataEntity.LEVEL_DEFAULT,
            };
        SetParams(index, card, onTap, mode);
    }

    public void SetParams(int index, UserCardDataEntity userCard, Action<CardThumbnail>? onTap, ViewMode mode)
    {
        (m_userCardData, Index) = (userCard, index);
        // Has to come before the limit-break text below, because it writes that text from the
        // player's own records.
        SetCardThumbnail(userCard.card_id, userCard.grade, userCard.lv);

        // The record's own limit breaks: the card may be another player's, which the player's records do not hold.
        m_textLimitBreakCount.Text = $"{userCard.limit_break_count}";
        // Assigned directly, so a null here clears the former callback, which a null passed to
        // ModeChange does not.
        m_delegateOnTap = onTap;
        ModeChange(mode);
    }

    public void SetCardThumbnail(int cardId, int grade, int level)
    {
        UnloadAsset();
        AddResource(ResourceType.Thumbnail_CharacterSmall, Cards.GetIconNameById(cardId), m_ImageIcon);
        m_ImageClass.Sprite = ResourceManager.Instance.GetGradeIcon(grade);
        // Rarities count from 1 and the icons from 0, so rarity 3 takes icon 2. A rarity outside
        // the array leaves the present sprite in place.
        if (m_imageRarityIcons.ElementAtOrDefault(Cards.GetRarityById(cardId) - 1) is { } rarity)
            m_imageRarity.Sprite = rarity;
        m_textLimitBreakCount.Text = $"{UserCardDataService.Instance.GetLimitBreakCountById(cardId)}";
        m_lvText.Text = MasterTextDataService.Instance.Format("COMMON_CARD_LEVEL", $"{level}");
        // Without a character row no name picture is queued, and the rest of the thumbnail still
        // loads.
        if (MasterCharacterDataService.Instance.GetMstCharacterData(Cards.CardIdToCharacterId(cardId)) is { } character)
            AddResource(ResourceType.Icon_CharaName, character.id, character.chara.name, m_imageCharaName);
        Load();
    }

    public void SetCardThumbnailChat(int cardId) =>
        LoadOnly(ResourceType.Thumbnail_CharacterSmall, Cards.GetIconNameById(cardId), m_ImageIcon);

    /// <summary>No mode shows again what <see cref="ViewMode.IconOnly"/> has hidden.</summary>
    public void ModeChange(ViewMode mode, Action<CardThumbnail>? callback = null)
    {
        m_color = mode switch
        {
            ViewMode.Invisible => Color.Clear,
            ViewMode.Selected => s_selectedTint,
            _ => Color.White,
        };
        m_ImageSelected.Object.SetActive(mode == ViewMode.Selected);
        m_ImageSupport.Object.SetActive(mode == ViewMode.Support);
        // Must follow the line above, since it reads whether the support tag is active to decide
        // how high the information line stands.
        LiftInfoOverSupport();
        if (mode == ViewMode.IconOnly)
        {
            Graphic[] details = [m_ImageClass, m_imageRarity, m_imageRarityBase, m_textLimitBreakCount, m_lvText];
            Array.ForEach(details, detail => detail.Object.SetActive(false));
            m_limitBreak.SetActive(false);
        }
        Mode = mode;
        RefreshColor();
        // A null callback keeps the one already set, so the mode can change without losing the tap
        // handler.
        m_delegateOnTap = callback ?? m_delegateOnTap;
    }

    public void RefreshInfo(InfoType infoType)
    {
        // Every value but LimitBreak and Name shows the level, Num included. This switches the
        // level and limit-break parts on again even after IconOnly has hidden them.
        m_lvText.Object.SetActive(infoType is not (InfoType.LimitBreak or InfoType.Name));
        m_limitBreak.SetActive(infoType == InfoType.LimitBreak);
        m_textLimitBreakCount.Object.SetActive(infoType == InfoType.LimitBreak);
        m_imageCharaName.Object.SetActive(infoType == InfoType.Name);
    }

    public void OnTap()
    {
        if (Mode >= ViewMode.Default)
            m_delegateOnTap?.Invoke(this);
    }

    public void ShowBorderLight() => m_imageErrorLight.Object.SetActive(true);

    public void HideBorderLight() => m_imageErrorLight.Object.SetActive(false);

    protected override void OnLoadBefore()
    {
        base.OnLoadBefore();
        // The class icon is not drawn while a load runs; OnLoadAfter enables it again and
        // reapplies the mode's color.
        m_ImageClass.Enabled = false;
    }

    protected override void OnLoadAfter()
    {
        base.OnLoadAfter();
        m_ImageClass.Enabled = true;
        RefreshColor();
    }

    protected override void Destroyed() => m_delegateOnTap = null;

    void RefreshColor() => m_ImageIcon.Color = m_ImageClass.Color = m_lvText.Color = m_color;
}
