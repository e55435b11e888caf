namespace TideLark.UI;

/// <summary>Marks a picture whose letters a player reads, as a tab's painted name: a tutorial's hand keeps off it as off words.</summary>
public sealed class WordsPicture : Component;
