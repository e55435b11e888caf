namespace TideLark.Net;

/// <summary>Opens a group of SP quests with a key.</summary>
public sealed class RequestSPQuestOpen(
    string uri,
    RequestParameterSPQuestOpen parameter,
    Action<ResponseSPQuestOpen>? callback
) : RequestBase<RequestParameterSPQuestOpen, ResponseSPQuestOpen>(uri, parameter, callback, HttpMethodType.POST);

/// <summary>The group to open.</summary>
public sealed class RequestParameterSPQuestOpen(int mainId) : RequestParamaterBase
{
    readonly int quest_sp_main_id = mainId;

    public override RequestForm ToForm() => CreateCommonForm().Add(nameof(quest_sp_main_id), quest_sp_main_id);
}

/// <summary>The answer to <see cref="RequestSPQuestOpen"/>.</summary>
public sealed class ResponseSPQuestOpen : ResponseBase<ResponseDataSPQuestOpen>;

/// <summary>The envelope around <see cref="SPQuestOpen"/>.</summary>
public sealed class ResponseDataSPQuestOpen : ResponseData<SPQuestOpen>;

/// <summary>The groups, with the times until which they now stay open.</summary>
public sealed class SPQuestOpen
{
    public List<UserSPQuestMainDataEntity> datas = [];
}
