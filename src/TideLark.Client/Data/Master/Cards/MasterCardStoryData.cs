namespace TideLark.Data.Master;

/// <summary>Card stories by card; the client reads <see cref="MasterStoryCardData"/> instead.</summary>
[MasterTable("card_story.json")]
public sealed class MasterCardStoryData : DataObjListBase<MasterCardStoryDataEntity>;

/// <summary>A card's story and its reward.</summary>
public sealed class MasterCardStoryDataEntity : EntityBase
{
    public int card_id;
    public int card_story_no;
    public int item_num;
    public string story_id = "";
    public int item_type;
    public int item_id;
}
