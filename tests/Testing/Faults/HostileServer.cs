using System.Globalization;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace TideLark.Testing;

/// <summary>
/// A web server on this machine that answers as a hostile or broken one would: without end, a byte at a time, or
/// with another length than it announces. Each path is answered by the first attack whose text it contains; any other
/// is passed on to the server that it stands in front of, if there is one, and otherwise not found.
/// </summary>
public sealed class HostileServer : IDisposable
{
    const int ChunkLength = 64 * 1024;
    const int MaxHeadLength = 16 * 1024;

    readonly TcpListener m_listener = new(IPAddress.Loopback, 0);
    readonly CancellationTokenSource m_stop = new();
    readonly List<(string Path, Attack Answer)> m_attacks = [];
    readonly List<string> m_asked = [];
    readonly HttpClient m_relay = new(new SocketsHttpHandler { UseCookies = false, AllowAutoRedirect = false });
    string? m_origin;
    long m_bytesSent;
    int m_acted;

    public HostileServer()
    {
        m_listener.Start();
        _ = Task.Run(Accept);
    }

    /// <summary>Writes one answer to a connection, head and body, and may go on until the connection breaks.</summary>
    public delegate Task Attack(Request request, Stream network, CancellationToken stop);

    /// <summary>A request as it came: its first line and headers, and its body.</summary>
    public sealed record Request(string Method, string Target, string[] Headers, byte[] Body)
    {
        public string Path => Target.Split('?')[0];
    }

    /// <summary>The address of the server, without a path.</summary>
    public string Address => $"http://{m_listener.LocalEndpoint}";

    /// <summary>The body bytes written so far, over all connections.</summary>
    public long BytesSent => Interlocked.Read(ref m_bytesSent);

    /// <summary>The paths asked for, oldest first.</summary>
    public IReadOnlyList<string> Asked
    {
        get
        {
            lock (m_attacks)
                return [.. m_asked];
        }
    }

    /// <summary>How many requests <see cref="ActThenSwallow"/> has had the server behind carry out.</summary>
    public int Acted => Volatile.Read(ref m_acted);

    public HostileServer Serve(string path, Attack answer)
    {
        lock (m_attacks)
            m_attacks.Add((path, answer));
        return this;
    }

    /// <summary>Stands in front of a server, such as "http://127.0.0.1:8470", and passes on what no attack takes.</summary>
    public HostileServer InFrontOf(string origin)
    {
        m_origin = origin.TrimEnd('/');
        return this;
    }

    /// <summary>Takes the request and never answers it: it never reaches the server behind.</summary>
    public Attack Swallow() => (_, _, stop) => Task.Delay(Timeout.Infinite, stop);

    /// <summary>Has the server behind carry the request out, and never passes its answer on.</summary>
    public Attack ActThenSwallow() =>
        async (request, _, stop) =>
        {
            using var answer = await Pass(request, stop);
            await answer.Content.LoadIntoBufferAsync(stop);
            Interlocked.Increment(ref m_acted);
            await Task.Delay(Timeout.Infinite, stop);
        };

    /// <summary>Passes the request on, and spoils the body of the answer that comes back, as often as asked and no more.</summary>
    public Attack Spoil(Func<byte[], byte[]> spoil, int times = 1)
    {
        var left = times;
        return (request, network, stop) =>
            Relay(request, network, stop, Interlocked.Decrement(ref left) >= 0 ? spoil : null);
    }

    /// <summary>A body that never ends and announces no length.</summary>
    public Attack Endless() =>
        async (_, network, stop) =>
        {
            await Head(network, null, stop);
            var chunk = new byte[ChunkLength];
            while (true)
                await Send(network, chunk, stop);
        };

