/*
 * Looks up card stories by story id or card, and finds those that a change of grade and limit
 * breaks has just opened. OfCard supplies the sorted rows to OpenedBetween, which tests them with
 * the row's IsReadable before and after the change.
 */
namespace TideLark.Data.Master;

/// <summary>The card stories.</summary>
[MasterTable("story_card.json")]
public sealed class MasterStoryCardData : DataObjListBase<MasterStoryCardDataEntity>
{
    public MasterStoryCardDataEntity? ById(int storyId) => datas.Find(row => row.id == storyId);

    /// <summary>
    /// Takes the first row in table order, which need not be the lowest id that OfCard puts first.
    /// </summary>
    public MasterStoryCardDataEntity? FirstOfCard(int cardId) => datas.Find(row => row.card_id == cardId);

    public List<MasterStoryCardDataEntity> OfCard(int cardId) =>
        [.. datas.Where(row => row.card_id == cardId).OrderBy(row => row.id)];

    /// <summary>
    /// A row needing grade 3 and 2 limit breaks is returned for a step from 3 and 1 to 3 and 2, but
    /// not from 3 and 2 to 4 and 2, as it was readable already.
    /// </summary>
    public List<MasterStoryCardDataEntity> OpenedBetween(
        int cardId,
        int beforeGrade,
        int beforeLimit,
        int afterGrade,
        int afterLimit
    ) =>
        OfCard(cardId)
            .FindAll(row => !row.IsReadable(beforeGrade, beforeLimit) && row.IsReadable(afterGrade, afterLimit));
}

/// <summary>A story that a card's grade and limit breaks open, and the reward for reading it.</summary>
public sealed class MasterStoryCardDataEntity : EntityBase
{
    public const int IS_AWAKENING = 1;
    public const int FOR_BATTLE_DATA = 0;

    public int id;
    public int card_id;

    /// <summary>The episode number shown.</summary>
    public int story_level;
    public string script_file = "";
    public string str_title = "";
    public int card_level;
    public int is_awakening;
    public int key_release;
    public int is_view;
    public int card_grade;
    public int card_limit_break;
    public int item_type;
    public int item_id;
    public int item_num;

    public bool IsView => is_view != FOR_BATTLE_DATA;

    public bool IsReadable(int grade, int limitBreaks) => grade >= card_grade && limitBreaks >= card_limit_break;
}
