using static TideLark.Battles.Screen.BattleUIStatusIcon;

namespace TideLark.Battles.Screen;

/// <summary>The skill log: up to three plates, the newest at the bottom, which leave when nothing new comes.</summary>
public sealed partial class BattleSkillNameManager : BattleWidget
{
    public const int ITEM_COUNT = 4;
    public const float ANIM_SIGN = 1;

    // Far enough apart that the card's disc of a full plate clears a shrunk one above it, and two shrunk ones each other.
    public static readonly Vector2[] ANIMATION_LINE_POS = [new(0, -152), new(0, -110), new(0, -76)];
    public static readonly Vector2 ANIMATION_LINE_OUTX_POS = new(-205, 0);

    /// <summary>An older plate's size beside the newest's.</summary>
    const float OlderSize = 0.6f;
    const float EntryAlpha = 0.5f;

    /// <summary>The lines in their order of leaving, one for each second of quiet.</summary>
    static readonly MoveType[] s_leavingOrder = [MoveType.Wait3, MoveType.Wait2, MoveType.Wait1];

    readonly List<SkillNameData> m_skillDatas = [];

    /// <summary>The lines as the log is drawn at the window's shape: see <see cref="Enlarged"/>.</summary>
    readonly Vector2[] m_lines = new Vector2[ANIMATION_LINE_POS.Length];

    BattleUISkillName[] m_skillNames = [];
    SkillAnimation[] m_animationList = [];
    int m_counter;
    float m_timer;

    /// <summary>Two stages for each line: waiting for its second, then sending it off.</summary>
    int m_outState;

    /// <summary>The offset to the hidden place beside a line; the screen's template may set its own.</summary>
    public Vector2 LineOutOffset { get; set; } = ANIMATION_LINE_OUTX_POS;

    /// <summary>
    /// How much larger than its template the log is drawn, so that the name on an older plate, shrunk beside the
    /// newest, still reads at the kit's least size: a 4:3 window draws the canvas smaller and wants it larger.
    /// </summary>
    public static float Enlarged => Math.Max(1, CommonTextUI.LeastUnits / (BattleUISkillName.NameFontSize * OlderSize));

    public void AddSkillName(
        int id,
        string skillName,
        Image? icon,
        bool isPsyAttack,
        int damage,
        IconType[]? iconType
    ) => m_skillDatas.Add(new(id, skillName, icon, isPsyAttack, damage, iconType));

    /// <summary>
    /// Whether an entry up to the given id has yet to stand in the log: it waits for its plate, or its plate is still
    /// coming in.
    /// </summary>
    public bool IsWaitingFor(int id) =>
        m_skillDatas.Exists(data => data.Id <= id)
        || Array.Exists(m_animationList, plate => plate.IsAt(MoveType.In) && plate.SkillNameObject.ID <= id);

    /// <summary>
    /// Completes the entry with what its skill did. A skill that landed nothing, no amount and no status (a miss, or a
    /// swing cut off before its hit), takes its entry back: a name alone would read as a line still waiting for its
    /// figure, and the word over the target already tells the miss.
    /// </summary>
    public void SetDamageAndIconType(int id, int damage, IconType[]? iconType)
    {
        var landedNothing = damage == 0 && iconType is null or [];
        var index = m_skillDatas.FindIndex(data => data.Id == id);
        if (Array.FindIndex(m_skillNames, plate => plate.ID == id) is var shown and >= 0)
        {
            if (landedNothing)
                m_animationList[shown].TakeBack(LineOutOffset);
            else
                m_skillNames[shown].SetDamageAndIconType(damage, iconType);
        }
        else if (index >= 0 && landedNothing)
            m_skillDatas.RemoveAt(index);
        else if (index >= 0)
            m_skillDatas[index] = m_skillDatas[index] with { Damage = damage, IconType = iconType };
    }

    public void ResetAll()
    {
        foreach (var animation in m_animationList)
        {
            animation.IsInitialized = false;
            animation.SkillNameObject.RectTransform.AnchoredPosition += LineOutOffset;
            animation.SkillNameObject.SetAlpha(0);
        }
        m_skillDatas.Clear();
        (m_counter, m_outState) = (0, 0);
    }

    protected override void Created()
    {
        m_skillNames = this.CreatePool<BattleUISkillName>("SkillName", ITEM_COUNT);
        m_animationList = [.. m_skillNames.Select(plate => new SkillAnimation(plate))];
        foreach (var plate in m_skillNames)
            plate.RectTransform.AnchoredPosition = ANIMATION_LINE_POS[0];
        ResetAll();
    }

