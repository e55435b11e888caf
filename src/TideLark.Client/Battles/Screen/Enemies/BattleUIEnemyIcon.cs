/*
 * Shows one enemy of the top row, in a widget that is reused from wave to wave. SetIcon binds it
 * to a battle id and resets its look; BattleEnemyThumbnailManager then passes HP and status
 * changes to the icons whose BattleId matches. SetHP crops the red bar at once and gives the white
 * bar's gauge its new target, which Advance steps towards each frame.
 */
using static TideLark.Battles.Screen.BattleUIStatusIcon;

namespace TideLark.Battles.Screen;

/// <summary>An enemy's picture in the top row, with its HP bar and status icons.</summary>
public sealed class BattleUIEnemyIcon : BattleWidget
{
    const string BarBackName = "BarBack";

    static readonly Vector2 s_classPosition = new(0, -60);
    static readonly Vector2 s_rowAnchor = new(0, 0.34f);

    readonly WhiteGauge m_white;

    [Wired]
    EnemyThumbnail m_icon = null!;

    [Wired]
    Image m_hp = null!,
        m_hpWhite = null!;

    [Wired]
    BattleUIStatusIcon[] m_statusIcons = [];

    /// <summary>
    /// The callback reads m_hpWhite only when it runs, so the gauge can be created here, before the
    /// field is wired.
    /// </summary>
    public BattleUIEnemyIcon() => m_white = new(fill => m_hpWhite.Crop(fill));

    public int BattleId { get; private set; }

    public EnemyThumbnail Icon => m_icon;

    public Image HP => m_hp;

    public void SetIcon(int battleId, int cardid, int bossType)
    {
        BattleId = battleId;
        // The previous enemy's status icons must not carry over to this one.
        Array.ForEach(m_statusIcons, icon => icon.Reset());
        m_icon.Object.SetActive(true);
        m_icon.SetParams(
            battleId,
            cardid,
            BattleUtility.IsBossIconMark(bossType),
            null,
            EnemyThumbnail.ViewMode.Default
        );
        // Sizing follows SetParams, so that it goes by the picture just set.
        m_icon.ImageClass.SetNativeSize();
        m_icon.ImageClass.Object.Rect.AnchoredPosition = s_classPosition;
        // Undoes the grey that Dead leaves on a reused icon.
        Tint(Color.White);

        // The second call brings the white bar's start to the new value as well.
        var isOnBossBar = BattleUtility.IsBossGaugeMark(bossType);
        var rate = isOnBossBar ? 0 : 1;
        SetHP(rate);
        SetHP(rate);
        // The boss's bar shows its HP: under its picture the icon's own bar would stand empty all fight.
        foreach (var bar in new[] { Object.Find(BarBackName), m_hpWhite.Object, m_hp.Object })
            bar?.SetActive(!isOnBossBar);
    }

    /// <summary>
    /// Values outside 0 to 1 are clamped, so 1.2 shows a full bar and -0.1 an empty one.
    /// </summary>
    public void SetHP(float rate)
    {
        rate = Maths.Clamp01(rate);
        m_hp.Crop(rate);
        m_white.Follow(rate);
    }

    /// <summary>
    /// The icon stays in the row, grey and empty, until SetIcon is called again or it is hidden
    /// from outside.
    /// </summary>
    public void Dead()
    {
        SetHP(0);
        Tint(Color.Grey);
    }

    /// <summary>
    /// Each status icon serves a group of types; where OfGroup finds none for this type, the call
    /// does nothing.
    /// </summary>
    public void AddStatusIcon(IconType type, LifeCycle life, int frame) =>
        OfGroup(m_statusIcons, type)?.AddStatusIcon(type, life, frame);

    public void ResumeStatusIcon(IconType type) => OfGroup(m_statusIcons, type)?.ResumeStatusIcon(type);

    protected override void Advance(float delta) => m_white.Step();

    /// <summary>
    /// The white bar keeps its own colour.
    /// </summary>
    void Tint(Color color)
    {
        m_icon.ImageIcon.Color = m_hp.Color = color;
        Object.Find(BarBackName)?.Get<Image>()?.Color = color;
    }

    // The row shows its icons at half size, 20 above their anchor.
    [Template]
    static void Build(SceneObject root, BattleUIEnemyIcon icon) =>
        root.Span(s_rowAnchor, s_rowAnchor)
            .Size(116)
            .Children(
                Templates.Draft(out icon.m_icon).Size(116).At(0, 0).Hidden(),
                Kit.Image(HudSkins.BarBack).Named(BarBackName).Size(120, 22).At(0, -74),
                Kit.Image(out icon.m_hpWhite, HudSkins.WhiteBar).Size(112, 14).At(-56, -74).Pivot(Anchor.Left),
                Kit.Image(out icon.m_hp, HudSkins.RedBar).Size(112, 14).At(-56, -74).Pivot(Anchor.Left),
                Kit.Layer(
                    Kit.Repeat(GroupCount, out icon.m_statusIcons, i =>
                        Templates.Draft(nameof(BattleUIStatusIcon)).At(-46 + 31 * i, 44).Scaled(1.4f)
                    )
                )
            );
}
