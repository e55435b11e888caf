using TideLark.Server;
using TideLark.Testing;
using MissionType = TideLark.Data.Master.MasterMissionDataService.MissionType;

namespace TideLark.Journeys.Soak;

partial class NetworkFaultJourneys
{
    /// <summary>What comes by the day or by a mission: login bonuses, the premier pass, penguin deliveries and classes.</summary>
    static Case[] RewardCases =>
        [
            new(
                "/user/login-bonus",
                Preset.AfterTutorial,
                _ => { },
                // The day's bonus was taken on the way in; the next day's is asked for on the next arrival, after the
                // news. The way in stops where the request has met its fault, so that the popup is left for the player.
                game =>
                    game.SkipTime(TimeSpan.FromDays(1))
                        .Relaunch()
                        .ReachTitle()
                        .Tap("Tap to Start")
                        .PassDownload()
                        .PassArrivalUntil(() => !game.IsBreaking),
                game => game.PassArrival()
            ),
            new(
                "/premium/receive/",
                Preset.AfterTutorial,
                _ => { },
                game => game.Tap("Premier"),
                game => game.WaitFor(ViewId.PenguinPremierRewardGetPopup).Tap("OK").WaitFor(ViewId.Home).Settle()
            ),
            new(
                "/express/receive",
                Preset.Veteran,
                _ => { },
                game =>
                {
                    game.GoTo(SceneId.PenguinExpress)
                        .Until(() => game.ViewId is ViewId.TutorialImagePopup or ViewId.PenguinExpress);
                    while (game.Settle().View is TutorialImagePopup help)
                        if (help.DispCloseButton)
                            game.Back().Until(() => help.IsDestroyed);
                        else
                            game.Tap("Next").Wait(0.5f);
                    game.WaitFor(ViewId.PenguinExpress)
                        .Settle()
                        .Tap(game.Find<PenguinExpressView>().Tags[0].ReceiveButton);
                },
                game =>
                {
                    var popup = game.WaitFor(ViewId.PenguinExpressItemGetPopup).Find<PenguinExpressItemGetPopup>();
                    game.Until(() => popup.IsItemShown).Wait(0.8f).Tap("OK").WaitFor(ViewId.PenguinExpress).Settle();
                }
            ),
            new(
                "/mission/receive-group",
                Preset.AfterTutorial,
                player =>
                {
                    // The first class is done but for its last reward, whose receipt closes the class.
                    var open = player.Offered(MissionType.Beginner).Where(mission => mission.group_no == 1).ToList();
                    foreach (var mission in open)
                    {
                        var progress = player.ProgressIn(mission);
                        progress.Value = mission.condition_value;
                        if (mission != open[^1])
                            progress.ReceivedAt = player.Call.Now;
                    }
                },
                // An attempt that never reached the server has no answer to note, so its popup ends the way there too.
                game =>
                    PlayBeginnerCourse(game, () =>
                        game.Requests.Contains("/mission/receive-group") || game.Shows(ConnectionLost)
                    ),
                game =>
                {
                    var cleared = false;
                    PlayBeginnerCourse(game, () =>
                        (cleared |= game.ViewId == ViewId.BeginnerMissionClassClearPopup)
                        && game.View is not TLBasePopup
                        && game.IsCalm
                    );
                    game.Settle();
                }
            ),
        ];

    /// <summary>Claims beginner missions from the home menu and answers their popups, until a condition holds.</summary>
    static void PlayBeginnerCourse(Game game, Func<bool> until) =>
        game.Until(
            () =>
            {
                if (until())
                    return true;
                if (!game.IsCalm || FrameClock.Frame % 6 != 0)
                    return false;
                if (game.View is TLBasePopup and not BeginnerMissionPopup)
                    game.Tap(game.CanTap("OK") ? "OK" : "Receive");
                else if (game.CanTap("Claim Reward"))
                    game.Tap("Claim Reward");
                else if (game.CanTap("Beginner"))
                    game.Tap("Beginner");
                return false;
            },
            seconds: 120,
            what: "the beginner course"
        );
}
