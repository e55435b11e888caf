namespace TideLark.Net;

/// <summary>The form of a start request; the kinds of quest differ only in the key of the quest id.</summary>
public abstract class QuestStartParameter(string questKey, int questId, RequestParameterDeckInfo deck, string? friendId)
    : RequestParamaterBase
{
    public override RequestForm ToForm() =>
        CreateCommonForm().Add(questKey, questId).AddJson("deck_info", deck).Add("friend_id", friendId ?? "");
}

/// <summary>The form of a clear request; the kinds of quest differ only in the key of the quest id.</summary>
public abstract class QuestClearParameter(
    string questKey,
    string code,
    int questId,
    int deckResultNum,
    int isFail,
    CheckBattleData log
) : RequestParamaterBase
{
    public override RequestForm ToForm() =>
        CreateCommonForm()
            .Add("response_code", code)
            .Add(questKey, questId)
            .Add("deck_result_num", deckResultNum)
            .Add("is_fail", isFail)
            .Add("wave_num", log.wave_num)
            .Add("frame", log.frame)
            .AddJson("skill_buttons", RequestParamCheckSkillButton.From(log))
            .AddJson("unit_datas", RequestParamCheckUnit.From(log));
}
