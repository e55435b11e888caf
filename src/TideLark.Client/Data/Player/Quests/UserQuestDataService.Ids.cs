/*
 * Takes quest ids apart by integer division and remainder, and puts them together again. The
 * readers first check the type and answer -1 if the id belongs to another kind, because the same
 * digits then mean something else. The makers are their inverse, with no range check on the parts.
 */
namespace TideLark.Data.Player;

// A quest id is four pairs of decimal digits: the type, then three numbers whose meaning depends on the type.
partial class UserQuestDataService
{
    /// <summary>
    /// Reads as 01 01 01 01: type 1, followed by 1, 1 and 1.
    /// </summary>
    public const int FIRST_QUEST = 1010101;

    const int Pair = 100;
    const int TypeUnit = Pair * Pair * Pair;
    const int WrongType = -1;

    public static bool IsValidId(int quest_id) => quest_id > 0;

    public static QuestType QuestIDToQuestType(int questID) => (QuestType)(questID / TypeUnit % Pair);

    /// <summary>
    /// Takes the second and third pair as one number. For an SP id ending in 030512 this gives 305,
    /// while the type id is 3, the stage 5 and the difficulty 12.
    /// </summary>
    public static int QuestIDToSPQuestMainID(int questID) =>
        IfOfType(questID, QuestType.SP, questID / Pair % (Pair * Pair));

    public static int QuestIDToSPQuestTypeID(int questID) =>
        IfOfType(questID, QuestType.SP, questID / (Pair * Pair) % Pair);

    public static int QuestIDToSPQuestStageID(int questID) => IfOfType(questID, QuestType.SP, questID / Pair % Pair);

    public static int QuestIDToSPQuestDifficulty(int questID) => IfOfType(questID, QuestType.SP, questID % Pair);

    public static int QuestIDToTowerFloor(int questID) => IfOfType(questID, QuestType.Tower, questID % Pair);

    public static int QuestIDToMainEventChapterID(int questID) =>
        IfOfType(questID, QuestType.Event, questID / Pair % Pair);

    public static int QuestIDToEventQuestEpisodeNo(int questID) => IfOfType(questID, QuestType.Event, questID % Pair);

    /// <summary>
    /// Each part must lie within 0 to 99, or it spills into its neighbour: a 1, b 1, c 100 gives
    /// the same id as a 1, b 2, c 0.
    /// </summary>
    public static int MakeQuestIdByType(QuestType type, int a, int b, int c) =>
        (int)type * TypeUnit + a * Pair * Pair + b * Pair + c;

    public static int MakeSPQuestID(int typeID, int stageID, int difficulty) =>
        MakeQuestIdByType(QuestType.SP, typeID, stageID, difficulty);

    public static int MakeEventQuestID(int eventID, int chaprtID, int episeodNo) =>
        MakeQuestIdByType(QuestType.Event, eventID, chaprtID, episeodNo);

    /// <summary>
    /// For positive ids the digits are never negative, so -1 cannot be mistaken for a real part.
    /// </summary>
    static int IfOfType(int questID, QuestType type, int digits) =>
        QuestIDToQuestType(questID) == type ? digits : WrongType;
}
