namespace TideLark.Command;

/// <summary>A command that opens something, which it refuses to do while input is locked.</summary>
public abstract class OpenBaseCommand : ICommand
{
    protected static TLTransitionManager Screens => TLTransitionManager.Instance;

    public bool Exec(CommandData data) => !Screens.InputLock && OnExec(data);

    protected abstract bool OnExec(CommandData data);
}

/// <summary>A command that loads a scene, with whatever it makes of the arguments.</summary>
public abstract class OpenSceneCommand(SceneId scene) : OpenBaseCommand
{
    protected override bool OnExec(CommandData data)
    {
        Screens.LoadSceneAsync(scene, HandOver(data), TransitionOption.SceneChange);
        return true;
    }

    protected virtual ITransitionTakeOverParameter? HandOver(CommandData data) => null;
}
