using TideLark.Data.Master;
using TideLark.Home;
using TideLark.Journeys.Party;
using TideLark.Server;
using TideLark.Testing;
using TideLark.UI;
using static TideLark.Const.Battle;

namespace TideLark.Journeys.Home;

/// <summary>A tap in the lobby on a sign, a side button or the menu that looks ready acts, whenever the player makes it.</summary>
public sealed class LobbyTapJourneys
{
    static string Sign(HomeNode node) => SceneHome.nodes[(int)node];

    /// <summary>
    /// The menu's Home leads nowhere from the lobby: it is drawn disabled there, and a tap on it closes the menu, as a
    /// tap beside it does, so that the menu's dim does not take the player's next tap, meant for a sign.
    /// </summary>
    [Theory]
    [InlineData(1280)]
    [InlineData(960)]
    public void Home_in_the_menu_at_the_lobby_looks_disabled_closes_the_menu_and_the_next_sign_acts(int width)
    {
        using var game = Game.Start(Preset.Veteran, shape: (width, 720));
        game.Settle().Tap("Menu").Wait(0.5f);
        var menu = game.Find<UniversalNavi>();
        Assert.True(
            menu.GetButton(UniversalNavi.ButtonType.Home).Object.Children.Take(2).All(TapChecks.LooksGreyed),
            "The menu's Home looks ready at the lobby."
        );
        var chat = menu.GetButton(UniversalNavi.ButtonType.Chat).Object;
        Assert.False(chat.Children.Take(2).Any(TapChecks.LooksGreyed), "The menu's Chat looks disabled at the lobby.");

        game.Tap("Home").Wait(0.5f).Tap(Sign(HomeNode.Quest)).WaitFor(ViewId.QuestTop);
        // Over another screen Home leads to the lobby again.
        game.Tap("Menu").Wait(0.5f).Tap("Home").WaitFor(ViewId.Home);
    }

    /// <summary>
    /// The room that glides or zooms under a finger that does not move is no swipe: a sign pressed and let go on the same
    /// spot of the screen opens its screen however far the room moved meanwhile.
    /// </summary>
    [Fact]
    public void A_still_tap_on_a_sign_while_the_room_moves_under_it_opens_the_signs_screen()
    {
        using var game = Game.Start(Preset.Veteran);
        var camera = game.Settle().Find<HomeCamera>();
        var sign = game.Named(Sign(HomeNode.Quest)).First().Get<HomeContentButton>()!.ButtonRect.Object;
        var point = UIGeometry.VisibleScreenRect(sign).Center;
        UserInput.SendPointer(point, isDown: true);
        game.Step();
        // As a glide would, between the press and the release, by more than a swipe's length at the finger's depth; the
        // sign, which stands over a node far deeper in the room, moves less, and the release still lands on it.
        camera.SetX(camera.Object.LocalPosition.X + 0.6f);
        game.Step();
        UserInput.SendPointer(point, isDown: false);
        game.Step().WaitFor(ViewId.QuestTop);
    }

    /// <summary>
    /// A tap on Missions or a sign, made at any moment after OK on the reward of a cleared beginner mission, while the
    /// popup closes and the lobby takes over again, opens its screen.
    /// </summary>
    [Theory]
    [InlineData("Missions", ViewId.Mission)]
    [InlineData("Quest", ViewId.QuestTop)]
    public void A_tap_soon_after_a_mission_reward_closes_opens_its_screen(string entry, ViewId opens)
    {
        foreach (var seconds in new[] { 0.2f, 0.5f, 1f, 1.5f, 2f })
        {
            using var game = Game.Start(Preset.AfterTutorial, player =>
            {
                // Only the first is cleared, so that no notice follows its reward.
                foreach (var (index, mission) in player.Offered(MasterMissionDataService.MissionType.Beginner).Index())
                    player.ProgressIn(mission).Value = index == 0 ? mission.condition_value : 0;
            });
            game.Settle();
            if (!game.CanTap("Claim Reward"))
                game.Tap("Beginner");
            game.Tap("Claim Reward").WaitFor(ViewId.MissionRewardPopup).Wait(0.5f).Tap("OK").Wait(seconds);
            var target =
                entry == "Quest"
                    ? game.Named(Sign(HomeNode.Quest)).First().Get<HomeContentButton>()!.ButtonRect.Object
                    : game.Named(entry).First();
            game.Hold(UIGeometry.VisibleScreenRect(target).Center, 0.1f);
            game.Until(() => game.ViewId == opens, 3, $"{opens} from a tap {seconds} s after OK");
        }
    }

