/*
 * Keeps the headers for game requests in one dictionary shared by queued and silent calls.
 * UpdateHeader refreshes it before each attempt, and UpdateSeesionID takes the session from an
 * answer's cookie, so the next attempt sends it back.
 */
using System.Text;
using System.Text.RegularExpressions;

namespace TideLark.Net;

partial class NetworkManager
{
    const string SET_COOKIE = "Set-Cookie";
    const string UserAgentHeader = "GAME-USER-AGENT";
    const string m_sessionKey = "tl_session";

    readonly Dictionary<string, string> m_header = [];
    string m_sessionID = "";

    // Letters and digits of any script, underscore, ".", "@" and "%"; \w would also keep marks and connectors.
    [GeneratedRegex(@"[^\p{L}\p{Nd}_.@%]")]
    private static partial Regex NotInUserAgent { get; }

    Dictionary<string, string> UpdateHeader()
    {
        if (m_sessionID.Length > 0)
            m_header["Cookie"] = $"{m_sessionKey}={m_sessionID};";
        if (NetworkEnvironment.AuthParameter is { Length: > 0 } credential)
            m_header.TryAdd("Authorization", "Basic " + Convert.ToBase64String(Encoding.UTF8.GetBytes(credential)));

        var loginKey = UserSaveDataService.Instance.LoginKey;
        if (!m_header.TryGetValue(UserAgentHeader, out var agent) || !agent.Contains(loginKey))
        {
            agent = $"{loginKey}%{DeviceHelper.deviceModel}%{DeviceHelper.operatingSystem}%{InstalledVersion}";
            // Commas become dots before the filter runs, so "Phone10,2" gives "Phone10.2" and not
            // "Phone102".
            m_header[UserAgentHeader] = NotInUserAgent.Replace(agent.Replace(',', '.'), "");
        }
        return m_header;
    }

    void UpdateSeesionID(string setCookie)
    {
        // Splitting at the first equals sign alone keeps later ones: "tl_session=ab=c; path=/"
        // gives "ab=c". An empty header leaves the id unchanged.
        if (setCookie.Split(';')[0].Split('=', 2) is [_, var id])
            m_sessionID = id;
    }
}
