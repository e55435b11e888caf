namespace TideLark.Server;

/// <summary>The simulated players who hunt raids beside the real ones, so that every part has a ranking.</summary>
static class RaidHunters
{
    const int HuntersPerRaid = 4;

    /// <summary>Each blow takes between these shares, per 10,000, of a part's hit points.</summary>
    const int LeastShare = 200;
    const int MostShare = 700;

    /// <summary>A few hunters strike each part once; they never break one, so a part is always left to the finder.</summary>
    public static void Join(Call call, RaidRecord raid)
    {
        var hunters = call.Others.Where(other => other.IsSimulated).ToList();
        var borders = RaidGrades.Borders(call, raid.RaidId);
        foreach (var hunter in call.Random.Shuffled(hunters).Take(HuntersPerRaid))
        {
            raid.Entrants.Add(new() { UserId = hunter.Id, RemainingCount = 0 });
            for (var part = 0; part < raid.Hp.Length; part++)
            {
                var damage = (int)((long)raid.Hp[part] * call.Random.Next(LeastShare, MostShare) / 10000);
                raid.Hp[part] -= damage;
                raid.Attacks.Add(
                    new()
                    {
                        UserId = hunter.Id,
                        PartsNo = part + 1,
                        Damage = damage,
                        Grade = RaidGrades.GradeOf(borders, damage),
                        Ts = call.Now,
                    }
                );
            }
        }
    }
}
