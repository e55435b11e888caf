using static TideLark.Battles.Screen.BattleUIStatusIcon;

namespace TideLark.Battles.Screen;

/// <summary>One unit's frame: its picture, HP and energy, statuses and speech. A tap asks for its special skill.</summary>
public sealed partial class BattleUIPlayerIcon : Component
{
    public const string SupportPrefix = "Friend";
    public const float PictureSize = 104;

    const float RarityY = 22;

    static readonly Vector2 s_picturePosition = new(12, 10);

    /// <summary>Where the picture's middle stands from the frame's.</summary>
    public static Vector2 PicturePosition => s_picturePosition;

    // High enough that the bubble and its tail stand clear of the READY badges, its neighbours' too, even on a frame
    // drawn large while its special is called.
    static readonly Vector2 s_serifPosition = new(8, 108);

    readonly WhiteGauge m_whiteGauge;

    [Wired]
    RectLayout m_root = null!;

    [Wired]
    SceneObject m_barBack = null!,
        m_white = null!,
        m_waiting = null!,
        m_friendBack = null!,
        m_effect = null!,
        m_objectParanormalRoot = null!;

    [Wired]
    Image m_baseImage = null!,
        m_hpWhiteImage = null!,
        m_hpImage = null!,
        m_epImage = null!;

    [Wired]
    BattleUIAlphaAnimation m_baseAlphaAnim = null!,
        m_baseWhiteAlphaAnim = null!,
        m_baseWaitingAlphaAnim = null!;

    [Wired]
    BattleUIStatusIcon[] m_statusIcons = [];

    [Wired]
    CardThumbnail m_icon = null!;

    [Wired]
    CommonButtonUI m_onTrigger = null!;

    [Wired]
    PointerArea m_readyTap = null!;

    BattleUISerif? m_serif;
    SceneObject? m_effectParanormal;

    // Shown at each special: each is built, switched off, while the battle loads, and shown again from its start.
    readonly Dictionary<string, SceneObject> m_paranormalEffects = [];
    bool m_isEffectSe;
    bool m_isVisible;

    public BattleUIPlayerIcon() => m_whiteGauge = new(SetGaugeWhite);

    public int BattleId { get; set; }

    public BattleUIIconAnimation IconAnimation => Object.Require<BattleUIIconAnimation>();

    public RectLayout RectTransform => m_root;

    public CardThumbnail Icon => m_icon;

    public Image HP => m_hpImage;

    public Image EP => m_epImage;

    /// <summary>The glow of a special skill that is ready.</summary>
    public SceneObject Effect => m_effect;

    public BattleUISerif? Serif => m_serif;

    public bool IsVisible => m_isVisible;

    public BattleUIAlphaAnimation BaseAlphaAnimation => m_baseAlphaAnim;

    public BattleUIAlphaAnimation BaseWhiteAlphaAnimation => m_baseWhiteAlphaAnim;

    public BattleUIAlphaAnimation WaitingAlphaAnimation => m_baseWaitingAlphaAnim;

    public void SetActive(bool isActive) => Object.SetActive(isActive);

    /// <summary>
    /// Draws the frame at a scale, as the arena's smaller ones are; the READY badge stands as large on the screen as over
    /// a full-sized frame, so that it reads as well in the arena as in a quest.
    /// </summary>
    public void SetScale(float scale)
    {
        Object.LocalScale = new(scale);
        m_restingScale = scale;
        var badge = scale > 0 ? ReadyScale / scale : ReadyScale;
        m_readyTap.Object.LocalScale = new Vector3(badge, badge, 1);
    }

    public void SetIcon(DataCard card, int level, int grade, Action<CardThumbnail>? onTap, bool isSupport)
    {
        SetVisible(true);
        if (isSupport)
        {
            m_friendBack.SetActive(true);
            m_waiting.SetActive(true);
            SetBaseColor(Color.White.WithAlpha(0));
            SetIconBarColor(Color.White.WithAlpha(0));
        }
        var cardId = BattleUtility.CardIdSubstitution(card.CardParameter.CardIdNum);
        m_icon.SetParams(
            0,
            BattleUtility.GetVirtualUserCardData(cardId, grade, level),
            onTap,
            CardThumbnail.ViewMode.Default
        );
        StripThumbnail();
        var rarity = MasterCardDataService.Instance.GetRarityById(cardId);
        m_icon.ImageRarity.Object.Rect.AnchoredPosition = new(
            rarity switch
            {
                3 => 64,
                4 => 58,
                _ => 70,
            },
            RarityY
        );
    }

