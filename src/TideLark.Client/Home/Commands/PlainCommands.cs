namespace TideLark.Command;

/// <summary>Stands for every name that is no command.</summary>
public sealed class EmptyCommand : ICommand
{
    public bool Exec(CommandData data) => false;
}

/// <summary>Plays the effect named by the first text, in a loop when the first number is 1.</summary>
public sealed class PlaySeCommand : ICommand
{
    public bool Exec(CommandData data)
    {
        if (string.IsNullOrEmpty(data.sparam1))
            return false;
        SoundManager.Instance.Play(SoundConfig.SoundType.SE, data.sparam1, isLoop: data.iparam1 == 1);
        return true;
    }
}

/// <summary>Stops the effect named by the first text.</summary>
public sealed class StopSeCommand : ICommand
{
    public bool Exec(CommandData data)
    {
        if (string.IsNullOrEmpty(data.sparam1))
            return false;
        SoundManager.Instance.Stop(SoundConfig.SoundType.SE, data.sparam1);
        return true;
    }
}

/// <summary>Starts the client over at the title screen.</summary>
public sealed class SoftwareResetCommand : ICommand
{
    public bool Exec(CommandData data)
    {
        ApplicationManager.Instance.SoftwareReset();
        return true;
    }
}
