/*
 * Raises a card's grade and level, fills its sphere slots and makes spheres through the server's
 * routes, then checks what was paid and what changed. Arrange comes first in the tests: it gives
 * the first card exactly the spheres, materials, points and gold that the sums need, and returns
 * the figures from before the request. The tests then post a request and read the account on the
 * server, not only the answer. Refusals are told apart by their status codes where the cause
 * matters.
 */
using TideLark.Cards;

namespace TideLark.Tests.Server;

public sealed class CardGrowthOperationsTests
{
    const int Gold = 1_000_000;
    const int FreePoints = 100_000;
    /// <summary>
    /// Kept far below the free pool, so that a level costing more than 10 points has to draw on
    /// both.
    /// </summary>
    const int SuitPoints = 10;

    /// <summary>A card with empty slots: the first sphere in stock, the others only as what they are made of.</summary>
    sealed record Arranged(int CardId, int Grade, int Level, int Exp, int Expected, int Border);

    /// <summary>
    /// Leaves the player able to pay for the next grade with no sphere or material to spare.
    /// Expected is the whole gold price, that of the grade and of the spheres still to be made;
    /// Border is the highest level that a slot's sphere asks for.
    /// </summary>
    static Arranged Arrange(TestClient client) =>
        client.With(player =>
        {
            var masters = player.Call.Masters;
            var spheres = masters.Get<MasterSphereData>();
            var card = player.Cards[0];
            var grade = masters.Get<MasterCardGradeData>().ByGrade(card.card_id, card.grade)!;
            // The price comes from the next grade's row but the slots from the present one's, so
            // the card must not be at its last grade.
            var next = masters.Get<MasterCardGradeData>().ByGrade(card.card_id, card.grade + 1)!;
            // Old stock and filled slots would hide what the grade up takes, so both are emptied
            // before anything is granted.
            player.Spheres.Clear();
            foreach (var slot in Enum.GetValues<SphereSlot>())
                card.SetSphereFlag(slot, UserCardDataEntity.IS_SET_SPHERE_FALSE);

            var gold = next.money;
            var border = 0;
            foreach (var (index, slot) in GradeSlots.Of(card, grade).Index())
            {
                var sphere = spheres.ById(slot.SphereId)!;
                border = Math.Max(border, sphere.card_level_border);
                // The first slot's sphere is given ready made, and so is one that has no recipe.
                // The others exist only as materials, and their making adds to the expected gold.
                if (index == 0 || !SphereRecipes.MaterialsOf(sphere.com).Any())
                {
                    player.Grant(Goods.Sphere(sphere.id));
                    continue;
                }
                gold += sphere.com.money;
                foreach (var (id, count) in SphereRecipes.MaterialsOf(sphere.com))
                    player.Grant(Goods.Sphere(id, count));
            }
            // The loop clears the free pool along with the suits, so the two pools in use must be
            // filled after it.
            for (var type = CardType.Free; type < CardType.Num; type++)
                player.Status.SetExpPoint(type, 0);
            player.Status.SetExpPoint(CardType.Free, FreePoints);
            player.Status.SetExpPoint(Suit(player, card), SuitPoints);
            // Only the difference is granted, which brings the gold to exactly 1,000,000 whatever
            // smaller sum the player began with.
            player.Grant(Goods.Gold(Gold - player.Held(Goods.Gold(0))));
            return new Arranged(card.card_id, card.grade, card.lv, card.exp, gold, border);
        });

    /// <summary>
    /// A card's type also names the pool of experience points that it may draw on besides the free
    /// one.
    /// </summary>
    static CardType Suit(Account player, UserCardDataEntity card) =>
        (CardType)player.Call.Masters.Get<MasterCardData>().ById(card.card_id)!.card_type;

