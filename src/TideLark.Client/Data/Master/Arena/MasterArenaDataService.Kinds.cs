namespace TideLark.Data.Master;

partial class MasterArenaDataService
{
    // The top three classes share one group of the ladder; these are their positions in it.
    public const int ARENA_CLASS_TEN_NO_RANK = 1;
    public const int ARENA_CLASS_NINE_NO_RANK = 2;
    public const int ARENA_CLASS_EIGHT_ONE_RANK = 3;
    public const int ARENA_CLASS_EIGHT_THREE_RANK = 5;

    /// <summary>The class numbers shown to the player.</summary>
    public enum ArenaClassType
    {
        NoClass,
        ClassOne,
        ClassTwo,
        ClassThree,
        ClassFour,
        ClassFive,
        ClassSix,
        ClassSeven,
        ClassEight,
        ClassNine,
        ClassTen,
        NumOfArenaClassRankType,
    }
}
