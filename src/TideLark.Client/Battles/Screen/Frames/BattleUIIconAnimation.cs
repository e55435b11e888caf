/*
 * Plays one animation at a time on a unit's frame. Start stores a drawing function, a duration and
 * a callback; Tick runs the time down, draws the progress and calls back at the end. Longer
 * motions are chains in which each callback starts the next stretch, as in FriendMove. A new start
 * replaces a running animation at once, and the replaced callback is not called. DeadOut alone
 * queues instead, so that moves under way can finish and report back first.
 */
namespace TideLark.Battles.Screen;

/// <summary>Moves, scales and tints a unit's frame. It runs on through a pause.</summary>
public sealed class BattleUIIconAnimation : Component
{
    public static readonly Vector3 SIZE_DEFAULT = Vector3.One;
    public static readonly Vector3 SIZE_ICONBIG = new(1.2f, 1.2f, 1);

    const float SinkDepth = 100;
    const float HopHeight = 50;

    static readonly Color s_hurt = new(0.9f, 0.5f, 0.5f);
    static readonly Color s_fallen = new(0.6f, 0.3f, 0.3f);

    /// <summary>Draws the running animation at a progress from 0 to 1.</summary>
    Action<float>? m_state;
    /// <summary>
    /// Called once the running animation has drawn its end; it may start the next one.
    /// </summary>
    Action? m_callback;

    /// <summary>A drop-out that waits for the running animation.</summary>
    Action? m_deadState;
    /// <summary>
    /// Seconds left and seconds in all; their ratio gives the progress.
    /// </summary>
    float m_timer,
        m_timerMax;

    /// <summary>Whether an animation runs, a wait included.</summary>
    public bool IsMoving => m_state is not null;

    BattleUIPlayerIcon Icon => Object.Require<BattleUIPlayerIcon>();

    Vector2 Here => Object.Rect.AnchoredPosition;

    /// <summary>Starts slowly.</summary>
    public void IconMoveCurve(
        Vector2 from,
        Vector2 to,
        Color fromColor,
        Color toColor,
        Vector3 fromSize,
        Vector3 toSize,
        float time,
        Action? callback,
        bool isColor
    ) => Move(SlowStart, from, to, fromColor, toColor, fromSize, toSize, time, callback, isColor);

    /// <summary>Ends slowly.</summary>
    public void IconMoveCurveInv(
        Vector2 from,
        Vector2 to,
        Color fromColor,
        Color toColor,
        Vector3 fromSize,
        Vector3 toSize,
        float time,
        Action? callback,
        bool isColor
    ) => Move(SlowEnd, from, to, fromColor, toColor, fromSize, toSize, time, callback, isColor);

    /// <summary>Moves evenly.</summary>
    public void IconMoveLeap(
        Vector2 from,
        Vector2 to,
        Color fromColor,
        Color toColor,
        Vector3 fromSize,
        Vector3 toSize,
        float time,
        Action? callback,
        bool isColor
    ) => Move(Linear, from, to, fromColor, toColor, fromSize, toSize, time, callback, isColor);

    public void ChangeIconColor(Color from, Color to, float time, Action? callback) =>
        Start(time, callback, rate => Icon.SetIconColor(Color.Lerp(from, to, rate)));

    /// <summary>
    /// Draws nothing but counts as a running animation, so a queued drop-out waits for it too.
    /// </summary>
    public void WaitTimer(float time, Action? callback) => Start(time, callback, _ => { });

    /// <summary>Reddens and sinks out of the row, once the running animation has ended.</summary>
    public void DeadOut(Action? callback)
    {
        // Only one drop-out can be queued: a second call before it starts replaces the first,
        // callback included. Once begun, it lasts about 0.3 + 0.3 + 0.7 = 1.3 seconds.
        m_deadState = () => ChangeIconColor(Color.White, s_hurt, 0.3f, Darken);

        void Darken() => ChangeIconColor(s_hurt, s_fallen, 0.3f, Sink);

        void Sink()
        {
            // Read only now, as the animation that the drop-out waited for may have moved or
            // scaled the frame. The scale is kept, so an arena frame sinks at its smaller size.
            var (below, size) = (Here with { Y = Here.Y - SinkDepth }, Object.LocalScale);
            IconMoveCurve(Here, below, s_fallen, s_fallen.WithAlpha(0), size, size, 0.7f, callback, isColor: true);
        }
    }

    /// <summary>
    /// The start and the scale are read when the wait ends, not at the call; the move itself then
    /// takes one second.
    /// </summary>
    public void NextMove(float wait, Vector2 position, Action? callback) =>
        WaitTimer(wait, () => Leg(SlowStart, position, Object.LocalScale, 1, callback));

