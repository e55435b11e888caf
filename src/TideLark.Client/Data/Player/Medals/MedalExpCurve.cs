namespace TideLark.Data.Player;

/// <summary>The exp a medal needs for its levels. Exp counts from level 1 and each step costs more than the last.</summary>
public readonly record struct MedalExpCurve(int FirstStep, int StepGrowth, int MaxLevel)
{
    public static MedalExpCurve Of(MasterMedalRarityDataEntity row) =>
        new(row.exp_border, row.exp_border_level, row.max_level);

    public int MaxExp => ExpToReach(MaxLevel);

    /// <summary>The exp between a level and the next.</summary>
    public int Step(int level) => MedalRules.AtLevel(FirstStep, StepGrowth, level);

    public int ExpToReach(int level) =>
        level <= 1 ? 0 : (level - 1) * FirstStep + StepGrowth * (level - 1) * (level - 2) / 2;

    public int LevelAt(int exp)
    {
        var level = 1;
        while (level < MaxLevel && exp >= ExpToReach(level + 1))
            level++;
        return level;
    }

    /// <summary>The length of the gauge at a level; the top level keeps the gauge of the last step.</summary>
    public int GaugeSpan(int level) => Step(level < MaxLevel ? level : level - 1);

    /// <summary>How much of a total lies inside the level it has reached.</summary>
    public int ExpInLevel(int exp)
    {
        for (var level = 1; level <= MaxLevel; level++)
        {
            if (exp < Step(level))
                return exp;
            exp -= Step(level);
        }
        return 0;
    }
}
