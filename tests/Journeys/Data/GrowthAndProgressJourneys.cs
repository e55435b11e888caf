/*
 * Drives the game as a player would and checks that the growth and progress it leaves behind read
 * the same after a restart. The first journey takes one card through levelling, a sphere, a
 * grade-up and a medal; Prepare picks and equips that card on the server before the client starts.
 * The second wins one quest, loses the next and buys out a shop line-up. Both take a text snapshot
 * (Growth or Progress), call Restart and compare the snapshot again, so a new figure is covered
 * only once it is written into that text.
 */
using TideLark.Journeys.Cards;
using TideLark.Journeys.Party;
using TideLark.Server;
using TideLark.Testing;
using static TideLark.Const.Battle;
using ShopType = TideLark.Data.Master.MasterShopTypeDataEntity.ShopType;

namespace TideLark.Journeys.Data;

/// <summary>What the player's growth and progress leave in the player data, and that a new login brings the same back.</summary>
public sealed class GrowthAndProgressJourneys
{
    /// <summary>
    /// Granted both as gold and as the AlmightyExp item, so neither means runs short while the card
    /// levels.
    /// </summary>
    const int Plenty = 1_000_000;

    /// <summary>
    /// Reads Instance anew at each use, so no reference to the card service is kept in a field
    /// across Restart.
    /// </summary>
    static UserCardDataService Cards => UserCardDataService.Instance;

    /// <summary>
    /// The steps build on one another: the sphere needs the level that Prepare reached, and the
    /// medal check needs a card that started without one.
    /// </summary>
    [Fact]
    public void A_levelled_graded_card_with_spheres_and_a_medal_keeps_its_power_and_the_stocks_after_a_restart()
    {
        // Declared outside so that the lambda can assign it; Prepare runs during Game.Start, and
        // the id is used only afterwards.
        var cardId = 0;
        using var game = Game.Start(Preset.Veteran, player => cardId = Prepare(player));
        game.GoTo(SceneId.CardDetail, new CardDetailView.TakeOverParameter(cardId)).WaitFor(ViewId.CardDetail);
        var screen = game.Find<CardDetailView>();
        var card = Cards.GetUserCard(cardId)!;
        // Copies the figures now, because the check after levelling reads card.lv from this same
        // object and needs the old value beside it.
        var (level, grade) = (card.lv, card.grade);

        game.Wait(1).Hold("LevelUp", 3f).Step(2);
        // && binds tighter than ||, so OK is tapped only while the detail screen is not yet ready.
        // Tap and Wait hand back the game, which is not null, so that half yields false and the
        // loop checks again.
        game.Until(() =>
            game.ViewId == ViewId.CardDetail && screen.isEnableOperation || game.Tap("OK").Wait(1) is null
        );
        Assert.True(card.lv > level);

        // Uses the grade noted at the start and the same rule as Prepare, here with the client's
        // tables. It thus finds the slot whose sphere's level border Prepare raised the card to;
        // another slot's sphere could ask for a higher level.
        var slot = Lowest(
            card,
            MasterCardDataService.Instance.GetCardGradeData(cardId, grade)!,
            MasterSphereDataService.Instance.GetMasterSphere
        );
        game.Wait(1).Tap($"SphereSlot{(int)slot.Slot}").WaitFor(ViewId.CardSpherePopup).Wait(0.5f);
        game.Tap("Set").WaitFor(ViewId.CardDetail).Wait(1);
        Assert.True(card.IsEquippedSphere(slot.Slot));

        // Only one sphere was set by hand. Spheres for any other open slots are still in stock
        // from Prepare when the grade-up is confirmed.
        game.Wait(2).Tap("GradeUp").WaitFor(ViewId.CardGradeUpBundlePopup).Tap("Yes");
        game.Until(
            () =>
            {
                // At most one tap per pass, then half a second for the screen to change. The story
                // popup is tapped at a point on the screen, not by a button's name.
                if (game.CanTap("Skip"))
                    game.Tap("Skip");
                else if (game.ViewId == ViewId.QuestResultCardStoryOpenPopup)
                    game.TapAt(CardPopupLayoutJourneys.OnScreen(0, -270));
                else if (game.CanTap("Close"))
                    game.Tap("Close");
                else if (game.CanTap("OK"))
                    game.Tap("OK");
                game.Wait(0.5f);
                // Looks the card up afresh on each pass. A higher grade alone is not enough: the
                // detail screen must also be back and accept input, or the medal tap below would
                // come too early.
                return Cards.GetUserCard(cardId)!.grade > grade
                    && game.ViewId == ViewId.CardDetail
                    && screen.isEnableOperation;
            },
            seconds: 90
        );
        // Takes the entry as it stands after the grade-up, since the medal check further down
        // reads this variable.
        card = Cards.GetUserCard(cardId)!;
        game.Wait(1).Shot("player-data-graded");

        game.Wait(1).Tap("CARD_DETAIL_TOTAL_MEDAL_OCTO").WaitFor(ViewId.MedalDetail).Tap("Medal Cell");
        game.Until(() => game.CanTap("Yes")).Shot("player-data-medal-confirm").Tap("Yes").WaitFor(ViewId.MedalDetail);
        game.Wait(1).Shot("player-data-medal").AssertMatchesServer();
        // Prepare chose a card with 0 here, so any other number shows that the medal was put on in
        // this journey.
        Assert.NotEqual(0, card.u_medal_seq_no_1);

        var before = Growth(cardId);
        game.Restart();
        Assert.Equal(before, Growth(cardId));
        game.GoTo(SceneId.CardDetail, new CardDetailView.TakeOverParameter(cardId)).WaitFor(ViewId.CardDetail);
        game.Wait(1).Shot("player-data-card-after-restart");
    }

