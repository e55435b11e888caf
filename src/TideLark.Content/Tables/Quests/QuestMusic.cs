namespace TideLark.Content;

/// <summary>The music cues that quests name.</summary>
public static class QuestMusic
{
    public const string Skirmish = "in_bt_01";
    public const string Boss = "in_bt_03";
    public const string Duel = "in_bt_02";
}
