namespace TideLark.Engine;

/// <summary>A graphic that draws nothing and only stops the pointer.</summary>
public class TapCatcher : Graphic
{
    public TapCatcher() => CatchesTaps = true;

    protected override Texture? Build(List<Vertex> vertices, in DrawStyle style) => null;
}
