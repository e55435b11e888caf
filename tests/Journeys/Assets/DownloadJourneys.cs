/*
 * Runs the table and resource downloads as a start-up does, and checks what was requested, what
 * reached the disk and what the progress screens and picture loaders make of it. Construction
 * launches a new player's game and Boot logs it in on a blank scene. Download then fetches the
 * tables before the resources and returns the paths requested meanwhile, which the tests compare
 * with what they expect. ShowDisplay puts up a progress screen by itself, so its figures are set
 * by hand and not by a running download.
 */
using TideLark.Content;
using TideLark.Server;
using TideLark.Testing;
using static TideLark.Assets.FileDownloadManager;

namespace TideLark.Journeys.Assets;

/// <summary>The downloaders against the real server and the sample world.</summary>
public sealed class DownloadJourneys : IDisposable
{
    const string LoadingBundle = "single_loading/loading";

    /// <summary>
    /// The initializer runs before the constructor body, so Boot finds a launched game; xUnit
    /// builds a new instance, and so a new game, for each case.
    /// </summary>
    readonly Game m_game = Game.Launch(Preset.New);

    public DownloadJourneys() => Boot();

    /// <summary>
    /// Looked up at each use, so no manager is held across a Relaunch.
    /// </summary>
    static FileDownloadManager Bulk => FileDownloadManager.Instance;

    public void Dispose() => m_game.Dispose();

    [Fact]
    public void The_first_start_fetches_the_world_and_later_ones_only_what_is_damaged()
    {
        var display = ShowDisplay(nameof(DownloadProgressUI));
        display.SetProgress(62, isForce: false, isBattle: false, isCenterRate: true);
        display.SetFileCount(2, 6);
        m_game.See("62%").Wait(0.5f).Shot("download-first");

        Assert.Contains(Download(), path => path.EndsWith(LoadingBundle));
        Assert.Empty(
            MasterResourceDataService.Instance.GetList(DownloadType.Initial).FindAll(row => !FileUtil.IsPresent(row))
        );

        // The relaunched game has to log in again before it can download; the files on disk are
        // what should keep the next list empty.
        m_game.Relaunch();
        Boot();
        Assert.Empty(Download());

        // One table and one bundle are spoilt, so both halves of Download are tested. The tables
        // go first, hence item.json before loading in the expected list.
        File.WriteAllText(FileUtil.GetMasterDataPath() + "item.json", "garbage");
        File.WriteAllText(FileUtil.GetDownloadPlatformPath() + LoadingBundle, "garbage");
        Assert.Equal(["item.json", "loading"], Download().Select(Path.GetFileName));
    }

    [Fact]
    public void The_downloaded_pictures_can_be_leafed_through_and_a_quest_has_its_own()
    {
        Download();
        FileUtil.CopyLoadingAssetBundle();
        var display = ShowDisplay(nameof(DownloadProgressUI));
        List<string> seen = [];
        // One look for each playable member: with three members there are three looks, and a
        // picture seen twice would leave another missing. Both sides are sorted, so the order of
        // showing is free.
        foreach (var _ in Cast.Playable)
        {
            seen.Add(PictureOf(display));
            m_game.Tap("Next").Step(4);
        }
        m_game.Shot("download-later");
        Assert.Equal(Cast.Playable.Select(member => $"loading_c{member.Code}").Order(), seen.Order());
        display.Object.Destroy();

        display = ShowDisplay(DownloadProgressUI.QuestTemplate, BattleGround.All[1].LoadingBg);
        display.SetProgress(35, isForce: false, isBattle: true, isCenterRate: false);
        m_game.See("35%").Wait(0.5f).Shot("download-quest");
        Assert.Equal(BattleGround.All[1].LoadingBg, PictureOf(display));
    }

