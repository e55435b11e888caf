using TideLark.Journeys.Party;
using TideLark.Server;
using TideLark.Testing;

namespace TideLark.Journeys.Battles;

/// <summary>Every reward ball that a quest battle drops ends in its counter.</summary>
public sealed class RewardBallJourneys
{
    const float PauseSeconds = 8;

    /// <summary>An episode that a player just past the tutorial has yet to clear.</summary>
    const int SecondEpisode = 1010102;

    /// <summary>A three-wave episode that drops balls in its second wave, and a party that takes it apace.</summary>
    const int LastEpisode = 1010701;

    /// <summary>How long, at the least, the last count stands on the battle screen before the victory takes it.</summary>
    const double ReadingSeconds = 1;

    /// <remarks>
    /// The last balls land and fly home only about as the victory's wait runs out, at a low frame rate as at a high
    /// one.
    /// </remarks>
    [Theory]
    [InlineData(60, 1280, false)]
    [InlineData(8, 1280, false)]
    [InlineData(60, 960, false)]
    [InlineData(8, 960, false)]
    [InlineData(60, 1280, true)]
    [InlineData(60, 960, true)]
    public void A_pause_as_a_wave_ends_still_sends_every_dropped_ball_to_its_counter_and_the_counters_show_the_sum(
        int framesPerSecond,
        int width,
        bool isVeteran
    )
    {
        using var game = Game.Start(isVeteran ? Preset.Veteran : Preset.AfterTutorial, shape: (width, 720));
        FrameClock.TargetRate = framesPerSecond;
        SetOut(game, isVeteran ? LastEpisode : PartyScreen.FirstQuest);
        var (waves, manager) = (BattleWaveManager.Instance, BattleManager.Instance);
        HashSet<BattleItemBall> balls = [];
        List<string> lying = [];
        var (endedWave, pausedUntil, counted) = (0, 0d, 0);
        var (countedAt, lastSeenAt) = (0d, 0d);
        game.Until(
            () =>
            {
                balls.UnionWith(World.Current.FindComponents<BattleItemBall>());
                // A wave has just fallen: the battle is held, as a story line or the pause menu holds it, for longer
                // than balls may keep the wave waiting, and they must still reach their counters.
                if (waves.CurrentWave != endedWave && waves.CurrentRoutine == Battle.Routine.Loop)
                    (endedWave, manager.IsPauseSetFlag, pausedUntil) = (
                        waves.CurrentWave,
                        true,
                        FrameClock.PreciseNow + PauseSeconds
                    );
                if (pausedUntil > 0 && FrameClock.PreciseNow >= pausedUntil)
                    (manager.IsPauseSetFlag, pausedUntil) = (false, 0);
                // As the next wave runs in, nothing dropped before it lies on the field or is still on its way.
                if (waves.CurrentRoutine == Battle.Routine.Enter && waves.CurrentWave > 0)
                    lying.AddRange(
                        balls
                            .Where(ball => ball.IsDropAnimationEnd && !ball.IsGetAnimationEnd)
                            .Select(ball => $"wave {waves.CurrentWave + 1}: {ball.BallColor} at {ball.Object.Position}")
                    );
                // The counts only grow; the screen is taken down on the way to the result, and until then a player
                // must have the time to read the last of them.
                // The victory takes the screen with a fade to white.
                if (
                    manager.BattleView.OrNull() is { } view
                    && view.Object.ActiveInHierarchy
                    && !TLTransitionManager.Instance.IsSystemFadeing
                )
                {
                    var shown = view.Object.GetAllInChildren<BattleUIItemBall>().Sum(Shown);
                    if (shown > counted)
                        (counted, countedAt) = (shown, FrameClock.UnscaledNow);
                    lastSeenAt = FrameClock.UnscaledNow;
                }
                return game.ViewId != ViewId.Battle;
            },
            400,
            "the battle to end"
        );
        Assert.Empty(lying.Distinct().Take(5));
        var dropped = balls.Where(ball => ball.IsDropAnimationEnd).ToList();
        Assert.NotEmpty(dropped);
        Assert.All(dropped, ball => Assert.True(ball.IsGetAnimationEnd));
        Assert.Equal(dropped.Count, counted);
        Assert.InRange(lastSeenAt - countedAt, ReadingSeconds, double.MaxValue);
    }

