namespace TideLark.Data.Player;

/// <summary>The answer of the user endpoint.</summary>
public sealed class UserData : DataObjectBase
{
    public UserDataEntity data = new();

    // An answer without the row would otherwise replace the account with an empty one.
    public override bool Validation() => data.user.id.Length > 0;
}

/// <summary>Carries the account row inside <see cref="UserData"/>.</summary>
public sealed class UserDataEntity : EntityBase
{
    public UserStatusDataEntity user = new();
}
