using System.Globalization;

namespace TideLark.App;

/// <summary>Collects lines of text for debugging, and writes them to a file on request.</summary>
public sealed class LogObject
{
    readonly List<string> m_log = [];

    /// <summary>What the file's name starts with.</summary>
    public string NameOption { get; set; } = "";

    public string[] Log => [.. m_log];

    public void AddLog(string entry) => m_log.Add(entry);

    public void Clear() => m_log.Clear();

    /// <summary>The entries from start up to but excluding end, each on its own line.</summary>
    public string LogString(int start = 0, int end = int.MaxValue) =>
        string.Concat(m_log.Take(end).Skip(start).Select(entry => entry + "\n"));

    public void Write()
    {
        var folder = Directory.CreateDirectory(Application.DataFolder + "/../Log").FullName;
        var stamp = Application.WallClock.GetLocalNow().ToString("yyyy-MM-dd_hh-mm-ss", CultureInfo.InvariantCulture);
        File.WriteAllText(Path.Combine(folder, $"{NameOption}{stamp}.txt"), LogString());
    }
}
