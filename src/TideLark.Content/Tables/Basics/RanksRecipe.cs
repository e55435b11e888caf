namespace TideLark.Content;

/// <summary>The player ranks. Early ones come every few quests, and each refills stamina.</summary>
sealed class RanksRecipe : IRecipe
{
    public const int TopRank = 100;
    const int BaseStamina = 29;

    public void Make(RecipeOutput output) =>
        output.Rows(
            Enumerable
                .Range(1, TopRank)
                .Select(rank => new MasterRankDataEntity
                {
                    id = rank,
                    ap = BaseStamina + rank,
                    exp_border = Enumerable.Range(1, rank - 1).Sum(ExpToLeave),
                })
        );

    static int ExpToLeave(int rank) => 50 + 8 * rank + rank * rank / 5;
}
