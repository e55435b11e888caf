using System.Globalization;
using System.Text;

namespace TideLark.Engine;

/// <summary>
/// A developer's record of every press and what became of it: the frame, the time, where it came down in the window, what
/// hit testing found there, how long that had been shown, and why the tap acted or did nothing, or which screen took it
/// as a whole. Off unless <see cref="Variable"/> names a file, or "-" for the standard error; the player never sees it.
/// </summary>
public static class PressLog
{
    /// <summary>The environment variable that switches the log on and says where it goes.</summary>
    public const string Variable = "TIDELARK_PRESS_LOG";

    /// <summary>Where the log goes; none while it is off.</summary>
    public static TextWriter? Writer { get; set; } = Open(Environment.GetEnvironmentVariable(Variable));

    /// <summary>What the game tells of itself beside each press, as a screen change under way or its input lock.</summary>
    public static Func<string?>? Context { get; set; }

    /// <summary>
    /// Where a screen position lies in the window, in the window's pixels from its top left, as the player's pointer or a
    /// tool that moves it counts them. Set by a host whose window holds more than the screen; without it the screen is the
    /// window.
    /// </summary>
    public static Func<Vector2, Vector2>? WindowPlace { get; set; }

    public static bool IsOn => Writer is not null;

    static TextWriter? Open(string? target)
    {
        if (string.IsNullOrEmpty(target))
            return null;
        if (target == "-")
            return Console.Error;
        try
        {
            var writer = new StreamWriter(target, append: true, Encoding.UTF8) { AutoFlush = true };
            return TextWriter.Synchronized(writer);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            // A log that cannot be written is no reason to stop the game.
            Console.Error.WriteLine($"The press log cannot be written to {target}: {failure.Message}");
            return null;
        }
    }

    /// <summary>Writes one line of the log, stamped with the frame and the clocks, if the log is on.</summary>
    public static void Write(string what)
    {
        if (Writer is not { } writer)
            return;
        var stamp = World.IsRunning
            ? string.Create(
                CultureInfo.InvariantCulture,
                $"f={FrameClock.Frame} t={FrameClock.UnscaledNow:0.000} real={FrameClock.RealNow:0.000} "
            )
            : "";
        writer.WriteLine(stamp + what);
    }

    /// <summary>Writes what the game says of a tap being told to its control, if the log is on and one is.</summary>
    public static void NoteClick(string what)
    {
        if (IsOn && World.Current.Find<UISystem>()?.Clicking is ({ } control, var serial))
            Write($"#{serial} {Name(control)}: {what}");
    }

    /// <summary>
    /// Notes that a screen took this frame's press or release as a whole, as a message box that goes on at a tap anywhere
    /// does: no control hears such a tap, so without this a tap that worked reads as one that was lost.
    /// </summary>
    /// <param name="listener">Who took it and what it did, in a few words.</param>
    public static void HeardWhole(string listener)
    {
        if (IsOn && World.IsRunning)
            UISystem.Current.NoteHeardWhole(listener);
    }

    /// <summary>The last few steps of an object's path, enough to tell it on its screen.</summary>
    public static string Name(SceneObject? item)
    {
        if (item is null)
            return "nothing";
        var path = item.Path.Split('/');
        const int Steps = 3;
        var name = string.Join('/', path[Math.Max(0, path.Length - Steps)..]);
        return item.IsDestroyed ? name + " (destroyed)" : name;
    }

    /// <summary>A screen position as the window counts it, from its top left.</summary>
    internal static string At(Vector2 point)
    {
        var place = WindowPlace?.Invoke(point) ?? new Vector2(point.X, Display.Height - point.Y);
        return string.Create(CultureInfo.InvariantCulture, $"({place.X:0},{place.Y:0})");
    }

    /// <summary>How long what a press landed on had been shown there without a break, as the player saw it.</summary>
    internal static string ShownFor((double Seconds, bool AtLeast)? shown) =>
        shown is var (seconds, atLeast)
            ? string.Create(CultureInfo.InvariantCulture, $" shown{(atLeast ? ">=" : "=")}{seconds:0.00}s")
            : "";

    /// <summary>What lies at a point, as the player sees it and as the pointer hears it, and what keeps it from a tap.</summary>
    internal static string Scene(Vector2 point)
    {
        var text = new StringBuilder();
        var system = UISystem.Current;
        if (!system.InputEnabled)
            text.Append(" ui-input=off");
        var heard = UISystem.HitTest(point);
        var drawn = UISystem.HitTest(point, deafToo: true);
        text.Append(" heard=").Append(Name(heard?.Object)).Append(Alpha(heard));
        if (drawn is not null && drawn != heard)
        {
            text.Append(" drawn-top=").Append(Name(drawn.Object)).Append(Alpha(drawn));
            if (drawn.Object.CanvasAbove is { } canvas)
                text.Append(" canvas=").Append(Name(canvas.Object)).Append(Deafness(canvas));
        }
        if (drawn?.HoldsTaps == true)
            text.Append(" cover-holds-taps");
        // What the player sees ready there, through covers too faint to hide it or that only hold taps for a while.
        var seen = PointerRouter.Nearest<IClickHandler>(
            UISystem.HitTest(point, deafToo: true, seen: true, throughHolders: true)?.Object
        );
        if (seen is not null)
            text.Append(" seen-control=").Append(Name(seen)).Append(State(seen));
        if (Context?.Invoke() is { Length: > 0 } context)
            text.Append(' ').Append(context);
        return text.ToString();
    }

    static string Alpha(Graphic? graphic) =>
        graphic is null ? "" : string.Create(CultureInfo.InvariantCulture, $" alpha={graphic.ShownAlpha:0.00}");

    /// <summary>Why a canvas does not hear the pointer, if it does not.</summary>
    static string Deafness(Canvas canvas) =>
        !canvas.ReceivesInput ? " (deaf)"
        : !(canvas.Root.ReceivesInput || canvas.IgnoresRootInput) ? $" (deaf under {Name(canvas.Root.Object)})"
        : "";

    /// <summary>What of a control keeps it from acting: itself, or a group above it.</summary>
    internal static string State(SceneObject item)
    {
        var text = new StringBuilder();
        if (item.Get<Control>() is { } control)
        {
            if (!control.Enabled)
                text.Append(" disabled");
            if (!control.Interactable)
                text.Append(" not-interactable");
        }
        for (var above = item; above is not null; above = above.Parent)
            if (above.Get<AlphaGroup>() is { Enabled: true } group && (group.Grey || !group.Interactable))
                text.Append(" group=")
                    .Append(Name(above))
                    .Append(group.Grey ? ":grey" : "")
                    .Append(
                        group.Interactable ? ""
                        : group.HoldsTaps ? ":holds-taps"
                        : ":drops-taps"
                    );
        return text.ToString();
    }
}
