/*
 * Answers HTTP requests from memory in place of a server. Each request rebuilds the served tables,
 * with a list of the offered assets as one more table, and hashes them together into the data
 * version. A request for the table list gets that version and a hash per table; any other URL is
 * cut down to a file name, recorded and answered with that file's bytes.
 */
using System.Net;
using System.Security.Cryptography;
using System.Text;

namespace TideLark.Tests.Assets;

/// <summary>Serves the table list, master tables and assets from memory, and records which files were fetched.</summary>
sealed class FakeHost : HttpMessageHandler
{
    static readonly JsonSerializerByProduct s_json = new();

    /// <summary>
    /// Sorted by name, so the asset list, and the version hashed from it, do not depend on the
    /// order of the offers.
    /// </summary>
    readonly SortedDictionary<string, (int Class, byte[] Bytes)> m_assets = new(StringComparer.Ordinal);
    readonly List<string> m_fetched = [];

    /// <summary>Plain JSON by table name.</summary>
    public Dictionary<string, string> Tables { get; } = new() { ["item"] = """{"datas":[]}""" };

    /// <summary>Whether the table list names no table at all, as a broken server's might.</summary>
    public bool ListsNothing { get; set; }

    /// <summary>The files that are answered with an error.</summary>
    public HashSet<string> Failing { get; } = [];

    /// <summary>The files that are answered with success, but cut short.</summary>
    public HashSet<string> Truncated { get; } = [];

    public void Offer(string name, string text, int downloadClass = 1) =>
        Offer(name, Encoding.UTF8.GetBytes(text), downloadClass);

    public void Offer(string name, byte[] bytes, int downloadClass = 1) => m_assets[name] = (downloadClass, bytes);

    /// <summary>The files asked for since the last call, in name order.</summary>
    public List<string> TakeFetched()
    {
        List<string> names = [.. m_fetched.Order(StringComparer.Ordinal)];
        m_fetched.Clear();
        return names;
    }

    protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken token)
    {
        var url = request.RequestUri!.GetLeftPart(UriPartial.Path);
        var tables = ServedTables();
        // Offering an asset changes the resource_android table and so this version too. Table URLs
        // contain the version, so the tables must encode to the same bytes on each request, or the
        // prefix below would not match.
        var version = Hash([.. tables.Values.SelectMany(bytes => bytes)]);
        if (url.EndsWith("/version/table-list"))
        {
            var list = new MasterUpdateTableData
            {
                all = ListsNothing ? [] : [.. tables.Keys],
                versions =
                [
                    .. tables
                        .Where(_ => !ListsNothing)
                        .Select(table => new MasterUpdateTableData.Version
                        {
                            table_name = table.Key,
                            version = Hash(table.Value),
                        }),
                ],
            };
            var envelope = $$"""{"status":200,"data_version":"{{version}}","data":{{s_json.Serialize(list)}}}""";
            return Answer(Encoding.UTF8.GetBytes(envelope));
        }

        var name = url.Replace($"{NetworkEnvironment.MasterURL}{version}/", "")
            .Replace($"{NetworkEnvironment.AssetURL}/", "");
        // An asset wins over a table of the same name. For a table, item.json becomes the key
        // item; a name found in neither throws here, before it is recorded.
        var file = m_assets.TryGetValue(name, out var asset) ? asset.Bytes : tables[name.Replace(".json", "")];
        // Recorded before the answer is chosen, so failed and shortened fetches count, and a file
        // asked for twice is listed twice. The table list returned earlier and is not recorded.
        m_fetched.Add(name);
        // A truncated file loses its first byte: five bytes arrive as four, matching neither the
        // length nor the hash listed for an asset. An empty file would make the slice throw.
        return Answer(
            Truncated.Contains(name) ? file[1..] : file,
            Failing.Contains(name) ? HttpStatusCode.NotFound : HttpStatusCode.OK
        );
    }

    static string Hash(byte[] bytes) => Convert.ToHexStringLower(SHA256.HashData(bytes));

    static Task<HttpResponseMessage> Answer(byte[] body, HttpStatusCode code = HttpStatusCode.OK) =>
        Task.FromResult(new HttpResponseMessage(code) { Content = new ByteArrayContent(body) });

    Dictionary<string, byte[]> ServedTables()
    {
        MasterResourceData list = [];
        foreach (var (name, (downloadClass, bytes)) in m_assets)
            list.Add(
                new()
                {
                    d = downloadClass,
                    l = bytes.Length,
                    n = name,
                    p = name,
                    h = Hash(bytes),
                }
            );
        // Tables must not hold a resource_android entry of its own, since the duplicate key would
        // make ToDictionary throw.
        return Tables
            .Append(new("resource_android", s_json.Serialize(list)))
            .ToDictionary(
                table => table.Key,
                table => Encoding.ASCII.GetBytes(new Base64Encrypt().Encrypt(table.Value))
            );
    }
}
