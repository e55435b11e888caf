/*
 * Turns ArenaLadder's steps and bands into table rows. Make writes one row of arena rules, then a
 * class, a rank and a reward row for each step, joined by the step's id, and last the point bands.
 * The numbers to balance live in ArenaLadder.
 */
namespace TideLark.Content;

/// <summary>The arena's rules, ladder, borders, season rewards and point bands.</summary>
sealed class ArenaRecipe : IRecipe
{
    const int WinFriendPoints = 20;
    const int LoseFriendPoints = 5;

    public void Make(RecipeOutput output)
    {
        output.Rows(
            new MasterArenaDataEntity
            {
                id = ArenaLadder.ArenaId,
                win_friend_point = WinFriendPoints,
                lose_friend_point = LoseFriendPoints,
            }
        );
        foreach (var (id, border, rankLimit, reward) in ArenaLadder.Steps)
        {
            // The id's tens digit is the class and its units digit the place within it, so 23
            // gives class 2, place 3, named Pawn III.
            output.Rows(
                new MasterArenaClassEntity
                {
                    id = id,
                    arena_class = ArenaLadder.GroupOf(id),
                    arena_class_seq = ArenaLadder.SeqOf(id),
                }
            );
            // The reset score is half the step's border: 7500 gives 3750, and the lowest step
            // gives 0.
            output.Rows(
                new MasterArenaRankEntity
                {
                    arena_id = ArenaLadder.ArenaId,
                    arena_class_id = id,
                    border_arena_point = border,
                    rank_limit = rankLimit,
                    score_reset = border / 2,
                    str_class_name = ArenaLadder.NameOf(id),
                }
            );
            output.Rows(
                new MasterArenaRewardEntity
                {
                    arena_class_id = id,
                    seq_no = 1,
                    item_type = (int)ItemType.Item,
                    item_id = (int)ItemID.Berry,
                    item_num = reward,
                }
            );
        }
        var bands = ArenaLadder.Bands;
        // A band ends one point below the next one's start, so bands must stay in rising order to
        // leave no gap or overlap: 0 to 999, 1000 to 2999, 3000 to 5999, then 6000 to MostPoints.
        foreach (var (index, (from, won, lost)) in bands.Index())
            output.Rows(
                new MasterArenaPointDataEntity
                {
                    arena_id = ArenaLadder.ArenaId,
                    seq_no = index + 1,
                    lower_limit_point = from,
                    upper_limit_point = index + 1 < bands.Length ? bands[index + 1].From - 1 : ArenaLadder.MostPoints,
                    win_increase_point = won,
                    lose_decrease_point = lost,
                }
            );
    }
}
