using static TideLark.Battles.Screen.BattleUIStatusIcon;

namespace TideLark.Battles.Screen;

/// <summary>The strip of unit frames along the bottom: five and the support in a quest, ten in the arena.</summary>
public sealed partial class BattleIconFrameManager : SingletonBase<BattleIconFrameManager, SingletonDefaultPolicy>
{
    public const int ICON_MAX = 10;
    public const float ARENA_ICON_SIZE = 0.75f;

    /// <summary>From right to left.</summary>
    public static readonly Vector2[] QUEST_ICONS = Row(-292, 296, 158, 20, -118, -256);

    /// <summary>Outwards from the middle: the player's side, then the opponent's.</summary>
    public static readonly Vector2[] ARENA_ICONS = Row(-314, -94, -188, -282, -376, -470, 75, 169, 263, 357, 451);

    /// <summary>Keeps the bars of the lowest frames clear of the screen's edge.</summary>
    public const float Lift = 8;

    const int TeamSize = 5;

    [Wired]
    RectLayout m_managerRect = null!;

    [Wired]
    BattleUIPlayerIcon m_support = null!;

    BattleUIPlayerIcon[] m_playerIcons = [];
    bool m_isArena;

    public void Initialize(Battle.BattleType battleType)
    {
        m_isArena = battleType == Battle.BattleType.Arena;
        var places = m_isArena ? ARENA_ICONS : QUEST_ICONS;
        foreach (var (slot, frame) in m_playerIcons.Index())
        {
            frame.SetActive(slot < places.Length);
            frame.RectTransform.AnchoredPosition = places.ElementAtOrDefault(slot);
            frame.SetScale(m_isArena ? ARENA_ICON_SIZE : 1);
            frame.RowY = frame.RectTransform.AnchoredPosition.Y;
        }
        m_support.SetActive(!m_isArena);
        m_support.RowY = m_support.RectTransform.AnchoredPosition.Y;
        CentreRow();
    }

    /// <summary>
    /// How far the strip stands to the right of its template's place, so that the portraits that show stand centred on
    /// the screen; the frames keep their places in it, the ones that stand empty too.
    /// </summary>
    public float RowShift => m_managerRect.AnchoredPosition.X;

    public void InitPlayerIcon(int index, int battleId) => m_playerIcons.ElementAtOrDefault(index)?.BattleId = battleId;

    public void InitSupportIcon(int battleId) => m_support.BattleId = battleId;

    public void SetPlayerIconSprite(
        int battleId,
        DataCard card,
        int level,
        int grade,
        Action<CardThumbnail>? onTap = null
    )
    {
        foreach (var frame in m_playerIcons)
            if (frame.BattleId == battleId)
                frame.SetIcon(card, level, grade, onTap, isSupport: false);
        CentreRow();
    }

    public void SetSupportIcon(DataCard card, int level, int grade, Action<CardThumbnail>? onTap = null)
    {
        m_support.SetIcon(card, level, grade, onTap, isSupport: true);
        CentreRow();
    }

    /// <summary>
    /// Lays the row out for the party as it sets out: the support waits the kit's gap to the left of the leftmost member
    /// that shows, whatever the party's size, and the strip stands so that members and support are centred as one group.
    /// A party of three would else stand right of the middle, with the support far off at the left across two empty
    /// places. The row is laid out once for the battle, as its cards are given; a fall later changes nothing, so that
    /// the frames never slide under a finger.
    /// </summary>
    void CentreRow()
    {
        var (left, right) = (float.PositiveInfinity, float.NegativeInfinity);
        foreach (var frame in m_isArena ? [] : m_playerIcons)
        {
            if (!frame.Object.ActiveSelf || !frame.IsVisible)
                continue;
            var x = frame.RectTransform.AnchoredPosition.X;
            (left, right) = (Math.Min(left, x), Math.Max(right, x));
        }
        if (!m_isArena && m_support.IsVisible)
        {
            var place = m_support.RectTransform.AnchoredPosition;
            if (left <= right)
                m_support.RectTransform.AnchoredPosition = place with { X = left - SupportSpacing };
            left = Math.Min(left, m_support.RectTransform.AnchoredPosition.X);
            right = Math.Max(right, m_support.RectTransform.AnchoredPosition.X);
        }
        var shift = left <= right ? -((left + right) / 2 + BattleUIPlayerIcon.PicturePosition.X) : 0;
        // A row as long as five and a support would come within a few points of the speed at its right: it stands the
        // kit's gap from it, as near the middle as that allows.
        var end = shift + right + BattleUIPlayerIcon.PicturePosition.X + BattleUIPlayerIcon.PictureSize / 2;
        shift -= Math.Max(0, end - (BattleView.SwitchesLeft - Theme.Gap));
        m_managerRect.AnchoredPosition = new(shift, m_managerRect.AnchoredPosition.Y);
    }

    /// <summary>
    /// From the middle of the leftmost member's frame to the support's: the support's waiting back stands the kit's gap
    /// clear of the member's column of statuses.
    /// </summary>
    public static float SupportSpacing =>
        BattleUIPlayerIcon.LeftReach + Theme.Gap + BattleUIPlayerIcon.SupportRightReach;

