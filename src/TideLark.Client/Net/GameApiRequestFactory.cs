namespace TideLark.Net;

/// <summary>Builds the request of each operation; the operations are in the folder of their area.</summary>
public sealed partial class GameApiRequestFactory(URIMapper mapper)
{
    readonly URIMapper m_mapper = mapper;

    public string GetUri(URIMapper.EndpointType type) => m_mapper.GetUriByType(type);
}
