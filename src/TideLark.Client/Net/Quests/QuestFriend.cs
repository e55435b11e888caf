namespace TideLark.Net;

/// <summary>Lists the players whose card may join the party as a guest.</summary>
public sealed class RequestQuestFriend(string uri, RequestNonParamater parameter, Action<ResponseQuestFriend>? callback)
    : RequestBase<RequestNonParamater, ResponseQuestFriend>(uri, parameter, callback);

/// <summary>The answer to <see cref="RequestQuestFriend"/>.</summary>
public sealed class ResponseQuestFriend : ResponseBase<ResponseDataQuestFriend>;

/// <summary>The envelope around <see cref="QuestFriendList"/>.</summary>
public sealed class ResponseDataQuestFriend : ResponseData<QuestFriendList>;

/// <summary>The guests on offer: friends, and other recommended players.</summary>
public sealed class QuestFriendList
{
    public List<FriendData> u_friends = [];
    public List<FriendData> recommend_u_friends = [];
}
