namespace TideLark.Data.Player;

/// <summary>The answer of the user endpoint.</summary>
public sealed class UserData : DataObjectBase
{
    public UserDataEntity data = new();
}

/// <summary>Carries the account row inside <see cref="UserData"/>.</summary>
public sealed class UserDataEntity : EntityBase
{
    public UserStatusDataEntity user = new();
}
