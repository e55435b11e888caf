namespace TideLark.Testing;

partial class Game
{
    readonly List<(string Path, HostileServer Server)> m_hostile = [];

    /// <summary>Has a hostile server answer, over a real connection, every call whose path contains the text.</summary>
    public Game Reroute(string path, HostileServer server)
    {
        lock (m_faultGate)
            m_hostile.Add((path, server));
        return this;
    }

    /// <summary>Sends the calls to their own server again.</summary>
    public Game StopRerouting()
    {
        lock (m_faultGate)
            m_hostile.Clear();
        return this;
    }

    Uri RerouteOf(Uri address)
    {
        lock (m_faultGate)
            return
                m_hostile.Find(rule => address.AbsolutePath.Contains(rule.Path, StringComparison.Ordinal)).Server
                    is { } server
                ? new Uri(server.Address + address.PathAndQuery)
                : address;
    }
}
