namespace TideLark.UI;

/// <summary>A step to repeat, and the test of whether it is over.</summary>
public class CommonContainer(Action state, Func<bool> end) : IBattleUpdateContainer
{
    public virtual void UpdateContainer() => state();

    public virtual bool IsEndContainer() => end();
}
