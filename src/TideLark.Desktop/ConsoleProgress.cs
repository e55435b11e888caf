namespace TideLark.Desktop;

/// <summary>Prints a long step's progress on one line, in tenths.</summary>
sealed class ConsoleProgress(string title) : IDisposable
{
    const int Steps = 10;

    readonly Lock m_lock = new();
    int m_shown = -1;

    public void Report(float share)
    {
        lock (m_lock)
        {
            var step = (int)(share * Steps);
            if (step <= m_shown)
                return;
            Console.Write(
                $"{(m_shown < 0 ? title + ":" : "")} {step * 100 / Steps}%{(step == Steps ? Environment.NewLine : "")}"
            );
            m_shown = step;
        }
    }

    /// <summary>Ends a line that a failed step left open, so that what is said next starts a line of its own.</summary>
    public void Dispose()
    {
        lock (m_lock)
            if (m_shown is >= 0 and < Steps)
                Console.WriteLine();
    }
}
