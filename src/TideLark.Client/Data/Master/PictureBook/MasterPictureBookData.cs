namespace TideLark.Data.Master;

/// <summary>The chimera picture book.</summary>
[MasterTable("picture_book.json")]
public sealed class MasterPictureBookData : DataObjListBase<MasterPictureBookDataEntity>;

/// <summary>An entry of the chimera picture book.</summary>
public sealed class MasterPictureBookDataEntity : EntityBase
{
    public int id;
    public string book_name = "";
    public string thumb = "";
    public string illust = "";
    public string name = "";
    public string profile = "";
    public int type;
    public int sort_no;

    /// <summary>The two sections of the book.</summary>
    public enum Type
    {
        None,
        Animal,
        Humanoid,
    }

    public bool IsAnimal() => type == (int)Type.Animal;
}
