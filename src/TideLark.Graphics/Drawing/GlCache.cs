using System.Runtime.CompilerServices;

namespace TideLark.Graphics;

/// <summary>The device's copies of engine objects, freed once their original is released or collected.</summary>
abstract class GlCache<TSource, TCopy> : IDisposable
    where TSource : class
    where TCopy : class
{
    readonly ConditionalWeakTable<TSource, TCopy> m_copies = [];
    readonly List<(WeakReference<TSource> Source, TCopy Copy)> m_all = [];

    public int Count => m_all.Count;

    /// <summary>Every copy on the device, those whose originals were let go and are not yet swept included.</summary>
    protected IEnumerable<TCopy> Copies => m_all.Select(pair => pair.Copy);

    /// <summary>The copies whose originals live on, with their originals.</summary>
    protected IEnumerable<(TSource Source, TCopy Copy)> Held()
    {
        foreach (var (source, copy) in m_all)
            if (source.TryGetTarget(out var held))
                yield return (held, copy);
    }

    /// <summary>Frees the copies of what was released, collected or is idle, and tells how many went.</summary>
    public int Sweep() => Sweep(idleOnly: false);

    /// <summary>
    /// Frees only the copies that are idle while their originals live on, and tells how many went: safe in the middle of
    /// drawing, where freeing a released target's framebuffer would unbind the one being drawn to.
    /// </summary>
    protected int SweepIdle() => Sweep(idleOnly: true);

    int Sweep(bool idleOnly)
    {
        var freed = 0;
        for (var i = m_all.Count - 1; i >= 0; i--)
        {
            var lives = m_all[i].Source.TryGetTarget(out var source) && !IsReleased(source!);
            if (lives ? !IsIdle(source!, m_all[i].Copy) : idleOnly)
                continue;
            if (source is not null)
                m_copies.Remove(source);
            Free(m_all[i].Copy);
            m_all.RemoveAt(i);
            freed++;
        }
        return freed;
    }

    public void Dispose()
    {
        foreach (var (_, copy) in m_all)
            Free(copy);
        m_all.Clear();
    }

    protected TCopy CopyOf(TSource source)
    {
        if (m_copies.TryGetValue(source, out var copy))
            return copy;
        copy = Upload(source);
        m_copies.Add(source, copy);
        m_all.Add((new(source), copy));
        return copy;
    }

    protected abstract TCopy Upload(TSource source);

    protected abstract bool IsReleased(TSource source);

    /// <summary>Whether a copy may go while its original lives on: it is made again when next used.</summary>
    protected virtual bool IsIdle(TSource source, TCopy copy) => false;

    protected abstract void Free(TCopy copy);
}
