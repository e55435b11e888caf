namespace TideLark.RaidArena;

/// <summary>Lets an animation clip drive the replay's motion speed, until the speed has reached 0.</summary>
public sealed class RaidPauser : Component
{
    /// <summary>The speed that the clip asks for.</summary>
    public float AnimationSpeed { get; set; } = 1;

    protected override void Tick()
    {
        var pause = RaidPauseManager.Instance;
        if (pause.AnimationSpeed > 0)
            pause.AnimationSpeed = AnimationSpeed;
    }
}
