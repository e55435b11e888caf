using System.Security.Cryptography;
using System.Text;

namespace TideLark.Net;

/// <summary>One server environment: its hosts and the secrets that the client shares with them.</summary>
public sealed class NetworkEnviromentEntity : EntityBase
{
    public const int SaltLength = 32;

    const int PasswordLength = 32;
    const int AccessQueryLength = 496;
    const string Alphabet = "ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz0123456789";

    public string id = "production";

    /// <summary>Scheme and host, without a trailing slash.</summary>
    public string api = "";

    /// <summary>Ends with a slash.</summary>
    public string master = "";

    /// <summary>Without a trailing slash.</summary>
    public string asset = "";
    public string web = "";

    /// <summary>The signed query, question mark included, that every asset download carries.</summary>
    public string query_param = "";

    /// <summary>The basic-authorisation credential: user, colon, password.</summary>
    public string auth_param = "";
    public string debug_page = "";
    public string clouddb_envname = "prod";

    /// <summary>The two scrambled halves of the salt of a battle's digest.</summary>
    public byte[] btl_tkn_u = [],
        btl_tkn_l = [];

    /// <summary>An environment with fresh secrets, for a server that reads the same settings.</summary>
    public static NetworkEnviromentEntity CreateLocal(string origin)
    {
        var policy = Uri.EscapeDataString(Convert.ToBase64String("""{"path":"/asset/*"}"""u8));
        var query = $"?policy={policy}&key_id=local&signature=";
        var environment = new NetworkEnviromentEntity
        {
            query_param = query + Secret(AccessQueryLength - query.Length),
            auth_param = "tidelark:" + Secret(PasswordLength),
            btl_tkn_u = Encoding.ASCII.GetBytes(Secret(SaltLength)),
            btl_tkn_l = Encoding.ASCII.GetBytes(Secret(SaltLength)),
        };
        environment.PointAt(origin);
        return environment;
    }

    /// <summary>Points all four hosts at one server, such as "http://127.0.0.1:8470".</summary>
    public void PointAt(string origin)
    {
        api = origin.TrimEnd('/');
        master = api + "/master/";
        asset = api + "/asset";
        web = api + "/web";
    }

    /// <summary>Throws unless the record is usable. The message never holds a value: some are secret.</summary>
    public void Check()
    {
        CheckAddress(api, nameof(api));
        CheckAddress(master, nameof(master));
        CheckAddress(asset, nameof(asset));
        CheckAddress(web, nameof(web));
        if (!string.IsNullOrEmpty(debug_page))
            CheckAddress(debug_page, nameof(debug_page));
        if (btl_tkn_u.Length != SaltLength || btl_tkn_l.Length != SaltLength)
            throw new InvalidDataException($"The settings btl_tkn_u and btl_tkn_l must hold {SaltLength} bytes each.");
    }

    static void CheckAddress(string address, string setting)
    {
        var isSafe =
            Uri.TryCreate(address, UriKind.Absolute, out var uri)
            && (uri.Scheme == Uri.UriSchemeHttps || (uri.Scheme == Uri.UriSchemeHttp && uri.IsLoopback));
        if (!isSafe)
            throw new InvalidDataException($"The setting {setting} must be an HTTPS address, or HTTP on this machine.");
    }

    static string Secret(int length) => RandomNumberGenerator.GetString(Alphabet, length);
}