    /// <summary>
    /// Stays in place and only grows, from the default size whatever the scale was; the colours go
    /// unused as isColor is false.
    /// </summary>
    public void FriendScale(Action? callback) =>
        IconMoveCurve(Here, Here, default, default, SIZE_DEFAULT, SIZE_ICONBIG, 0.3f, callback, isColor: false);

    /// <summary>Sinks below the row, slides under it and rises into a place.</summary>
    public void FriendMove(Vector2 position, Action? slide, Action? callback)
    {
        // The depth is measured from the target's height, not the frame's own. For a target of
        // (20, -292), a frame at X -400 goes to (-400, -392), (20, -392) and then (20, -292), and
        // shrinks back there.
        var below = position with { Y = position.Y - SinkDepth };
        Leg(SlowStart, below with { X = Here.X }, SIZE_ICONBIG, 0.8f, Slide);

        void Slide()
        {
            // Comes 0.8 seconds in, just as the sideways stretch begins, so the caller can clear
            // the row while the frame passes under it.
            slide?.Invoke();
            Leg(Linear, below, SIZE_ICONBIG, 0.5f, Rise);
        }

        void Rise() => Leg(SlowEnd, position, SIZE_ICONBIG, 0.8f, Shrink);

        void Shrink() => Leg(SlowStart, position, SIZE_DEFAULT, 0.3f, callback);
    }

    /// <summary>Hops to another place.</summary>
    public void FriendInNextMove(Vector2 position, Action? callback)
    {
        // Up at its own X, across, then down: a hop to Y -292 travels at -242 and takes 0.5 + 0.7
        // + 0.5 = 1.7 seconds.
        var above = position with { Y = position.Y + HopHeight };
        Leg(SlowEnd, above with { X = Here.X }, SIZE_DEFAULT, 0.5f, Slide);

        void Slide() => Leg(Linear, above, SIZE_DEFAULT, 0.7f, Settle);

        void Settle() => Leg(SlowEnd, position, SIZE_DEFAULT, 0.5f, callback);
    }

    protected override void Tick()
    {
        if (m_state is not null)
        {
            m_timer = Math.Max(0, m_timer - FrameClock.Delta);
            // The last step draws exactly 1, so the frame ends on its target however long the tick
            // was. It also spares a time of zero the division, as for the wait of slot 0.
            m_state(m_timer > 0 ? 1 - m_timer / m_timerMax : 1);
            if (m_timer <= 0)
            {
                // Cleared before the callback, which may start the next stretch; clearing it
                // afterwards would wipe that out.
                m_state = null;
                m_callback?.Invoke();
            }
        }
        // Checked after the callback, so a drop-out waits for a whole chain and not just for the
        // stretch that has ended.
        if (m_state is not null || m_deadState is not { } dropOut)
            return;
        m_deadState = null;
        dropOut();
    }

    /// <summary>One stretch from where the frame is, leaving its colour alone.</summary>
    void Leg(Func<float, float> curve, Vector2 to, Vector3 size, float time, Action? callback) =>
        Move(curve, Here, to, default, default, Object.LocalScale, size, time, callback, isColor: false);

    /// <summary>
    /// The curves bend the progress itself, from 0 to 1, so the same value serves for position and
    /// scale.
    /// </summary>
    static float SlowStart(float rate) => BattleUtility.QuadraticCurve(0, 1, rate, BattleWidget.Cubic);

    static float SlowEnd(float rate) => BattleUtility.QuadraticCurveInv(0, 1, rate, BattleWidget.Cubic);

    static float Linear(float rate) => rate;

    /// <summary>The three movers differ only in their curve; the tint always blends evenly.</summary>
    void Move(
        Func<float, float> curve,
        Vector2 from,
        Vector2 to,
        Color fromColor,
        Color toColor,
        Vector3 fromSize,
        Vector3 toSize,
        float time,
        Action? callback,
        bool isColor
    ) => Start(time, callback, rate =>
        {
            Object.Rect.AnchoredPosition = Vector2.Lerp(from, to, curve(rate));
            Object.LocalScale = Vector3.Lerp(fromSize, toSize, curve(rate));
            if (isColor)
                Icon.SetIconColor(Color.Lerp(fromColor, toColor, rate));
        });

    /// <summary>
    /// Nothing is drawn until the next Tick, so a chain spends at least one tick on each stretch.
    /// </summary>
    void Start(float time, Action? callback, Action<float> draw) =>
        (m_timer, m_timerMax, m_callback, m_state) = (time, time, callback, draw);
}
