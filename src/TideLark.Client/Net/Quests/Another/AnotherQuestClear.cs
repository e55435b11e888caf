namespace TideLark.Net;

/// <summary>Reports how the battle of an Another quest ended.</summary>
public sealed class RequestAnotherQuestClear(
    string uri,
    RequestParameterAnotherQuestClear parameter,
    Action<ResponseAnotherQuestClear>? callback
)
    : RequestBase<RequestParameterAnotherQuestClear, ResponseAnotherQuestClear>(
        uri,
        parameter,
        callback,
        HttpMethodType.POST
    );

/// <summary>The quest and the report of its battle.</summary>
public sealed class RequestParameterAnotherQuestClear(
    string code,
    int questId,
    int deckResultNum,
    int isFail,
    CheckBattleData log
) : QuestClearParameter("quest_another_id", code, questId, deckResultNum, isFail, log);

/// <summary>The answer to <see cref="RequestAnotherQuestClear"/>.</summary>
public sealed class ResponseAnotherQuestClear : ResponseBase<ResponseDataAnotherQuestClear>;

/// <summary>The envelope around <see cref="AnotherQuestClear"/>.</summary>
public sealed class ResponseDataAnotherQuestClear : ResponseData<AnotherQuestClear>;

/// <summary>The closed run of an Another quest.</summary>
public sealed class AnotherQuestClear : QuestClearData
{
    public LogQuest? log_quest_another;

    public override LogQuest? Log => log_quest_another;
}
