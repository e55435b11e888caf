using static TideLark.Net.URIMapper;

namespace TideLark.Net;

partial class GameApiManager
{
    /// <summary>Stores nothing: the caller takes the stamina and the payment from the answer.</summary>
    public void APICall_PostUserApRecovery(int isFriendPoint, Action<ResponseUserApRecovery>? callback) =>
        Send(m_factory.CreateRequestUserApRecovery(isFriendPoint, callback + CheckStatus));

    public void APICall_PostArenaRecovery(int consumeTicket, Action<ResponseUserStatus>? callback) =>
        RecoverStamina(consumeTicket, EndpointType.UserArenaRecovery, callback);

    public void APICall_PostRaidRecovery(int consumeTicket, Action<ResponseUserStatus>? callback) =>
        RecoverStamina(consumeTicket, EndpointType.UserRaidRecovery, callback);

    /// <summary>The new status is stored after the caller has heard the answer; a caller that shows it waits a frame.</summary>
    void RecoverStamina(int consumeTicket, EndpointType endPoint, Action<ResponseUserStatus>? callback)
    {
        callback += answer => AcceptUserStatus(answer.Content);
        Send(m_factory.CreateRequestContentsStaminaRecovery(consumeTicket, endPoint, callback));
    }
}
