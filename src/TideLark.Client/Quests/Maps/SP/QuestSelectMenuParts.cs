namespace TideLark.Quests;

/// <summary>The difficulties or levels of one SP group, as numbered buttons.</summary>
public sealed class QuestSelectMenuParts : ChapterModuleParts
{
    protected override IReadOnlyList<IMasterQuestDataEntity> Rows(QuestType type, int typeId, int stageId) =>
        MasterQuestDataService.Instance.GetSPQuestDatas(typeId, stageId);

    protected override bool IsOpen(QuestType type, IMasterQuestDataEntity row) =>
        UserQuestDataService.Instance.IsSPQuestOpen(row.QuestId);
}
