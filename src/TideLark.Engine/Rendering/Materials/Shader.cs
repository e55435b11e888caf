namespace TideLark.Engine;

/// <summary>How a shader's output meets what is already drawn.</summary>
public enum SurfaceKind
{
    /// <summary>Replaces it and hides what is behind: solid models, and image effects.</summary>
    Opaque,

    /// <summary>Blends over it, both sides showing: pictures, particles, glass.</summary>
    Transparent,

    /// <summary>Blends over it yet hides its own far parts: a solid model that fades.</summary>
    Fading,
}

/// <summary>A named GLSL program of one or more passes, each a function <c>vec4 shade()</c> with premultiplied alpha.</summary>
/// <remarks>A uniform takes the material's property of its name, else the value it is declared with.</remarks>
public sealed class Shader(string name, SurfaceKind surface, params string[] passes)
{
    public string Name { get; } = name;
    public SurfaceKind Surface { get; } = surface;
    public IReadOnlyList<string> Passes { get; } = passes;

    /// <summary>Whether meshes get a line round them, by "_OutlineWidth" and "_OutlineColor".</summary>
    public bool Outlined { get; init; }

    /// <summary>The stock shader of this name, if there is one.</summary>
    public static Shader? Find(string name) => Shaders.All.FirstOrDefault(shader => shader.Name == name);

    public override string ToString() => Name;
}