    [Fact]
    public void Cleared_and_lost_quests_the_saved_party_and_a_sold_out_line_up_outlast_a_restart()
    {
        // The two ids must be neighbours: the journey expects clearing First to open Next, and
        // losing Next to leave Next + 1 shut.
        const int First = UserQuestDataService.FIRST_QUEST;
        const int Next = First + 1;
        using var game = Game.Start(Preset.AfterTutorial, player =>
        {
            // Quest progress is as the tutorial left it: the story itself not yet begun.
            player.State<QuestBook>().Main.RemoveAll(record => record.quest_id == First);
            player.Grant(Goods.Jewels(500));
        });
        // This one service object is read before and after the restart by the Progress function
        // below.
        var progress = UserQuestDataService.Instance;
        Assert.False(progress.IsQuestOpen(Next));
        // DistinctBy keeps the first card of each character, so no character stands in the party
        // twice.
        int[] party = [.. Cards.GetList().DistinctBy(card => card.CharaId).Take(5).Select(card => card.card_id)];

        game.Play(ResultType.Win, party);
        game.GoTo(SceneId.Empty);
        // A smaller party than in the won battle, so the saved deck can be told apart from the
        // earlier one.
        game.Play(ResultType.Lose, party[..3], quest: Next);
        game.GoTo(SceneId.Empty);
        var (cleared, failed) = (progress.GetMainQuestUserData(First)!, progress.GetMainQuestUserData(Next)!);
        Assert.Equal((true, 1), (cleared.IsClear, cleared.ClearCount));
        Assert.InRange(cleared.MaxStar, QuestProgress.MIN_STAR, QuestProgress.MAX_STAR);
        // A loss still leaves a record: one play, no clear.
        Assert.Equal((false, 1, 0), (failed.IsClear, failed.PlayCount, failed.ClearCount));
        // Both sides are sorted, so slot order does not matter here, but a card left over from the
        // party of five would fail it.
        Assert.Equal(party[..3].Order(), PartyOf(BattleType.Quest).Order());

        game.GoTo(SceneId.Shop, new ShopView.TakeOverParameter(ShopType.Special)).See("Newcomer's Chest").Wait(1);
        game.Tap("Buy").See("Pay 100 for this?").Settle().Tap("Yes");
        game.See("Your purchase is complete.").Settle().Tap("Close").Settle().AssertMatchesServer();
        game.Shot("player-data-sold-out");
        Assert.True(IsSoldOut());
        // The sold-out chest wears its mark, not the "NEW" badge that called for the purchase.
        var soldOut = game
            .World.FindComponents<ShopLineupScrollableUI>()
            .Where(cell => cell.Object.ActiveInHierarchy && cell.State.IsSoldOut)
            .ToList();
        // Assert.All passes on an empty list, so without this line the badge check could succeed
        // with no sold-out cell on screen.
        Assert.NotEmpty(soldOut);
        Assert.All(soldOut, cell =>
            Assert.DoesNotContain(cell.Object.GetAllInChildren<ShopBadgeIconLoader>(), b => b.Object.ActiveInHierarchy)
        );

        // The win opened Next; the loss there did not open the quest after it.
        Assert.Equal([true, true, false], new[] { First, Next, Next + 1 }.Select(progress.IsQuestOpen));
        var before = Progress();
        game.Restart();
        Assert.Equal(before, Progress());
        Assert.True(IsSoldOut());

        // Keeps the party in slot order, unlike the sorted check above, so a restart that shuffled
        // the slots would show. A missing record prints as blank stars.
        string Progress() =>
            string.Join(
                "; ",
                $"stars {progress.GetMainQuestUserData(First)?.MaxStar} {progress.GetMainQuestUserData(Next)?.MaxStar}",
                $"open {string.Join(",", new[] { First, Next, Next + 1 }.Select(progress.IsQuestOpen))}",
                $"party {string.Join(",", PartyOf(BattleType.Quest))}"
            );
    }

