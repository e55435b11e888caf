namespace TideLark.Content;

/// <summary>The music cues that quests name.</summary>
public static class QuestMusic
{
    public const string Skirmish = "bt_nm_01";
    public const string Boss = "bt_bs_01";
    public const string Duel = "bt_pv_01";
}
