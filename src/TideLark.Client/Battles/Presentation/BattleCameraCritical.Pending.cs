namespace TideLark.Battles.Presentation;

/// <summary>Films a special skill.</summary>
// Pending: everything but what the roster and the bodies call.
public sealed partial class BattleCameraCritical : Component { }
