using System.Globalization;

namespace TideLark.Platform;

/// <summary>The addresses of the game's own web pages, the only ones trusted with the login key and with commands.</summary>
public static class GamePages
{
    public static bool IsOwn(string url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var address)
        && Uri.TryCreate(NetworkEnvironment.WebURL, UriKind.Absolute, out var home)
        && (address.Scheme, address.Host, address.Port) == (home.Scheme, home.Host, home.Port);

    /// <summary>Adds the time stamp, which defeats caches, and for our own pages the player's login key.</summary>
    public static string Address(string url)
    {
        var stamp = DateTimeUtility.Now.ToString("yyyyMMddHHmmssffff", CultureInfo.InvariantCulture);
        var address = $"{url}{(url.Contains('?') ? '&' : '?')}ts={stamp}";
        return IsOwn(address)
            ? $"{address}&login_key={Uri.EscapeDataString(UserSaveDataService.Instance.LoginKey ?? "")}"
            : address;
    }

    /// <summary>Hands the address in a text to the browser. A bare path names a page of the web host.</summary>
    public static void OpenInBrowser(string textKey)
    {
        var address = MasterTextDataService.Instance.GetText(textKey);
        LinkOpener.Current.Open(address.StartsWith('/') ? NetworkEnvironment.WebURL + address : address);
    }
}
