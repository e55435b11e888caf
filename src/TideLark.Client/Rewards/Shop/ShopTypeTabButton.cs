using ShopType = TideLark.Data.Master.MasterShopTypeDataEntity.ShopType;

namespace TideLark.Rewards;

/// <summary>The tab of one shop type: its label, whether it is selected and open, and the time left of its window.</summary>
public sealed class ShopTypeTabButton : Component
{
    public const float Width = 200;
    public const float Height = 76;
    const float TimeHeight = 24;

    /// <summary>
    /// The room at the time tag's ends: the radius of its rounded ends, so that neither the first letter nor the last
    /// figure comes near the curve. A tab holds "Opens in 23h 58m" at full size only without the clock: at 4:3 a text
    /// shrinks only as far as it stays legible, and beside the clock the words spilled over it and the tag's edge.
    /// </summary>
    static readonly float s_timePadding = Skins.PillEnd(TimeHeight);

    /// <summary>
    /// The room at the tab's sides, less than the usual gap: at 4:3 "Opens in 23h 58m" at its least size and the tag's
    /// rounded ends take all but this of the tab's width.
    /// </summary>
    const float SidePadding = Theme.SmallGap / 2;

    const int SecondsPerMinute = 60;
    const int MinutesPerHour = 60;
    const int HoursPerDay = 24;
    const int SecondsPerHour = SecondsPerMinute * MinutesPerHour;
    const int SecondsPerDay = SecondsPerHour * HoursPerDay;

    static readonly Color s_closed = new(0.45f, 0.5f, 0.6f, 1);

    [Wired]
    CommonButtonUI m_targetButton = null!;

    [Wired]
    Image m_labelGraphic = null!;

    [Wired]
    CommonTextUI m_label = null!;

    [Wired]
    CommonTextUI m_textRestTime = null!;

    [Wired]
    SceneObject m_objectRestTime = null!;

    [Wired]
    SceneObject m_restTimeClock = null!;

    readonly ButtonClickedEvent m_onClick = new();
    ShopTypeTabButtonsManager? m_shopTypeTabButtonsManager;
    ShopType m_shopType;
    bool m_isOn;
    bool m_isOpen;
    float m_restSec;
    bool m_isLimitedTimeShop;

    public int Index { get; set; }
    public CommonButtonUI Button => m_targetButton;

    /// <summary>Raised with the tab when it is tapped.</summary>
    public ButtonClickedEvent OnClick => m_onClick;

    public ShopType ShopType
    {
        get => m_shopType;
        set
        {
            m_shopTypeTabButtonsManager ??= Object.Parent?.Get<ShopTypeTabButtonsManager>();
            var sprite = m_shopTypeTabButtonsManager?.GetLabelSpriteByShopType(value);
            // The pictures are glyphs, which keep the size of their place in the tab.
            (m_labelGraphic.Sprite, m_labelGraphic.Enabled) = (sprite, sprite is not null);
            m_label.LabelId = ShopTypeTabButtonsManager.LabelKeyOf(value);
            Object.Name = $"ShopTypeTab{value}";
            m_shopType = value;
        }
    }

    public bool IsOn
    {
        get => m_isOn;
        set
        {
            if (value == m_isOn)
                return;
            m_targetButton.Interactable = !value;
            m_isOn = value;
        }
    }

    public bool IsOpen
    {
        get => m_isOpen;
        set
        {
            var color = value ? Color.White : s_closed;
            (m_targetButton.Image!.Color, m_label.Color) = (color, color);
            m_labelGraphic.Color = value ? Theme.Brass : s_closed;
            var changed = value != m_isOpen;
            m_isOpen = value;
            if (changed)
                ShowRestTime();
        }
    }

    public float RestSec
    {
        get => m_restSec;
        set
        {
            var changed = MathF.Floor(value) != MathF.Floor(m_restSec);
            m_restSec = value;
            if (changed)
                ShowRestTime();
        }
    }

    /// <summary>The time left of the window, or to its opening for a tab that is not yet open.</summary>
    void ShowRestTime()
    {
        var left = RestText(Math.Max(0, (int)MathF.Ceiling(m_restSec)));
        m_textRestTime.Text = m_isOpen ? left : MasterTextDataService.Instance.Format("SHOP_TYPE_TAB_OPENS_IN", left);
        // "Opens in" says what the time is, and takes the clock's room.
        m_restTimeClock.SetActive(m_isOpen);
    }

