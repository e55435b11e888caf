namespace TideLark.Engine;

/// <summary>Keeps a few returned render targets for the next effect that needs one of the same size.</summary>
/// <remarks>
/// A target that has not been lent for a while is released: the effects of a screen left behind, such as a battle's
/// glow, would otherwise hold their full-size pictures on the device through every screen after it.
/// </remarks>
sealed class TargetPool
{
    const int Capacity = 12;

    /// <summary>How long a target may lie unlent, in frames: a few seconds, so that an effect shown now and then keeps its.</summary>
    public const int IdleFrames = 90;

    readonly List<(RenderTarget Target, int ReturnedAt)> m_free = [];

    public int Count => m_free.Count;

    public RenderTarget Borrow(int width, int height)
    {
        for (var i = m_free.Count - 1; i >= 0; i--)
        {
            var target = m_free[i].Target;
            if (target.Width != Math.Max(1, width) || target.Height != Math.Max(1, height))
                continue;
            m_free.RemoveAt(i);
            return target;
        }
        return new RenderTarget(width, height);
    }

    public void Return(RenderTarget target)
    {
        if (target.IsReleased || IsFree(target))
            return;
        m_free.Add((target, FrameClock.Frame));
        if (m_free.Count <= Capacity)
            return;
        m_free[0].Target.Release();
        m_free.RemoveAt(0);
    }

    bool IsFree(RenderTarget target)
    {
        foreach (var (free, _) in m_free)
            if (free == target)
                return true;
        return false;
    }

    /// <summary>Releases the targets that have lain unlent for <see cref="IdleFrames"/>.</summary>
    public void ReleaseIdle()
    {
        // The oldest returned come first.
        while (m_free.Count > 0 && FrameClock.Frame - m_free[0].ReturnedAt >= IdleFrames)
        {
            m_free[0].Target.Release();
            m_free.RemoveAt(0);
        }
    }
}
