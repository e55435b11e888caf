using TideLark.Server;
using TideLark.Testing;

namespace TideLark.Journeys.Cards;

public sealed class SphereBookJourneys
{
    [Fact]
    public void The_book_turns_its_pages_and_filters_down_to_one_grade_and_to_none()
    {
        using var game = Game.Start(Preset.Veteran);
        game.GoTo(SceneId.SpherePictureBook).See("Discovered").Wait(1).Shot("sphere-book");
        var (spheres, page) = (
            MasterSphereDataService.Instance.GetCompletedSphereDatas(),
            game.Find<SpherePageListView>()
        );
        Assert.Equal(spheres.Take(18).Select(sphere => sphere.id), Shown());
        Assert.False(game.CanTap("PreviousPage"));

        game.Tap("NextPage").See("2/").Wait(1).Shot("sphere-book-2");
        Assert.Equal(spheres.Skip(18).Take(18).Select(sphere => sphere.id), Shown());

        game.Tap("Filter")
            .Tap("King")
            .Tap("Grade S")
            .Tap("Grade A")
            .Tap("Grade B")
            .Tap("Grade D")
            .Shot("sphere-filter");
        game.Tap("Apply").WaitFor(ViewId.SpherePictureBook).See("1/1");
        Assert.Equal(
            spheres.Where(sphere => sphere.color_type == (int)SphereColor.C).Select(sphere => sphere.id),
            Shown()
        );

        game.Tap("Filter").Tap("Grade C").Tap("Apply").WaitFor(ViewId.SpherePictureBook).See("1/0");
        Assert.Empty(Shown());
        Assert.Null(game.View!.Object.GetInChildren<ItemInfoView>());

        List<int> Shown() => [.. page.ItemViewList.Where(cell => cell.Object.ActiveSelf).Select(cell => cell.Id)];
    }

    [Fact]
    public void A_used_up_sphere_stays_discovered_and_the_others_are_locked()
    {
        using var game = Game.Start(Preset.AfterTutorial, player => player.Spheres.Clear());
        var sphere = MasterSphereDataService.Instance.GetCompletedSphereDatas()[2];
        game.OnServer(player => player.Spheres.Add(new() { sphere_id = sphere.id, num = 0 }));

        game.Restart().GoTo(SceneId.SpherePictureBook).See("Not yet discovered").Wait(1).Shot("sphere-book-locked");
        game.Tap("x0").See(sphere.str_name).See("Discovered 1 ");
    }
}
