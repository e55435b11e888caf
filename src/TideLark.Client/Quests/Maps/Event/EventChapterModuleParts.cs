namespace TideLark.Quests;

/// <summary>The episodes of one event chapter.</summary>
public sealed class EventChapterModuleParts : ChapterModuleParts
{
    protected override IReadOnlyList<IMasterQuestDataEntity> Rows(QuestType type, int eventId, int chapter) =>
        MasterQuestDataService.Instance.GetEventQuestDatas(eventId, chapter);

    protected override bool IsOpen(QuestType type, IMasterQuestDataEntity row) =>
        UserQuestDataService.Instance.IsEventQuestOpen((MasterEventQuestDataEntity)row);
}
