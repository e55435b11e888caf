namespace TideLark.Net;

/// <summary>Chooses the character on the home screen.</summary>
public sealed class RequestCharacterHome(
    string uri,
    RequestParameterCharacterHome parameter,
    Action<ResponseCharacterHome>? callback
) : RequestBase<RequestParameterCharacterHome, ResponseCharacterHome>(uri, parameter, callback, HttpMethodType.POST);

/// <summary>The character.</summary>
public sealed class RequestParameterCharacterHome(int characterId) : RequestParamaterBase
{
    readonly int character_id = characterId;
}

/// <summary>The answer to <see cref="RequestCharacterHome"/>.</summary>
public sealed class ResponseCharacterHome : ResponseBase<ResponseDataCharacterHome>;

/// <summary>The envelope around <see cref="CharacterHome"/>.</summary>
public sealed class ResponseDataCharacterHome : ResponseData<CharacterHome>;

/// <summary>The player's status afterwards.</summary>
public sealed class CharacterHome
{
    public UserStatusDataEntity? user;
}
