using static TideLark.Battles.Screen.BattleUIStatusIcon;

namespace TideLark.Battles.Screen;

/// <summary>A plate of the skill log: who used which skill, for how much, and with which effects.</summary>
public sealed class BattleUISkillName : Component
{
    public const float BLACK_BOARD_SPACE = 30;
    public const float NAME_DAMAGE_SPACE = 12;
    public const float DAMAGE_STATUSICON_SPACE = 6;
    public const int DAMAGE_DIGIT = 6;
    public const float BASE_NUM_WIDTH = 28;
    public const float NEXT_NUM_WIDTH = 18;

    /// <summary>The skill's name on the newest plate.</summary>
    public const float NameFontSize = 20;

    /// <summary>The card's disc, left of the plate's start, where the name begins.</summary>
    public const float CardRadius = 24;
    const float CardX = -32;

    /// <summary>How far the card's disc reaches left of the plate's start.</summary>
    public const float CardOverhang = CardRadius - CardX;

    const int StatusPlaces = 5;

    /// <summary>A plate fainter than this, near the end of its fade, is no longer seen.</summary>
    const float VisibleAlpha = 0.05f;

    readonly Sprite[] m_typeFrames = [HudSkins.PhysicalFrame, HudSkins.PsychicFrame];

    [Wired]
    Image m_baseBlack = null!,
        m_baseType = null!,
        m_cardImage = null!,
        m_cardBaseColor = null!;

    [Wired]
    CommonTextUI m_skillName = null!;

    [Wired]
    Image[] m_statusIcon = [],
        m_damageData = [];

    [Wired]
    RectLayout m_rectTrans = null!,
        m_damageBase = null!;

    int m_id = -1;

    /// <summary>The portrait that the card's picture is taken from, which may still be loading when the plate shows.</summary>
    Image? m_cardSource;
    float m_alphaRateBlack;
    float m_alphaRateCardBaseColor;

    public int ID => m_id;

    public Image CardImage => m_cardImage;

    public RectLayout RectTransform => m_rectTrans;

    public void Initialize(int id, string name, Image? cardImage, bool isPsyAttack, int damage, IconType[]? iconType)
    {
        Array.ForEach(m_damageData, digit => digit.Enabled = false);
        (m_id, m_skillName.Text) = (id, name);
        m_skillName.RectTransform.MakePixelPerfect();
        SetDamageAndIconType(damage, iconType);
        m_baseType.Sprite = m_typeFrames[isPsyAttack ? 1 : 0];
        (m_cardImage.Sprite, m_cardImage.Enabled) = (cardImage?.Sprite, cardImage is not null);
        m_cardSource = cardImage;
        Object.MoveToLastSibling();
    }

    /// <summary>
    /// Takes the portrait's picture once it is there: at a battle's start the portraits are still loading while the
    /// first skills are named, and a plate would show an empty disc for as long as it stays.
    /// </summary>
    public void FollowCard()
    {
        if (m_cardSource is { Sprite: { } sprite } && m_cardImage.Sprite != sprite)
            m_cardImage.Sprite = sprite;
    }

    /// <summary>A negative amount is healing.</summary>
    public void SetDamageAndIconType(int damage, IconType[]? iconType)
    {
        var width = m_skillName.RectTransform.Width * m_skillName.Object.LocalScale.X;
        if (damage != 0)
        {
            var color = damage < 0 ? BattleUIDamageData.COLOR_HEAL_GREEN : BattleUIDamageData.COLOR_NORMAL_WHITE;
            Array.ForEach(m_damageData, digit => digit.Color = color.WithAlpha(m_skillName.Alpha));
            width += NAME_DAMAGE_SPACE + SetDamageImage(BattleUIDamageData.Shown(damage));
            m_damageBase.SetX(width);
        }

        foreach (var (index, image) in m_statusIcon.Index())
        {
            image.Enabled = index < iconType?.Length;
            if (!image.Enabled)
                continue;
            image.Show(BattleUITextureBank.Instance?.Load(StatusIconSprites.NameOf(iconType![index])));
            image.Object.Rect.SetX(width + DAMAGE_STATUSICON_SPACE + index * image.Object.Rect.Width);
        }
        if (iconType is not null)
            width += m_statusIcon[0].Object.Rect.Width * iconType.Length + DAMAGE_STATUSICON_SPACE;

        m_baseBlack.Object.Rect.SetWidth(width + BLACK_BOARD_SPACE);
        m_baseType.Object.Rect.SetWidth(width + BLACK_BOARD_SPACE);
    }

    public void SetAlpha(float rate)
    {
        (m_baseBlack.Alpha, m_cardBaseColor.Alpha) = (m_alphaRateBlack * rate, m_alphaRateCardBaseColor * rate);
        m_baseType.Alpha = m_skillName.Alpha = m_cardImage.Alpha = rate;
        foreach (var image in m_statusIcon)
            image.Alpha = rate;
        foreach (var digit in m_damageData)
            digit.Alpha = rate;
    }

    public void SetActive(bool isActive) => Object.SetActive(isActive);

    /// <summary>What the plate draws on the screen, its board and its card's disc, or nothing while it is not seen.</summary>
    public Rect ScreenArea()
    {
        if (!Object.ActiveInHierarchy || m_skillName.Alpha <= VisibleAlpha)
            return default;
        var (board, disc) = (UIGeometry.ScreenRect(m_baseBlack.Object), UIGeometry.ScreenRect(m_cardBaseColor.Object));
        return Rect.FromCorners(Vector2.Min(board.Min, disc.Min), Vector2.Max(board.Max, disc.Max));
    }

    /// <returns>The width of the digits.</returns>
    float SetDamageImage(int value) =>
        BASE_NUM_WIDTH + NEXT_NUM_WIDTH * (m_damageData.ShowNumber(value, BattleUITextureBank.Middle) - 1);

    // The name starts at the plate's origin and the digits run leftwards from theirs.
    [Template]
    static void Build(SceneObject root, BattleUISkillName plate)
    {
        root.Size(0)
            .At(0, 0)
            .As(out plate.m_rectTrans)
            .Children(
                Kit.Image(out plate.m_baseBlack, Skins.Box)
                    .Tint(Theme.Ink.WithAlpha(0.82f))
                    .Size(36)
                    .At(Anchor.Left, -20),
                Kit.Image(out plate.m_baseType, HudSkins.PhysicalFrame).Size(36).At(Anchor.Left, -20),
                Kit.Image(out plate.m_cardBaseColor, Skins.Disc).Tint(Theme.Brass).Size(2 * CardRadius).At(CardX, 0),
                Kit.Image(out plate.m_cardImage).Size(44).Rounded(22).At(CardX, 0),
                Kit.Text(out plate.m_skillName).FontSize(NameFontSize).Bold().OneLine().Size(28).At(Anchor.Left),
                Kit.Group(
                        Kit.Repeat(DAMAGE_DIGIT, out plate.m_damageData, i =>
                            Kit.Image().At(Anchor.Right, -NEXT_NUM_WIDTH * i).Scaled(0.78f)
                        )
                    )
                    .Size(0)
                    .At(0, 0)
                    .As(out plate.m_damageBase)
            )
            .Children(
                Kit.Repeat(StatusPlaces, out plate.m_statusIcon, _ =>
                    Kit.Image().Size(StatusIconSprites.Side).At(Anchor.Left)
                )
            );
        (plate.m_alphaRateBlack, plate.m_alphaRateCardBaseColor) = (
            plate.m_baseBlack.Alpha,
            plate.m_cardBaseColor.Alpha
        );
    }
}
