namespace TideLark.Engine;

/// <summary>The base of plain records that a bundle may hold; their public fields and properties are stored as JSON.</summary>
public abstract class DataAsset;
