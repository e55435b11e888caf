namespace TideLark.Net;

/// <summary>Reports how the battle of a main quest ended.</summary>
public sealed class RequestQuestClear(
    string uri,
    RequestParameterQuestClear parameter,
    Action<ResponseQuestClear>? callback
) : RequestBase<RequestParameterQuestClear, ResponseQuestClear>(uri, parameter, callback, HttpMethodType.POST);

/// <summary>The quest and the report of its battle.</summary>
public sealed class RequestParameterQuestClear(
    string code,
    int questId,
    int deckResultNum,
    int isFail,
    CheckBattleData log
) : QuestClearParameter("quest_id", code, questId, deckResultNum, isFail, log);

/// <summary>The answer to <see cref="RequestQuestClear"/>.</summary>
public sealed class ResponseQuestClear : ResponseBase<ResponseDataQuestClear>;

/// <summary>The envelope around <see cref="QuestClear"/>.</summary>
public sealed class ResponseDataQuestClear : ResponseData<QuestClear>;

/// <summary>The closed run of a main quest.</summary>
public sealed class QuestClear : QuestClearData
{
    public LogQuest? log_quest;

    public override LogQuest? Log => log_quest;
}