    /// <summary>
    /// A battle type with no deck gives an empty list.
    /// </summary>
    static List<int> PartyOf(BattleType type) =>
        [.. UserDeckDataService.Instance.GetDeckAt(type)?.Select(slot => slot.card_id) ?? []];

    /// <summary>
    /// Reads the first line-up of the Special shop from the player's shop data, not from the
    /// screen.
    /// </summary>
    static bool IsSoldOut()
    {
        var shops = UserShopDataService.Instance;
        return shops
            .GetShopLineUpDetailDataEntity_ByShopId_AndShopLineUpNo(shops.GetShopId_ByShopType(ShopType.Special), 1)!
            .IsSoldOut;
    }

    /// <summary>The card's figures and the player's means, as one comparable text.</summary>
    static string Growth(int cardId)
    {
        var card = Cards.GetUserCard(cardId)!;
        var user = UserDataService.Instance;
        var character = UserCharacterDataService.Instance.GetUserCharacterData(card.CharaId)!;
        // Spheres and items are written in the order they are stored, so a changed order counts as
        // a difference just as a changed number does.
        return string.Join(
            "; ",
            $"card {card.lv}/{card.grade} power {card.Param.power_total} medal {card.u_medal_seq_no_1}",
            $"character {character.lv}/{character.exp}",
            $"gold {user.UserStatusData.money} points {user.GetExpPoint(CardType.Free)}",
            string.Join(",", UserSphereDataService.Instance.UserSpheres.datas.Select(s => $"{s.sphere_id}x{s.num}")),
            string.Join(",", UserItemDataService.Instance.UserItems.datas.Select(s => $"{s.item_id}x{s.num}"))
        );
    }

    /// <summary>
    /// Picks a card below its top grade that wears no octagonal medal, gives the spheres its grade lacks, a rare medal,
    /// gold and points, and raises the card to the level that its easiest sphere asks, with room to level further.
    /// </summary>
    static int Prepare(Account player)
    {
        var masters = player.Call.Masters;
        var (spheres, grades) = (masters.Get<MasterSphereData>(), masters.Get<MasterCardGradeData>());
        // First throws if no card qualifies. The open-slot test comes before Lowest, which needs
        // at least one. The last test leaves room to level: at level 20 with a border of 30 the
        // larger is 30, plus 2 is 32, so the cap must be 33 or more.
        var card = player.Cards.First(card =>
            card.u_medal_seq_no_1 == 0
            && grades.ByGrade(card.card_id, card.grade) is { } grade
            && grades.ByGrade(card.card_id, card.grade + 1) is not null
            && GradeSlots.Of(card, grade).Any(slot => !slot.IsFilled)
            && Math.Max(card.lv, spheres.ById(Lowest(card, grade, spheres.ById).SphereId)!.card_level_border) + 2
                < player.LevelCapOf(card)
        );
        var current = grades.ByGrade(card.card_id, card.grade)!;
        foreach (var slot in GradeSlots.Of(card, current).Where(slot => !slot.IsFilled))
            player.Grant(Goods.Sphere(slot.SphereId));
        var medal = masters
            .Get<MasterMedalData>()
            .First(row => row.shape == (int)MedalShapeType.Octo && row.rarity == (int)MedalRarity.Gold);
        player.Grant(Goods.Medal(medal.id), Goods.Gold(Plenty), Goods.Item(ItemID.AlmightyExp, Plenty));
        // Puts the medal tutorial at its complete step before the journey opens the medal screen.
        player.ReachStep(UserDataService.TutorialType.Medal, UserDataService.TUTORIAL_STEP_COMPLETE);
        var border = spheres.ById(Lowest(card, current, spheres.ById).SphereId)!.card_level_border;
        // The larger of the two keeps a card already above the border at its own level.
        player.RaiseToLevel(card, Math.Max(card.lv, border));
        return card.card_id;
    }

    /// <summary>The unfilled slot whose sphere asks for the lowest level.</summary>
    static GradeSlot Lowest(
        UserCardDataEntity card,
        MasterCardGradeDataEntity grade,
        Func<int, MasterSphereDataEntity?> sphereOf
    ) =>
        GradeSlots
            .Of(card, grade)
            .Where(slot => !slot.IsFilled)
            .MinBy(slot => sphereOf(slot.SphereId)!.card_level_border);
}
