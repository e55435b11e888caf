namespace TideLark.UI;

partial class Kit
{
    /// <summary>
    /// A place for a character's 2D figure, empty until its <see cref="OutgameChara2D.ReloadResource"/>. Give it a size
    /// for a <see cref="ProfileChara2D"/>, and the whole screen for the base class.
    /// </summary>
    public static SceneObject Figure<T>(out T figure)
        where T : OutgameChara2D, new()
    {
        var place = Group().Named(nameof(Figure));
        figure = OutgameChara2D.Create<T>(place, place);
        return place;
    }
}
