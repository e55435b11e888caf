namespace TideLark.Tests.Data;

/// <summary>A world with a stopped clock, in which a test creates the data services it needs and fills their tables.</summary>
public abstract class MasterServiceTest : IDisposable
{
    protected static readonly DateTime Wednesday = new(2026, 3, 4, 0, 0, 0, DateTimeKind.Utc);

    readonly VirtualClock m_clock = new(Wednesday);
    readonly World m_world;

    protected MasterServiceTest() => m_world = new World(m_clock);

    public void Dispose() => m_world.Dispose();

    protected static T Service<T>()
        where T : Component, new() => World.Current.FindComponent<T>() ?? new SceneObject(typeof(T).Name).Add<T>();

    protected static long Unix(DateTime time) => new DateTimeOffset(time, TimeSpan.Zero).ToUnixTimeSeconds();

    protected void SetNow(DateTime time) => m_clock.SetUtcNow(new DateTimeOffset(time, TimeSpan.Zero));
}
