namespace TideLark.Engine;

/// <summary>Confines the drawing of its object's descendants, and taps on them, to the object's rectangle.</summary>
public sealed class ClipMask : Component;
