namespace TideLark.Net;

/// <summary>Reports how the battle of a tower floor ended.</summary>
public sealed class RequestTowerQuestClear(
    string uri,
    RequestParameterTowerQuestClear parameter,
    Action<ResponseTowerQuestClear>? callback
)
    : RequestBase<RequestParameterTowerQuestClear, ResponseTowerQuestClear>(
        uri,
        parameter,
        callback,
        HttpMethodType.POST
    );

/// <summary>The quest and the report of its battle.</summary>
public sealed class RequestParameterTowerQuestClear(
    string code,
    int questId,
    int deckResultNum,
    int isFail,
    CheckBattleData log
) : QuestClearParameter("quest_id", code, questId, deckResultNum, isFail, log);

/// <summary>The answer to <see cref="RequestTowerQuestClear"/>.</summary>
public sealed class ResponseTowerQuestClear : ResponseBase<ResponseDataTowerQuestClear>;

/// <summary>The envelope around <see cref="TowerQuestClear"/>.</summary>
public sealed class ResponseDataTowerQuestClear : ResponseData<TowerQuestClear>;

/// <summary>The closed run of a tower floor.</summary>
public sealed class TowerQuestClear : QuestClearData
{
    public LogQuestTower? log_quest_tower;

    public override LogQuest? Log => log_quest_tower;
}
