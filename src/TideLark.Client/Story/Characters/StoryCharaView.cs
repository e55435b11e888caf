namespace TideLark.Story;

/// <summary>The picture through which a figure is seen; it stands on the middle of its bottom edge.</summary>
public sealed class StoryCharaView : StoryImage
{
    public static SceneObject Draft(out StoryCharaView view)
    {
        var root = SceneObject.Draft("View").With(out view);
        view.SetAnchor(new(0.5f), new(0.5f), pivot: new(0.5f, 0));
        view.RectTrans.Size = new(StoryDefine.CharaRenderTexW, StoryDefine.CharaRenderTexH);
        view.Raw.Alpha = 0;
        view.RawMaterial = new Material(Shaders.Sprite);
        return root;
    }
}
