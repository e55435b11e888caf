using System.Globalization;
using System.Reflection;
using TideLark.Content;
using TideLark.Server;
using TideLark.Testing;

namespace TideLark.Journeys.Quests;

/// <summary>Skipping a mastered quest with tickets.</summary>
public sealed class TicketJourneys
{
    const int Quest = UserQuestDataService.FIRST_QUEST;

    static UserDataService User => UserDataService.Instance;
    static int Cost => MasterQuestDataService.Instance.GetQuestMaster(Quest)!.GetQuestData(Quest)!.UseAp;

    [Fact]
    public void Each_run_spends_a_ticket_and_frees_the_input_once()
    {
        using var game = Game.Start(Preset.Veteran, player =>
        {
            (player.Status.quest_ticket, player.Status.ap) = (TicketResultScrollView.MAX_ITEM + 1, 200);
            // Just into its rank, so that the runs' experience brings no rank-up between them.
            player.Status.exp = player.Call.Masters.Get<MasterRankData>().ById(player.Status.rank_id).exp_border;
            AlreadyHunting(player);
        });
        var runs = 1;
        TLTransitionManager.Instance.Overlay(ViewId.TicketPopup, new TicketPopup.TakeOverParameter(OpenResults, Cost));
        game.WaitFor(ViewId.TicketPopup).Shot("ticket-question");
        AssertDrawsItems(game.Find<TicketPopup>().Object, ItemID.AdventureTicket);
        game.Tap("Yes").See("Run 1");
        while (User.QuestTicket > 0)
            game.Tap("Skip Again").See($"Run {++runs}");
        // With no ticket left, Skip Again can only fail: it looks disabled and takes no tap.
        game.Until(() => game.CanTap("Back to the Map")).Wait(1).Shot("ticket-results");
        Assert.False(game.LooksReady("Skip Again"));
        AssertDrawsItems(game.Find<TicketResultPopup>().Object, ItemID.AdventureTicket, ItemID.AlmightyExp);

        Assert.Equal(runs, game.Requests.Count(path => path.EndsWith("/quest/ticket")));
        Assert.Equal(TicketResultScrollView.MAX_ITEM, game.World.FindComponents<TicketResultItemBase>().Count());
        Assert.Equal((0, 200 - runs * Cost), (User.QuestTicket, User.Ap));

        // A lock that had been released too often would no longer hold.
        TLTransitionManager.Instance.SetEnableInput(false);
        Assert.True(TLTransitionManager.Instance.InputLock);
        TLTransitionManager.Instance.SetEnableInput(true);
        game.Tap("Back to the Map").WaitFor(ViewId.Home).AssertMatchesServer();
    }

    /// <summary>
    /// A popup draws each item with the item's own picture, as the rewards and the stamp card do, and no stand-in for
    /// it: one item, one picture everywhere.
    /// </summary>
    static void AssertDrawsItems(SceneObject popup, params ItemID[] items)
    {
        var drawn = DrawnGraphic
            .OnScreen()
            .Where(item => item.Alpha > 0.5f && item.Graphic.Object.IsWithin(popup))
            .Select(item => (item.Graphic as Image)?.Sprite)
            .OfType<Sprite>()
            .ToList();
        foreach (var item in items)
            Assert.Contains(drawn, sprite => sprite.Name == RewardIcons.IconOf(ItemType.Item, (int)item));
        Assert.DoesNotContain(drawn, sprite => sprite == Glyph.Ticket.Sprite() || sprite == Glyph.Book.Sprite());
    }

    /// <summary>
    /// After a run that raised the rank, the stamina row reads the stamina now, the rank's refill in it as the header
    /// has it, and what one more run would leave: the figure that Skip Again then leaves. So the row stands beside Skip
    /// Again, at both shapes, where it reads as that button's cost and not as what the run just made cost.
    /// </summary>
    [Fact]
    public void A_run_that_raises_the_rank_says_so_once()
    {
        using var game = Game.Start(Preset.Veteran, player =>
        {
            player.Status.exp =
                player.Call.Masters.Get<MasterRankData>().ById(player.Status.rank_id + 1).exp_border - 1;
            (player.Status.quest_ticket, player.Status.ap) = (2, 100);
            AlreadyHunting(player);
        });
        OpenResults();

        game.WaitFor(ViewId.QuestResultPlayerRankUpPopup).Tap("OK").WaitFor(ViewId.TicketResultPopup).Wait(1);
        var now = game.OnServer(player => player.Status.ap);
        Assert.True(now > 100 - Cost, "the rank's refill reached the stamina");
        Assert.Equal(now, User.Ap);
        Assert.Equal((now, now - Cost), StaminaRow(game));
        AssertBesideSkipAgain(game);
        game.Tap("Skip Again").See("Run 2").Settle();
        Assert.Equal(now - Cost, game.OnServer(player => player.Status.ap));
        Assert.Equal((now - Cost, now - 2 * Cost), StaminaRow(game));
        game.Shape(960, 720).Wait(1);
        AssertBesideSkipAgain(game);
        game.Tap("Back to the Map").WaitFor(ViewId.Home).AssertMatchesServer();

        static (int Now, int After) StaminaRow(Game game) =>
            (Parse(Figure(game, "m_beforeStamina").Text), Parse(Figure(game, "m_afterStamina").Text));

        static int Parse(string text) => int.Parse(text, NumberStyles.AllowThousands, CultureInfo.InvariantCulture);

        static CommonTextUI Figure(Game game, string name) =>
            (CommonTextUI)
                typeof(TicketResultPopup)
                    .GetField(name, BindingFlags.NonPublic | BindingFlags.Instance)!
                    .GetValue(game.Find<TicketResultPopup>())!;

        // Both figures on the button's line, just right of it: nearer to it than a button's width.
        static void AssertBesideSkipAgain(Game game)
        {
            var again = UIGeometry.ScreenRect(game.Named("Skip Again").First().GetInParent<CommonButtonUI>()!.Object);
            foreach (var name in new[] { "m_beforeStamina", "m_afterStamina" })
            {
                var figure = UIGeometry.ScreenRect(Figure(game, name).Object);
                Assert.True(
                    figure.Center.Y > again.Y
                        && figure.Center.Y < again.YMax
                        && figure.X > again.XMax
                        && figure.X - again.XMax < again.Width,
                    $"{name} stands at {figure}, not beside Skip Again at {again}"
                );
            }
        }
    }