    /// <summary>Minutes and seconds in the last hour; before that, hours and minutes, or days and hours.</summary>
    /// <remarks>Minutes and seconds alone would drop the hours and read "37:32" for a window that closes in 5h 37m.</remarks>
    public static string RestText(int seconds) =>
        seconds >= SecondsPerDay
            ? TimePieces.Of(days: seconds / SecondsPerDay, hours: seconds / SecondsPerHour % HoursPerDay)
        : seconds >= SecondsPerHour
            ? TimePieces.Of(hours: seconds / SecondsPerHour, minutes: seconds / SecondsPerMinute % MinutesPerHour)
        : MasterTextDataService.Instance.Format(
            "SHOP_TYPE_TAB_REST_TIME_FORMAT",
            seconds / SecondsPerMinute % MinutesPerHour,
            seconds % SecondsPerMinute
        );

    public bool IsLimitedTimeShop
    {
        get => m_isLimitedTimeShop;
        set
        {
            m_objectRestTime.SetActive(value);
            m_isLimitedTimeShop = value;
        }
    }

    public void DoUpdate(float dt)
    {
        if (m_restSec > 0)
            RestSec = m_restSec - dt;
    }

    protected override void Created()
    {
        m_isOn = true;
        IsOn = false;
        m_targetButton.Clicked += () => m_onClick.Invoke(this);
    }

    /// <remarks>
    /// The time stands inside the tab, under its name, so that it lies on no other tab however long it grows: "Opens
    /// in" ahead of the time is wider than the room above a tab, and pinned to the corner it lay across the tabs above.
    /// </remarks>
    [Template]
    static void Build(SceneObject root, ShopTypeTabButton tab) =>
        root.Size(Width, Height)
            .Children(
                Kit.Image(Skins.Tab)
                    .Fill(0, 0, 0, Theme.SmallGap)
                    .OnClick(out tab.m_targetButton, null)
                    .Set<CommonButtonUI>(button =>
                        button.OnInteractable += canPress => button.Image!.Sprite = canPress ? Skins.Tab : Skins.TabOn
                    )
                    .NeverDim()
                    .Column(
                        2,
                        Kit.Row(
                            Theme.SmallGap,
                            Kit.Image(out tab.m_labelGraphic)
                                .Size(32)
                                .Set<Image>(image => image.Fit = ImageFit.Contain),
                            Kit.Text(out tab.m_label).Bold().FontSize(22).OneLine()
                        ),
                        Kit.Image(Skins.Pill)
                            .Tint(Theme.Coral)
                            .Row(
                                2,
                                Kit.Icon(Glyph.Clock, 16, Theme.Ink).As(out tab.m_restTimeClock),
                                Kit.Note(out tab.m_textRestTime).Bold().TextColor(Theme.Ink).OneLine()
                            )
                            .Padding(s_timePadding, 0)
                            .Hug()
                            .Height(TimeHeight)
                            .Hidden()
                            .As(out tab.m_objectRestTime)
                    )
                    .Padding(SidePadding, 0)
            );

    /// <summary>The event of a tap on a tab.</summary>
    public sealed class ButtonClickedEvent
    {
        event Action<ShopTypeTabButton>? Listeners;

        public void AddListener(Action<ShopTypeTabButton> listener) => Listeners += listener;

        public void Invoke(ShopTypeTabButton tab) => Listeners?.Invoke(tab);
    }
}

/// <summary>Holds the label picture of each shop type, for the tabs under it.</summary>
public sealed class ShopTypeTabButtonsManager : Component
{
    readonly Sprite m_labelSprite_Special = Glyph.Star.Sprite();
    readonly Sprite m_labelSprite_JemShop = Glyph.Gem.Sprite();

    // A currency's shop shows the mark that the header and the prices draw for it.
    readonly Sprite m_labelSprite_Coin = HeaderMenuUI.Mark(HeaderMenuUI.IconKind.RaidCoin).Glyph.Sprite();
    readonly Sprite m_labelSprite_Berry = HeaderMenuUI.Mark(HeaderMenuUI.IconKind.Berry).Glyph.Sprite();
    readonly Sprite m_labelSprite_Crystal = HeaderMenuUI.Mark(HeaderMenuUI.IconKind.Crystal).Glyph.Sprite();
    readonly Sprite m_labelSprite_Normal = Glyph.Shop.Sprite();
    readonly Sprite m_labelSprite_Advent = Glyph.Bell.Sprite();

    public Sprite? GetLabelSpriteByShopType(ShopType shopType) =>
        shopType switch
        {
            ShopType.Special => m_labelSprite_Special,
            ShopType.JemShop => m_labelSprite_JemShop,
            ShopType.Coin => m_labelSprite_Coin,
            ShopType.Berry => m_labelSprite_Berry,
            ShopType.Crystal => m_labelSprite_Crystal,
            ShopType.Normal => m_labelSprite_Normal,
            ShopType.Advent => m_labelSprite_Advent,
            _ => null,
        };

    /// <summary>The text beside the label picture.</summary>
    public static string LabelKeyOf(ShopType shopType) =>
        shopType is > ShopType.None and < ShopType.NumOfShopType
            ? $"SHOP_TAB_{shopType.ToString().ToUpperInvariant()}"
            : "";
}
