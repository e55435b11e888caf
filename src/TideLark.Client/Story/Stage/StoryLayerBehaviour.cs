using StoryEngine;

namespace TideLark.Story;

/// <summary>A layer of the stage, which can be moved and scaled over time.</summary>
public class StoryLayerBehaviour : Component
{
    public RectLayout RectTrans => Object.Rect;
    public LerpVec3 MoveLerp { get; } = new();
    public LerpVec3 ScaleLerp { get; } = new();

    public void MovePosRequest(int x, int y, MoveType type, float intervalMSec) =>
        Object.LocalPosition = MoveLerp.Start(Object.LocalPosition, new(x, y, 0), type, intervalMSec);

    public void ChangeScaleRequest(float scale, MoveType type, float intervalMSec) =>
        Object.LocalScale = ScaleLerp.Start(Object.LocalScale, new(scale, scale, 1), type, intervalMSec);

    /// <summary>Jumps to the end of whatever is running.</summary>
    public virtual void SkipRequest()
    {
        if (IsMovingPos())
            Object.LocalPosition = MoveLerp.Finish();
        if (IsScaling())
            Object.LocalScale = ScaleLerp.Finish();
    }

    public bool IsMovingPos() => MoveLerp.IsEnable;

    public bool IsScaling() => ScaleLerp.IsEnable;

    // Not left to the first frame, which would undo a move made in the frame that reveals the layer.
    protected override void Created() => RectTrans.Stretch();

    protected override void Tick()
    {
        if (IsMovingPos())
            Object.LocalPosition = MoveLerp.GetLerpVal(FrameClock.Delta);
        if (IsScaling())
            Object.LocalScale = ScaleLerp.GetLerpVal(FrameClock.Delta);
    }
}