    public void SetHP(float rate)
    {
        rate = Maths.Clamp01(rate);
        m_hpImage.Crop(rate);
        m_whiteGauge.Follow(rate);
    }

    public void SetEP(float rate) => m_epImage.Crop(Maths.Clamp01(rate));

    public void SetGaugeWhite(float rate) => m_hpWhiteImage.Crop(rate);

    public void SetIconColor(Color color) => m_icon.ImageIcon.Color = m_icon.ImageRarity.Color = color;

    public void SetBaseColor(Color color) => m_baseImage.Color = color;

    public void SetIconBarColor(Color color) => m_hpWhiteImage.Color = m_hpImage.Color = m_epImage.Color = color;

    public void SetAllColor(Color color)
    {
        SetIconColor(color);
        SetBaseColor(color);
        SetIconBarColor(color);
    }

    /// <summary>Greys the frame where it stands.</summary>
    public void Dead()
    {
        SetHP(0);
        SetAllColor(Color.Grey);
        m_isVisible = false;
        ActiveStatusIcons(false);
    }

    public void SetVisible(bool isVisible)
    {
        m_isVisible = isVisible;
        m_icon.Object.SetActive(isVisible);
        m_barBack.SetActive(isVisible);
        ActiveStatusIcons(isVisible);
    }

    public void ActiveStatusIcons(bool isActive) => Array.ForEach(m_statusIcons, icon => icon.SetActive(isActive));

    public void AddStatusIcon(IconType type, LifeCycle life, int frame) =>
        OfGroup(m_statusIcons, type)?.AddStatusIcon(type, life, frame);

    public void ResumeStatusIcon(IconType type) => OfGroup(m_statusIcons, type)?.ResumeStatusIcon(type);

    public void SetSerifText(string text, bool isShort)
    {
        m_serif ??= Templates.Instantiate<BattleUISerif>(Object);
        HoldSerif(m_serif);
        m_serif.Initialize(text, isShort);
        Object.MoveToLastSibling();
    }

    /// <summary>The frame's scale as it stands in its row, unswollen.</summary>
    float m_restingScale = 1;

    /// <summary>The height of the frame's place in its row, which its bubble keeps to as the frame hops above it.</summary>
    public float RowY { get; set; }

    /// <summary>
    /// Stands the bubble where and as large as over the frame at rest. An arena's frames stand smaller, the more so in a
    /// squarer window: the bubble stands no smaller than its words read at, so that it holds them as it does over any
    /// other frame. A frame that swells, as the support's does when it steps in, or hops above the row to make room,
    /// leaves its bubble as it was: grown or raised with it, the bubble would rise onto the skill log's plates.
    /// </summary>
    void HoldSerif(BattleUISerif serif)
    {
        var frameScale = Object.LocalScale.X;
        var swell = m_restingScale > 0 && frameScale > 0 ? frameScale / m_restingScale : 1;
        var hop = Math.Max(0, m_root.AnchoredPosition.Y - RowY) / (frameScale > 0 ? frameScale : 1);
        var legible = serif.LegibleScale(m_restingScale);
        // Enlarged to read, it grows up from its tail's tip, which keeps to its place: grown about its place, it came
        // down onto the READY badges beside its frame.
        var (place, scale) = (
            (s_serifPosition + new Vector2(0, (legible - 1) * BattleUISerif.TipDepth)) / swell - new Vector2(0, hop),
            legible / swell
        );
        if (serif.Object.Rect.AnchoredPosition != place)
            serif.Object.Rect.AnchoredPosition = place;
        if (serif.Object.LocalScale.X != scale)
            serif.Object.LocalScale = Vector3.One * scale;
    }

    public void StopSerifAnimation()
    {
        m_serif?.Object.Destroy();
        m_serif = null;
    }

    public void SetStunbyEffect() => ShowParanormalEffect(StandbyTemplate);

    public void SetEnterEffect() => ShowParanormalEffect(EntryTemplate);

    public void DestroyParanormalEffect()
    {
        m_effectParanormal?.SetActive(false);
        m_effectParanormal = null;
    }

    public void ResetSe() => m_isEffectSe = false;

    public void SetEffect(bool isActive) => m_effect.SetActiveValueChanged(isActive);

    public void SetIconAsFirstSibling() => m_icon.Object.MoveToFirstSibling();

