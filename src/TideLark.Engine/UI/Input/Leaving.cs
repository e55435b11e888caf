namespace TideLark.Engine;

/// <summary>
/// Marks a screen that has begun to go, as a popup whose close has been asked: a press put down on it while it still
/// stands was aimed at what its going reveals, not at the screen itself.
/// </summary>
public sealed class Leaving : Component
{
    /// <summary>Whether an object lies in a screen that has begun to go.</summary>
    public static bool Holds(SceneObject item)
    {
        for (var at = item; at is not null; at = at.Parent)
            if (at.Get<Leaving>() is { Enabled: true })
                return true;
        return false;
    }
}
