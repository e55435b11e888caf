namespace TideLark.Net;

/// <summary>Feeds medals to another medal.</summary>
public sealed class RequestUserMedalLvUp(
    string uri,
    RequestParamaterUserMedalLvUp parameter,
    Action<ResponseUserMedalLvUp>? callback
) : RequestBase<RequestParamaterUserMedalLvUp, ResponseUserMedalLvUp>(uri, parameter, callback, HttpMethodType.POST);

/// <summary>The medal, its new exp total, the gold it costs and the medals fed to it.</summary>
public sealed class RequestParamaterUserMedalLvUp(int uMedalSeqNo, int totalExp, int gold, ReqParamMedalNumbers medals)
    : RequestParamaterBase
{
    readonly int u_medal_seq_no = uMedalSeqNo;
    readonly int exp = totalExp;
    readonly int money = gold;
    readonly ReqParamMedalNumbers numbers = medals;

    public override RequestForm ToForm() =>
        CreateCommonForm()
            .Add(nameof(u_medal_seq_no), u_medal_seq_no)
            .Add(nameof(exp), exp)
            .Add(nameof(money), money)
            .AddJson("medal_info", numbers);
}

/// <summary>The answer to all three medal operations.</summary>
public sealed class ResponseUserMedalLvUp : ResponseBase<ResponseDataUserMedalLvUp>;

/// <summary>The envelope around <see cref="ResponseMedalLvUpData"/>.</summary>
public sealed class ResponseDataUserMedalLvUp : ResponseData<ResponseMedalLvUpData>
{
    public UserMedalLvUp? u_medal;

    public override bool Validation() => u_medal is not null;
}

/// <summary>The member that makes a medal answer valid.</summary>
public sealed class UserMedalLvUp
{
    public UserStatusDataEntity? user;
}

/// <summary>The player's status afterwards.</summary>
public sealed class ResponseMedalLvUpData
{
    public UserStatusDataEntity? user;
}
