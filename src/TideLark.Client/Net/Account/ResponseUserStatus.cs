namespace TideLark.Net;

/// <summary>The answer of the operations that change only the player's status.</summary>
public sealed class ResponseUserStatus : ResponseBase<ResponseUserStatusData>;

/// <summary>The envelope around <see cref="ResponseUserStatusEntity"/>.</summary>
public sealed class ResponseUserStatusData : ResponseData<ResponseUserStatusEntity>;

/// <summary>The player's status after an operation.</summary>
public sealed class ResponseUserStatusEntity
{
    public UserStatusDataEntity? user;
}
