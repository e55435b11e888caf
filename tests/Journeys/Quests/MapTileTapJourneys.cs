using TideLark.Quests;
using TideLark.Server;
using TideLark.Testing;

namespace TideLark.Journeys.Quests;

/// <summary>
/// A tile of a quest map tapped while the map opens, as the window taps it (a press, the frames of a held click, the
/// release): where the tile looks ready to press at the press, drawn, bright and with nothing over it, it is chosen;
/// where it is not chosen, it did not look ready. Nor may a notice that the map tells of come up over it after it looked
/// ready, even when the server is slow to say which missions are cleared: the player's tap, aimed at the tile, would meet
/// the notice in the first second in which it hears no tap.
/// </summary>
public sealed class MapTileTapJourneys
{
    /// <summary>How long after the map's first frame its tile is tapped, frame by frame: past its settling.</summary>
    const float Sweep = 3.5f;

    /// <summary>A map as the quests' top opens it, and its tiles: the chosen page's, in order, and whether one is chosen.</summary>
    sealed record Map(
        string Name,
        Action<Game> Open,
        ViewId Opener,
        Func<Game, List<SceneObject>> Tiles,
        Func<SceneObject, bool> IsChosen
    );

    static readonly Map[] s_maps =
    [
        new(
            "main",
            game => game.Tap("Main Quest"),
            ViewId.QuestTop,
            game => PageTiles<EpisodeButton>(game),
            tile => tile.Get<EpisodeButton>()!.IsChosen
        ),
        new(
            "event",
            game => game.Tap("Event"),
            ViewId.QuestTop,
            game => [.. PageTiles<EpisodeButton>(game), .. PageTiles<StageSelectMenuItem>(game)],
            tile =>
                tile.Get<EpisodeButton>()?.IsChosen ?? tile.GetInParent<QuestSelectMenuParts>()!.Chosen == Number(tile)
        ),
        new(
            "tower",
            game => game.Tap("Tower"),
            ViewId.QuestTop,
            game =>
                [
                    .. game
                        .World.FindComponents<FloorButton>()
                        .Where(floor => floor.Object.ActiveInHierarchy && floor.Data is not null)
                        .OrderBy(floor => floor.Data!.floor)
                        .Select(floor => floor.Object),
                ],
            tile => tile.Get<FloorButton>()!.IsChosen
        ),
        new(
            "SP",
            game => game.Tap(nameof(SPQuestScrollViewItem)),
            ViewId.SPQuestSelect,
            game => PageTiles<StageSelectMenuItem>(game),
            tile => tile.GetInParent<QuestSelectMenuParts>()!.Chosen == Number(tile)
        ),
    ];

    /// <summary>How late the mission list comes back when the server is slow, as it can be after a battle.</summary>
    const float LateMissions = 1.5f;

