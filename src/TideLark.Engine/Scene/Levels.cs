namespace TideLark.Engine;

/// <summary>Replaces everything in the world that is not marked to survive.</summary>
public static class Levels
{
    /// <summary>A level's starting objects, if it has any, are the template of this prefix plus its name.</summary>
    public const string TemplatePrefix = "Levels/";

    public static string Current => World.Current.Get<State>().Current;

    public static bool IsLoading => World.Current.Get<State>().Pending is not null;

    /// <summary>The frame in which the current level was loaded, or -1 before the first load.</summary>
    public static int LoadedAt => World.Current.Find<State>()?.LoadedAt ?? -1;

    /// <summary>
    /// The frame of the last call to <see cref="LeaveBehind"/>, or -1: a large picture that no frame has drawn since
    /// then leaves the device, as one that a new level does not draw does.
    /// </summary>
    public static int LeftBehindAt => World.Current.Find<State>()?.LeftBehindAt ?? -1;

    /// <summary>
    /// Lets what the level has shown so far go once it is no longer drawn, for a level that opens on one screen and
    /// goes on with another, as a battle comes out of its loading.
    /// </summary>
    public static void LeaveBehind() => World.Current.Get<State>().LeftBehindAt = FrameClock.Frame;

    /// <summary>
    /// The frame of the last call to <see cref="Turn"/>, or -1: a picture that no frame has drawn since then leaves the
    /// device once the new screen has been shown a while, as one that a new level does not draw does.
    /// </summary>
    public static int TurnedAt => World.Current.Find<State>()?.TurnedAt ?? -1;

    /// <summary>
    /// Tells that the level shows a new screen in the place of the last, as a menu opens another: what the last one
    /// drew and this one does not, such as pictures a cache keeps for its return, need not stay on the device.
    /// </summary>
    public static void Turn() => World.Current.Get<State>().TurnedAt = FrameClock.Frame;

    /// <summary>Loads a level at the end of this frame.</summary>
    public static void Load(string name) => World.Current.Get<State>().Pending = name;

    internal sealed class State
    {
        public string Current { get; private set; } = "";
        public string? Pending { get; set; }
        public int LoadedAt { get; private set; } = -1;
        public int LeftBehindAt { get; set; } = -1;
        public int TurnedAt { get; set; } = -1;

        public void LoadPending()
        {
            if (Pending is { } name)
                Load(name);
        }

        // Apart from the check above, which runs every frame, so that the lambda's closure is made only on a load.
        void Load(string name)
        {
            (Current, Pending, LoadedAt) = (name, null, FrameClock.Frame);
            var world = World.Current;
            foreach (var root in world.Roots.Where(root => !root.SurvivesLevels).ToArray())
                root.DestroyNow();
            if (Templates.Exists(TemplatePrefix + name))
                world.Guard(() => Templates.Instantiate(TemplatePrefix + name));
        }
    }
}
