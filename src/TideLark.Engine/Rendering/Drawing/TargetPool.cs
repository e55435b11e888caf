namespace TideLark.Engine;

/// <summary>Keeps a few returned render targets for the next effect that needs one of the same size.</summary>
sealed class TargetPool
{
    const int Capacity = 12;

    readonly List<RenderTarget> m_free = [];

    public RenderTarget Borrow(int width, int height)
    {
        for (var i = m_free.Count - 1; i >= 0; i--)
        {
            var target = m_free[i];
            if (target.Width != Math.Max(1, width) || target.Height != Math.Max(1, height))
                continue;
            m_free.RemoveAt(i);
            return target;
        }
        return new RenderTarget(width, height);
    }

    public void Return(RenderTarget target)
    {
        if (target.IsReleased || m_free.Contains(target))
            return;
        m_free.Add(target);
        if (m_free.Count <= Capacity)
            return;
        m_free[0].Release();
        m_free.RemoveAt(0);
    }
}
