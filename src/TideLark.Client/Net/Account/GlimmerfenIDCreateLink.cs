namespace TideLark.Net;

/// <summary>Asks for a page on which the player links an account.</summary>
public sealed class RequestGlimmerfenIDCreateLink(
    string uri,
    RequestParameterGlimmerfenIDCreateLink parameter,
    Action<ResponseGlimmerfenIDCreateLink>? callback
)
    : RequestBase<RequestParameterGlimmerfenIDCreateLink, ResponseGlimmerfenIDCreateLink>(
        uri,
        parameter,
        callback,
        HttpMethodType.POST
    );

/// <summary>The stored login key, or an empty one when the device has none.</summary>
public sealed class RequestParameterGlimmerfenIDCreateLink(string loginKey) : RequestParamaterBase
{
    readonly string login_key = loginKey;
}

/// <summary>The answer to <see cref="RequestGlimmerfenIDCreateLink"/>.</summary>
public sealed class ResponseGlimmerfenIDCreateLink : ResponseBase<ResponseDataGlimmerfenIDCreateLink>;

/// <summary>The envelope around <see cref="GlimmerfenIDCreateLink"/>.</summary>
public sealed class ResponseDataGlimmerfenIDCreateLink : ResponseData<GlimmerfenIDCreateLink>;

/// <summary>The page to open, and the key under which the account is found afterwards.</summary>
public sealed class GlimmerfenIDCreateLink
{
    public string link = "";
    public string login_key = "";
}
