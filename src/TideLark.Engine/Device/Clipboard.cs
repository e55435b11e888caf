namespace TideLark.Engine;

/// <summary>The system's clipboard where the host has one, else a private one.</summary>
public sealed class Clipboard
{
    Func<string> m_read;
    Action<string> m_write;

    public Clipboard()
    {
        var held = "";
        m_read = () => held;
        m_write = text => held = text;
    }

    public static string Text
    {
        get => World.Current.Get<Clipboard>().m_read();
        set => World.Current.Get<Clipboard>().m_write(value);
    }

    public void Connect(Func<string> read, Action<string> write) => (m_read, m_write) = (read, write);
}