    [Fact]
    public void A_grade_up_fills_the_slots_from_stock_and_recipes_levels_the_card_and_charges_both_golds()
    {
        using var server = new TestServer();
        var client = server.Join(Preset.AfterTutorial);
        var before = Arrange(client);

        client.Post<CardGradeData>("/card/grade", new { card_id = before.CardId, grade = before.Grade + 1 });

        client.With(player =>
        {
            var card = player.Card(before.CardId);
            Assert.Equal(before.Grade + 1, card.grade);
            // The spheres are used up by the grade up, so the new grade begins with empty slots.
            Assert.All(Enum.GetValues<SphereSlot>(), slot => Assert.False(card.IsEquippedSphere(slot)));
            // The card is lifted to the highest level that its spheres ask for, and a card already
            // above that keeps its level.
            Assert.Equal(Math.Max(before.Level, before.Border), card.lv);
            Assert.Equal(Gold - before.Expected, player.Held(Goods.Gold(0)));
            // Arrange granted just enough, so a stack with anything left means that a sphere or
            // material was not taken.
            Assert.All(player.Spheres, stack => Assert.Equal(0, stack.num));
            // The suit's pool goes first, the free pool pays the rest.
            var needed =
                card.lv == before.Level
                    ? 0
                    : player
                        .Call.Masters.Get<MasterCardRarityLevelData>()
                        .ExpBorder(player.RarityOf(card.card_id).id, card.lv) - before.Exp;
            // With 300 points needed, the suit gives its 10 and the free pool 290, leaving 0 and
            // 99,710. With 4 needed, the suit keeps 6 and the free pool is untouched.
            var fromSuit = Math.Min(needed, SuitPoints);
            Assert.Equal(SuitPoints - fromSuit, player.Status.GetExpPoint(Suit(player, card)));
            Assert.Equal(FreePoints - (needed - fromSuit), player.Status.GetExpPoint(CardType.Free));
        });
    }

    [Fact]
    public void A_grade_up_refuses_short_gold_with_its_own_status_and_changes_nothing()
    {
        using var server = new TestServer();
        var client = server.Join(Preset.AfterTutorial);
        var before = Arrange(client);
        // Leaves the player one gold short of the full price: 1,000,000 - (1,000,000 - Expected +
        // 1) = Expected - 1. The making of the spheres counts in that price, so a check of the
        // grade's own cost alone would not be enough.
        client.With(player => player.Charge(Goods.Gold(Gold - before.Expected + 1)));

        var answer = client.Post("/card/grade", new { card_id = before.CardId, grade = before.Grade + 1 });

        Assert.Equal(ERR_USER_MONEY, answer.Status);
        client.With(player =>
        {
            Assert.Equal(
                (before.Grade, before.Level),
                (player.Card(before.CardId).grade, player.Card(before.CardId).lv)
            );
            Assert.Equal(before.Expected - 1, player.Held(Goods.Gold(0)));
        });
    }

    /// <summary>
    /// Step 0 names the grade that the card already has and step 2 skips one. The player can pay
    /// for the next grade, so the refusal is about the grade named.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void A_grade_up_names_only_the_next_grade(int step)
    {
        using var server = new TestServer();
        var client = server.Join(Preset.AfterTutorial);
        var before = Arrange(client);

        Assert.Equal(
            ERR_USER_CARD,
            client.Post("/card/grade", new { card_id = before.CardId, grade = before.Grade + step }).Status
        );
    }

    [Fact]
    public void Level_points_give_the_level_that_the_experience_reaches_and_a_point_to_the_character_for_each()
    {
        using var server = new TestServer();
        var client = server.Join(Preset.AfterTutorial);
        var before = Arrange(client);
        var (border, characterLevels) = client.With(player =>
        {
            var card = player.Card(before.CardId);
            var curve = player.Call.Masters.Get<MasterCardRarityLevelData>();
            // The points still lacking for two levels up, counted from the card's present
            // experience and not from the start of its level.
            return (
                curve.ExpBorder(player.RarityOf(card.card_id).id, card.lv + 2) - card.exp,
                player.Characters.Sum(c => c.lv)
            );
        });

        client.Post<CardLevelPoint>(
            "/card/level-point",
            new
            {
                card_id = before.CardId,
                exp_point = SuitPoints,
                exp_point_almighty = border - SuitPoints,
            }
        );

        client.With(player =>
        {
            Assert.Equal(before.Level + 2, player.Card(before.CardId).lv);
            Assert.Equal(0, player.Status.GetExpPoint(Suit(player, player.Card(before.CardId))));
            // If 250 points are lacking, 10 come from the suit and 240 from the free pool, which
            // keeps 100,000 - 250 + 10 = 99,760.
            Assert.Equal(FreePoints - border + SuitPoints, player.Status.GetExpPoint(CardType.Free));
        });
    }