    /// <summary>A body that never ends, of which a byte comes each time the interval passes.</summary>
    public Attack Trickle(TimeSpan interval) =>
        async (_, network, stop) =>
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
        async (_, network, stop) =>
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
        m_relay.Dispose();
    }

    static async Task Head(Stream network, long? length, CancellationToken stop)
    {
        var announced = length is { } given ? $"Content-Length: {given}\r\n" : "";
        var head = $"HTTP/1.1 200 OK\r\nContent-Type: application/json\r\n{announced}Connection: close\r\n\r\n";
        await network.WriteAsync(Encoding.ASCII.GetBytes(head), stop);
    }

    static async Task<Request?> ReadRequest(Stream network, CancellationToken stop)
    {
        var read = new List<byte>();
        var buffer = new byte[4096];
        int headEnd;
        while ((headEnd = HeadEnd(read)) < 0)
        {
            var count = await network.ReadAsync(buffer, stop);
            if (count == 0 || read.Count > MaxHeadLength)
                return null;
            read.AddRange(buffer.AsSpan(0, count));
        }
        var lines = Encoding.ASCII.GetString([.. read.Take(headEnd)]).Split("\r\n");
        if (lines[0].Split(' ') is not [var method, var target, ..])
            return null;
        var headers = lines[1..];
        var length = headers
            .Select(header => header.Split(':', 2))
            .Where(pair => pair[0].Equals("Content-Length", StringComparison.OrdinalIgnoreCase))
            .Select(pair => int.Parse(pair[1].Trim(), CultureInfo.InvariantCulture))
            .FirstOrDefault();
        var body = read.Skip(headEnd + 4).ToList();
        while (body.Count < length)
        {
            var count = await network.ReadAsync(buffer, stop);
            if (count == 0)
                return null;
            body.AddRange(buffer.AsSpan(0, count));
        }
        return new Request(method, target, headers, [.. body]);
    }

    static int HeadEnd(List<byte> read)
    {
        for (var at = 0; at + 3 < read.Count; at++)
        {
            if (read[at] == '\r' && read[at + 1] == '\n' && read[at + 2] == '\r' && read[at + 3] == '\n')
                return at;
        }
        return -1;
    }

    /// <summary>Sends the request on to the server behind, with its headers.</summary>
    async Task<HttpResponseMessage> Pass(Request request, CancellationToken stop)
    {
        using var passed = new HttpRequestMessage(new HttpMethod(request.Method), m_origin + request.Target);
        if (request.Body.Length > 0)
            passed.Content = new ByteArrayContent(request.Body);
        foreach (
            var (name, value) in request.Headers.Select(header => header.Split(':', 2)).Select(p => (p[0], p[1].Trim()))
        )
        {
            if (
                name.Equals("Host", StringComparison.OrdinalIgnoreCase)
                || name.Equals("Content-Length", StringComparison.OrdinalIgnoreCase)
            )
                continue;
            if (!passed.Headers.TryAddWithoutValidation(name, value))
                passed.Content?.Headers.TryAddWithoutValidation(name, value);
        }
        return await m_relay.SendAsync(passed, stop);
    }

    /// <summary>Passes a request on and its answer back, whole, and spoilt if there is a spoiler.</summary>
    async Task Relay(Request request, Stream network, CancellationToken stop, Func<byte[], byte[]>? spoil = null)
    {
        using var answer = await Pass(request, stop);
        var body = await answer.Content.ReadAsByteArrayAsync(stop);
        body = spoil?.Invoke(body) ?? body;
        var head = new StringBuilder($"HTTP/1.1 {(int)answer.StatusCode} {answer.ReasonPhrase}\r\n");
        foreach (var (name, values) in answer.Headers.NonValidated.Concat(answer.Content.Headers.NonValidated))
        {
            if (name is not ("Content-Length" or "Transfer-Encoding" or "Connection"))
                foreach (var value in values)
                    head.Append(CultureInfo.InvariantCulture, $"{name}: {value}\r\n");
        }
        head.Append(CultureInfo.InvariantCulture, $"Content-Length: {body.Length}\r\nConnection: close\r\n\r\n");
        await network.WriteAsync(Encoding.ASCII.GetBytes(head.ToString()), stop);
        await network.WriteAsync(body, stop);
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
                if (await ReadRequest(network, m_stop.Token) is not { } request)
                    return;
                Attack? attack;
                lock (m_attacks)
                {
                    m_asked.Add(request.Path);
                    attack = m_attacks
                        .Find(known => request.Path.Contains(known.Path, StringComparison.Ordinal))
                        .Answer;
                }
                if (attack is not null)
                    await attack(request, network, m_stop.Token);
                else if (m_origin is not null)
                    await Relay(request, network, m_stop.Token);
                else
                    await network.WriteAsync("HTTP/1.1 404 Not Found\r\nContent-Length: 0\r\n\r\n"u8.ToArray());
            }
            catch (Exception broken)
                when (broken is IOException or SocketException or OperationCanceledException or HttpRequestException)
            {
                // The client hung up, as it should on an attack.
            }
        }
    }
}
