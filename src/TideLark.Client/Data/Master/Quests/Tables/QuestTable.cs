namespace TideLark.Data.Master;

/// <summary>The quests of one kind, looked up by quest id.</summary>
public abstract class QuestTable<T> : DataObjListBase<T>
    where T : QuestRow
{
    public T? ById(int questId) => this.AtMostOne(row => row.QuestId == questId);

    /// <summary>The quest with the largest id below the given one, which need not be in the table.</summary>
    public T? Previous(int questId) =>
        FindAll(row => row.QuestId < questId).OrderBy(row => row.QuestId).LastOrDefault();

    /// <summary>The quest with the smallest id above the given one, which need not be in the table.</summary>
    public T? Next(int questId) => FindAll(row => row.QuestId > questId && CanBeNext(row)).MinBy(row => row.QuestId);

    protected virtual bool CanBeNext(T row) => true;
}

/// <summary>The drops of one kind of quest.</summary>
public abstract class QuestResultTable<T> : DataObjListBase<T>
    where T : QuestResultRow
{
    public virtual List<IMasterQuestResultDataEntity> ForQuest(int questId) =>
        [.. FindAll(row => row.QuestId == questId).OrderBy(row => row.sort_no)];
}

/// <summary>The first-clear rewards of one kind of quest.</summary>
public abstract class QuestFirstRewardTable<T> : DataObjListBase<T>
    where T : QuestFirstRewardRow
{
    public T? ForQuest(int questId) => this.AtMostOne(row => row.QuestId == questId);
}

/// <summary>The enemies of one kind of quest.</summary>
public abstract class QuestEnemyTable<T> : DataObjListBase<T>
    where T : QuestEnemyRow
{
    public List<IMasterQuestEnemyDataEntity> ForQuest(int questId) =>
        [.. FindAll(row => row.quest_id == questId).OrderBy(row => row.wave)];
}
