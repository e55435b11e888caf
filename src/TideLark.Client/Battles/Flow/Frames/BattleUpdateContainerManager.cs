namespace TideLark.Battles.Flow;

/// <summary>Runs containers once a logic frame, in the order in which they were added, and drops those that have ended.</summary>
public sealed class BattleUpdateContainerManager : SingletonBase<BattleUpdateContainerManager, SingletonDefaultPolicy>
{
    readonly List<IBattleUpdateContainer> m_containers = [];
    readonly List<IBattleUpdateContainer> m_endContainers = [];

    public void AddContainer(IBattleUpdateContainer container) => m_containers.Add(container);

    public void RemoveContainer(IBattleUpdateContainer container) => m_containers.Remove(container);

    public void UpdateContainer()
    {
        // By position, so that a container which another one adds runs in the same frame.
        for (var i = 0; i < m_containers.Count; i++)
        {
            var container = m_containers[i];
            container.UpdateContainer();
            if (container.IsEndContainer())
                m_endContainers.Add(container);
        }
        foreach (var ended in m_endContainers)
            m_containers.Remove(ended);
        m_endContainers.Clear();
    }

    public void Destroy()
    {
        m_containers.Clear();
        m_endContainers.Clear();
    }
}
