using TideLark.Home;
using TideLark.Journeys.Party;
using TideLark.Rewards;
using TideLark.Server;
using TideLark.Testing;
using TideLark.UI;
using static TideLark.Const.Battle;

namespace TideLark.Journeys.Home;

/// <summary>
/// Home from a won quest, the player OKs the "Mission Cleared!" notices that it brought, then taps a button of the home
/// as the window's mouse taps it (press, the frames between, release) at any frame from the last OK until the home has
/// arrived, while the room closes in and its signs fade in: wherever the button looks ready at the press, it acts, and
/// only once.
/// </summary>
public sealed class ArrivalButtonTapJourneys
{
    /// <summary>What each button opens.</summary>
    internal static readonly Dictionary<string, Func<Game, bool>> Opens = new()
    {
        ["Menu"] = _ => !BadgeManager.Instance.UniversalNaviVisible,
        ["Missions"] = game => game.ViewId == ViewId.Mission,
        ["Beginner"] = game => game.View is TLBasePopup and not MissionClearPopup,
        [nameof(PresentBox)] = game => game.ViewId == ViewId.PresentBox,
        ["Option"] = game => game.ViewId == ViewId.Option,
        [nameof(HomeNode.Quest)] = game => game.ViewId == ViewId.QuestTop,
        [nameof(HomeNode.PictureBook)] = game => game.ViewId == ViewId.PictureBook,
        [nameof(HomeNode.Gacha)] = _ => Leads(SceneId.Gacha),
        [nameof(HomeNode.Raid)] = _ => Leads(SceneId.RaidTop),
        [nameof(HomeNode.Shop)] = _ => Leads(SceneId.Shop),
        [nameof(HomeNode.Arena)] = _ => Leads(SceneId.PvP),
        [nameof(HomeNode.Express)] = _ => Leads(SceneId.PenguinExpress),
    };

    /// <summary>Whether the home is on its way to another scene, or has got there.</summary>
    static bool Leads(SceneId scene) =>
        TLTransitionManager.Instance.IsCurrentScene(scene)
        || !TLTransitionManager.Instance.IsCurrentScene(SceneId.Home);

    /// <param name="again">
    /// How many of the notices that the quest brought come again at each arrival: with the first alone, the beginner
    /// mission's strip, already told of, pops out as its OK lets the arrival go on.
    /// </param>
    [Theory]
    [InlineData("Menu", false, 1280, 1f / 30, Game.WindowTapSeconds, 2)]
    [InlineData("Menu", true, 1280, 1f / 30, Game.WindowTapSeconds, 1)]
    [InlineData("Menu", true, 960, 1f / 10, Game.WindowTapSeconds, 1)]
    [InlineData("Menu", false, 1280, 1f / 30, 0f, 1)]
    [InlineData("Missions", true, 1280, 1f / 30, Game.WindowTapSeconds, 1)]
    [InlineData("Missions", true, 960, 1f / 10, Game.WindowTapSeconds, 1)]
    [InlineData("Beginner", true, 1280, 1f / 30, Game.WindowTapSeconds, 1)]
    [InlineData("Beginner", false, 960, 1f / 10, Game.WindowTapSeconds, 1)]
    [InlineData(nameof(PresentBox), true, 1280, 1f / 30, Game.WindowTapSeconds, 1)]
    [InlineData(nameof(PresentBox), true, 960, 1f / 10, Game.WindowTapSeconds, 1)]
    [InlineData("Option", true, 1280, 1f / 30, Game.WindowTapSeconds, 1)]
    [InlineData("Option", true, 960, 1f / 10, Game.WindowTapSeconds, 1)]
    [InlineData(nameof(HomeNode.Quest), true, 1280, 1f / 30, Game.WindowTapSeconds, 1)]
    [InlineData(nameof(HomeNode.Quest), true, 960, 1f / 10, Game.WindowTapSeconds, 1)]
    [InlineData(nameof(HomeNode.Gacha), true, 960, 1f / 10, Game.WindowTapSeconds, 1)]
    [InlineData(nameof(HomeNode.Raid), true, 1280, 1f / 30, Game.WindowTapSeconds, 1)]
    [InlineData(nameof(HomeNode.Shop), true, 960, 1f / 10, Game.WindowTapSeconds, 1)]
    [InlineData(nameof(HomeNode.Arena), true, 1280, 1f / 30, Game.WindowTapSeconds, 1)]
    [InlineData(nameof(HomeNode.Express), true, 960, 1f / 10, Game.WindowTapSeconds, 1)]
    [InlineData(nameof(HomeNode.PictureBook), true, 1280, 1f / 30, Game.WindowTapSeconds, 1)]
    public void A_button_tapped_at_any_frame_after_OK_on_the_last_notice_acts_once(
        string button,
        bool veteran,
        int width,
        float frameSeconds,
        float held,
        int again
    )
    {
        using var game = HomeFromAWonQuest(veteran ? Preset.Veteran : Preset.AfterTutorial, width, out var brought);
        List<int> notices = [.. brought.Take(again)];
        Assert.Equal(again, notices.Count);
        var settled = UIGeometry.VisibleScreenRect(Button(game, button)!).Center;
        // An arrival untouched counts the frames that it takes after the last OK.
        var home = ComeHomeAgain(game, notices);
        game.FrameSeconds = frameSeconds;
        var lastOk = 0;
        while (NoticeStands(game))
            lastOk = OkAndNext(game);
        game.Until(() => home.HasArrived, what: "the home to arrive");
        var arrival = FrameClock.Frame - lastOk;
        game.FrameSeconds = null;
        var readyAt = 0;
        for (var frame = 0; frame <= arrival + 1; frame++)
        {
            home = ComeHomeAgain(game, notices);
            game.FrameSeconds = frameSeconds;
            for (var notice = 1; notice < notices.Count; notice++)
                OkAndNext(game);
            game.Tap("OK").Step(frame);
            readyAt += TapsOnceWhereReady(
                game,
                button,
                settled,
                frameSeconds,
                held,
                $"{frame} frames of {arrival} after OK"
            )
                ? 1
                : 0;
            game.FrameSeconds = null;
        }
        Assert.True(
            readyAt > (IsSign(button) ? 1 : arrival / 3),
            $"{button} looked ready at only {readyAt} of the {arrival} frames tapped."
        );
    }