    /// <summary>
    /// Back home with the back key from Missions or the raids, the Library's badge comes as the lobby arrives, under the
    /// black between the screens: a tap on a sign at the first frame that the player sees it, or a moment later, opens its
    /// screen, the Library's own or another's, also on a machine too busy for more than a dozen frames a second; and so
    /// does one pressed while a request's wait tag shows and let go once its answer has come, as the lobby's own
    /// requests answer slowly on a busy machine.
    /// </summary>
    [Theory]
    [InlineData(1280, SceneId.Mission, HomeNode.Quest, ViewId.QuestTop)]
    [InlineData(1280, SceneId.RaidTop, HomeNode.Arena, ViewId.PvP)]
    [InlineData(960, SceneId.Mission, HomeNode.PictureBook, ViewId.PictureBook)]
    [InlineData(960, SceneId.RaidTop, HomeNode.Arena, ViewId.PvP)]
    public void A_tap_on_a_sign_once_seen_after_the_back_key_home_brings_a_badge_opens_its_screen(
        int width,
        SceneId from,
        HomeNode node,
        ViewId opens
    )
    {
        foreach (var tap in new[] { "at first sight", "a moment later", "at 12 frames a second", "through a wait" })
        {
            using var game = Game.Start(Preset.Demo, shape: (width, 720));
            game.WaitFor(ViewId.Home).PassArrival().GoTo(from).Settle();
            BadgeManager.Instance.PictureBookVisible = true;
            game.FrameSeconds = tap == "at 12 frames a second" ? 1f / 12 : null;
            game.Back().Until(() => game.ViewId == ViewId.Home && game.Find<HomeView>().Object.ActiveInHierarchy);
            var signs = game.Find<HomeView>().Object.GetAllInChildren<HomeContentButton>();
            var badge = signs.First(sign => sign.Object.Name == Sign(HomeNode.PictureBook)).BadgeObject;
            var sign = signs.First(sign => sign.Object.Name == Sign(node)).ButtonRect.Object;
            game.Until(() => badge.Children.Any(icon => icon.ActiveInHierarchy), what: "the Library's badge");
            if (tap is "a moment later" or "through a wait")
                game.Until(() => TapChecks.LooksShown(sign)).Wait(0.3f);
            var at = UIGeometry.VisibleScreenRect(sign).Center;
            if (tap == "through a wait")
            {
                var wait = game.World.FindComponent<SystemLoadingUI>()!;
                TLTransitionManager.Instance.EnableLoadingImage(true);
                game.Until(() => wait.IsShown);
                UserInput.SendPointer(at, isDown: true);
                game.Step(2);
                TLTransitionManager.Instance.EnableLoadingImage(false);
                game.Step(2);
                UserInput.SendPointer(at, isDown: false);
                game.Step();
            }
            else if (tap == "a moment later")
                game.TapAt(at);
            else
                game.TapAsSoonAsSeen(() => sign, $"the {node} sign");
            game.Until(() => game.ViewId == opens, 3, $"{opens} from a tap {tap}");
        }
    }

