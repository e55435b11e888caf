namespace TideLark.App;

/// <summary>Starts and resets the application.</summary>
// Pending: all of it.
public sealed class ApplicationManager
{
    public static ApplicationManager Instance { get; } = new();
    public static string version => "1.0.0";

    public void SoftwareReset() { }

    public void OpenStorePage() { }

    public void OpenTwitterPage() { }
}
