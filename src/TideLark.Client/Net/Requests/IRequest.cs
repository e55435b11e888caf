namespace TideLark.Net;

/// <summary>What the network manager needs of a request.</summary>
public interface IRequest
{
    HttpMethodType MethodType { get; set; }

    /// <summary>The full address; that of a GET ends with its query.</summary>
    string Uri { get; set; }
    string QueryString { get; set; }
    ErrHandringType ErrorHandringType { get; set; }
    RequestForm Form { get; set; }

    void ReceiveResponse(NetworkStatus status, string body);
}

/// <summary>How a request is sent.</summary>
public enum HttpMethodType
{
    GET,
    POST,
}

/// <summary>What happens when a request cannot be delivered.</summary>
public enum ErrHandringType
{
    /// <summary>One retry, then the network-error popup.</summary>
    NORMAL,

    /// <summary>Silence: no retry, no popup and no loading indicator.</summary>
    THROUGH_ALL,

    /// <summary>As normal, but the popup also lets the player cancel the request.</summary>
    RETRY_SELECTION,
}

/// <summary>Whether an answer arrived or the player gave the request up.</summary>
public enum NetworkStatus
{
    Success,
    Failed,
}
