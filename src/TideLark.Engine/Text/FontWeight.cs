namespace TideLark.Engine;

/// <summary>The weights in which text is set, on the usual 100 to 900 scale.</summary>
public enum FontWeight
{
    Regular = 400,
    Medium = 500,
    Bold = 700,
    Heavy = 800,
}