    /// <summary>
    /// Home from a quest's result, the lobby's signs fade in under the lifting dim once the mission notices are over: a
    /// press on the Arena sign, held as long as a player's tap, made a moment, a fifth, a quarter and most of a second into that
    /// fade, the last let go as the dim goes, opens the arena.
    /// </summary>
    [Theory]
    [InlineData(1280)]
    [InlineData(960)]
    public void A_tap_on_a_sign_as_the_lobby_fades_in_after_a_quest_s_result_opens_its_screen(int width)
    {
        foreach (var seconds in new[] { 0.1f, 0.2f, 0.25f, 0.4f })
        {
            using var game = Game.Start(Preset.Demo, shape: (width, 720));
            game.WaitFor(ViewId.Home).PassArrival();
            game.Play(ResultType.Win, [.. UserCardDataService.Instance.GetList().Select(card => card.card_id).Take(5)]);
            while (
                game.Until(() => game.IsCalm && (game.View is TLBasePopup || game.CanTap("Home"))).View
                    is TLBasePopup popup
            )
                game.Back().Until(() => popup.IsDestroyed);
            game.Tap("Home").WaitFor(ViewId.Home);
            var filter = game.World.FindComponents<Image>().First(image => image.Object.Name == "HomeInputFilter");
            var sign = game.Named(Sign(HomeNode.Arena)).First().Get<HomeContentButton>()!.ButtonRect.Object;
            // The dim holds taps from the room's closing in on, and the signs come in with the fade.
            game.PassArrivalUntil(() =>
                filter.Exists() && filter.HoldsTaps && UIGeometry.GroupAlpha(sign) > 0 && game.View is not TLBasePopup
            );
            game.Wait(seconds);
            Assert.True(filter.Object.ActiveInHierarchy, $"The lobby had arrived {seconds} s into its fade.");
            game.Hold(UIGeometry.VisibleScreenRect(sign).Center, 0.1f);
            game.Until(() => game.ViewId == ViewId.PvP, 5, $"the arena from a tap {seconds} s into the lobby's fade");
        }
    }

    /// <summary>
    /// Home from the gacha, the shop, the present box or the card list, by the back key or the header's arrow, a press on
    /// Missions held as long as a player's tap, at the first frame that the player sees it or some seconds after, opens
    /// the missions: the side buttons come alive with the signs, whatever the lobby still loads behind them.
    /// </summary>
    [Theory]
    [InlineData(SceneId.Gacha, "back key")]
    [InlineData(SceneId.Gacha, "arrow")]
    [InlineData(SceneId.Shop, "back key")]
    [InlineData(SceneId.PresentBox, "back key")]
    [InlineData(SceneId.CharacterList, "arrow")]
    public void A_tap_on_Missions_after_coming_home_from_a_screen_opens_the_missions(SceneId from, string way)
    {
        foreach (var seconds in new[] { 0f, 0.5f, 1f, 1.5f, 2f, 3f })
        {
            using var game = Game.Start(Preset.Demo);
            game.WaitFor(ViewId.Home).PassArrival().GoTo(from).Settle();
            if (way == "arrow")
                game.TapHeaderBack();
            else
                game.Back();
            game.Until(() => game.ViewId == ViewId.Home && game.Find<HomeView>().Object.ActiveInHierarchy);
            var missions = () => game.Named("Missions").FirstOrDefault(button => button.ActiveInHierarchy);
            if (seconds == 0)
                game.TapAsSoonAsSeen(missions, "Missions");
            else
            {
                game.Until(() => missions() is { } button && TapChecks.LooksShown(button)).Wait(seconds);
                game.Hold(UIGeometry.VisibleScreenRect(missions()!).Center, 0.15f);
            }
            game.Until(
                () => game.ViewId == ViewId.Mission,
                3,
                $"the missions from a tap {seconds} s after home from {from}"
            );
        }
    }

    /// <summary>
    /// Back home from a screen of its own, on a machine that keeps 15 frames a second and a server whose answers are
    /// frames away, nothing greets the player: a tap on the Quest sign in the first frame after the home has come in
    /// opens the quests, where the room stood dimmed and deaf until the answers that its opening waits for had come.
    /// </summary>
    [Theory]
    [InlineData(SceneId.Mission, 1280)]
    [InlineData(SceneId.Mission, 960)]
    [InlineData(SceneId.SpherePictureBook, 1280)]
    public void A_tap_on_Quest_as_soon_as_the_home_has_come_back_opens_the_quests(SceneId from, int width)
    {
        using var game = Game.Start(Preset.Demo, shape: (width, 720));
        game.WaitFor(ViewId.Home).PassArrival().GoTo(from);
        (game.FrameSeconds, game.Latency) = (1f / 15, 3);
        game.TapHeaderBack();
        game.Until(() => game.ViewId == ViewId.Home && TLTransitionManager.Instance.IsIdle);
        var sign = game.Named(Sign(HomeNode.Quest)).First().Get<HomeContentButton>()!.ButtonRect.Object;
        game.Hold(UIGeometry.VisibleScreenRect(sign).Center, 0.1f);
        game.Until(() => game.ViewId == ViewId.QuestTop, 3, $"the quests from a tap as the home came back from {from}");
    }
}
