namespace TideLark.Assets;

/// <summary>Base of the components that show a downloaded picture.</summary>
// Pending: the loading and showing.
public abstract partial class SpriteLoaderEx : Component;
