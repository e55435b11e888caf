namespace TideLark.RaidArena;

/// <summary>One-shot calls counted in ticks of the fixed step; they go with the object that holds them.</summary>
public sealed class RaidTickTimers : Component
{
    readonly List<(int Due, Action Action)> m_pending = [];

    /// <summary>Ticks since the component was added.</summary>
    public int Ticks { get; private set; }

    public void After(int ticks, Action action) => m_pending.Add((Ticks + ticks, action));

    protected override void FixedTick()
    {
        Ticks++;
        // Due calls may add more; those wait at least a tick.
        for (var i = 0; i < m_pending.Count; i++)
        {
            if (m_pending[i].Due > Ticks)
                continue;
            var action = m_pending[i].Action;
            m_pending.RemoveAt(i--);
            World.Current.Guard(action);
        }
    }

    protected override void Destroyed() => m_pending.Clear();
}
