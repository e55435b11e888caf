namespace TideLark.Data.Player;

/// <summary>The payload of the picture-book answer.</summary>
public sealed class UserPictureBookChimeraDataEntity : EntityBase
{
    public UserPictureBookChimeraDatasEntity? datas;
}

/// <summary>The chimeras the player has met.</summary>
public sealed class UserPictureBookChimeraDatasEntity : EntityBase
{
    public List<UserPictureBookChimeraIdListDataEntity> id_list = [];
}

/// <summary>One chimera the player has met.</summary>
public sealed class UserPictureBookChimeraIdListDataEntity : EntityBase
{
    public int card_id;
}

/// <summary>The picture-book answer.</summary>
public sealed class UserPictureBookChimeraDataWrapper : DataObjectBase
{
    public UserPictureBookChimeraDataEntity data = new();
}
