namespace TideLark.Data.Master;

/// <summary>What the rows that head a group of quests have in common.</summary>
public abstract class QuestChapterRow : EntityBase
{
    public int id;
    public int search_permit;
    public string party_condition = "";
    public string party_condition_argument = "";

    public bool SearchPermit => search_permit != 0;
}

/// <summary>A chapter of the main or the Another quests; its two titles are image names.</summary>
public sealed class MasterMainQuestMainDataEntity : QuestChapterRow
{
    public int season_id;
    public int chapter_id;
    public string season_title = "";
    public string chapter_title = "";
}

/// <summary>An SP stage; <c>key</c> is the item that opens it, or 0.</summary>
public sealed class MasterSPQuestMainDataEntity : QuestChapterRow
{
    public const int GuerrillaTypeId = 2;

    public int type_id;
    public int stage_id;
    public int layout;
    public int item_type;
    public int item_id;
    public string stage_banner = "";
    public string stage_illust = "";
    public string title_1 = "";
    public string title_2 = "";
    public int key;
    public int sort_no;

    public int questType => type_id;
    public bool IsGuerrilla => type_id == GuerrillaTypeId;
}

/// <summary>A chapter of an event.</summary>
public sealed class MasterEventQuestMainDataEntity : QuestChapterRow
{
    public int event_id;
    public int chapter_id;
    public int event_resource_id;
    public int chapter_num;
    public int layout;
    public int item_type_1;
    public int item_id_1;
    public int item_type_2;
    public int item_id_2;
    public string webview_url = "";
    public string event_logo = "";
    public string event_banner = "";
    public string event_bg = "";
    public string title = "";
    public int sort_no;
}
