namespace TideLark.UI;

/// <summary>Marks a number as the index of a sorting layer; it has no effect at run time.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class SortingLayerAttribute : Attribute;
