using System.Runtime.InteropServices;
using TideLark.Graphics;

namespace TideLark.Tests.Engine;

/// <summary>A test that opens a real window; skipped only on Linux on Arm, for which there is no graphics library.</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        if (OperatingSystem.IsLinux() && RuntimeInformation.ProcessArchitecture != Architecture.X64)
            Skip = "The graphics library has no build for this processor.";
    }
}

/// <summary>A theory that opens a real window, skipped where <see cref="WindowFactAttribute"/> is.</summary>
public sealed class WindowTheoryAttribute : TheoryAttribute
{
    public WindowTheoryAttribute() => Skip = new WindowFactAttribute().Skip;
}

/// <summary>Gives each test a world in a real window, which draws only when a picture is asked for.</summary>
public abstract class WindowTest : IDisposable
{
    const string ShotsVariable = "TIDELARK_SHOTS";
    const float Tolerance = 0.02f;

    protected World World { get; } = new();

    // Opened on first use, which is on the thread that runs the test.
    protected GameWindow Window => field ??= m_opened = new GameWindow(width: m_size.Width, height: m_size.Height);

    GameWindow? m_opened;
    (int Width, int Height) m_size = (Display.ReferenceWidth, Display.ReferenceHeight);

    /// <summary>Opens the window at another size than the reference's; only before it is first used.</summary>
    protected void OpenAt(int width, int height)
    {
        if (m_opened is not null)
            throw new InvalidOperationException("The window is already open.");
        m_size = (width, height);
    }

    public void Dispose()
    {
        World.Dispose();
        m_opened?.Dispose();
    }

    /// <summary>Runs frames with the window open.</summary>
    protected void Step(int frames = 1)
    {
        _ = Window;
        World.StepFrames(frames);
    }

    /// <summary>The screen as it stands, also saved as a PNG when a folder for shots is set.</summary>
    protected Texture Shot(string name) =>
        Environment.GetEnvironmentVariable(ShotsVariable) is { Length: > 0 } folder
            ? Window.SaveScreenshot(Path.Combine(folder, $"{name}.png"))
            : Window.Capture();

    /// <summary>Checks the colour at a point counted, as screen points are, from the bottom left.</summary>
    protected static void AssertPixel(Color expected, Texture picture, float x, float y)
    {
        var actual = picture.GetPixel((int)x, picture.Height - 1 - (int)y);
        var error = Vector4.Abs(actual.ToVector() - expected.ToVector());
        Assert.True(Vector4.LessThanAll(error, new(Tolerance)), $"({x}, {y}) is {actual}, not {expected}.");
    }
}
