/*
 * Encodes a request in its constructor and turns the body that comes back into a typed answer. The
 * network manager reads the stored address or form, then calls ReceiveResponse, which hands a new
 * TResponse to the callback.
 */
namespace TideLark.Net;

/// <summary>One call to the server. It is encoded once, so a retry sends exactly the same bytes.</summary>
public abstract class RequestBase<TParameter, TResponse> : IRequest
    where TParameter : RequestParamaterBase
    where TResponse : IResponse, new()
{
    readonly TParameter m_requestParamater;
    readonly Action<TResponse>? m_onParse;

    protected RequestBase(
        string uri,
        TParameter parameter,
        Action<TResponse>? callback,
        HttpMethodType method = HttpMethodType.GET
    )
    {
        m_requestParamater = parameter;
        // The first encoding sets the time stamp and the second reuses it, so query and form carry
        // the same one.
        QueryString = m_requestParamater.ToQuery();
        Form = m_requestParamater.ToForm();
        Uri = method == HttpMethodType.GET ? uri + QueryString : uri;
        m_onParse = callback;
        MethodType = method;
    }

    public HttpMethodType MethodType { get; set; }
    public string Uri { get; set; }
    public string QueryString { get; set; }
    public ErrHandringType ErrorHandringType { get; set; } = ErrHandringType.NORMAL;
    public RequestForm Form { get; set; }

    public void ReceiveResponse(NetworkStatus status, string body)
    {
        var response = new TResponse();
        // Parsing comes first; an unreadable body still reaches the callback, with empty Content.
        response.Parse(status, body);
        m_onParse?.Invoke(response);
    }
}
