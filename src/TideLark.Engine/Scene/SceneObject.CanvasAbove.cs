namespace TideLark.Engine;

partial class SceneObject
{
    Canvas? m_canvasAbove;

    /// <summary>
    /// Whether <see cref="m_canvasAbove"/> holds. It is worked out through the parent's, so an object that knows its
    /// canvas has ancestors that all know theirs, and forgetting below an object stops wherever one does not know.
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
            if (!m_knowsCanvasAbove)
                (m_canvasAbove, m_knowsCanvasAbove) = (Get<Canvas>() ?? Parent?.CanvasAbove, true);
            return m_canvasAbove;
        }
    }

    /// <summary>Forgets the canvas above this object and those below it, as its parents or its canvas change.</summary>
    void ForgetCanvasAbove()
    {
        if (!m_knowsCanvasAbove)
            return;
        (m_canvasAbove, m_knowsCanvasAbove) = (null, false);
        foreach (var child in m_children)
            child.ForgetCanvasAbove();
    }

    void ForgetCanvasAbove(Component component)
    {
        if (component is Canvas)
            ForgetCanvasAbove();
    }
}
