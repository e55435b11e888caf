using System.ComponentModel;
using System.Diagnostics;

namespace TideLark.Engine;

/// <summary>Opens web addresses outside the game. Other schemes could start any program, so they are refused.</summary>
public sealed class LinkOpener
{
    readonly List<string> m_opened = [];
    readonly List<string> m_unopened = [];

    public static LinkOpener Current => World.Current.Get<LinkOpener>();

    /// <summary>Every web address handed on, whether or not a browser took it.</summary>
    public IReadOnlyList<string> Opened => m_opened;

    /// <summary>The web addresses handed on that no browser took.</summary>
    public IReadOnlyList<string> Unopened => m_unopened;

    /// <summary>
    /// Starts a browser on an address, false when none could be started. Until the executable sets the system's own,
    /// every address counts as opened and no browser starts, so that tests start none.
    /// </summary>
    public Func<Uri, bool> Browser { get; set; } = _ => true;

    public static bool IsWebAddress(string url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var address) && address.Scheme is "http" or "https";

    /// <summary>False when the address is refused or no browser could be started.</summary>
    public bool Open(string url)
    {
        if (!IsWebAddress(url))
            return false;
        m_opened.Add(url);
        if (Browser(new Uri(url)))
            return true;
        m_unopened.Add(url);
        return false;
    }

    /// <summary>The system's browser, by way of the program that the desktop opens addresses with.</summary>
    public static bool SystemBrowser(Uri address)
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
