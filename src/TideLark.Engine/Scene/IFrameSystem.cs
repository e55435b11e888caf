namespace TideLark.Engine;

/// <summary>The points of a frame at which systems run, in order.</summary>
public enum FramePhase
{
    /// <summary>Pointer events, before any update.</summary>
    Input,

    /// <summary>Answers and worker results are handed back.</summary>
    Completions,

    /// <summary>After updates, timers and tasks; before late updates.</summary>
    Animation,

    /// <summary>After late updates and the destruction that the frame asked for.</summary>
    Layout,

    /// <summary>Everything stands where it will be shown.</summary>
    Render,
}

/// <summary>A per-world system that takes part in every frame; see <see cref="World.Get{T}"/>.</summary>
public interface IFrameSystem
{
    void Run(FramePhase phase);
}
