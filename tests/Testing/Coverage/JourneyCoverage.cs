using System.Reflection;
using TideLark.UI;

namespace TideLark.Testing;

/// <summary>
/// Notes the scenes, views and server operations that the games of this process reached, so that the test run can name
/// those that no journey reaches. It writes only when the run gives it a folder.
/// </summary>
public static class JourneyCoverage
{
    const string ExclusionsResource = "Excluded.md";

    static readonly string? Folder = Environment.GetEnvironmentVariable("TIDELARK_COVERAGE") is { Length: > 0 } folder
        ? folder
        : null;

    static readonly bool[] ScenesReached = new bool[(int)SceneId.Num];
    static readonly bool[] ViewsReached = new bool[(int)ViewId.Num];
    static readonly HashSet<string> OperationsReached = [];

    static readonly HashSet<string> Operations =
    [
        .. from type in typeof(GameServer).Assembly.GetTypes()
        from method in type.GetMethods(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic)
        from operation in method.GetCustomAttributes<OperationAttribute>()
        select Operation(operation.Method, operation.Path),
    ];

    public static bool IsRecording => Folder is not null;

    /// <summary>Notes the scene shown and the view or popup on top; called after every frame.</summary>
    public static void NoteScreens()
    {
        if (Folder is null || !TransitionManager.IsInstance)
            return;
        var screens = TLTransitionManager.Instance;
        if (screens.CurrentScene is { } scene)
        {
            Note(ScenesReached, scene.Id);
            if (scene.Current is { } view)
                Note(ViewsReached, view.Id);
        }
        // The system popup stands above the screen framework, on a canvas of its own.
        foreach (var child in screens.GetCanvasTransform(TLTransitionManager.CanvasType.System).Children)
        {
            if (child.ActiveSelf && child.Get<SystemPopup>() is { IsOpen: true })
                Note(ViewsReached, (int)ViewId.SystemPopup);
        }
    }

    /// <summary>Notes a request that reached one of the server's operations.</summary>
    public static void NoteRequest(string method, string path)
    {
        // The chat's poll comes every few seconds with the same strings: noting it again would only build its name,
        // which allocates in the middle of the game's frame.
        if (Folder is null || (ReferenceEquals(method, s_lastNoted.Method) && ReferenceEquals(path, s_lastNoted.Path)))
            return;
        s_lastNoted = (method, path);
        if (Operations.Contains(Operation(method, path)))
            OperationsReached.Add(Operation(method, path));
    }

    static (string? Method, string? Path) s_lastNoted;

    /// <summary>Writes what this process has reached so far, beside what it had to reach.</summary>
    public static void Save()
    {
        if (Folder is null)
            return;
        var excluded = Exclusions();
        var known = Screens((_, _) => true)
            .Concat(Operations.Select(operation => $"operation {operation}"))
            .ToHashSet();
        string[] lines =
        [
            .. known.Except(excluded).Order().Select(item => $"known {item}"),
            .. excluded.Except(known).Order().Select(item => $"stale {item}"),
            .. Screens(IsReached)
                .Concat(OperationsReached.Select(operation => $"operation {operation}"))
                .Order()
                .Select(item => $"reached {item}"),
        ];
        Directory.CreateDirectory(Folder);
        var file = Path.Combine(Folder, $"{Environment.ProcessId}.txt");
        File.WriteAllLines(file + ".new", lines);
        File.Move(file + ".new", file, overwrite: true);
    }

    static IEnumerable<string> Screens(Func<bool[], int, bool> include) =>
        Enumerable
            .Range(0, (int)SceneId.Num)
            .Where(id => include(ScenesReached, id))
            .Select(id => $"scene {(SceneId)id}")
            .Concat(
                Enumerable
                    .Range(0, (int)ViewId.Num)
                    .Where(id => Enum.IsDefined((ViewId)id) && include(ViewsReached, id))
                    .Select(id => $"view {(ViewId)id}")
            );

    static bool IsReached(bool[] reached, int id) => reached[id];

    static void Note(bool[] reached, int id)
    {
        if (id >= 0 && id < reached.Length)
            reached[id] = true;
    }

    static string Operation(string method, string path) => $"{method.ToUpperInvariant()} {path}";

    /// <summary>The first column of each row of the table of what no journey has to reach.</summary>
    static HashSet<string> Exclusions()
    {
        using var stream = typeof(JourneyCoverage).Assembly.GetManifestResourceStream(ExclusionsResource)!;
        using var reader = new StreamReader(stream);
        return
        [
            .. reader
                .ReadToEnd()
                .Split('\n')
                .Select(line => line.Split('|', StringSplitOptions.TrimEntries))
                .Where(cells =>
                    cells is ["", var what, _, ..] && what.Split(' ') is ["scene" or "view" or "operation", ..]
                )
                .Select(cells => cells[1].Replace("`", "")),
        ];
    }
}
