namespace TideLark.Net;

/// <summary>Turns an endpoint key into a path, a file name or a full address.</summary>
public sealed partial class URIMapper
{
    public const string RESOURCE_MASTER = "resource_android.json";
    public const string CURRENT_RESOURCE_MASTER = "current_resource_android.json";

    string m_baseURI = "";

    /// <summary>The base of the last address built.</summary>
    public string BaseURI => m_baseURI;

    public static IEnumerable<Endpoint> Endpoints =>
        m_dicEndpoints.Select(entry => new Endpoint(entry.Key, entry.Value));

    public static string GetEndpointByType(EndpointType type) => m_dicEndpoints[type];

    public string GetUriByType(EndpointType type) => Join(NetworkEnvironment.HostURL, type);

    public string GetDebugUriByType(EndpointType type) => Join(NetworkEnvironment.DebugPageURL, type);

    string Join(string baseUri, EndpointType type)
    {
        m_baseURI = baseUri;
        return baseUri + GetEndpointByType(type);
    }

    /// <summary>One entry of the table.</summary>
    public sealed record Endpoint(EndpointType endpointType = EndpointType.None, string endpointPath = "");
}
