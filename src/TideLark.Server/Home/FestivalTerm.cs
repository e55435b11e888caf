namespace TideLark.Server;

/// <summary>
/// The term of standing content, the festival among it: fixed in the world the first time it is asked for, so that its
/// end stays put as the days turn. Once a term is over the next follows at once, for as long again.
/// </summary>
public sealed class FestivalTerm
{
    /// <summary>A term runs this many days either side of the day on which the world first announced it.</summary>
    public const int StandingDays = 14;
    const long TermSeconds = 2L * StandingDays * 24 * 3600;

    /// <summary>The start of the first term, in Unix seconds; 0 until a term has been announced.</summary>
    public long FirstStart { get; set; }

    /// <summary>The term that is running, in Unix seconds.</summary>
    public static (long Start, long End) Current(Call call)
    {
        var term = call.World<FestivalTerm>();
        if (term.FirstStart == 0)
            term.FirstStart = call.ToUnix(call.Today.AddDays(-StandingDays));
        var start = term.FirstStart + Math.Max(0, call.Now - term.FirstStart) / TermSeconds * TermSeconds;
        return (start, start + TermSeconds);
    }
}
