namespace TideLark.Net;

/// <summary>
/// The one entry to the game server, with a method for each operation in the folder of its area. A handler added to
/// the caller's callback runs after it; one that wraps the callback decides whether and when the caller hears.
/// </summary>
public sealed partial class GameApiManager : SingletonBase<GameApiManager, SingletonDontDestroyPolicy>
{
    static readonly ISerializer m_serializer = new JsonSerializerByProduct();

    URIMapper? m_mapper;
    GameApiRequestFactory m_factory = null!;

    public URIMapper URIMapperInstance => m_mapper ??= new();

    /// <summary>The newest server time that any answer has carried, in Unix seconds.</summary>
    public long ServerTime { get; private set; }

    public static string Serialize(object record) => m_serializer.Serialize(record);

    public string GetEndpointByType(URIMapper.EndpointType type) => URIMapper.GetEndpointByType(type);

    /// <summary>True for a success; any other status raises the error that shows it.</summary>
    public bool DefaultStatusCheck(int status)
    {
        if (ResponseDataBase.CheckSuccess(status))
            return true;
        ErrorManager.Instance.GameError(ErrorManager.ErrorCode.GameAPI_ResponseStatusInvalid, true, status);
        return false;
    }

    /// <summary>Takes over the server time and the announced policy version of an answer.</summary>
    public void UpdateCommonInfo(ResponseDataBase envelope)
    {
        if (envelope.server_ts > ServerTime)
        {
            ServerTime = envelope.server_ts;
            DateTimeUtility.ServerTimeUpdate(ServerTime);
        }
        UserSaveDataService.Instance.SavePolicyServerVersion(envelope.policy_version);
    }

    protected override void OnAwaked() => m_factory = new(URIMapperInstance);

    static void Send(IRequest request) => NetworkManager.Instance.AddRequest(request);

    /// <summary>The status check as a handler: <c>callback + CheckStatus</c>.</summary>
    void CheckStatus<TData>(ResponseBase<TData> answer)
        where TData : ResponseDataBase, new() => DefaultStatusCheck(answer.Content.status);

    /// <summary>Applies the item changes of a successful answer.</summary>
    static void GainItems<T>(ResponseData<T> answer)
        where T : ResponseItemsInfoData
    {
        if (answer is { IsSuccess: true, data: { } changes })
            UserDataService.Instance.GainItemsInfoData(changes);
    }

    /// <summary>Replaces the player's status record, unless the answer carried none.</summary>
    static void StoreUser(UserStatusDataEntity? user)
    {
        if (user is not null)
            UserDataService.Instance.UserStatusData = user;
    }
}
