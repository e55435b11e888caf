/*
 * Checks the sphere book's paging and filter, its discovered and locked entries, and the way from
 * a sphere to a quest that drops it. Each test starts its own game and takes the expected spheres
 * from the master data, in that data's order. The book is compared through the ids of its visible
 * cells, while the drop quest is reached from a sphere popup over a card.
 */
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
        // A page holds 18 spheres: the first shows positions 0 to 17, the next 18 to 35.
        Assert.Equal(spheres.Take(18).Select(sphere => sphere.id), Shown());
        Assert.False(game.CanTap("PreviousPage"));

        game.Tap("NextPage").See("2/").Wait(1).Shot("sphere-book-2");
        Assert.Equal(spheres.Skip(18).Take(18).Select(sphere => sphere.id), Shown());

        // These taps switch five grades off, leaving Grade C alone, and its spheres must fit on a
        // single page.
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

        // With the last grade off there are no pages, so the counter reads 1/0, and the info panel
        // must be gone along with the cells.
        game.Tap("Filter").Tap("Grade C").Tap("Apply").WaitFor(ViewId.SpherePictureBook).See("1/0");
        game.See("No sphere is of the grades chosen.").Shot("sphere-book-empty");
        Assert.Empty(Shown());
        Assert.Null(game.View!.Object.GetInChildren<ItemInfoView>());

        // Inactive cells are passed over, so a page that isn't full gives only the ids it shows.
        List<int> Shown() => [.. page.ItemViewList.Where(cell => cell.Object.ActiveSelf).Select(cell => cell.Id)];
    }

    [Fact]
    public void A_used_up_sphere_stays_discovered_and_the_others_are_locked()
    {
        using var game = Game.Start(Preset.AfterTutorial, player => player.Spheres.Clear());
        var sphere = MasterSphereDataService.Instance.GetCompletedSphereDatas()[2];
        // A row with a count of 0 stands for a sphere once held and now used up, unlike one with
        // no row at all. It is added on the server, and the restart below makes the game load it.
        game.OnServer(player => player.Spheres.Add(new() { sphere_id = sphere.id, num = 0 }));

        game.Restart().GoTo(SceneId.SpherePictureBook).See("Not yet discovered").Wait(1).Shot("sphere-book-locked");
        // The space after the 1 keeps a count such as 12 from passing.
        game.Tap("x0").See(sphere.str_name).See("Discovered 1 ");
    }

    [Fact]
    public void A_spheres_drop_quest_opens_its_map_and_backing_out_passes_the_card_by()
    {
        using var game = Game.Start(Preset.Veteran);
        // The sphere chosen needs no materials, and its first drop quest is a cleared main quest,
        // so the top row of the list can be entered.
        var (quests, progress) = (MasterQuestDataService.Instance, UserQuestDataService.Instance);
        // The list is sorted by quest id, so the sphere's first row is the cleared quest.
        var sphere = MasterSphereDataService
            .Instance.GetSphereDatas()
            .First(sphere =>
                MasterSphereDataService.GetSphereMaterialIdCount(sphere) == 0
                && quests.GetSphereQuests(sphere) is [{ Type: QuestType.Main } first, ..]
                && progress.IsQuestClear(first.Id)
            );
        var card = UserCardDataService.Instance.GetList()[0];
        // Home is opened before the card so that it lies beneath it in the way back.
        game.GoTo(SceneId.Home).WaitFor(ViewId.Home);
        game.GoTo(SceneId.CardDetail, new CardDetailView.TakeOverParameter(card.card_id)).WaitFor(ViewId.CardDetail);

        // The popup is opened directly, so the sphere needn't be one that this card has a slot
        // for.
        CardSpherePopup.Show(card, sphere.id, isSameGrade: false, isTutorial: false, callback: null);
        game.WaitFor(ViewId.CardSpherePopup).Wait(1).See(sphere.str_name).Tap("How to get").Wait(1);
        game.See("Season").Shot("sphere-drop-quests");
        var go = game.View!.Object.GetAllInChildren<SphereStageScrollableUI>()
            .First(row => row.Object.ActiveInHierarchy)
            .Object.GetInChildren<CommonButtonUI>()!;
        Assert.True(go.Interactable);
        game.Tap(go);
        game.WaitFor(ViewId.QuestAreaMap).Wait(1).Shot("sphere-drop-quest-map");

        // A single Back from the map must land on Home, not on the card detail or its popup.
        game.Back().WaitFor(ViewId.Home);
    }
}
