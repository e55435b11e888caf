/*
 * Keeps the colliders touched so far in a list and compares it with the world's colliders on each
 * fixed tick, reporting leavers before newcomers; deactivation reports a leave for those still
 * listed.
 */
namespace TideLark.Engine;

/// <summary>A sphere that tells colliders, on each fixed tick, when it has entered or left them.</summary>
public sealed class TriggerSphere : Component
{
    [NotCopied]
    readonly List<Collider> m_touching = [];

    public float Radius { get; set; } = 1;

    protected override void FixedTick()
    {
        var (centre, colliders) = (Object.Position, Physics.Colliders);
        // Backwards, since Leave removes at i; the count is checked again in case a notification
        // shortens the list meanwhile, as Deactivated would.
        for (var i = m_touching.Count - 1; i >= 0; i--)
            if (i < m_touching.Count && !(colliders.Contains(m_touching[i]) && m_touching[i].Touches(centre, Radius)))
                Leave(i);
        for (var i = 0; i < colliders.Count; i++)
        {
            var collider = colliders[i];
            if (m_touching.Contains(collider) || !collider.Touches(centre, Radius))
                continue;
            m_touching.Add(collider);
            collider.Notify(this, entered: true);
        }
    }

    protected override void Deactivated()
    {
        while (m_touching.Count > 0)
            Leave(m_touching.Count - 1);
    }

    void Leave(int index)
    {
        var collider = m_touching[index];
        // Removed before the notification, so that a Deactivated run from within it cannot report
        // this collider again.
        m_touching.RemoveAt(index);
        if (collider.Exists())
            collider.Notify(this, entered: false);
    }
}
