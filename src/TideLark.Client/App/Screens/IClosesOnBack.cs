namespace TideLark.App;

/// <summary>
/// Something that a view lays over itself and that is not a screen of its own, such as the small popup at a tapped row:
/// the back key puts it away, rather than take the player back past it.
/// </summary>
public interface IClosesOnBack
{
    /// <summary>Puts it away if it is up; false when there was nothing to put away.</summary>
    bool CloseOnBack();
}
