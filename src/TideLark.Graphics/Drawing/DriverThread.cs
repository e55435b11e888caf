using System.Runtime.InteropServices;

namespace TideLark.Graphics;

/// <summary>Lets the software driver work on a thread of its own, beside the window's.</summary>
/// <remarks>
/// The software driver then takes the window's calls into a queue and shades vertices and sets triangles up on its own
/// thread, where they took the window's thread some 4 ms of a battle's frame. It is a choice of that driver's that it
/// reads from the process's environment as it starts, so it is made before the window opens, where the driver can only
/// be the software one: nothing asks for it, and the machine has no graphics device for any other.
/// </remarks>
static partial class DriverThread
{
    public const string Variable = "mesa_glthread";
    public const string SoftwareVariable = "LIBGL_ALWAYS_SOFTWARE";

    /// <summary>
    /// The driver's notices: unless told to keep quiet, it writes one to the player's terminal for each of its choices
    /// that the environment makes, ours included. Its errors it writes only when this asks for more than quiet.
    /// </summary>
    public const string NoticesVariable = "MESA_DEBUG";
    const string Quiet = "silent";
    const string Devices = "/dev/dri";

    /// <summary>Asks for the driver's own thread where <see cref="IsWanted"/>, before the window opens.</summary>
    public static void Ask()
    {
        if (!OperatingSystem.IsLinux())
            return;
        // The driver reads the process's own environment, which the runtime's copy of it does not reach.
        foreach (var (name, value) in Choices(Native, Directory.Exists(Devices)))
            _ = SetVariable(name, value, overwrite: 0);
    }

    /// <summary>
    /// What to set where <see cref="IsWanted"/>: the thread, and quiet about it where the player has not set the
    /// driver's notices, as the driver would otherwise tell the player of a choice that was ours to make.
    /// </summary>
    public static IEnumerable<(string Name, string Value)> Choices(Func<string, string?> environment, bool hasDevices)
    {
        if (!IsWanted(environment, hasDevices))
            yield break;
        yield return (Variable, "true");
        if (environment(NoticesVariable) is null)
            yield return (NoticesVariable, Quiet);
    }

    /// <summary>
    /// Whether to ask: never where the player or the environment has set it either way, and only where the driver will
    /// be the software one, because it is asked for or there is no device for another.
    /// </summary>
    public static bool IsWanted(Func<string, string?> environment, bool hasDevices) =>
        environment(Variable) is null
        && (hasDevices is false || environment(SoftwareVariable) is "1" or "true" or "yes");

    static string? Native(string name) => Marshal.PtrToStringUTF8(GetVariable(name));

    [LibraryImport("libc", EntryPoint = "getenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint GetVariable(string name);

    [LibraryImport("libc", EntryPoint = "setenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SetVariable(string name, string value, int overwrite);
}