    [Fact]
    public void A_refused_run_costs_nothing_and_the_stamina_is_read_again()
    {
        using var game = Game.Start(Preset.Veteran);
        var tickets = User.QuestTicket;
        game.OnServer(player => player.Spend(Stamina.Quest, player.Status.ap));
        OpenResults();

        game.See("Not enough stamina").Tap("Close").WaitFor(ViewId.TicketResultPopup).Until(() => User.Ap == 0);
        Assert.Equal(tickets, User.QuestTicket);
        game.Tap("Back to the Map").WaitFor(ViewId.Home);
    }

    [Fact]
    public void The_gold_row_counts_gold_drops_as_the_purse_does()
    {
        var quest = 0;
        using var game = Game.Start(Preset.Veteran, player =>
        {
            // The two gold rushes take turns, so one of them is open whatever the hour.
            var rush = player
                .Call.Masters.Get<MasterSPQuestMainData>()
                .First(row => row.type_id == (int)SpecialKind.GoldRush && player.SPGroup(row).end_ts > 0);
            quest = UserQuestDataService.MakeSPQuestID(rush.type_id, rush.stage_id, 1);
            player.RecordAttempt(QuestType.SP, quest, 3);
            AlreadyHunting(player);
        });
        var (purse, cost) = (
            User.Money,
            MasterQuestDataService.Instance.GetQuestMaster(quest)!.GetQuestData(quest)!.UseAp
        );
        TLTransitionManager.Instance.Overlay(
            ViewId.TicketResultPopup,
            new TicketResultPopup.TakeOverParam(quest, cost, new SPQuestTicketTitleBuilder(quest))
        );

        game.Until(() => game.CanTap("Skip Again")).Wait(1).Shot("ticket-gold-rush");
        game.See($"+{User.Money - purse:#,0}");
    }

    [Theory]
    [InlineData(0, Reward.SilverBox)]
    [InlineData(40, Reward.GoldBox)]
    [InlineData(3, 0)]
    [InlineData(1, Reward.ExtraBox)]
    public void A_block_finishes_once_whatever_it_holds(int count, int box)
    {
        using var game = Game.Start(Preset.Veteran, player => player.Status.ap = 0);
        OpenResults();
        var (list, finishes) = (game.WaitFor(ViewId.TicketResultPopup).Find<TicketResultScrollView>(), 0);
        var drop = new Reward
        {
            item_type = (int)ItemType.Item,
            item_id = (int)ItemID.Gold,
            item_num = 250,
            box_type = box,
        };
        list.OnFinished = () => finishes++;

        list.Add(new LogQuestTicket { rewards = [.. Enumerable.Repeat(drop, count)], exp_point_almighty = 7 });

        game.Until(() => finishes > 0);
        Assert.True(game.Shows("x7"));
        game.Wait(1).Shot($"ticket-block-{count}");
        Assert.Equal(1, finishes);
    }

