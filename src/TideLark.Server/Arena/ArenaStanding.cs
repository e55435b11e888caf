namespace TideLark.Server;

/// <summary>A player's place in the arena during one season, and the results of the seasons before it.</summary>
public sealed class ArenaStanding
{
    /// <summary>The season that the numbers are of; 0 before the first look at the arena.</summary>
    public int Period { get; set; }
    public int Points { get; set; }
    public int ClassId { get; set; } = ArenaRules.LowestClass;
    public int Wins { get; set; }
    public int Losses { get; set; }
    public int Streak { get; set; }
    public List<ResultInfoList> Results { get; set; } = [];

    /// <summary>The last season's result has not yet been reported, nor its reward sent.</summary>
    public bool HasUnreportedResult { get; set; }

    /// <summary>Only those who have fought are ranked; simulated players always are.</summary>
    public bool HasPlayed => Wins + Losses > 0;
}

/// <summary>Keeps each player's standing in the running season, closing the one before when a season has passed.</summary>
public static class ArenaStandings
{
    const int PointsPerRank = 90;
    const int PointsPerBotStep = 40;
    const int SeasonSpread = 15;

    public static ArenaStanding Standing(this Account player)
    {
        var standing = player.State<ArenaStanding>();
        var season = ArenaCalendar.Current(player.Call);
        if (standing.Period == season.Number)
            return standing;
        if (player.IsSimulated)
            PlaceBot(player, standing, season.Number);
        else
            Close(player, standing, season.Number);
        return standing;
    }

    /// <summary>The points with which a player ended, or stands in, a season; none when not ranked in it.</summary>
    public static int? PointsIn(this Account player, int period)
    {
        var standing = player.Standing();
        if (standing.Period == period)
            return standing.HasPlayed || player.IsSimulated ? standing.Points : null;
        if (player.IsSimulated)
            return BotPoints(player, period);
        return standing.Results.Find(result => result.arena_period_no == period)?.arena_point;
    }

    /// <summary>1 for the most points; 0 when not ranked.</summary>
    public static int RankingIn(this Account player, int period)
    {
        if (player.PointsIn(period) is not { } points)
            return 0;
        var better = player.Call.Everyone.Count(other =>
            other.Id != player.Id
            && other.PointsIn(period) is { } theirs
            && (theirs > points || (theirs == points && other.Number < player.Number))
        );
        return better + 1;
    }

    /// <summary>The standing moves to the new season before the old one is ranked, as ranking reads everyone's.</summary>
    static void Close(Account player, ArenaStanding standing, int season)
    {
        ResultInfoList? result = null;
        if (standing.Period != 0 && standing.HasPlayed)
        {
            result = new()
            {
                arena_period_no = standing.Period,
                result_arena_class_id = standing.ClassId,
                arena_point = standing.Points,
                win_count = standing.Wins,
                lose_count = standing.Losses,
                straight_win = standing.Streak,
            };
            standing.Results.Add(result);
            standing.HasUnreportedResult = true;
            standing.Points = player.Call.Masters.Get<MasterArenaRankData>().ByClass(standing.ClassId)?.score_reset
                ?? 0;
        }
        standing.ClassId = ArenaRules.ClassByPoints(player.Call.Masters, standing.Points);
        (standing.Period, standing.Wins, standing.Losses, standing.Streak) = (season, 0, 0, 0);
        if (result is not null)
            result.result_ranking = player.RankingIn(result.arena_period_no);
    }

    static void PlaceBot(Account bot, ArenaStanding standing, int season)
    {
        standing.Period = season;
        standing.Points = BotPoints(bot, season);
        standing.ClassId = ArenaRules.ClassByPoints(bot.Call.Masters, standing.Points);
        standing.Wins = 3 + (int)(bot.Number % 17);
        standing.Losses = 2 + (int)(bot.Number % 11);
        standing.Streak = (int)(bot.Number % 4);
    }

    /// <summary>Stronger players stand higher; where each stands changes a little from season to season.</summary>
    static int BotPoints(Account bot, int season) =>
        Math.Min(
            ArenaRules.MostBotPoints,
            bot.Status.rank_id * PointsPerRank
                + (int)((bot.Number * 37 + season * 11) % SeasonSpread) * PointsPerBotStep
        );
}
