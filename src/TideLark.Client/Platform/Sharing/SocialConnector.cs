namespace TideLark.Platform;

/// <summary>Posts a text, a link and a picture to a social network, through its application where that is installed.</summary>
public static class SocialConnector
{
    public const string RETURN_CODE_FOR_LINE = "%0D%0A";
    public const string RETURN_CODE_FOR_TWITTERWEB = "%0A";

    /// <summary>The networks that can be posted to.</summary>
    public enum ServiceType
    {
        Twitter,
        Facebook,
        Line,
        TwitterWeb,
    }

    /// <summary>How a post went.</summary>
    public enum ErrorCodeForPostMessage
    {
        Pending = 0,
        Success = 1,
        AppNotInstall = -1,
        Unknown = -99,
    }

    /// <summary>Lets the device offer its applications. The picture is the path of a file.</summary>
    public static void Share(string? text, string? url = null, string? textureUrl = null) =>
        ActionSend(text, url, textureUrl, null);

    public static ErrorCodeForPostMessage PostMessage(
        ServiceType type,
        string? text = null,
        string? url = null,
        string? textureUrl = null
    )
    {
        switch (type, IsInstalled(type))
        {
            case (ServiceType.Line, true):
                ShareSheet.Current.OpenAppLink(LineAddress(text, url, textureUrl));
                break;
            case (_, true):
                ActionSend(text, url, textureUrl, PackageOf(type));
                break;
            // Every part is escaped, not only the line breaks: an "&" or "#" in the text would otherwise end it early.
            // Without its app the post goes through the web; a device with no browser to take it has not posted.
            case (ServiceType.Twitter or ServiceType.TwitterWeb, false):
                var query = $"text={Escape(text, RETURN_CODE_FOR_TWITTERWEB)}&url={Uri.EscapeDataString(url ?? "")}";
                if (!LinkOpener.Current.Open($"{PlatformSettings.Current.TwitterOrigin}/intent/tweet?{query}"))
                    return ErrorCodeForPostMessage.Unknown;
                break;
            default:
                return ErrorCodeForPostMessage.AppNotInstall;
        }
        return ErrorCodeForPostMessage.Success;
    }

    public static bool IsInstalled(ServiceType type) =>
        PackageOf(type) is { Length: > 0 } package && ShareSheet.Current.InstalledApps.Contains(package);

    static string PackageOf(ServiceType type) =>
        type switch
        {
            ServiceType.Twitter => "com.twitter.android",
            ServiceType.Facebook => "com.facebook.katana",
            ServiceType.Line => "jp.naver.line.android",
            _ => "",
        };

    static void ActionSend(string? text, string? url, string? textureUrl, string? packageName)
    {
        if (!string.IsNullOrEmpty(url))
            text += "\t" + url;
        var picture = NullIfEmpty(textureUrl);
        ShareSheet.Current.Share(
            new ShareRequest(picture is null ? "text/plain" : "image/png", NullIfEmpty(text), picture, packageName)
        );
    }

    /// <summary>The text goes escaped as a whole, so that a "/" or "?" in it cannot be read as part of the address.</summary>
    static string LineAddress(string? text, string? url, string? textureUrl) =>
        string.IsNullOrEmpty(textureUrl)
            ? "line://msg/text/" + Escape(string.IsNullOrEmpty(url) ? text : $"{text} {url}", RETURN_CODE_FOR_LINE)
            : "line://msg/image/" + string.Join('/', textureUrl.Split('/').Select(part => Uri.EscapeDataString(part)));

    static string Escape(string? text, string lineBreak) =>
        string.Join(lineBreak, (text ?? "").Split('\n').Select(line => Uri.EscapeDataString(line)));

    static string? NullIfEmpty(string? text) => string.IsNullOrEmpty(text) ? null : text;
}
