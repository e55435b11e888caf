namespace TideLark.Battles.Screen;

/// <summary>Something that pops up over a unit, holds and drifts away.</summary>
public abstract class FloatingWidget : BattleWidget
{
    protected const float PopSeconds = 1 / 6f;
    protected const float HoldSeconds = 5 / 6f;
    protected const float SmallScale = 0.8f;
    protected const float SlamScale = 1.8f;
    protected const float PopOffset = 10;
    protected const float Drift = 20;

    /// <summary>How far down the screen the enemies' row and the boss's bar reach, with room for a drift.</summary>
    const float TopRowHeight = 150;

    Vector2 m_fromOffset,
        m_toOffset;
    float m_fromScaleRate,
        m_toScaleRate;
    float m_fromAlphaRate,
        m_toAlphaRate;
    float m_animationTime,
        m_animationTimeMax;

    /// <summary>What follows when the running phase ends; null while the widget rests.</summary>
    Action? m_state;
    bool m_isLeaving;

    // The phases after the pop, made once: a burst of hits pops many widgets a second.
    Action? m_hold,
        m_leave,
        m_rest;
    float m_holdSeconds,
        m_drift,
        m_leaveSeconds,
        m_leaveScale;

    public bool IsInitialized { get; private set; }

    /// <summary>Whether the widget is popping up or holding, and so stands at <see cref="RestingPlace"/>.</summary>
    public bool IsStanding => m_state is not null && !m_isLeaving;

    /// <summary>Whether the widget shows, in any phase.</summary>
    public bool IsShown => m_state is not null;

    /// <summary>Where the widget holds.</summary>
    public Vector2 RestingPlace => m_toOffset;

    /// <summary>The unit that the widget is about, or -1.</summary>
    public int Owner { get; protected set; } = -1;

    /// <summary>What the widget covers on its layer where it holds, at the scale it holds at.</summary>
    public Rect Area => AreaAt(RestingPlace);

    /// <summary>The box of what the widget draws, around its point and at scale 1.</summary>
    protected abstract Rect Shape { get; }

    /// <summary>What the widget would cover on its layer, held at <paramref name="place"/>.</summary>
    public Rect AreaAt(Vector2 place) => new(place + Shape.Min, Shape.Size);

    /// <summary>
    /// The numbers and words that show, but this one, with what they cover: whether they still hold or are leaving, a
    /// player reads them.
    /// </summary>
    protected void GatherShown(List<FloatingWidget> shown)
    {
        shown.Clear();
        if (BattleDamageDataManager.IsInstance)
            Gather(BattleDamageDataManager.Instance.Numbers);
        if (BattleSkillTextureManager.IsInstance)
            Gather(BattleSkillTextureManager.Instance.Words);

        void Gather<T>(IReadOnlyList<T> pool)
            where T : FloatingWidget
        {
            for (var i = 0; i < pool.Count; i++)
            {
                if (pool[i] != this && pool[i].IsShown && pool[i].Object.ActiveSelf)
                    shown.Add(pool[i]);
            }
        }
    }

    /// <summary>
    /// Keeps a point below the top row of enemies and the boss's bar, so that what pops over a tall unit near the
    /// camera is not hidden beneath them; <paramref name="reach"/> is how far above its point the widget draws.
    /// </summary>
    protected Vector2 BelowTopRow(Vector2 place, float reach = 0) =>
        Object.Parent is { } layer
            ? place with
            {
                Y = Math.Min(place.Y, Math.Min(layer.Rect.Height / 2 - TopRowHeight, TopRow.Floor(layer) - reach)),
            }
            : place;

    public void SetAnimation(
        Vector2 from,
        float fromScale,
        float fromAlpha,
        Vector2 to,
        float toScale,
        float toAlpha,
        float time
    )
    {
        (m_fromOffset, m_fromScaleRate, m_fromAlphaRate) = (from, fromScale, fromAlpha);
        (m_toOffset, m_toScaleRate, m_toAlphaRate) = (to, toScale, toAlpha);
        m_animationTime = m_animationTimeMax = time;
    }

    public void CalcAnimation(float delta)
    {
        m_animationTime = Math.Clamp(m_animationTime - delta, 0, m_animationTimeMax);
        var rate = (m_animationTimeMax - m_animationTime) / m_animationTimeMax;
        SetAlpha(BattleUtility.QuadraticCurveInv(m_fromAlphaRate, m_toAlphaRate, rate, Cubic));
        RectTransform.SetScale(BattleUtility.QuadraticCurve(m_fromScaleRate, m_toScaleRate, rate, Cubic));
        RectTransform.AnchoredPosition = BattleUtility.QuadraticCurveInv(m_fromOffset, m_toOffset, rate, Cubic);
    }

    protected abstract void SetAlpha(float alpha);

    /// <summary>Runs the phase that was set, then holds, then leaves by <paramref name="drift"/> upwards.</summary>
    protected void Pop(float holdSeconds, float drift, float leaveSeconds, float leaveScale = 1)
    {
        SetActive(true);
        CalcAnimation(0);
        Object.MoveToLastSibling();
        (m_holdSeconds, m_drift, m_leaveSeconds, m_leaveScale) = (holdSeconds, drift, leaveSeconds, leaveScale);
        (m_state, m_isLeaving) = (m_hold ??= Hold, false);
    }

    void Hold()
    {
        var here = RectTransform.AnchoredPosition;
        SetAnimation(here, 1, 1, here, 1, 1, m_holdSeconds);
        m_state = m_leave ??= Leave;
    }

    void Leave()
    {
        var here = RectTransform.AnchoredPosition;
        SetAnimation(here, m_leaveScale, 1, here + new Vector2(0, m_drift), SmallScale, 0, m_leaveSeconds);
        CalcAnimation(0);
        (m_state, m_isLeaving) = (m_rest ??= Rest, true);
    }

    /// <summary>Hides the widget at once, whatever phase it is in.</summary>
    public void Retire() => Rest();

    protected override void Created() => IsInitialized = true;

    protected override void Advance(float delta)
    {
        if (m_state is null)
            return;
        CalcAnimation(delta);
        if (m_animationTime <= 0)
            m_state();
    }

    void Rest()
    {
        m_state = null;
        SetActive(false);
    }
}