    protected override void Advance(float delta)
    {
        var isMoving = false;
        foreach (var animation in m_animationList)
            isMoving |= animation.Step(delta);
        foreach (var plate in m_skillNames)
            plate.FollowCard();
        if (isMoving)
            return;
        NextSkillName();
        RunSlideOutClock(delta);
    }

    void NextSkillName()
    {
        if (m_skillDatas is not [var data, ..])
            return;
        (m_timer, m_outState) = (0, 0);
        m_skillDatas.RemoveAt(0);
        m_skillNames[m_counter]
            .Initialize(data.Id, data.SkillName, data.Icon, data.IsPsyAttack, data.Damage, data.IconType);

        // A line is no taller than a plate, so each plate waits until the one ahead of it has left its line.
        var lines = Lines();
        var hidden = lines[0] + LineOutOffset * ANIM_SIGN;
        var move2Wait = IsTaken(MoveType.Wait3) ? MoveSeconds : 0;
        var move1Wait = IsTaken(MoveType.Wait2) ? move2Wait : 0;
        var inWait = IsTaken(MoveType.Wait1) ? move1Wait + MoveSeconds : 0;
        foreach (var animation in m_animationList)
        {
            if (animation.IsAt(MoveType.Wait1))
                animation.Start(
                    new(MoveType.Move1, CurveType.Leap, lines[0], lines[1], 1, OlderSize, MoveBeforeWaitTime: move1Wait)
                );
            else if (animation.IsAt(MoveType.Wait2))
                animation.Start(
                    new(
                        MoveType.Move2,
                        CurveType.Leap,
                        lines[1],
                        lines[2],
                        OlderSize,
                        OlderSize,
                        MoveBeforeWaitTime: move2Wait
                    )
                );
            else if (animation.IsAt(MoveType.Wait3))
                animation.Leave(LineOutOffset);
        }
        m_animationList[m_counter]
            .Start(
                new(MoveType.In, CurveType.CurveInverse, hidden, lines[0], 1, 1, EntryAlpha, MoveBeforeWaitTime: inWait)
            );
        m_counter = (m_counter + 1) % ITEM_COUNT;
    }

    /// <summary>The box on the screen, in pixels, round the plates that show; empty while none does.</summary>
    public Rect ShownArea()
    {
        var area = default(Rect);
        foreach (var animation in m_animationList)
            if (animation.IsInitialized && animation.SkillNameObject.ScreenArea() is { IsEmpty: false } drawn)
                area = area.IsEmpty ? drawn : area.Union(drawn);
        return area;
    }

    /// <summary>
    /// Adds where the plates that show lie on a layer, in the layer's coordinates from its middle, for what floats over
    /// the units to keep off them, those on their way out too while they are seen.
    /// </summary>
    public void AddAreas(SceneObject layer, List<Rect> areas)
    {
        foreach (var animation in m_animationList)
        {
            if (!animation.IsInitialized)
                continue;
            var drawn = animation.SkillNameObject.ScreenArea();
            if (!drawn.IsEmpty)
                areas.Add(SkillLogPlates.OnLayer(layer, drawn));
        }
    }

    /// <summary>
    /// The lines spread as the log is enlarged, from the foot of the newest plate's card, which stays where the template
    /// puts it, and moved right as far as the card grows past the plate's start, so that it stays clear of the edge; the
    /// whole log stands as much higher as the units' lines reach higher over the frames below it.
    /// </summary>
    Vector2[] Lines()
    {
        var enlarged = Enlarged;
        var foot = ANIMATION_LINE_POS[0].Y - BattleUISkillName.CardRadius;
        var lift = BattleUISerif.ExtraReach;
        for (var i = 0; i < m_lines.Length; i++)
        {
            var line = ANIMATION_LINE_POS[i];
            m_lines[i] = new(
                line.X + (enlarged - 1) * BattleUISkillName.CardOverhang,
                foot + (line.Y - foot) * enlarged + lift
            );
        }
        return m_lines;
    }

    bool IsTaken(MoveType line) => Array.Exists(m_animationList, animation => animation.IsAt(line));

    void RunSlideOutClock(float delta)
    {
        m_timer += delta;
        var (line, stage) = Math.DivRem(m_outState, 2);
        if (line >= s_leavingOrder.Length || (stage == 0 && m_timer < line + 1))
            return;
        m_outState++;
        foreach (var animation in m_animationList)
            if (stage == 1 && animation.IsAt(s_leavingOrder[line]))
                animation.Leave(LineOutOffset);
    }

    sealed record SkillNameData(
        int Id,
        string SkillName,
        Image? Icon,
        bool IsPsyAttack,
        int Damage,
        IconType[]? IconType
    );
}
