using static TideLark.Net.ErrorManager;
using static TideLark.Net.GameApiStatus;

namespace TideLark.Net;

partial class NetworkManager
{
    const int HTTP_OK = 200;
    const int HTTP_FORBIDDEN = 403;

    /// <summary>The operations that a client with stale tables needs in order to get new ones.</summary>
    static readonly string[] s_allowedWithStaleTables = ["register/submit", "login/submit", "version/table-list"];

    /// <summary>Whether an answer with another master-data version is stopped; off while tables are downloaded.</summary>
    public bool IsCheckMasterVersion { get; set; } = true;

    static string InstalledVersion => ApplicationManager.version;

    static bool IsChatToken(IRequest request) =>
        request.MethodType == HttpMethodType.GET && request.Uri.Contains("chat/token");

    /// <returns>False when the answer is of no use and the request must be sent again.</returns>
    bool ResponseProcess(IRequest request, HttpAnswer answer)
    {
        var body = answer.Text;
        if (IsChatToken(request))
        {
            // Taken unchecked like a silent one, but its connection was reported, so its end is too.
            FreeLine();
            request.ReceiveResponse(NetworkStatus.Success, body);
            return true;
        }

        if (AnswerReader.Read<DataResponse>(body) is not { } envelope)
            return false;
        if (envelope.status == MAINTENANCE || answer.Code == HTTP_FORBIDDEN)
            return IssueMaintenance(body);
        if (answer.Code != HTTP_OK)
            return false;

        OnSuccess(answer);
        GameApiManager.Instance.UpdateCommonInfo(envelope);
        if (
            CheckSystemError(envelope.status)
            && CheckApplicationVersion(envelope)
            && CheckMasterDataVersion(request, envelope)
        )
            request.ReceiveResponse(NetworkStatus.Success, body);
        return true;
    }

    void OnSuccess(HttpAnswer answer)
    {
        FreeLine();
        UpdateSeesionID(answer.Header(SET_COOKIE));
    }

    void FreeLine()
    {
        Report(Status.Result.ConnectionEnd);
        m_isConnecting = false;
        m_disposer = null;
    }

    bool CheckSystemError(int status) =>
        status switch
        {
            (>= ERR_FATAL and <= ERR_SERVICE_COMMON_INSTANCE_FATAL)
            or (>= ERR_API_EXEC and <= ERR_API_PARAM_VALUE)
            or ERR_USER_DATA
            or (>= ERR_USER_SPHERE and <= ERR_USER_CARD)
            or (>= ERR_MASTER and <= ERR_MASTER_PLAYER_RANK)
            or (>= ERR_DATASTORE and <= ERR_DATASTORE_DATA_VERSION)
            or ERR_TRANSACTION
            or ERR_TIME_STAMP => Stop(ErrorCode.GameAPI_ResponseStatusInvalid, status),
            ERR_EXPIRED_SESSION => Stop(ErrorCode.NetworkError_SessionTimeOut),
            ERR_OVERWRITTEN_LOGIN => Stop(ErrorCode.NetworkError_ReLogin),
            ERR_USER_BANNED => Stop(ErrorCode.NetworkError_AccountBan),
            _ => true,
        };

    bool CheckApplicationVersion(DataResponse envelope) =>
        envelope.app_version.Length == 0
        || DottedVersion.IsAtLeast(InstalledVersion, envelope.app_version)
        || Stop(ErrorCode.ForceApplicationUpdate);

    bool CheckMasterDataVersion(IRequest request, DataResponse envelope) =>
        !IsCheckMasterVersion
        || envelope.data_version.Length == 0
        || s_allowedWithStaleTables.Any(request.Uri.Contains)
        || !UserDataService.Instance.IsTutorialComplete(UserDataService.TutorialType.StartUp)
        || UserSaveDataService.Instance.MasterVersionSaveData.masterVersion == envelope.data_version
        || Stop(ErrorCode.NetworkError_MasterUpdate);

    /// <summary>Fails a check: drops the queue, raises the error and returns false.</summary>
    bool Stop(ErrorCode code, int serverStatus = 0)
    {
        CancelAllRequest();
        ErrorManager.Instance.GameError(code, true, serverStatus);
        return false;
    }

    /// <summary>The envelope of any answer, whatever its status.</summary>
    public sealed class DataResponse : ResponseDataBase
    {
        public override bool IsSuccess => true;
    }
}
