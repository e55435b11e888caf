namespace TideLark.Net;

/// <summary>Reserves a run of a tower floor.</summary>
public sealed class RequestTowerQuestStart(
    string uri,
    RequestParameterTowerQuestStart parameter,
    Action<ResponseTowerQuestStart>? callback
)
    : RequestBase<RequestParameterTowerQuestStart, ResponseTowerQuestStart>(
        uri,
        parameter,
        callback,
        HttpMethodType.POST
    );

/// <summary>Asks for the unfinished run of a tower floor again.</summary>
public sealed class RequestTowerQuestRestart(
    string uri,
    RequestNonParamater parameter,
    Action<ResponseTowerQuestStart>? callback
) : RequestBase<RequestNonParamater, ResponseTowerQuestStart>(uri, parameter, callback, HttpMethodType.POST);

/// <summary>The quest, the party and the guest.</summary>
public sealed class RequestParameterTowerQuestStart(int questId, RequestParameterDeckInfo deck, string? friendId)
    : QuestStartParameter("quest_id", questId, deck, friendId);

/// <summary>The answer to <see cref="RequestTowerQuestStart"/>.</summary>
public sealed class ResponseTowerQuestStart : ResponseBase<ResponseDataTowerQuestStart>;

/// <summary>The envelope around <see cref="TowerQuestStart"/>.</summary>
public sealed class ResponseDataTowerQuestStart : ResponseData<TowerQuestStart>;

/// <summary>The reserved run of a tower floor.</summary>
public sealed class TowerQuestStart : QuestStartData
{
    public LogQuestTower? log_quest_tower;

    public override LogQuest? Log => log_quest_tower;
}