    /// <summary>
    /// A run's count stands under its slot only once the capsule has landed there and its reward stands out at its full
    /// size: never under a slot still empty, a reward still growing out of the burst, or one whose icon is still on its
    /// way from the disk, as it can be on a slow frame. The quest's own result shares the capsule, and its moment.
    /// </summary>
    [Theory]
    [InlineData(1 / 60f)]
    // Few frames to a drop: an icon not yet loaded takes longer to come than the capsule takes to land.
    [InlineData(0.1f)]
    public void A_count_comes_under_its_slot_once_the_capsule_has_landed_there(float frameSeconds)
    {
        using var game = Game.Start(Preset.Veteran, player => player.Status.ap = 0);
        game.FrameSeconds = frameSeconds;
        var finishes = ShowRun(
            game,
            7,
            GoldDrop(3, Reward.SilverBox),
            GoldDrop(3, Reward.GoldBox),
            new Reward
            {
                item_type = (int)ItemType.Sphere,
                item_id = MasterSphereDataService.Instance.GetSphereDatas()[0].id,
                item_num = 2,
                box_type = Reward.SilverBox,
            }
        );

        // The narrowest each reward was drawn while its count stood under it.
        Dictionary<SceneObject, float> counted = [];
        for (var frames = 0; finishes() == 0 && frames++ < 600; )
        {
            game.Step();
            var drawn = DrawnGraphic.OnScreen();
            foreach (var count in drawn.Where(item => item is { Graphic: Label { Text: ['x', ..] }, Alpha: > 0.5f }))
            {
                var slot = count.Graphic.Object.Parent!;
                var prize = slot.GetInChildren<ResultItemBall>()?.UIImage;
                var ink = drawn
                    .Where(item => item.Graphic == prize && item.Alpha > 0.5f)
                    .Select(item => item.InkRect())
                    .FirstOrDefault();
                Assert.False(
                    ink.IsEmpty,
                    $"{((Label)count.Graphic).Text} stands under a slot with no reward, frame {frames}"
                );
                counted[slot] = Math.Min(counted.GetValueOrDefault(slot, float.MaxValue), ink.Width);
            }
        }
        Assert.Equal(1, finishes());
        game.Wait(1);
        Assert.Equal(4, counted.Count);
        foreach (var (slot, width) in counted)
        {
            var settled = UIGeometry.ScreenRect(slot.GetInChildren<ResultItemBall>()!.UIImage.Object).Width;
            Assert.True(
                width >= 0.95f * settled,
                $"a count stood under its reward drawn {width:0} wide of {settled:0}"
            );
        }
    }

    /// <summary>A player with a raid of their own running finds no other, so no run leaves for an encounter.</summary>
    static void AlreadyHunting(Account player) =>
        RaidSightings.Open(
            player.Call,
            player,
            player.Call.Masters.Get<MasterRaidData>().datas.First(row => row.weight > 0)
        );

    /// <summary>
    /// A run's count keeps inside its slot, clear of the reward icon's frame, however long it is: the widest counts a run
    /// pays stand whole within the frame beside a short one.
    /// </summary>
    [Fact]
    public void A_long_count_keeps_inside_its_slots_frame()
    {
        using var game = Game.Start(Preset.Veteran, player => player.Status.ap = 0);
        var finishes = ShowRun(
            game,
            2271,
            [.. new[] { 3, 2271, 99999 }.Select(count => GoldDrop(count, Reward.SilverBox))]
        );
        game.Until(() => finishes() > 0);
        game.Wait(1).Shot("ticket-long-counts");
        Assert.Empty(ScreenLint.CountsOnIcons("ticket"));

        var counts = DrawnGraphic.OnScreen().Where(item => item is { Graphic: Label { Text: ['x', ..] } }).ToList();
        Assert.Equal(4, counts.Count);
        foreach (var count in counts)
        {
            var (ink, slot) = (count.InkRect(), UIGeometry.ScreenRect(count.Graphic.Object.Parent!));
            var inside = new Rect(slot.Min + new Vector2(Theme.SmallGap), slot.Size - new Vector2(2 * Theme.SmallGap));
            Assert.True(
                inside.Contains(ink.Min) && inside.Contains(ink.Max),
                $"{((Label)count.Graphic).Text} is drawn at {ink}, over the frame of its slot {slot}"
            );
        }
    }

    /// <summary>Opens the results on a run of its own, and tells how often its block has finished since.</summary>
    static Func<int> ShowRun(Game game, LogQuestTicket run)
    {
        OpenResults();
        var (list, finishes) = (game.WaitFor(ViewId.TicketResultPopup).Find<TicketResultScrollView>(), 0);
        list.OnFinished = () => finishes++;
        list.Add(run);
        return () => finishes;
    }

    /// <summary>Opens the results on a run of gold drops and suit EXP, and tells how often its block has finished since.</summary>
    static Func<int> ShowRun(Game game, int exp, params Reward[] drops) =>
        ShowRun(game, new LogQuestTicket { rewards = [.. drops], exp_point_almighty = exp });

    /// <summary>A run's drop of gold, in the box it comes in.</summary>
    static Reward GoldDrop(int count, int box) =>
        new()
        {
            item_type = (int)ItemType.Item,
            item_id = (int)ItemID.Gold,
            item_num = count,
            box_type = box,
        };

    static void OpenResults() =>
        TLTransitionManager.Instance.Overlay(
            ViewId.TicketResultPopup,
            new TicketResultPopup.TakeOverParam(Quest, Cost, new MainQuestTicketTitleBuilder(Quest, 1, 1, 1))
        );
}