    protected override void Created()
    {
        if (!Object.Name.StartsWith(SupportPrefix, StringComparison.Ordinal))
            SetIconAsFirstSibling();
        m_onTrigger.ClickSeName = "";
        m_onTrigger.Clicked += OnTapped;
        m_readyTap.Clicked += _ => m_onTrigger.Click();
        foreach (var template in (ReadOnlySpan<string>)[StandbyTemplate, EntryTemplate])
            m_paranormalEffects[template] = BuildParanormalEffect(template);
    }

    /// <summary>When READY was last drawn, on the unscaled frame clock, which also times the presses.</summary>
    double m_readyAt = double.NegativeInfinity;

    /// <summary>
    /// A tap whose press was aimed at READY is one on READY, though the battle may have stopped taking it by the
    /// release, as when a foe's special comes first or the wave's last foe falls: it is held for the special rather than
    /// lost. It is judged by when the player pressed, however long the frames since took, as those of bringing in the
    /// next wave on a busy machine.
    /// </summary>
    void OnTapped()
    {
        if (BattleManager.Instance.BattleView is not { } view)
            return;
        if (IsReadyAt(UISystem.Current.ClickingPressedAt ?? FrameClock.UnscaledNow))
            view.OnTouchReadyPlayerIcon(BattleId);
        else
            view.OnTouchPlayerIcon(BattleId);
    }

    protected override void Tick()
    {
        var isReady = IsTapHeard();
        if (isReady)
            m_readyAt = FrameClock.UnscaledNow;
        SetEffect(isReady);
        // The frame swells under the pointer and sinks under a press only while a tap on it acts: with its gauge short, or
        // the special barred, it would read as a press taken that brings nothing. A press begun on READY is still heard
        // on its release, however long it was held.
        m_onTrigger.Interactable = IsReadyAt(FrameClock.UnscaledNow) || m_onTrigger.IsPressed;
        if (isReady && !m_isEffectSe)
        {
            BattleUtility.PlaySE("se_energyfilled");
            m_isEffectSe = true;
        }
        if (!BattleManager.Instance.IsPause)
            m_whiteGauge.Step();
        if (m_serif is { IsSpeaking: true } serif)
            HoldSerif(serif);
    }

    /// <summary>
    /// Whether a press at a moment was aimed at READY: READY was drawn then, or had gone no longer before than a tap may
    /// take, as when the player reached for it just as the wave's last foe fell.
    /// </summary>
    bool IsReadyAt(double pressedAt) => pressedAt - m_readyAt <= UISystem.LongestHeldTap;

    /// <summary>
    /// Whether a tap on the frame would start the special, so that the frame reads READY then and never where a player's
    /// tap would be lost: in the first battle only the lesson's light over it takes one, while the lesson holds the
    /// battle still.
    /// </summary>
    bool IsTapHeard() =>
        BattleManager.Instance.IsTutorial01
            ? BattleTutorialManager.Instance?.IsOffering(BattleId) == true
                && BattleCharacterManager.IsInstance
                && BattleCharacterManager.Instance.SearchByBattleId(BattleId)?.IsEnableSpecialSkill() == true
            : BattleManager.Instance.BattleView?.TakesSpecialTap(BattleId) == true;

    /// <summary>Leaves only the picture and the rarity of the thumbnail.</summary>
    void StripThumbnail()
    {
        foreach (
            var part in (Graphic[])
                [m_icon.ImageClass, m_icon.ImageSelected, m_icon.ImageSupport, m_icon.LvText, m_icon.ImageRarityBase]
        )
            part.Object.SetActive(false);
    }

    void ShowParanormalEffect(string template)
    {
        DestroyParanormalEffect();
        if (m_paranormalEffects.GetValueOrDefault(template) is not { } effect || !effect.Exists())
            m_paranormalEffects[template] = effect = BuildParanormalEffect(template);
        var pause = effect.Require<BattleUIEffectPause>();
        pause.Rewind();
        effect.SetActive(true);
        pause.Resume();
        m_effectParanormal = effect;
    }

    /// <summary>An effect of the icon's, switched off: it wakes, as a new one does, when it is first shown.</summary>
    SceneObject BuildParanormalEffect(string template)
    {
        var effect = Templates.Draft(template).With<BattleUIEffectPause>();
        effect.SetActive(false);
        return effect.Enter(m_objectParanormalRoot);
    }
}