    /// <remarks>
    /// Balls are shared over three waves, so a battle of fewer waves deals what the waves it lacks would have dealt in its
    /// last one: a two-wave episode counts every capsule too.
    /// </remarks>
    [Theory]
    [InlineData(SecondEpisode, true)]
    [InlineData(PartyScreen.FirstQuest, false)]
    public void The_counters_count_as_many_gold_and_silver_balls_as_the_result_shows_capsules(
        int quest,
        bool isFirstClear
    )
    {
        using var game = Game.Start(Preset.AfterTutorial);
        SetOut(game, quest);
        Assert.Equal(isFirstClear, BattleManager.Instance.ResultData.LogQuest!.first_rewards is [_, ..]);
        var (gold, silver) = (0, 0);
        game.Until(
            () =>
            {
                if (BattleManager.Instance.BattleView.OrNull() is { } view && view.Object.ActiveInHierarchy)
                {
                    var counters = view
                        .Object.GetAllInChildren<BattleUIItemBall>()
                        .OrderBy(counter => counter.Object.Position.X)
                        .ToList();
                    if (counters is [var goldCounter, var silverCounter])
                        (gold, silver) = (Math.Max(gold, Shown(goldCounter)), Math.Max(silver, Shown(silverCounter)));
                }
                return game.ViewId != ViewId.Battle;
            },
            400,
            "the battle to end"
        );
        while (
            game.Until(() => game.IsCalm && (game.View is TLBasePopup || game.CanTap("Home")), 120).View
                is TLBasePopup popup
        )
            game.Back().Until(() => popup.IsDestroyed);
        var capsules = game.Find<QuestResultItemManager>()
            .Object.GetAllInChildren<QuestResultItem>()
            .ToLookup(item => item.Reward.box_type == Reward.GoldBox);
        Assert.Equal((capsules[true].Count(), capsules[false].Count()), (gold, silver));
        // A first clear's rewards fall as gold balls.
        Assert.InRange(isFirstClear ? gold : gold + silver, 1, int.MaxValue);
    }

    /// <summary>
    /// A tap on a control of the battle screen is that control's alone, though a ball that has bounced lies behind it; the
    /// ball waits for a tap on the field, which takes it.
    /// </summary>
    [Theory]
    [InlineData(1280)]
    [InlineData(960)]
    public void A_tap_on_a_control_over_a_ball_leaves_the_ball_and_a_tap_on_the_field_takes_it(int width)
    {
        using var game = Game.Start(Preset.Veteran, shape: (width, 720));
        SetOut(game, LastEpisode);
        static BattleItemBall? AtRest() =>
            World
                .Current.FindComponents<BattleItemBall>()
                .FirstOrDefault(ball => ball.IsDropAnimationEnd && !ball.IsFlying);
        game.Until(() => AtRest() is not null, 240, "a ball to come to rest");
        var ball = AtRest()!;
        var (eye, carrier) = (BattleCameraManager.Instance.MainCamera!, BattleItemBallManager.Instance.Object);
        var home = carrier.Position;

        // The ball is carried behind each control in turn, and the control is tapped there: the harness holds that it acts.
        foreach (var control in (string[])["x1", "AutoOFF"])
        {
            var aim = UIGeometry.VisibleScreenRect(game.Named(control).Single(item => item.ActiveInHierarchy)).Center;
            var ray = eye.ScreenToRay(aim);
            carrier.Position +=
                ray.At(Vector3.Dot(ball.Object.Position - ray.Origin, ray.Direction)) - ball.Object.Position;
            game.Step();
            Assert.NotNull(ball.Object.Require<BoxCollider>().Cast(eye.ScreenToRay(aim), 100));
            game.TapAt(aim).Step(2);
            Assert.False(ball.IsFlying || ball.IsGetAnimationEnd, $"the ball behind {control} was taken with its tap");
        }
        Assert.True(BattleManager.Instance.IsAutoSetFlag);

        carrier.Position = home;
        game.Step().TapAt(eye.WorldToScreen(ball.Object.Position).AsVector2());
        game.Until(() => ball.IsGetAnimationEnd, 5, "the tapped ball to reach its counter");
    }

    /// <summary>Sets out on an episode with the party that Auto-Set picks and the first guest, and waits for the battle.</summary>
    static void SetOut(Game game, int quest)
    {
        var party = PartyScreen.Open(game, new QuestDeckEditView.TakeoverParamQuestStandard(PartyScreen.Row(quest)));
        game.Tap("Auto-Set").Wait(1).Tap("Next").Wait(1).Tap(party.Guests.Cells[0]).EnterBattle();
    }

    /// <summary>The count that a counter draws, from its digit pictures.</summary>
    static int Shown(BattleUIItemBall counter) =>
        int.Parse(
            "0"
                + string.Concat(
                    counter
                        .Object.GetAllInChildren<Image>()
                        .Where(image => image.Enabled && image.Sprite?.Name.StartsWith("battle_ui_count_s_") == true)
                        .Select(image => image.Sprite!.Name[^1])
                        .Reverse()
                )
        );
}
