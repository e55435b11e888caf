namespace TideLark.Net;

/// <summary>Reserves a run of a main quest.</summary>
public sealed class RequestQuestStart(
    string uri,
    RequestParameterQuestStart parameter,
    Action<ResponseQuestStart>? callback
) : RequestBase<RequestParameterQuestStart, ResponseQuestStart>(uri, parameter, callback, HttpMethodType.POST);

/// <summary>Asks for the unfinished run of a main quest again.</summary>
public sealed class RequestQuestRestart(string uri, RequestNonParamater parameter, Action<ResponseQuestStart>? callback)
    : RequestBase<RequestNonParamater, ResponseQuestStart>(uri, parameter, callback, HttpMethodType.POST);

/// <summary>The quest, the party and the guest.</summary>
public sealed class RequestParameterQuestStart(int questId, RequestParameterDeckInfo deck, string? friendId)
    : QuestStartParameter("quest_id", questId, deck, friendId);

/// <summary>The answer to <see cref="RequestQuestStart"/>.</summary>
public sealed class ResponseQuestStart : ResponseBase<ResponseDataQuestStart>;

/// <summary>The envelope around <see cref="QuestStart"/>.</summary>
public sealed class ResponseDataQuestStart : ResponseData<QuestStart>;

/// <summary>The reserved run of a main quest.</summary>
public sealed class QuestStart : QuestStartData
{
    public LogQuest? log_quest;

    public override LogQuest? Log => log_quest;
}
