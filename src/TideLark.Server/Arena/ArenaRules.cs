using ArenaClassType = TideLark.Data.Master.MasterArenaDataService.ArenaClassType;

namespace TideLark.Server;

/// <summary>How points move a player on the ladder: the rules by which the result screen shows the outcome.</summary>
public static class ArenaRules
{
    public const int LowestClass = 23;
    public const int MostPoints = 99_999;

    /// <summary>Below the borders of the classes that ask for a ranking, which simulated players leave to real ones.</summary>
    public const int MostBotPoints = 6_900;

    /// <summary>The highest step held by points alone: the steps that ask for a ranking are not given this way.</summary>
    public static int ClassByPoints(Masters masters, int points)
    {
        var ranks = masters.Get<MasterArenaRankData>();
        var best = LowestClass;
        foreach (var step in masters.Get<MasterArenaClassData>())
            if (ranks.ByClass(step.id) is { rank_limit: 0 } rank && rank.border_arena_point <= points)
                best = step.id;
        return best;
    }

    /// <summary>The points won and lost at a player's points; a loss never takes the total below 0.</summary>
    public static (int Won, int Lost) Stakes(Masters masters, int points)
    {
        var band = masters
            .Get<MasterArenaPointData>()
            .FirstOrDefault(row => row.lower_limit_point <= points && points <= row.upper_limit_point);
        return (band?.win_increase_point ?? 0, -Math.Min(band?.lose_decrease_point ?? 0, points));
    }

    /// <summary>The step after a battle: one up after a win past the next border, one down after a loss below its own.</summary>
    public static int ClassAfter(Masters masters, int classId, int ranking, int after, bool isWin)
    {
        var (classes, ranks) = (masters.Get<MasterArenaClassData>(), masters.Get<MasterArenaRankData>());
        if (classes.ById(classId) is not { } current)
            return classId;
        var shown = current.Standing.Class;
        if (isWin)
        {
            var upper = classes.Above(classId)!;
            var needsRanking = upper.Standing.Class >= ArenaClassType.ClassNine;
            var rank = ranks.ByClass(upper.id);
            var rises =
                shown != ArenaClassType.ClassTen
                && after >= (rank?.border_arena_point ?? int.MaxValue)
                && (!needsRanking || ranking <= rank!.rank_limit);
            return rises ? upper.id : classId;
        }
        var own = ranks.ByClass(classId);
        var isTop = shown >= ArenaClassType.ClassNine;
        var falls = after < (own?.border_arena_point ?? 0) || (isTop && ranking > (own?.rank_limit ?? int.MaxValue));
        return falls ? classes.Below(classId)!.id : classId;
    }
}