    /// <summary>
    /// Each map at both shapes and at two frame rates; the SP map also with a cleared mission's notice to come over it,
    /// its mission list answered at once or late.
    /// </summary>
    public static TheoryData<string, int, int, bool, float> Shapes()
    {
        var data = new TheoryData<string, int, int, bool, float>();
        foreach (var map in s_maps)
        foreach (var width in new[] { 1280, 960 })
        foreach (var rate in new[] { 30, 10 })
        {
            data.Add(map.Name, width, rate, false, 0);
            if (map.Name == "SP")
            {
                data.Add(map.Name, width, rate, true, 0);
                data.Add(map.Name, width, rate, true, LateMissions);
            }
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Shapes))]
    public void A_tile_tapped_at_any_frame_as_its_map_opens_is_chosen_where_it_looked_ready(
        string name,
        int width,
        int rate,
        bool notice,
        float late
    )
    {
        var map = s_maps.Single(map => map.Name == name);
        // A day's play clears missions, whose notice the map is to tell of.
        using var game = Game.Start(Preset.Veteran, notice ? PlayedToday.Play : null, shape: (width, 720));
        UserDataService.Instance.CompleteTutorial(UserDataService.TutorialType.Tower);
        var checks = UserSaveDataService.Instance.CheckedMissionNotification;
        var cleared = UserMissionDataService.Instance.ClearMission.Select(mission => mission.id).ToList();
        Assert.True(!notice || cleared.Count > 0, "The player has no cleared mission to be told of.");
        game.PassArrival().Tap("Quest").WaitFor(ViewId.QuestTop).Wait(1);
        if (map.Opener == ViewId.SPQuestSelect)
            game.Tap("SP Quest").WaitFor(ViewId.SPQuestSelect).Wait(1);
        // The tile aimed at is the first open one that the map does not choose by itself.
        map.Open(game);
        game.Until(() => game.IsCalm && map.Tiles(game).Count > 1, what: "the map's tiles").Wait(1).Settle();
        var aimed = map.Tiles(game).FindIndex(tile => !map.IsChosen(tile) && TapChecks.LooksReady(tile));
        Assert.True(aimed >= 0, $"The {name} map has no open tile besides the chosen one.");
        BackTo(game, map.Opener);
        game.FrameSeconds = 1f / rate;
        game.Interfere = (call, answer) => new(answer, IsMissionList(call.Url) ? late : 0);
        var (lost, told) = (new List<string>(), 0);
        for (var frame = 0; frame <= Sweep * rate; frame++)
        {
            // As on the way back from a won quest, the map tells of a mission that the quest cleared as it opens.
            if (notice)
                checks.RemoveMissionId(cleared[0]);
            map.Open(game);
            game.Until(() => map.Tiles(game).Count > aimed, what: "the map's tiles");
            // Whether the map has yet looked ready to the player, who aims from what they last saw.
            var looked = false;
            for (var step = 0; ; step++)
            {
                looked |= LooksReady(map, map.Tiles(game)[aimed]);
                if (step == frame)
                    break;
                game.Step(1);
            }
            var tile = map.Tiles(game)[aimed];
            var ready = LooksReady(map, tile);
            game.Hold(UIGeometry.VisibleScreenRect(tile).Center, Game.WindowTapSeconds).Wait(1).Settle();
            if (ready && !map.IsChosen(tile))
                lost.Add($"frame {frame}");
            else if (looked && !map.IsChosen(tile) && game.View is MissionClearPopup)
                lost.Add($"frame {frame}, to a notice that came after the map looked ready");
            for (; game.View is MissionClearPopup; told++)
                game.Tap("OK").Wait(1).Settle();
            BackTo(game, map.Opener);
        }
        Assert.True(!notice || told > 0, "No notice came over the map.");
        Assert.True(
            lost.Count == 0,
            $"A tap on tile {aimed + 1} of the {name} map, drawn ready, chose nothing at {string.Join(", ", lost)}."
        );
    }

    /// <summary>Whether the tile is drawn bright with nothing over it, and not yet chosen.</summary>
    static bool LooksReady(Map map, SceneObject tile) =>
        TapChecks.LooksReady(tile)
        && !map.IsChosen(tile)
        && UISystem.HitTest(UIGeometry.VisibleScreenRect(tile).Center)?.Object.IsWithin(tile) == true;

    static bool IsMissionList(string url) => url.Split('?')[0].EndsWith("/mission", StringComparison.Ordinal);

    /// <summary>Leaves the map for the screen that opened it, by the quests' top where the way back passes home.</summary>
    static void BackTo(Game game, ViewId opener)
    {
        game.Back().Until(() => game.IsCalm && game.ViewId is ViewId.Home or ViewId.QuestTop || game.ViewId == opener);
        game.Settle();
        if (game.ViewId == ViewId.Home)
            game.PassArrival().Tap("Quest").WaitFor(ViewId.QuestTop);
        game.WaitFor(opener).Wait(0.5f);
    }

    /// <summary>The tiles of the page that hears taps, in order.</summary>
    static List<SceneObject> PageTiles<T>(Game game)
        where T : Component =>
        [
            .. game
                .World.FindComponents<ChapterModulePartsBase>()
                .Where(page =>
                    page.Object.ActiveInHierarchy && (page.OnClick is not null || page is QuestSelectMenuParts)
                )
                .SelectMany(page => page.Object.GetAllInChildren<T>())
                .Where(tile => tile.Object.ActiveInHierarchy)
                .Select(tile => tile.Object),
        ];

    /// <summary>A menu item's number, from 1, as its menu counts it.</summary>
    static int Number(SceneObject tile) =>
        tile.GetInParent<QuestSelectMenuParts>()!
            .Object.GetAllInChildren<StageSelectMenuItem>()
            .FindIndex(item => item.Object == tile) + 1;
}
