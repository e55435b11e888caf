namespace TideLark.Engine;

/// <summary>Stands in for the device's sharing: records requests and hands them to nobody.</summary>
public sealed class ShareSheet
{
    readonly List<ShareRequest> m_requests = [];
    readonly List<string> m_appLinks = [];

    public static ShareSheet Current => World.Current.Get<ShareSheet>();

    /// <summary>Packages of the applications that count as installed; none at first.</summary>
    public HashSet<string> InstalledApps { get; } = [];

    public IReadOnlyList<ShareRequest> Requests => m_requests;
    public IReadOnlyList<string> AppLinks => m_appLinks;

    public void Share(ShareRequest request) => m_requests.Add(request);

    /// <summary>Takes an address in another application's own scheme, which the link opener refuses.</summary>
    public void OpenAppLink(string url) => m_appLinks.Add(url);
}

/// <summary>Something to share, with any application or with the one named.</summary>
public sealed record ShareRequest(string MediaType, string? Text, string? PicturePath, string? Package);
