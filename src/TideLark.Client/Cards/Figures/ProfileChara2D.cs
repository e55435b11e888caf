namespace TideLark.Cards;

/// <summary>A figure in a square as tall as its parent, in the middle of it.</summary>
public sealed class ProfileChara2D : OutgameChara2D
{
    public override bool HasSlot => true;

    protected override void setCameraState() { }

    protected override void setViewRect()
    {
        var (view, middle) = (chara2d.View, new Vector2(0.5f));
        view.RectTrans.Set(middle, middle, middle, Vector2.Zero, new(view.Object.Parent!.Rect.Height));
        view.RawMaterial = null;
        // Level with the camera, the model ends at the picture's bottom edge and does not float above it.
        SetSrcPos(0, StoryDefine.CharaRenderCamPos.Y, 0);
    }
}
