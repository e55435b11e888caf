namespace TideLark.Engine;

partial class SceneObject
{
    Canvas? m_canvasAbove;
    IDrawSurface? m_surfaceAbove;

    /// <summary>
    /// Whether <see cref="m_canvasAbove"/> and <see cref="m_surfaceAbove"/> hold. They are worked out through the
    /// parent's, so an object that knows its canvas has ancestors that all know theirs, and forgetting below an object
    /// stops wherever one does not know.
    /// </summary>
    bool m_knowsCanvasAbove;

    /// <summary>
    /// The nearest canvas at or above this object, as <see cref="GetInParent{T}"/> finds it. What is placed on the
    /// screen asks for it many times a frame, from deep in the tree, and it changes only when an object changes
    /// parents or a canvas comes or goes: it is kept until then.
    /// </summary>
    internal Canvas? CanvasAbove
    {
        get
        {
            KnowCanvasAbove();
            return m_canvasAbove;
        }
    }

    /// <summary>
    /// The nearest surface at or above this object, as <see cref="GetInParent{T}"/> finds it: every renderer asks for
    /// it several times a frame, up the whole chain of a figure's parts. It is kept with the canvas above.
    /// </summary>
    internal IDrawSurface? SurfaceAbove
    {
        get
        {
            KnowCanvasAbove();
            return m_surfaceAbove;
        }
    }

    void KnowCanvasAbove()
    {
        if (m_knowsCanvasAbove)
            return;
        (m_canvasAbove, m_surfaceAbove) = (
            Get<Canvas>() ?? Parent?.CanvasAbove,
            Get<IDrawSurface>() ?? Parent?.SurfaceAbove
        );
        m_knowsCanvasAbove = true;
    }

    /// <summary>Forgets the canvas above this object and those below it, as its parents or its surface change.</summary>
    void ForgetCanvasAbove()
    {
        if (!m_knowsCanvasAbove)
            return;
        (m_canvasAbove, m_surfaceAbove, m_knowsCanvasAbove) = (null, null, false);
        foreach (var child in m_children)
            child.ForgetCanvasAbove();
    }

    void ForgetCanvasAbove(Component component)
    {
        if (component is IDrawSurface)
            ForgetCanvasAbove();
    }
}
