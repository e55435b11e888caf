/*
 * Turns a component's lifecycle into text that a test can compare. The hooks go through Note,
 * which appends the object's name and the hook to a list held by the current world, and Take joins
 * that list and empties it.
 */
using TideLark.Engine;

namespace TideLark.Tests.Engine;

/// <summary>Writes each of its hooks into a journal that the world shares.</summary>
sealed class Probe : Component
{
    public static List<string> Journal => World.Current.Get<List<string>>();

    public Action? OnTick { get; set; }

    /// <summary>The journal's entries since the last call, as one line.</summary>
    public static string Take()
    {
        // Two entries give, say, "a.tick a.late"; none give an empty line.
        var line = string.Join(' ', Journal);
        Journal.Clear();
        return line;
    }

    protected override void Created() => Note("created");

    protected override void Activated() => Note("on");

    protected override void Started() => Note("started");

    protected override void Tick()
    {
        // Noted before OnTick runs, so entries that the callback causes come after this one.
        Note("tick");
        OnTick?.Invoke();
    }

    protected override void LateTick() => Note("late");

    protected override void Deactivated() => Note("off");

    protected override void Destroyed() => Note("destroyed");

    protected override void AppPaused(bool paused) => Note(paused ? "paused" : "resumed");

    protected override void AppFocused(bool focused) => Note(focused ? "focused" : "unfocused");

    void Note(string hook) => Journal.Add($"{Object.Name}.{hook}");
}