    [Fact]
    public void Every_card_icon_is_found_where_the_loader_looks_for_it()
    {
        Download();
        var cards = CastCards.All.ToList();
        var resources = ResourceManager.Instance;
        // The grade runs round from 1 to 7 whatever the card: index 0 gives 1, index 6 gives 7 and
        // index 7 gives 1 again. The loaders come out in card order, which the Zip below relies
        // on.
        var tiles = Kit.Repeat(cards.Count, out PictureLoader[] loaders, i =>
            Kit.FramedPicture(out PictureLoader _)
                .Children(
                    Kit.Image(resources.GetSuitIcon((int)cards[i].Suit - 1)!).Size(32).At(Anchor.TopLeft),
                    Kit.Image(resources.GetGradeIcon(i % 7 + 1)!).Size(40).At(Anchor.TopRight),
                    Kit.Image(resources.GetRarityIcon(cards[i].Rarity)!).At(Anchor.Bottom)
                )
        );
        Kit.Grid(10, new(112), 8, tiles).Fill(16).SetParent(m_game.View!.Object);

        foreach (var (card, loader) in cards.Zip(loaders))
            loader.Load(SpriteLoaderEx.ResourceType.Thumbnail_CharacterSmall, card.Icon);
        m_game.Step(2).Shot("icons-loading");
        m_game.Until(() => loaders.All(loader => loader.State == SpriteLoaderEx.LoadState.LoadComplete)).Shot("icons");

        // A loader without a sprite gives an empty name, so it shows up as a mismatch at its
        // card's position.
        Assert.Equal(cards.Select(card => card.Icon), loaders.Select(loader => loader.Image.Sprite?.Name ?? ""));
    }

    [Theory]
    [InlineData(nameof(DownloadProgressUI), false)]
    [InlineData(DownloadProgressUI.QuestTemplate, true)]
    public void The_download_screen_and_a_loading_battle_read_their_bars_alike(string template, bool isBattle)
    {
        var display = ShowDisplay(template);
        Assert.Equal(["0%"], Figures(display));
        display.SetProgress(20, isForce: false, isBattle, isCenterRate: !isBattle);
        display.SetFileCount(5, 25);
        // Figures returns every text with a digit, so this also holds that the count of 5 and 25
        // is not on show.
        Assert.Equal(["20%"], Figures(display));
        display.SetProgress(100, isForce: true, isBattle: true, isCenterRate: false);
        Assert.Equal(["100%"], Figures(display));
    }

    /// <summary>The figures that a display shows: the words beside them have none.</summary>
    List<string> Figures(DownloadProgressUI display)
    {
        // A frame passes first, so that the texts are read after the display has had a chance to
        // update.
        m_game.Step(1);
        return [.. m_game.Texts.Where(text => text.Any(char.IsDigit))];
    }

    /// <summary>
    /// Relies on the template's order of children: the second must carry the picture's Image.
    /// </summary>
    static string PictureOf(DownloadProgressUI display) => display.Object.Children[1].Require<Image>().Texture!.Name;

    /// <summary>Logs in on a blank scene, where nothing else downloads.</summary>
    void Boot()
    {
        // The login needs the register to have been read, and the scene change needs
        // TransitionManager to exist.
        m_game.Until(() => TransitionManager.IsInstance).GoTo(SceneId.Reboot);
        UserSaveDataService.Instance.ReadRegister();
        GameApiManager.Instance.APICall_PostLoginSubmit(m_game.LoginKey, coinReset: false, null);
        m_game.Settle();
    }

    DownloadProgressUI ShowDisplay(string template, params string[] pictures)
    {
        var display = Templates.Instantiate<DownloadProgressUI>(template, m_game.View!.Object);
        // Init is run as a task of the display itself, so frames must be stepped before the
        // display is used.
        display.StartTask(display.Init(pictures));
        m_game.Step(6);
        return display;
    }

    /// <summary>
    /// Waits twice: for the tables to arrive, then for the resource list to be rebuilt from them.
    /// DownloadResource must not start on the old list.
    /// </summary>
    void DownloadTables()
    {
        var isDone = false;
        Bulk.DownloadMasterData(() => isDone = true);
        m_game.Until(() => isDone);
        MasterResourceDataService.Instance.Refresh();
        m_game.Until(() => MasterResourceDataService.Instance.IsRefreshComplete);
    }

    /// <summary>Both runs of a start-up; gives the files that were fetched.</summary>
    List<string> Download()
    {
        // The request log only grows, so its length now marks where this run begins. The version
        // list is dropped from the result because it is a check, not a fetched file.
        var (before, isDone) = (m_game.Requests.Count, false);
        DownloadTables();
        Bulk.DownloadResource(DownloadType.Initial, () => isDone = true);
        m_game.Until(() => isDone);
        return [.. m_game.Requests.Skip(before).Where(path => !path.EndsWith("/version/table-list"))];
    }
}
