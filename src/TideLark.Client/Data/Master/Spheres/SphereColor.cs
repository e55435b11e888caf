namespace TideLark.Data.Master;

/// <summary>The grades of sphere, from the lowest.</summary>
public enum SphereColor
{
    D = 1,
    C,
    B,
    A,
    S,
    KING = 9,
}
