namespace TideLark.Net;

/// <summary>Reserves a run of an SP quest.</summary>
public sealed class RequestSPQuestStart(
    string uri,
    RequestParameterSPQuestStart parameter,
    Action<ResponseSPQuestStart>? callback
) : RequestBase<RequestParameterSPQuestStart, ResponseSPQuestStart>(uri, parameter, callback, HttpMethodType.POST);

/// <summary>Asks for the unfinished run of an SP quest again.</summary>
public sealed class RequestSPQuestRestart(
    string uri,
    RequestNonParamater parameter,
    Action<ResponseSPQuestStart>? callback
) : RequestBase<RequestNonParamater, ResponseSPQuestStart>(uri, parameter, callback, HttpMethodType.POST);

/// <summary>The quest, the party and the guest.</summary>
public sealed class RequestParameterSPQuestStart(int questId, RequestParameterDeckInfo deck, string? friendId)
    : QuestStartParameter("quest_sp_id", questId, deck, friendId);

/// <summary>The answer to <see cref="RequestSPQuestStart"/>.</summary>
public sealed class ResponseSPQuestStart : ResponseBase<ResponseDataSPQuestStart>;

/// <summary>The envelope around <see cref="SPQuestStart"/>.</summary>
public sealed class ResponseDataSPQuestStart : ResponseData<SPQuestStart>;

/// <summary>The reserved run of an SP quest.</summary>
public sealed class SPQuestStart : QuestStartData
{
    public LogQuest? log_quest_sp;

    public override LogQuest? Log => log_quest_sp;
}
