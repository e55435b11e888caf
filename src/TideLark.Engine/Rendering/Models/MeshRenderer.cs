namespace TideLark.Engine;

/// <summary>Draws a mesh at its object.</summary>
public sealed class MeshRenderer : Renderer
{
    public Mesh? Mesh { get; set; }

    public Bounds WorldBounds => (Mesh?.Bounds ?? default).Transformed(Object.LocalToWorld);

    protected override Shader DefaultShader => Shaders.Toon;
}
