using TideLark.Bench;

// The headless figures are taken in this process; the drawn ones in a child that has the window, under a virtual
// screen when there is no display, so that neither run's window or memory colours the other's figures.
const string DrawnRun = "--drawn";
const string ShotsVariable = "TIDELARK_SHOTS";

if (args is [DrawnRun, .. var drawnPart])
{
    // As the game does, before it builds the sample world.
    TideLark.Graphics.NativeHeap.Prepare();
    Environment.SetEnvironmentVariable(
        ShotsVariable,
        Directory.CreateTempSubdirectory("tidelark-bench-shots-").FullName
    );
    var drawn = drawnPart switch
    {
        ["memory"] => DrawnFigures.TakeMemory(),
        ["home"] => DrawnFigures.TakeHome(),
        ["battle"] => DrawnFigures.TakeBattle(),
        ["scroll"] => DrawnFigures.TakeScrolling(),
        ["gacha"] => DrawnFigures.TakeGacha(),
        _ => DrawnFigures.Take(),
    };
    foreach (var figure in drawn)
        Console.WriteLine(figure.ToLine());
    return 0;
}

// "compare FILE..." puts tables that runs printed side by side, one column for each name before the first dot.
if (args is ["compare", .. var files])
{
    Comparison.Print(files);
    return 0;
}

// "headless" or "drawn" takes only those figures; "memory" only the drawn ones of memory through rounds of play,
// "home" only the drawn ones at home, "battle" only the bare frame and the battle drawn, "gacha" only the bare frame and
// the gacha's draw, and "scroll" only the scrolling.
var part = args is [var only] ? only : "";
var figures = new List<Figure>();
foreach (
    var figure in part is "drawn" or "memory" or "home" or "battle" or "gacha" or "scroll" ? [] : HeadlessFigures.Take()
)
    Report(figure);
foreach (
    var figure in part is "headless"
        ? []
        : RunDrawn(part is "memory" or "home" or "battle" or "gacha" or "scroll" ? [part] : [])
)
    Report(figure);
Console.WriteLine();
Figure.PrintTable(figures);
return 0;

void Report(Figure figure)
{
    figures.Add(figure);
    Console.Error.WriteLine($"{figure.What}: {figure.Measured}");
}

static IEnumerable<Figure> RunDrawn(string[] part)
{
    List<string> command = [];
    if (Environment.GetEnvironmentVariable("DISPLAY") is not { Length: > 0 })
        command.AddRange(["xvfb-run", "-a", "-s", "-screen 0 1600x1200x24 -noreset"]);
    command.Add(Environment.ProcessPath!);
    if (Path.GetFileNameWithoutExtension(Environment.ProcessPath!) == "dotnet")
        command.Add(typeof(Figure).Assembly.Location);
    command.Add(DrawnRun);
    command.AddRange(part);
    var start = new ProcessStartInfo(command[0], command.Skip(1)) { RedirectStandardOutput = true };
    // As the launcher script starts the game.
    TideLark.Graphics.NativeHeap.BoundHeapsOf(start);
    using var child = Process.Start(start) ?? throw new InvalidOperationException("The drawn run did not start.");
    while (child.StandardOutput.ReadLine() is { } line)
    {
        if (Figure.FromLine(line) is { } figure)
            yield return figure;
        else
            Console.Error.WriteLine(line);
    }
    child.WaitForExit();
    if (child.ExitCode != 0)
        yield return Figure.Missing("the drawn figures", "", $"the drawn run stopped with code {child.ExitCode}");
}
