namespace TideLark.Net;

/// <summary>Reserves a run of an Another quest.</summary>
public sealed class RequestAnotherQuestStart(
    string uri,
    RequestParameterAnotherQuestStart parameter,
    Action<ResponseAnotherQuestStart>? callback
)
    : RequestBase<RequestParameterAnotherQuestStart, ResponseAnotherQuestStart>(
        uri,
        parameter,
        callback,
        HttpMethodType.POST
    );

/// <summary>Asks for the unfinished run of an Another quest again.</summary>
public sealed class RequestAnotherQuestRestart(
    string uri,
    RequestNonParamater parameter,
    Action<ResponseAnotherQuestStart>? callback
) : RequestBase<RequestNonParamater, ResponseAnotherQuestStart>(uri, parameter, callback, HttpMethodType.POST);

/// <summary>The quest, the party and the guest.</summary>
public sealed class RequestParameterAnotherQuestStart(int questId, RequestParameterDeckInfo deck, string? friendId)
    : QuestStartParameter("quest_another_id", questId, deck, friendId);

/// <summary>The answer to <see cref="RequestAnotherQuestStart"/>.</summary>
public sealed class ResponseAnotherQuestStart : ResponseBase<ResponseDataAnotherQuestStart>;

/// <summary>The envelope around <see cref="AnotherQuestStart"/>.</summary>
public sealed class ResponseDataAnotherQuestStart : ResponseData<AnotherQuestStart>;

/// <summary>The reserved run of an Another quest.</summary>
public sealed class AnotherQuestStart : QuestStartData
{
    public LogQuest? log_quest_another;

    public override LogQuest? Log => log_quest_another;
}
