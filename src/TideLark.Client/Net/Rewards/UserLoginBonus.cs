namespace TideLark.Net;

/// <summary>Receives the day's login bonuses.</summary>
public sealed class RequestUserLoginBonus(
    string uri,
    RequestNonParamater parameter,
    Action<ResponseUserLoginBonus>? callback
) : RequestBase<RequestNonParamater, ResponseUserLoginBonus>(uri, parameter, callback, HttpMethodType.POST);

/// <summary>The answer to <see cref="RequestUserLoginBonus"/>.</summary>
public sealed class ResponseUserLoginBonus : ResponseBase<ResponseDataUserLoginBonus>;

/// <summary>The envelope around <see cref="LoginBonusList"/>.</summary>
public sealed class ResponseDataUserLoginBonus : ResponseData<LoginBonusList>;

/// <summary>The bonuses and what they gave.</summary>
public sealed class LoginBonusList : ResponseItemsInfoData
{
    public List<UserLoginBonusDataEntity> datas = [];
}
