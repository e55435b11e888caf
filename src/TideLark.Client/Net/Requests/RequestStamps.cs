namespace TideLark.Net;

/// <summary>Hands out time stamps that only rise: the server takes a repeated stamp for a retry.</summary>
sealed class RequestStamps
{
    long m_previous;

    public long Next() => m_previous = Math.Max(DateTimeUtility.GetUnixTimeMsec(DateTimeUtility.Now), m_previous + 1);
}