    public Image? GetPlayerIconSprite(int battleId) => (FrameOf(battleId) ?? SupportOf(battleId))?.Icon.ImageIcon;

    public void SetPlayerHP(int battleId, float rate) => Apply(battleId, rate, static (frame, hp) => frame.SetHP(hp));

    public void SetPlayerEP(int battleId, float rate) => Apply(battleId, rate, static (frame, ep) => frame.SetEP(ep));

    public void AddStatusIcon(int battleId, IconType type, LifeCycle life, int frame) =>
        ForAllOf(battleId, (type, life, frame), static (icon, status) =>
            icon.AddStatusIcon(status.type, status.life, status.frame)
        );

    public void ResumeStatusIcon(int battleId, IconType type) =>
        ForAllOf(battleId, type, static (icon, ended) => icon.ResumeStatusIcon(ended));

    /// <summary>
    /// Shows a unit's line over its frame, unless the lines are hushed; a neighbour's bubble that the new one would cover
    /// gives way.
    /// </summary>
    public void SetSerif(int battleId, string text, bool isShort)
    {
        if (m_isHushed)
            return;
        Apply(battleId, (text, isShort), (speaker, line) =>
        {
            speaker.SetSerifText(line.text, line.isShort);
            // Its line comes on top of the other frames, save while the support passes behind them.
            if (speaker == m_support && m_isSupportPassing)
                m_support.Object.MoveToFirstSibling();
            foreach (var frame in m_playerIcons.Append(m_support))
            {
                if (frame != speaker && frame.Serif is { IsSpeaking: true } && AreTouching(speaker, frame))
                    frame.StopSerifAnimation();
            }
        });
    }

    /// <summary>Whether a unit's line stands over any frame.</summary>
    public bool IsSpeaking => m_playerIcons.Append(m_support).Any(frame => frame.Serif is { IsSpeaking: true });

    /// <summary>
    /// Whether the units' lines go unshown, as while a lesson's hand points down at a frame through the band over the
    /// row where the bubbles stand: no place there keeps the hand off them. A hush puts out the lines that stand.
    /// </summary>
    public bool IsHushed
    {
        get => m_isHushed;
        set
        {
            m_isHushed = value;
            if (value)
                StopSerifAnimation();
        }
    }

    bool m_isHushed;

    static bool AreTouching(BattleUIPlayerIcon one, BattleUIPlayerIcon other) =>
        MathF.Abs(one.RectTransform.AnchoredPosition.X - other.RectTransform.AnchoredPosition.X)
        < (one.Serif!.Width + other.Serif!.Width) / 2;

    public void StopSerifAnimation()
    {
        foreach (var frame in m_playerIcons.Append(m_support))
            frame.StopSerifAnimation();
    }

    public void SetCriticalStunbyEffect(int battleId) => Apply(battleId, frame => frame.SetStunbyEffect());

    public void DestroyCriticalStunbyEffect(int battleId) => Apply(battleId, frame => frame.DestroyParanormalEffect());

    public void SetCriticalEnterEffect(int battleId) => Apply(battleId, frame => frame.SetEnterEffect());

    public void OnTouchPlayerIcon(int battleId) => NextFrame(() => FrameOf(battleId)?.ResetSe());

    protected override void OnAwaked() => m_playerIcons = this.CreatePool<BattleUIPlayerIcon>("IconFrame", ICON_MAX);

    static Vector2[] Row(float y, params float[] xs) => [.. xs.Select(x => new Vector2(x, y))];

    BattleUIPlayerIcon? FrameOf(int battleId)
    {
        foreach (var frame in m_playerIcons)
            if (frame.BattleId == battleId)
                return frame;
        return null;
    }

    BattleUIPlayerIcon? SupportOf(int battleId) => m_support.BattleId == battleId ? m_support : null;

    /// <summary>Acts on each icon of the unit, the support's last; without a query, as buffs come and go at every hit.</summary>
    void ForAllOf<T>(int battleId, T value, Action<BattleUIPlayerIcon, T> act)
    {
        foreach (var frame in m_playerIcons)
        {
            if (frame.BattleId == battleId)
                act(frame, value);
        }
        if (m_support.BattleId == battleId)
            act(m_support, value);
    }

    void Apply(int battleId, Action<BattleUIPlayerIcon> act) =>
        Apply(battleId, act, static (frame, step) => step(frame));

    void Apply<T>(int battleId, T value, Action<BattleUIPlayerIcon, T> act)
    {
        if (FrameOf(battleId) is { } frame)
            act(frame, value);
        if (SupportOf(battleId) is { } support)
            act(support, value);
    }

    [Template]
    static void Build(SceneObject root, BattleIconFrameManager strip) =>
        root.Fill(0, -Lift, 0, Lift)
            .As(out strip.m_managerRect)
            .Children(
                Templates
                    .Draft(out strip.m_support)
                    .Named(BattleUIPlayerIcon.SupportPrefix + "IconFrame")
                    .At(QUEST_ICONS[^1].X - SupportSpacing, -296)
            );
}
