namespace TideLark.Assets;

// Pending: everything but the signature of GetGradeIcon
/// <summary>Loads the game's downloaded assets.</summary>
public sealed partial class ResourceManager : ManagerBase<ResourceManager>
{
    public Sprite? GetGradeIcon(int grade) => null;
}
