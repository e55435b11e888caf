namespace TideLark.Engine;

/// <summary>What the host tells the game about the running program, and what the game asks of it.</summary>
public static class Application
{
    /// <summary>The program's version, such as "1.0.0".</summary>
    public static string Version { get; } = typeof(Application).Assembly.GetName().Version!.ToString(3);

    /// <summary>Where the game keeps its saves and downloads.</summary>
    public static string DataFolder
    {
        get => Current.DataFolder ?? throw new InvalidOperationException("The host has set no data folder.");
        set => Current.DataFolder = value;
    }

    /// <summary>Where the read-only files that come with the game lie.</summary>
    public static string BuiltInFolder
    {
        get => Current.BuiltInFolder ?? throw new InvalidOperationException("The host has set no built-in folder.");
        set => Current.BuiltInFolder = value;
    }

    /// <summary>The device's date, time and time zone.</summary>
    public static TimeProvider WallClock => World.Current.Clock;

    public static bool IsQuitRequested => Current.IsQuitRequested;

    static State Current => World.Current.Get<State>();

    /// <summary>Asks the host to end the program after this frame.</summary>
    public static void Quit() => Current.IsQuitRequested = true;

    /// <summary>
    /// Whether <see cref="CollectGarbage"/> frees memory on a virtual clock too, for a run that measures the memory
    /// that the game holds as it is played.
    /// </summary>
    public static bool CollectsOnVirtualClock
    {
        get => Current.CollectsOnVirtualClock;
        set => Current.CollectsOnVirtualClock = value;
    }

    /// <summary>
    /// Frees memory now, compacting what lives on and giving the free space back to the system. A world on a virtual
    /// clock skips this, since it would only slow the run.
    /// </summary>
    /// <remarks>
    /// A plain collection keeps the space that a screen left behind for the next one's garbage: some 30 MB above what
    /// lives on, held from one screen to the next.
    /// </remarks>
    public static void CollectGarbage(bool thorough = false)
    {
        // The screen before this one ends here, on every clock alike.
        World.Current.Find<UISystem>()?.ForgetDestroyedTap();
        if (WallClock is VirtualClock && !CollectsOnVirtualClock)
            return;
        if (thorough)
        {
            GC.Collect();
            GC.WaitForPendingFinalizers();
        }
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
    }

    sealed class State
    {
        public string? DataFolder;
        public string? BuiltInFolder;
        public bool IsQuitRequested;
        public bool CollectsOnVirtualClock;
    }
}
