namespace TideLark.Net;

/// <summary>Hands out time stamps that only rise: the server takes a repeated stamp for a retry.</summary>
sealed class RequestStamps
{
    long m_previous;

    // From universal time: a local time is ambiguous for an hour when the clocks go back.
    public long Next() => m_previous = Math.Max(DateTimeUtility.NowUnixTimeMsec, m_previous + 1);
}
