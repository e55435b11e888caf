namespace TideLark.Data.Player;

/// <summary>Level arithmetic over master rows. Experience and borders are totals, never per level.</summary>
public static class LevelCurve
{
    /// <summary>A card's level cap; 1 when a row is missing or it has more limit breaks than its rarity allows.</summary>
    public static int CardCap(
        MasterCardRarityDataEntity? rarity,
        MasterCardRarityGradeDataEntity? grade,
        int limitBreaks
    ) =>
        rarity is null || grade is null || limitBreaks > rarity.limit_break_count
            ? UserCardDataEntity.LEVEL_DEFAULT
            : grade.max_level + limitBreaks * rarity.add_level;

    /// <summary>The level that <paramref name="exp"/> reaches from <paramref name="level"/>, at most the cap.</summary>
    public static int Reach(int level, int cap, int exp, Func<int, int> borderOf)
    {
        while (level < cap && borderOf(level + 1) <= exp)
            level++;
        return level;
    }

    /// <summary>Gives a character experience, which never runs past the border of its last level.</summary>
    public static void GainExp(
        UserCharacterDataEntity character,
        int gain,
        Func<int, MasterCharacterLevelDataEntity?> rowOfLevel
    )
    {
        if (gain < 1 || rowOfLevel(character.lv) is not { } reached)
            return;

        character.exp += gain;
        while (rowOfLevel(character.lv + 1) is { } next)
        {
            if (character.exp < next.exp_border)
                return;
            character.lv++;
            reached = next;
        }
        character.exp = Math.Min(character.exp, reached.exp_border);
    }
}
