namespace TideLark.Command;

/// <summary>Runs the commands of web pages and of the footer menu.</summary>
// Pending: all of it, with its ids and data.
public sealed class CommandManager
{
    public Action<CommandId>? ExecNotify { get; set; }

    public void Exec(string text, bool isCheckPrefix) { }

    public void Exec(CommandId id, CommandData? data) { }
}

public enum CommandId
{
    Empty = -1,
}

public sealed class CommandData : EntityBase;
