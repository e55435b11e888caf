namespace TideLark.Data.Player;

/// <summary>The step that the player has reached in one tutorial.</summary>
public sealed class TutorialStepInfo
{
    public int tutorial_type;
    public int step_value;
}
