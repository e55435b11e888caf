namespace TideLark.Engine;

/// <summary>A component that makes its object visible while it is enabled.</summary>
public abstract class Renderer : Component, IDrawable
{
    public int SortingLayer { get; set; }
    public int SortingOrder { get; set; }

    /// <summary>The material as it is, which other renderers may use too.</summary>
    public Material? SharedMaterial { get; set; }

    /// <summary>The canvas that the object lies on; on a layer of its own it is left to the cameras, even below one.</summary>
    protected internal IDrawSurface? Surface =>
        Object.Layer is Layers.Default or Layers.UI ? Object.SurfaceAbove : null;

    /// <summary>The material for changing: the first call swaps it for a copy that only this renderer uses.</summary>
    public Material OwnMaterial()
    {
        if (SharedMaterial is null || SharedMaterial.Owner != this)
        {
            SharedMaterial = SharedMaterial?.Copy() ?? new Material(DefaultShader);
            SharedMaterial.Owner = this;
        }
        return SharedMaterial;
    }

    public bool IsDrawnBy(Camera? camera) => Surface?.IsDrawnBy(camera) ?? camera?.Sees(Object) ?? false;

    public virtual void Draw(DrawList list, Camera? camera) { }

    protected abstract Shader DefaultShader { get; }

    protected override void Created()
    {
        // A copied object starts with the material of its original, which must not go on changing both.
        if (SharedMaterial?.Owner is not null)
            OwnMaterial();
    }

    protected override void Activated() => Drawables.Add(this);

    protected override void Deactivated() => Drawables.Remove(this);
}
