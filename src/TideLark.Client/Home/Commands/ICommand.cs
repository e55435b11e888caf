namespace TideLark.Command;

/// <summary>Something that a web page or the footer menu can make the client do.</summary>
public interface ICommand
{
    /// <summary>True when the command ran.</summary>
    bool Exec(CommandData data);
}
