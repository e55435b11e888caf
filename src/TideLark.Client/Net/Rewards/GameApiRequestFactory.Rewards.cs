/*
 * Builds the reward requests, joining the endpoint's address from URIMapper with a new parameter
 * record and the callback. Constructing a request already encodes and stamps it, so create one
 * when it is about to be sent, and create a new one for a new operation. The request class, not
 * this factory, decides between GET and POST.
 */
using static TideLark.Net.URIMapper;

namespace TideLark.Net;

partial class GameApiRequestFactory
{
    public RequestPresent CreateRequestPresent(Action<ResponsePresent>? callback) =>
        new(GetUri(EndpointType.Present), new(), callback);

    public RequestPresentHistory CreateRequestPresentHistory(Action<ResponsePresentHistory>? callback) =>
        new(GetUri(EndpointType.PresentHistory), new(), callback);

    public RequestPresentTicketSelect CreateRequestPresentTicketSelect(
        UserPresentData present,
        Action<ResponsePresentTicketSelect>? callback
    ) => new(GetUri(EndpointType.PresentTicketSelect), new(present), callback);

    /// <summary>
    /// The present's fields are read during this call, so later changes to it do not reach the
    /// request. With isReceiveSpecial true, item_id and item_type follow present_no and
    /// present_type.
    /// </summary>
    public RequestPresentReceive CreateRequestPresentReceive(
        UserPresentData present,
        bool isReceiveSpecial,
        Action<ResponsePresentReceive>? callback
    ) => new(GetUri(EndpointType.PresentReceive), new(present, isReceiveSpecial), callback);

    /// <summary>
    /// Its answer type is the one used for presents, so mission rewards are applied by the same
    /// code.
    /// </summary>
    public RequestMissionReceive CreateRequestMissionReceive(
        int missionType,
        int groupSeqNo,
        Action<ResponsePresentReceive>? callback
    ) => new(GetUri(EndpointType.UserMissionClear), new(missionType, groupSeqNo), callback);

    public RequestMissionReceiveGroup CreateRequestMissionReceiveGroup(
        int missionType,
        int groupNo,
        Action<ResponsePresentReceive>? callback
    ) => new(GetUri(EndpointType.UserMissionReceiveGroup), new(missionType, groupNo), callback);

    public RequestExpressReceive CreateRequestExpressReceive(
        int expressType,
        Action<ResponseExpressReceive>? callback
    ) => new(GetUri(EndpointType.UserExpressReceive), new(expressType), callback);

    public RequestPenguinPremier CreateRequestPenguinPremier(Action<ResponsePenguinPremier>? callback) =>
        new(GetUri(EndpointType.UserPenguinPremier), new(), callback);

    public RequestPenguinPremierReceive CreateRequestPenguinPremierReceive(
        Action<ResponsePenguinPremierReceive>? callback
    ) => new(GetUri(EndpointType.UserPenguinPremierReceive), new(), callback);

    public RequestUserLoginBonus CreateRequestUserLoginBonus(Action<ResponseUserLoginBonus>? callback) =>
        new(GetUri(EndpointType.UserLoginBonus), new(), callback);
}
