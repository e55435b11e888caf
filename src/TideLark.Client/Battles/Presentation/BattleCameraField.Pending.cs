namespace TideLark.Battles.Presentation;

/// <summary>Frames the field.</summary>
// Pending: everything but what the units call.
public sealed partial class BattleCameraField : Component
{
    /// <summary>The idle framings.</summary>
    public enum CameraType
    {
        Few,
        Many,
        Boss,
    }
}
