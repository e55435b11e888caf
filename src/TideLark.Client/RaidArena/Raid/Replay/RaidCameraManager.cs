namespace TideLark.RaidArena;

/// <summary>Films the raid replay and captures its last frame.</summary>
// Pending: the camera sequence; only the skip that the replay's view calls.
public sealed class RaidCameraManager : SingletonBase<RaidCameraManager, SingletonDefaultPolicy>
{
    public void Skip() { }
}
