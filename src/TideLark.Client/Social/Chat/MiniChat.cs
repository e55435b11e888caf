namespace TideLark.Social;

/// <summary>The one-line ticker of new chat messages.</summary>
// Pending: all of it. The home screen nests its template at 440 x 40.
public sealed partial class MiniChat : Component
{
    public void StartRecieveMessage() { }

    public void StopRecieveMessage() { }

    [Template]
    static void Build(SceneObject root, MiniChat chat) { }
}