    /// <summary>
    /// From the first frame of an arrival, before the notices and while the room is still dim under them, nothing looks
    /// ready that a tap would not reach: a button tapped at any frame until the first notice stands acts once where it
    /// looked ready, and otherwise at most once.
    /// </summary>
    [Theory]
    [InlineData("Menu", 1280, 1f / 30)]
    [InlineData(nameof(HomeNode.Quest), 1280, 1f / 30)]
    [InlineData(nameof(HomeNode.Shop), 960, 1f / 10)]
    [InlineData("Missions", 960, 1f / 10)]
    public void A_button_tapped_at_any_frame_from_the_arrival_to_the_first_notice_acts_at_most_once(
        string button,
        int width,
        float frameSeconds
    )
    {
        using var game = HomeFromAWonQuest(Preset.Veteran, width, out var brought);
        List<int> notices = [.. brought.Take(1)];
        var settled = UIGeometry.VisibleScreenRect(Button(game, button)!).Center;
        game.FrameSeconds = frameSeconds;
        var arrival = FramesTo(() => ComeHomeAgain(game, notices, untilNotice: false), () => NoticeStands(game));
        game.FrameSeconds = null;
        for (var frame = 0; frame <= arrival; frame++)
        {
            game.FrameSeconds = frameSeconds;
            ComeHomeAgain(game, notices, untilNotice: false);
            game.Step(frame);
            TapsOnceWhereReady(
                game,
                button,
                settled,
                frameSeconds,
                Game.WindowTapSeconds,
                $"{frame} frames of {arrival} into the arrival"
            );
            game.FrameSeconds = null;
        }

        int FramesTo(Action start, Func<bool> until)
        {
            start();
            var first = FrameClock.Frame;
            game.Until(until, 30, "the first notice");
            return (int)(FrameClock.Frame - first);
        }
    }

    /// <summary>
    /// Taps a button where it is drawn if it looks ready, else where it stands once settled, and holds that a button
    /// looking ready at the press acts once and any other at most once. Whether it looked ready.
    /// </summary>
    internal static bool TapsOnceWhereReady(
        Game game,
        string button,
        Vector2 settled,
        float frameSeconds,
        float held,
        string when
    )
    {
        var ready = Button(game, button) is { } shown && LooksReady(button, shown);
        // Where the button is drawn at the press, as the room may still move it.
        var point = ready ? UIGeometry.VisibleScreenRect(Button(game, button)!).Center : settled;
        var opened = TapAndCount(game, Opens[button], point, frameSeconds, held);
        Assert.True(
            ready ? opened == 1 : opened <= 1,
            $"{button}, tapped {when} {(ready ? "looking ready" : "not looking ready")}, acted {opened} times."
        );
        return ready;
    }

    /// <summary>
    /// A sign that the player sees drawn and not greyed looks ready, whether the home hears it yet or not; any other
    /// button looks ready as the player can take it.
    /// </summary>
    internal static bool LooksReady(string button, SceneObject shown) =>
        TapChecks.LooksReady(shown) || IsSign(button) && TapChecks.LooksShown(shown);

    /// <summary>
    /// Taps a button as the window's mouse does (press, the frames between, release) and counts the times that it acts
    /// over the next 4 s.
    /// </summary>
    internal static int TapAndCount(Game game, Func<Game, bool> acted, Vector2 point, float frameSeconds, float held)
    {
        var (opened, open) = (0, false);
        UserInput.SendPointer(point, isDown: true);
        for (var step = 0; step < Math.Max(1, (int)MathF.Round(held / frameSeconds)); step++)
            Watch();
        UserInput.SendPointer(point, isDown: false);
        for (var step = 0; step < 4 / frameSeconds; step++)
            Watch();
        return opened;

        void Watch()
        {
            game.Step();
            var now = acted(game);
            opened += now && !open ? 1 : 0;
            open = now;
        }
    }

