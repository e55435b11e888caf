namespace TideLark.Data.Master;

/// <summary>An episode of an event chapter.</summary>
public sealed class MasterEventQuestDataEntity : QuestRow, IMasterQuestDataEntity
{
    public int id;
    public int event_id;
    public int chapter_id;
    public int episode_id;
    public int friend_guest;
    public int quest_clear_party;

    public override QuestType Type => QuestType.Event;
    public override int QuestId => id;

    /// <summary>Held in memory only.</summary>
    public int IsClear { get; set; }
}
