using System.Collections.Concurrent;
using System.Runtime.ExceptionServices;
using TideLark.Graphics;

namespace TideLark.Testing;

/// <summary>The real window on a thread of its own, which every call to it, and every frame drawn, is passed to and waits for.</summary>
/// <remarks>A window and its graphics device work only on the thread that opened them, and a test runner may construct,
/// run and dispose of one test on different threads.</remarks>
public sealed class WindowThread : IDisposable
{
    readonly BlockingCollection<Action> m_work = new();
    readonly Thread m_thread;
    GameWindow? m_window;

    /// <exception cref="WindowUnavailableException">There is no display or no graphics library.</exception>
    public WindowThread(int width, int height)
    {
        m_thread = new Thread(Serve) { IsBackground = true, Name = "Window" };
        m_thread.Start();
        try
        {
            Invoke(() => m_window = new GameWindow(width: width, height: height));
        }
        catch
        {
            Stop();
            throw;
        }
    }

    GameWindow Window => m_window ?? throw new ObjectDisposedException(nameof(WindowThread));

    /// <inheritdoc cref="GameWindow.ResourceCount"/>
    public int ResourceCount => Invoke(() => Window.ResourceCount);

    /// <inheritdoc cref="GameWindow.DescribeTextures"/>
    public string DescribeTextures(int largest) => Invoke(() => Window.DescribeTextures(largest));

    /// <inheritdoc cref="GameWindow.Attach"/>
    public void Attach() => Invoke(() => Window.Attach());

    /// <inheritdoc cref="GameWindow.Resize"/>
    public void Resize(int width, int height) => Invoke(() => Window.Resize(width, height));

    /// <inheritdoc cref="GameWindow.Draw"/>
    public void Draw() => Invoke(() => Window.Draw());

    /// <inheritdoc cref="GameWindow.DrawChanges"/>
    public void DrawChanges() => Invoke(() => Window.DrawChanges());

    /// <inheritdoc cref="GameWindow.Capture"/>
    public Texture Capture() => Invoke(() => Window.Capture());

    /// <inheritdoc cref="GameWindow.CaptureWindow"/>
    public Texture CaptureWindow() => Invoke(() => Window.CaptureWindow());

    /// <inheritdoc cref="GameWindow.SaveScreenshot"/>
    public Texture SaveScreenshot(string path) => Invoke(() => Window.SaveScreenshot(path));

    /// <inheritdoc cref="GameWindow.SaveShown"/>
    public Texture SaveShown(string path) => Invoke(() => Window.SaveShown(path));

    public void Dispose()
    {
        if (m_work.IsAddingCompleted)
            return;
        try
        {
            Invoke(() =>
            {
                m_window?.Dispose();
                m_window = null;
            });
        }
        finally
        {
            Stop();
        }
    }

    void Stop()
    {
        m_work.CompleteAdding();
        m_thread.Join();
    }

    /// <summary>Runs work that may reach the graphics device, such as a frame, on the window's thread.</summary>
    public void Invoke(Action work) =>
        Invoke(() =>
        {
            work();
            return true;
        });

    public T Invoke<T>(Func<T> work)
    {
        T result = default!;
        ExceptionDispatchInfo? fault = null;
        using var done = new ManualResetEventSlim();
        m_work.Add(() =>
        {
            try
            {
                result = work();
            }
            catch (Exception exception)
            {
                fault = ExceptionDispatchInfo.Capture(exception);
            }
            finally
            {
                done.Set();
            }
        });
        done.Wait();
        fault?.Throw();
        return result;
    }

    void Serve()
    {
        foreach (var work in m_work.GetConsumingEnumerable())
            work();
    }
}
