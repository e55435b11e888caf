/*
 * RaycastHit only raises a flag; Tick compares it with the previous tick's, sends the notices and
 * lowers it, so a ray must report its hit anew before each Tick or the object counts as left.
 */
using R3;

namespace TideLark.Battles.Flow;

/// <summary>Turns the frames in which a ray hits this object into notices of enter, stay and leave.</summary>
public sealed class OnRaycastHit : Component
{
    readonly Subject<Unit> m_enter = new();
    readonly Subject<Unit> m_stay = new();
    readonly Subject<Unit> m_leave = new();
    bool m_isHit;
    bool m_wasHit;

    public Observable<Unit> OnEnter => m_enter;
    public Observable<Unit> OnStay => m_stay;
    public Observable<Unit> OnLeave => m_leave;

    public void RaycastHit() => m_isHit = true;

    protected override void Tick()
    {
        // Hits before ticks 1 and 2 but not 3 give enter and stay, then stay, then leave.
        if (m_wasHit != m_isHit)
            (m_isHit ? m_enter : m_leave).OnNext(Unit.Default);
        if (m_isHit)
            m_stay.OnNext(Unit.Default);
        (m_wasHit, m_isHit) = (m_isHit, false);
    }

    protected override void Destroyed()
    {
        m_enter.Dispose();
        m_stay.Dispose();
        m_leave.Dispose();
    }
}
