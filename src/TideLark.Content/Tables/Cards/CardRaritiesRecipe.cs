/*
 * Writes each rarity's row, experience curve and grade caps from CardRarity, whose Levels and
 * Grades CardsRecipe also walks, so card rows and these tables cover the same ranges. The power
 * weights don't depend on rarity, so they follow once, after the loop.
 */
namespace TideLark.Content;

/// <summary>The rarities with their experience curves and level caps, and the weights of card power.</summary>
sealed class CardRaritiesRecipe : IRecipe
{
    public void Make(RecipeOutput output)
    {
        foreach (var rarity in CardRarity.All)
        {
            output.Rows(
                new MasterCardRarityDataEntity
                {
                    id = rarity.Stars,
                    limit_break_count = CardRarity.LimitBreaks,
                    add_level = CardRarity.LevelsPerLimitBreak,
                    grade_max = rarity.TopGrade,
                    crystal = rarity.Crystals,
                    story_num = rarity.Stories,
                }
            );
            // Levels run past the top grade's cap by the limit-break levels: one star has 5 * (7 +
            // 1) + 4 * 5 = 60. Borders are totals from level 1, so level 1 needs 0 and level 2
            // needs 30 * 0.8 = 24.
            output.Rows(
                rarity.Levels.Select(level => new MasterCardRarityLevelDataEntity
                {
                    card_rarity_id = rarity.Stars,
                    lv = level,
                    exp_border = rarity.ExpBorder(level),
                })
            );
            output.Rows(
                rarity.Grades.Select(grade => new MasterCardRarityGradeDataEntity
                {
                    card_rarity_id = rarity.Stars,
                    grade = grade,
                    max_level = CardRarity.LevelCap(grade),
                })
            );
        }

        // StatLine.Sturdier trades HP for Defence by the same function, so its trade agrees with
        // this table.
        output.Rows(
            Enumerable
                .Range(1, (int)Battle.BuffEffectId.NumOfBuffEffectType)
                .Select(effect => new MasterCardParamPowerDataEntity
                {
                    effectId = effect,
                    scale = UserCardParamaterDataEntity.GetPowerScaleByEffectId((Battle.BuffEffectId)effect),
                })
        );
    }
}