    /// <summary>
    /// The gear tapped at the first frame that it looks ready as the room closes in waits under the home's filter for
    /// longer than a second, and lands as the filter lifts.
    /// </summary>
    [Theory]
    [InlineData(1280)]
    [InlineData(960)]
    public void The_gear_tapped_as_soon_as_it_looks_ready_after_the_notices_opens_the_options(int width)
    {
        using var game = HomeFromAWonQuest(Preset.AfterTutorial, width, out var notices);
        ComeHomeAgain(game, notices);
        foreach (var _ in notices)
            game.Until(() => NoticeStands(game), what: "the next notice").Tap("OK");
        game.Tap("Option").WaitFor(ViewId.Option);
    }

    static bool IsSign(string name) => Enum.TryParse<HomeNode>(name, out _);

    /// <summary>The button that a name or a label names, or a sign's plate, where it is drawn.</summary>
    internal static SceneObject? Button(Game game, string name) =>
        Enum.TryParse<HomeNode>(name, out var node)
            ? game.Named(SceneHome.nodes[(int)node]).FirstOrDefault()?.Get<HomeContentButton>()?.ButtonRect.Object
            : game.Named(name)
                .Select(item => item.GetInParent<Control>()?.Object ?? item)
                .FirstOrDefault(item => item.HasRect);

    /// <summary>
    /// Wins the first quest, goes home from its result and OKs the notices that greet the player there, until the home
    /// has arrived; gives the missions that the notices told of, in their order.
    /// </summary>
    internal static Game HomeFromAWonQuest(Preset player, int width, out List<int> notices)
    {
        var game = Game.Start(player, shape: (width, 720));
        try
        {
            game.Play(ResultType.Win, ResultJourneys.Party);
            while (
                game.Until(() => game.IsCalm && (game.View is TLBasePopup || game.CanTap("Home"))).View
                    is TLBasePopup { } popup
            )
                game.Back().Until(() => popup.IsDestroyed);
            game.Tap("Home").Until(() => NoticeStands(game), 30, "a notice of a cleared mission at home");
            var checks = UserSaveDataService.Instance.CheckedMissionNotification.checkList;
            var before = checks.Count - 1;
            while (NoticeStands(game))
                OkAndNext(game);
            game.Until(() => game.Find<HomeView>().HasArrived, what: "the home to arrive");
            notices = [.. checks.Skip(before)];
            return game;
        }
        catch
        {
            game.Dispose();
            throw;
        }
    }

    /// <summary>
    /// Goes home again by the options' back arrow as from a won quest, the same missions' notices unread, until the
    /// first stands.
    /// </summary>
    internal static HomeView ComeHomeAgain(Game game, List<int> notices, bool untilNotice = true)
    {
        CommonFrameUI.Instance.CloseUniversalNaviOnBack();
        if (!TLTransitionManager.Instance.IsCurrentScene(SceneId.Home))
            game.GoTo(SceneId.Home);
        else if (game.Settle().View is QuestTopView or PictureBookView)
            game.TapHeaderBack().Until(() => game.View is HomeView, what: "the lobby");
        // What the tap began may bring a popup or two in turn, as a beginner reward and the next mission's notice.
        do game.PassArrivalUntil(() => game.IsCalm && game.View is HomeView { HasArrived: true }).Wait(1.5f);
        while (game.View is not HomeView);
        game.Tap("Option").WaitFor(ViewId.Option);
        notices.ForEach(UserSaveDataService.Instance.CheckedMissionNotification.RemoveMissionId);
        UserDataService.Instance.EnableHomeOpeningAction();
        game.TapHeaderBack();
        if (untilNotice)
            game.Until(() => NoticeStands(game), 30, "a notice of a cleared mission at home");
        return game.Find<HomeView>();
    }

    /// <summary>Whether a notice of a cleared mission stands, open for a second, so that the player has read it.</summary>
    static bool NoticeStands(Game game) =>
        game.View is MissionClearPopup { IsWindowOpen: true } notice
        && FrameClock.UnscaledNow - notice.WindowOpenedAt > 1;

    /// <summary>OKs the notice that stands and waits for the next, or the arrival; gives the frame at which OK was let go.</summary>
    static int OkAndNext(Game game)
    {
        var notice = game.View!;
        game.Tap("OK");
        var frame = FrameClock.Frame;
        game.Until(() => notice.IsDestroyed);
        game.Until(
            () => NoticeStands(game) || game.Find<HomeView>().HasArrived,
            what: "the next notice or the arrival"
        );
        return frame;
    }
}
