using TideLark.Home;
using TideLark.Server;
using TideLark.Testing;

namespace TideLark.Journeys.Home;

public sealed class LibraryJourneys
{
    /// <summary>
    /// The Library is a door to its books: it leaves the screen history as a book opens, so Back in either book goes
    /// to the lobby rather than to the Library.
    /// </summary>
    [Theory]
    [InlineData("Chimeras", ViewId.ChimeraPictureBook)]
    [InlineData("Spheres", ViewId.SpherePictureBook)]
    public void Back_from_a_book_of_the_library_goes_to_the_lobby(string book, ViewId opened)
    {
        using var game = Game.Start(Preset.Veteran);
        game.TapNode(HomeNode.PictureBook).WaitFor(ViewId.PictureBook).Tap(book).WaitFor(opened).Wait(1);
        game.Back().WaitFor(ViewId.Home);
    }
}
