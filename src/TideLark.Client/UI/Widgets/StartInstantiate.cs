namespace TideLark.UI;

/// <summary>Puts a copy of a template under its object before its first frame.</summary>
public sealed class StartInstantiate : Component
{
    /// <summary>The template, and from the first frame on its copy.</summary>
    [Wired]
    public SceneObject Target { get; set; } = null!;

    protected override void Started() => Target = Target.Copy(Object);
}
