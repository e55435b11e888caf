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

    /// <summary>
    /// The chimera book's pages run round, as both arrows lead on from any page, so a mark for each page says which is
    /// open: the lit one follows the arrows, round from the last page to the first.
    /// </summary>
    [Fact]
    public void The_chimera_books_page_marks_follow_its_arrows_round()
    {
        using var game = Game.Start(Preset.Veteran);
        game.TapNode(HomeNode.PictureBook)
            .WaitFor(ViewId.PictureBook)
            .Tap("Chimeras")
            .WaitFor(ViewId.ChimeraPictureBook);
        game.Wait(1);
        var marks = game.Named("PageMarks").First();
        int[] Lit() =>
            [
                .. marks
                    .GetAllInChildren<Image>()
                    .Where(mark => mark.Object.ActiveInHierarchy)
                    .Index()
                    .Where(mark => mark.Item.Color == Theme.Brass)
                    .Select(mark => mark.Index),
            ];
        var pages = marks.GetAllInChildren<Image>().Count(mark => mark.Object.ActiveInHierarchy);
        Assert.True(pages > 1, $"The first book has {pages} pages.");
        Assert.Equal([0], Lit());
        for (var page = 1; page <= pages; page++)
        {
            game.Tap("NextPage").Wait(0.2f);
            Assert.Equal([page % pages], Lit());
        }
        game.Tap("PreviousPage").Wait(0.2f);
        Assert.Equal([pages - 1], Lit());
    }
}
