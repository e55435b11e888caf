using System.Runtime.CompilerServices;

namespace TideLark.Testing;

/// <summary>Objects that must be gone once what made them has ended, watched without being held.</summary>
public sealed class Watched
{
    readonly List<(string Name, WeakReference Reference)> m_watched = [];

    /// <remarks>
    /// Taken through a function, in a frame of its own: code built for debugging keeps what a method handled alive
    /// until the method returns, and the caller's would then hold it for the rest of the test.
    /// </remarks>
    [MethodImpl(MethodImplOptions.NoInlining)]
    public Watched Add(string name, Func<object> target)
    {
        m_watched.Add((name, new WeakReference(target())));
        return this;
    }

    /// <summary>After a full collection, each one still alive with what holds it, from the game and its scene on.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    public IReadOnlyList<string> Alive(Game game)
    {
        game.Held();
        List<string> alive = [];
        foreach (var (name, reference) in m_watched)
            if (reference.Target is { } target)
                alive.Add(
                    $"{name}, held by {string.Join(" and by ", Holders.Of(target, [game, .. game.World.Roots]))}"
                );
        return alive;
    }
}
