namespace TideLark.Command;

/// <summary>A command's name and arguments, as a web page sends them.</summary>
public sealed class CommandData : EntityBase
{
    public string cmd = "";
    public string sparam1 = "";
    public string sparam2 = "";
    public int iparam1;
    public int iparam2;
}
