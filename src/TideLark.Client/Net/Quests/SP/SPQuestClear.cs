namespace TideLark.Net;

/// <summary>Reports how the battle of an SP quest ended.</summary>
public sealed class RequestSPQuestClear(
    string uri,
    RequestParameterSPQuestClear parameter,
    Action<ResponseSPQuestClear>? callback
) : RequestBase<RequestParameterSPQuestClear, ResponseSPQuestClear>(uri, parameter, callback, HttpMethodType.POST);

/// <summary>The quest and the report of its battle.</summary>
public sealed class RequestParameterSPQuestClear(
    string code,
    int questId,
    int deckResultNum,
    int isFail,
    CheckBattleData log
) : QuestClearParameter("quest_sp_id", code, questId, deckResultNum, isFail, log);

/// <summary>The answer to <see cref="RequestSPQuestClear"/>.</summary>
public sealed class ResponseSPQuestClear : ResponseBase<ResponseDataSPQuestClear>;

/// <summary>The envelope around <see cref="SPQuestClear"/>.</summary>
public sealed class ResponseDataSPQuestClear : ResponseData<SPQuestClear>;

/// <summary>The closed run of an SP quest.</summary>
public sealed class SPQuestClear : QuestClearData
{
    public LogQuest? log_quest_sp;

    public override LogQuest? Log => log_quest_sp;
}