    /// <summary>
    /// The second row adds up to 4, so a check of the sum alone would let its negative part
    /// through. The third asks for 11 points of a suit that holds 10.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(-1, 5)]
    [InlineData(SuitPoints + 1, 0)]
    public void Level_points_refuse_nothing_negative_or_more_than_is_held(int suit, int free)
    {
        using var server = new TestServer();
        var client = server.Join(Preset.AfterTutorial);
        var before = Arrange(client);

        var status = client
            .Post(
                "/card/level-point",
                new
                {
                    card_id = before.CardId,
                    exp_point = suit,
                    exp_point_almighty = free,
                }
            )
            .Status;
        Assert.False(ResponseDataBase.CheckSuccess(status));
        Assert.Equal(before.Level, client.With(player => player.Card(before.CardId).lv));
    }

    [Fact]
    public void Level_points_beyond_the_cap_are_refused()
    {
        using var server = new TestServer();
        var client = server.Join(Preset.AfterTutorial);
        var before = Arrange(client);

        // The player does hold all these free points, so the refusal comes from the card's level
        // cap and not from a short pool.
        Assert.Equal(
            ERR_USER_CARD,
            client
                .Post(
                    "/card/level-point",
                    new
                    {
                        card_id = before.CardId,
                        exp_point = 0,
                        exp_point_almighty = FreePoints,
                    }
                )
                .Status
        );
    }

    [Fact]
    public void A_slot_takes_its_sphere_from_stock_once_and_only_at_the_level_it_needs()
    {
        using var server = new TestServer();
        var client = server.Join(Preset.AfterTutorial);
        var before = Arrange(client);
        var (sphereId, needs) = client.With(player =>
        {
            var card = player.Card(before.CardId);
            var slot = GradeSlots
                .Of(card, player.Call.Masters.Get<MasterCardGradeData>().ByGrade(card.card_id, card.grade))
                .First();
            return (slot.SphereId, player.Call.Masters.Get<MasterSphereData>().ById(slot.SphereId)!.card_level_border);
        });
        client.With(player =>
        {
            // Arrange has already put one of this sphere in stock, so there are now two, and the
            // second try below cannot fail for want of one.
            player.Grant(Goods.Sphere(sphereId));
            // One level below what the sphere asks for, the nearest case that must still be
            // refused.
            player.Card(before.CardId).lv = needs - 1;
        });
        var low = client.Post("/card/sphere", new { card_id = before.CardId, position_no = 1 }).Status;

        client.With(player => player.Card(before.CardId).lv = Math.Max(needs, 1));
        client.Post<CardSphereData>("/card/sphere", new { card_id = before.CardId, position_no = 1 });
        var again = client.Post("/card/sphere", new { card_id = before.CardId, position_no = 1 }).Status;

        // A sphere that needs level 1 or less leaves no lower level to try, so both sides become 0
        // and only the second answer is compared. That answer refuses a slot already filled,
        // though a sphere is still in stock.
        Assert.Equal((needs > 1 ? ERR_USER_CARD : 0, ERR_USER_SPHERE), (needs > 1 ? low : 0, again));
        client.With(player =>
        {
            Assert.True(player.Card(before.CardId).IsEquippedSphere(SphereSlot.Sphere1));
            Assert.Equal(1, player.Held(Goods.Sphere(sphereId)));
        });
    }

    [Fact]
    public void Making_a_sphere_takes_its_materials_and_gold_and_refuses_without_them()
    {
        using var server = new TestServer();
        var client = server.Join(Preset.AfterTutorial);
        // Called for the known sum of gold; the spheres that it grants are cleared again below.
        Arrange(client);
        var sphere = client.With(player =>
            player.Call.Masters.Get<MasterSphereData>().First(row => SphereRecipes.MaterialsOf(row.com).Any())
        );
        // With the stock empty and the gold untouched, only the missing materials can be the cause
        // of the refusal.
        client.With(player => player.Spheres.Clear());

        Assert.Equal(ERR_USER_SPHERE, client.Post("/sphere/make", new { sphere_id = sphere.id }).Status);

        client.With(player =>
            player.Grant([.. SphereRecipes.MaterialsOf(sphere.com).Select(part => Goods.Sphere(part.Id, part.Count))])
        );
        client.Post<SphereMakeData>("/sphere/make", new { sphere_id = sphere.id });
        client.With(player =>
        {
            Assert.Equal(1, player.Held(Goods.Sphere(sphere.id)));
            // The gold is down by one making only, so the refused try before it took nothing.
            Assert.Equal(Gold - sphere.com.money, player.Held(Goods.Gold(0)));
        });
    }
}
