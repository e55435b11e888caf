/*
 * Pairs each friend or lookup operation with its endpoint address and parameter object, and
 * returns a request that the manager still has to send. The methods that return RequestFriendPost
 * differ in the endpoint alone, so a wrong EndpointType would still compile and carry out another
 * operation on the same player.
 */
using static TideLark.Net.URIMapper;

namespace TideLark.Net;

partial class GameApiRequestFactory
{
    /// <summary>
    /// The outer new builds the returned request, the inner one its parameter object.
    /// </summary>
    public RequestFriendPost CreateRequestFriendHello(string friendUserId, Action<ResponseFriendPost>? callback) =>
        new(GetUri(EndpointType.UserFriendHello), new(friendUserId), callback);

    public RequestFriendList CreateRequestFriendList(Action<ResponseFriendList>? callback) =>
        new(GetUri(EndpointType.UserFriend), new(), callback);

    public RequestFriendPost CreateRequestFriendRequest(string friendUserId, Action<ResponseFriendPost>? callback) =>
        new(GetUri(EndpointType.UserFriendRequest), new(friendUserId), callback);

    public RequestFriendPost CreateRequestFriendCancel(string friendUserId, Action<ResponseFriendPost>? callback) =>
        new(GetUri(EndpointType.UserFriendCancel), new(friendUserId), callback);

    public RequestFriendPost CreateRequestFriendAccept(string friendUserId, Action<ResponseFriendPost>? callback) =>
        new(GetUri(EndpointType.UserFriendAccept), new(friendUserId), callback);

    public RequestFriendPost CreateRequestFriendDenial(string friendUserId, Action<ResponseFriendPost>? callback) =>
        new(GetUri(EndpointType.UserFriendDenial), new(friendUserId), callback);

    public RequestFriendPost CreateRequestFriendDelete(string friendUserId, Action<ResponseFriendPost>? callback) =>
        new(GetUri(EndpointType.UserFriendDelete), new(friendUserId), callback);

    /// <summary>
    /// Takes the short id that a player types, not the friend_user_id that the friend posts carry.
    /// </summary>
    public RequestFriendSearch CreateRequestFriendSearch(string shortId, Action<ResponseFriendSearch>? callback) =>
        new(GetUri(EndpointType.UserFriendSearch), new(shortId), callback);

    public RequestUserSearch CreateRequestUserSearch(string otherUserId, Action<ResponseUserSearch>? callback) =>
        new(GetUri(EndpointType.UserSearch), new(otherUserId), callback);
}
