namespace TideLark.Engine;

/// <summary>The things that the current world draws; each adds itself while it is active.</summary>
public sealed class Drawables
{
    readonly List<IDrawable> m_all = [];

    internal static List<IDrawable> All => World.Current.Get<Drawables>().m_all;

    public static void Add(IDrawable drawable) => All.Add(drawable);

    public static void Remove(IDrawable drawable) => All.Remove(drawable);
}
