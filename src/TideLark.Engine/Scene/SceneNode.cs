using System.Diagnostics.CodeAnalysis;

namespace TideLark.Engine;

/// <summary>What scene objects and components share: both can be destroyed while others still refer to them.</summary>
public abstract class SceneNode
{
    private protected SceneNode() { }

    public bool IsDestroyed { get; private protected set; }
}

/// <summary>Tests that treat a destroyed object or component as absent.</summary>
public static class SceneNodeExtensions
{
    public static bool Exists([NotNullWhen(true)] this SceneNode? node) => node is { IsDestroyed: false };

    public static T? OrNull<T>(this T? node)
        where T : SceneNode => node.Exists() ? node : null;
}
