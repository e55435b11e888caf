/*
 * Sends the calls for presents, missions, express deliveries, premier passes and the login bonus.
 * Each call has m_factory build a request around a chain of handlers and passes it to Send; the
 * chain runs when the answer arrives. Where an answer carries item changes, they are usually
 * applied before the caller's callback, and CheckStatus comes last.
 */
namespace TideLark.Net;

partial class GameApiManager
{
    /// <summary>
    /// Delegates joined with + run from left to right, so the caller sees the answer before
    /// CheckStatus does. A null callback is allowed: the sum is then CheckStatus alone.
    /// </summary>
    public void APICall_GetPresent(Action<ResponsePresent>? callback) =>
        Send(m_factory.CreateRequestPresent(callback + CheckStatus));

    public void APICall_GetPresentHistory(Action<ResponsePresentHistory>? callback) =>
        Send(m_factory.CreateRequestPresentHistory(callback + CheckStatus));

    public void APICall_GetPresentTicketSelect(
        UserPresentData present,
        Action<ResponsePresentTicketSelect>? callback
    ) => Send(m_factory.CreateRequestPresentTicketSelect(present, callback + CheckStatus));

    /// <summary>An expired present raises no error: the present box explains it itself.</summary>
    public void APICall_PostPresentReceive(
        UserPresentData present,
        bool isReceiveSpecial,
        Action<ResponsePresentReceive>? callback
    )
    {
        // A local function replaces the usual sum because the last step is conditional: status
        // 54102 skips CheckStatus, while other statuses reach it.
        void OnAnswer(ResponsePresentReceive answer)
        {
            GainCarriedItems(answer.Content.data);
            callback?.Invoke(answer);
            if (!answer.Content.IsLimitedTimeOver)
                CheckStatus(answer);
        }

        Send(m_factory.CreateRequestPresentReceive(present, isReceiveSpecial, OnAnswer));
    }

    public void APICall_MissionReceive(int missionType, int groupSeqNo, Action<ResponsePresentReceive>? callback) =>
        Send(
            m_factory.CreateRequestMissionReceive(
                missionType,
                groupSeqNo,
                (answer => GainCarriedItems(answer.Content.data)) + callback + CheckStatus
            )
        );

    public void APICall_MissionReceiveGroup(int missionType, int groupNo, Action<ResponsePresentReceive>? callback) =>
        Send(
            m_factory.CreateRequestMissionReceiveGroup(
                missionType,
                groupNo,
                (answer => GainCarriedItems(answer.Content.data)) + callback + CheckStatus
            )
        );

    /// <summary>
    /// Applies no items, since the delivery goes to the present box and is gained when that present
    /// is received.
    /// </summary>
    public void APICall_PostExpressReceive(int expressType, Action<ResponseExpressReceive>? callback) =>
        Send(m_factory.CreateRequestExpressReceive(expressType, callback + CheckStatus));

    public void APICall_GetPenguinPremier(Action<ResponsePenguinPremier>? callback) =>
        Send(m_factory.CreateRequestPenguinPremier(callback + CheckStatus));

    public void APICall_PostPenguinPremierReceive(Action<ResponsePenguinPremierReceive>? callback) =>
        Send(
            m_factory.CreateRequestPenguinPremierReceive(
                (answer => GainCarriedItems(answer.Content.data)) + callback + CheckStatus
            )
        );

    /// <summary>A refusal raises no error and leaves the bonus due.</summary>
    public void APICall_LoginBonus(Action<ResponseUserLoginBonus>? callback) =>
        Send(m_factory.CreateRequestUserLoginBonus(callback + ApplyLoginBonus));

    /// <summary>Applies whatever changes an answer carries, even with a refusing status.</summary>
    static void GainCarriedItems(ResponseItemsInfoData? changes)
    {
        // The record is null when the answer could not be read, because Content is then a fresh
        // envelope.
        if (changes is not null)
            UserDataService.Instance.GainItemsInfoData(changes);
    }

    /// <summary>
    /// Runs after the caller's callback, which therefore cannot count on the bonus items or the
    /// saved time yet.
    /// </summary>
    static void ApplyLoginBonus(ResponseUserLoginBonus answer)
    {
        // Only a success stores the server's time; after a refusal the old time stays, which keeps
        // the bonus due.
        if (answer.Content.IsSuccess)
            UserSaveDataService.Instance.SaveLastLoginBonusGetTime(answer.Content.server_ts);
        GainItems(answer.Content);
    }
}
