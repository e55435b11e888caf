namespace TideLark.UI;

/// <summary>Marks a text whose figures are written as plain digits, without separators, because its rule says so.</summary>
public sealed class PlainDigits : Component;
