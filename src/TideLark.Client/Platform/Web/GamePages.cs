using System.Globalization;

namespace TideLark.Platform;

/// <summary>The addresses of the game's own web pages, the only ones trusted with the login key and with commands.</summary>
public static class GamePages
{
    /// <summary>The pages that others link to, each with the text key of its path and of its title.</summary>
    static readonly (string Path, string Title)[] s_titled =
    [
        ("WEB_URL_HELP", "OPTION_HELP"),
        ("WEB_URL_SUPPORT", "COMMON_CONTACTUS"),
        ("WEB_URL_POLICY", "OPTION_TERMS_OF_SERVICE"),
        ("WEB_URL_PRIVACY", "OPTION_PRIVACY_POLICY"),
        ("WEB_URL_LICENSE", "OPTION_LICENSE"),
        ("WEB_URL_GLIMMERFEN_FAQ", "WEB_TITLE_GLIMMERFEN_FAQ"),
    ];

    /// <summary>The title of one of the game's own pages, or null for a page of no known title.</summary>
    public static string? TitleOf(string url)
    {
        if (!IsOwn(url) || !Uri.TryCreate(url, UriKind.Absolute, out var address))
            return null;
        var texts = MasterTextDataService.Instance;
        foreach (var (path, title) in s_titled)
        {
            if (
                Uri.TryCreate(NetworkEnvironment.WebURL + texts.GetText(path), UriKind.Absolute, out var page)
                && address.AbsolutePath == page.AbsolutePath
            )
                return texts.GetText(title);
        }
        return null;
    }

    public static bool IsOwn(string url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var address)
        && Uri.TryCreate(NetworkEnvironment.WebURL, UriKind.Absolute, out var home)
        && (address.Scheme, address.Host, address.Port) == (home.Scheme, home.Host, home.Port);

    /// <summary>
    /// Adds the time stamp, which defeats caches, and for our own pages the player's login key. The pages know the
    /// player only by the key in the query, so it stays there; it goes to no other host, and no address is logged.
    /// The key is escaped, so that no character of it can end it.
    /// </summary>
    public static string Address(string url)
    {
        var stamp = DateTimeUtility.Now.ToString("yyyyMMddHHmmssffff", CultureInfo.InvariantCulture);
        var address = $"{url}{(url.Contains('?') ? '&' : '?')}ts={stamp}";
        return IsOwn(address)
            ? $"{address}&login_key={Uri.EscapeDataString(UserSaveDataService.Instance.LoginKey ?? "")}"
            : address;
    }

    /// <summary>
    /// Hands the address in a text to the browser. A bare path names a page of the web host. Where no browser can be
    /// started, one of the game's own pages is shown in the game instead, under its title text, rather than the tap that
    /// asked for it doing nothing.
    /// </summary>
    public static void OpenInBrowser(string textKey, string? titleKey = null)
    {
        var texts = MasterTextDataService.Instance;
        var text = texts.GetText(textKey);
        var address = text.StartsWith('/') ? NetworkEnvironment.WebURL + text : text;
        if (!LinkOpener.Current.Open(address) && IsOwn(address))
            WebViewPopup.Show(
                TransitionType.Overlay,
                address,
                titleKey is null ? TitleOf(address) : texts.GetText(titleKey)
            );
    }
}
