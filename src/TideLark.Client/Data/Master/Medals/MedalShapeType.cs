namespace TideLark.Data.Master;

/// <summary>The slot that a medal fits; a material medal can only be fed to others.</summary>
public enum MedalShapeType
{
    None = 0,
    Octo = 1,
    Hexa = 2,
    NumOfMedalShapeType = 3,
    Material = 9,
}
