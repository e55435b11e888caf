using System.Net;
using System.Net.Sockets;
using System.Text;

namespace TideLark.Testing;

/// <summary>
/// A web server on this machine that answers as a hostile or broken one would: without end, a byte at a time, or
/// with another length than it announces. Each path is answered by the first attack whose text it contains.
/// </summary>
public sealed class HostileServer : IDisposable
{
    const int ChunkLength = 64 * 1024;
    const int MaxHeadLength = 16 * 1024;

    readonly TcpListener m_listener = new(IPAddress.Loopback, 0);
    readonly CancellationTokenSource m_stop = new();
    readonly List<(string Path, Attack Answer)> m_attacks = [];
    long m_bytesSent;

    public HostileServer()
    {
        m_listener.Start();
        _ = Task.Run(Accept);
    }

    /// <summary>Writes one answer to a connection, head and body, and may go on until the connection breaks.</summary>
    public delegate Task Attack(Stream network, CancellationToken stop);

    /// <summary>The address of the server, without a path.</summary>
    public string Address => $"http://{m_listener.LocalEndpoint}";

    /// <summary>The body bytes written so far, over all connections.</summary>
    public long BytesSent => Interlocked.Read(ref m_bytesSent);

    /// <summary>The paths asked for, oldest first.</summary>
    public List<string> Asked { get; } = [];

    public HostileServer Serve(string path, Attack answer)
    {
        lock (m_attacks)
            m_attacks.Add((path, answer));
        return this;
    }

    /// <summary>A body that never ends and announces no length.</summary>
    public Attack Endless() =>
        async (network, stop) =>
        {
            await Head(network, null, stop);
            var chunk = new byte[ChunkLength];
            while (true)
                await Send(network, chunk, stop);
        };

    /// <summary>A body that never ends, of which a byte comes each time the interval passes.</summary>
    public Attack Trickle(TimeSpan interval) =>
        async (network, stop) =>
        {
            await Head(network, null, stop);
            while (true)
            {
                await Send(network, "{"u8.ToArray(), stop);
                await Task.Delay(interval, stop);
            }
        };

    /// <summary>A body of the given length in the given filling, announced as that length or as another.</summary>
    public Attack Body(long length, long? announced = null, byte fill = (byte)' ') =>
        async (network, stop) =>
        {
            await Head(network, announced ?? length, stop);
            var chunk = new byte[ChunkLength];
            Array.Fill(chunk, fill);
            for (var left = length; left > 0; left -= chunk.Length)
                await Send(network, chunk.AsMemory(0, (int)Math.Min(left, chunk.Length)), stop);
        };

    public void Dispose()
    {
        m_stop.Cancel();
        m_listener.Stop();
    }

    static async Task Head(Stream network, long? length, CancellationToken stop)
    {
        var announced = length is { } given ? $"Content-Length: {given}\r\n" : "";
        var head = $"HTTP/1.1 200 OK\r\nContent-Type: application/json\r\n{announced}Connection: close\r\n\r\n";
        await network.WriteAsync(Encoding.ASCII.GetBytes(head), stop);
    }

    static async Task<string?> ReadPath(Stream network, CancellationToken stop)
    {
        var head = new StringBuilder();
        var buffer = new byte[1024];
        while (!head.ToString().Contains("\r\n\r\n", StringComparison.Ordinal) && head.Length < MaxHeadLength)
        {
            var count = await network.ReadAsync(buffer, stop);
            if (count == 0)
                return null;
            head.Append(Encoding.ASCII.GetString(buffer, 0, count));
        }
        return head.ToString().Split(' ') is [_, var target, ..] ? target.Split('?')[0] : null;
    }

    async Task Send(Stream network, ReadOnlyMemory<byte> bytes, CancellationToken stop)
    {
        await network.WriteAsync(bytes, stop);
        Interlocked.Add(ref m_bytesSent, bytes.Length);
    }

    async Task Accept()
    {
        while (!m_stop.IsCancellationRequested)
        {
            try
            {
                var client = await m_listener.AcceptTcpClientAsync(m_stop.Token);
                _ = Task.Run(() => Answer(client));
            }
            catch (Exception stopped) when (stopped is OperationCanceledException or SocketException)
            {
                return;
            }
        }
    }

    async Task Answer(TcpClient client)
    {
        using (client)
        {
            try
            {
                var network = client.GetStream();
                if (await ReadPath(network, m_stop.Token) is not { } path)
                    return;
                Attack? attack;
                lock (m_attacks)
                {
                    Asked.Add(path);
                    attack = m_attacks.Find(known => path.Contains(known.Path, StringComparison.Ordinal)).Answer;
                }
                if (attack is null)
                    await network.WriteAsync("HTTP/1.1 404 Not Found\r\nContent-Length: 0\r\n\r\n"u8.ToArray());
                else
                    await attack(network, m_stop.Token);
            }
            catch (Exception broken) when (broken is IOException or SocketException or OperationCanceledException)
            {
                // The client hung up, as it should on an attack.
            }
        }
    }
}
