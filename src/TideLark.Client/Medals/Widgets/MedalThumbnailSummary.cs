namespace TideLark.Medals;

/// <summary>An owned medal's icon: picture, rarity, level, marks, its wearer, and on request its worth in exp or gold.</summary>
public sealed partial class MedalThumbnailSummary : Component
{
    public const float Side = 96;

    const string HighlightName = "MedalHighLightEffect";

    [Wired]
    MedalThumbnailLoader m_spriteLoader = null!;

    [Wired]
    CardThumbnailLoader m_spriteLoaderCard = null!;

    [Wired]
    CommonTextUI m_textLevel = null!;

    [Wired]
    Image m_imageEquip = null!;

    [Wired]
    Image m_imageNotify = null!;

    [Wired]
    Image m_imageRarity = null!;

    [Wired]
    Sprite[] m_spriteRarity = null!;

    [Wired]
    SceneObject m_expPlate = null!;

    [Wired]
    SceneObject m_goldPlate = null!;

    [Wired]
    CommonTextUI m_textExp = null!;

    [Wired]
    CommonTextUI m_textGold = null!;

    public int medalId
    {
        get;
        set
        {
            m_spriteLoader.Object.Parent!.SetActive(true);
            m_spriteLoader.Load(field = value);
        }
    }

    /// <summary>The card whose picture is shown as the wearer; 0 for none.</summary>
    public int equipCardId
    {
        get;
        set
        {
            if (field == value)
                return;
            m_spriteLoaderCard.Object.SetActive((field = value) > 0);
            if (value > 0)
                m_spriteLoaderCard.Load(MasterCardDataService.Instance.GetIconNameById(value));
        }
    }

    public bool isNotify
    {
        get;
        set => m_imageNotify.Object.SetActive(field = value);
    }
    public bool isEquip
    {
        get;
        set => m_imageEquip.Object.SetActive(field = value);
    }

    /// <summary>Shown as the number of levels gained: level 2 reads "+1".</summary>
    public int level
    {
        get;
        set => m_textLevel.Text = (field = value) >= 2 ? $"+{value - 1}" : "";
    }

    public int rarity
    {
        get;
        set
        {
            // A rarity beyond the frames, as from an unknown medal, takes the nearest frame rather than failing.
            m_imageRarity.Sprite = m_spriteRarity[Math.Clamp(field = value, 0, m_spriteRarity.Length - 1)];
            m_imageRarity.SetNativeSize();
        }
    }

    public int gold
    {
        set => m_textGold.Text = $"{value:#,0}";
    }
    public int exp
    {
        set => m_textExp.Text = $"{value:#,0}";
    }
    public bool isDisplayGold
    {
        get => m_goldPlate.ActiveSelf;
        set => ShowPlate(m_goldPlate, value);
    }
    public bool isDisplayExp
    {
        get => m_expPlate.ActiveSelf;
        set => ShowPlate(m_expPlate, value);
    }

    /// <summary>Gives a rare medal its glints. Set the medal and its rarity first.</summary>
    public bool EnableHighLightEffect
    {
        set
        {
            m_spriteLoader.Object.Find(HighlightName)?.DestroyNow();
            var masters = MasterMedalDataService.Instance;
            if (
                value
                && masters.GetIsAddHighLightMedal(rarity)
                && masters.getMasterMedalDataEntityByMedalId(medalId) is { } medal
            )
                MedalEffectTemplates
                    .Highlight((MedalShapeType)medal.shape)
                    .Named(HighlightName)
                    .Enter(m_spriteLoader.Object);
        }
    }

    public static MedalThumbnailSummary Create(SceneObject parent) =>
        Templates.Instantiate<MedalThumbnailSummary>(parent);

    public Image GetImage() => m_spriteLoader.GetImage();

    /// <summary>Shows a medal's picture, rarity and level, with its glints.</summary>
    public void Show(UserMedalDetailDataEntity medal)
    {
        (medalId, rarity, level) = (medal.MedalId, medal.Rarity, medal.Lv);
        EnableHighLightEffect = true;
    }

    /// <summary>The plates take the place of the rarity.</summary>
    void ShowPlate(SceneObject plate, bool shown)
    {
        plate.SetActive(shown);
        m_imageRarity.Object.SetActive(!isDisplayGold && !isDisplayExp);
    }
}
