namespace TideLark.Server;

/// <summary>The grade of an attack's score, on the borders that the result screen counts up through.</summary>
public static class RaidGrades
{
    /// <summary>The borders of the raid's evaluation group, ascending, without the lowest, as the client reads them.</summary>
    public static List<int> Borders(Call call, int raidId)
    {
        var group = call.Masters.Get<MasterRaidData>().ById(raidId)?.group_id ?? 0;
        return [.. call.Masters.Get<MasterRaidEvaluationData>().Borders(group, shownOnly: false).Skip(1)];
    }

    /// <summary>1 (E-) plus one for every border at or below the score; 18 (S+) past the top.</summary>
    public static int GradeOf(IReadOnlyList<int> borders, int score) => 1 + borders.Count(border => border <= score);
}
