using Raylib_cs;

namespace TideLark.Graphics;

partial class GlDevice
{
    /// <summary>A whole target's clear not yet passed to the driver: its colour, if any, and whether it clears depth.</summary>
    sealed class PutOffClear(RenderTarget target)
    {
        public RenderTarget Target { get; } = target;
        public Color? Color { get; set; }
        public bool Depth { get; set; }
    }

    readonly List<PutOffClear> m_clears = [];

    /// <summary>Clears the viewport now, or puts a whole target's clear off until the target is drawn on or read.</summary>
    /// <remarks>
    /// The software driver ends a batch of its work at each change of framebuffer that is drawn to, and the window's
    /// thread waits while all the driver's threads wake and work it through; so a clear followed straight away by
    /// drawing into another target, as a screen's is before its solid meshes are drawn into a picture of their own, is a
    /// batch of its own: one to four milliseconds of the window's thread in a battle's frame. Put off, it opens the
    /// target's next batch, where the driver clears each tile as it starts on it.
    /// </remarks>
    void ClearViewport(Color? color)
    {
        var whole = m_target is { } target && m_viewport == Whole(target) && m_cut == m_viewport;
        if (!whole)
        {
            BeforeDrawing(m_target);
            ClearNow(color);
            return;
        }
        BeforeDrawing(m_target, clearing: true);
        var clear = m_clears.Find(clear => clear.Target == m_target);
        if (clear is null)
            m_clears.Add(clear = new(m_target!));
        clear.Color = color ?? clear.Color;
        clear.Depth = true;
    }

    /// <summary>
    /// Passes on what a drawing into a target, or a whole clear of it, must follow: the target's own clear, and a clear
    /// put off on another target of the same depth buffer, which a whole clear here overtakes for depth once this target
    /// has that buffer (one that has none yet is given it cleared when it first draws with depth).
    /// </summary>
    void BeforeDrawing(RenderTarget? target, bool clearing = false)
    {
        if (target is null)
            return;
        var overtakes = clearing && m_textures.HasDepth(target);
        for (var i = m_clears.Count - 1; i >= 0; i--)
        {
            var clear = m_clears[i];
            if (clear.Target == target)
            {
                if (!clearing)
                    Pass(clear);
            }
            else if (clear.Depth && DepthRoot(clear.Target) == DepthRoot(target))
            {
                if (!clearing)
                    Pass(clear);
                else if (overtakes && clear.Color is null)
                    m_clears.Remove(clear);
                else if (overtakes)
                    clear.Depth = false;
            }
        }
    }

    /// <summary>Passes on a clear put off on a target that is about to be read.</summary>
    void BeforeReading(Texture? texture)
    {
        if (m_clears.Count > 0 && texture is RenderTarget target && m_clears.Find(c => c.Target == target) is { } clear)
            Pass(clear);
    }

    /// <summary>Passes on every clear put off, as what follows may read any target.</summary>
    void PassClears()
    {
        while (m_clears.Count > 0)
            Pass(m_clears[^1]);
    }

    /// <summary>Clears a target as its clear was asked for, and goes back to the target and area drawn to.</summary>
    void Pass(PutOffClear clear)
    {
        m_clears.Remove(clear);
        if (clear.Target.IsReleased)
            return;
        var (target, viewport, cut) = (m_target, m_viewport, m_cut);
        var elsewhere = clear.Target != target;
        if (elsewhere)
            m_textures.DrawInto(clear.Target);
        Rlgl.Viewport(0, 0, clear.Target.Width, clear.Target.Height);
        Cut(Whole(clear.Target));
        if (clear.Depth)
            ClearNow(clear.Color);
        else if (clear.Color is { } color)
            ClearNow(color, depth: false);
        if (elsewhere)
            m_textures.DrawInto(target);
        SetViewport(viewport);
        Cut(m_cut = cut);
    }

    void ClearNow(Color? color, bool depth = true)
    {
        static byte Byte(float channel) => byte.CreateSaturating(MathF.Round(channel * byte.MaxValue));

        if (color is { } c)
            Rlgl.ClearColor(Byte(c.R * c.A), Byte(c.G * c.A), Byte(c.B * c.A), Byte(c.A));
        WriteColor(color is not null);
        // A clear leaves what the depth mask keeps.
        if (depth)
            Rlgl.EnableDepthMask();
        else
            Rlgl.DisableDepthMask();
        Rlgl.ClearScreenBuffers();
        Rlgl.EnableDepthMask();
        WriteColor(true);
    }

    static RenderTarget DepthRoot(RenderTarget target)
    {
        while (target.DepthOwner is { } owner)
            target = owner;
        return target;
    }
}
