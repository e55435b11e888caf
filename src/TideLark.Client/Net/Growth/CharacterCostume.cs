namespace TideLark.Net;

/// <summary>Changes a character's costume.</summary>
public sealed class RequestCharacterCostume(
    string uri,
    RequestParameterCharacterCostume parameter,
    Action<ResponseCharacterCostume>? callback
)
    : RequestBase<RequestParameterCharacterCostume, ResponseCharacterCostume>(
        uri,
        parameter,
        callback,
        HttpMethodType.POST
    );

/// <summary>The character and the costume.</summary>
public sealed class RequestParameterCharacterCostume(int characterId, int costumeId) : RequestParamaterBase
{
    readonly int character_id = characterId;
    readonly int costume_id = costumeId;

    public override RequestForm ToForm() =>
        CreateCommonForm().Add(nameof(character_id), character_id).Add(nameof(costume_id), costume_id);
}

/// <summary>The answer to <see cref="RequestCharacterCostume"/>.</summary>
public sealed class ResponseCharacterCostume : ResponseBase<ResponseDataCharacterCostume>;

/// <summary>The envelope around <see cref="CharacterCostume"/>.</summary>
public sealed class ResponseDataCharacterCostume : ResponseData<CharacterCostume>;

/// <summary>The player's status afterwards.</summary>
public sealed class CharacterCostume
{
    public UserStatusDataEntity? user;
}
