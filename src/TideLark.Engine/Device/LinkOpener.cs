using System.ComponentModel;
using System.Diagnostics;

namespace TideLark.Engine;

/// <summary>Opens web addresses outside the game. Other schemes could start any program, so they are refused.</summary>
public sealed class LinkOpener
{
    readonly List<string> m_opened = [];

    public static LinkOpener Current => World.Current.Get<LinkOpener>();

    public IReadOnlyList<string> Opened => m_opened;

    /// <summary>Off until the executable switches it on, so that tests start no browser.</summary>
    public bool UsesSystemBrowser { get; set; }

    public static bool IsWebAddress(string url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var address) && address.Scheme is "http" or "https";

    /// <summary>False when the address is refused or no browser could be started.</summary>
    public bool Open(string url)
    {
        if (!IsWebAddress(url))
            return false;
        m_opened.Add(url);
        return !UsesSystemBrowser || StartBrowser(new Uri(url));
    }

    static bool StartBrowser(Uri address)
    {
        try
        {
            Process.Start(new ProcessStartInfo(address.AbsoluteUri) { UseShellExecute = true })?.Dispose();
            return true;
        }
        catch (Win32Exception)
        {
            return false;
        }
    }
}
