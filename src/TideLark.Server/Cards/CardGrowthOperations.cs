using TideLark.Cards;

namespace TideLark.Server;

/// <summary>Levels cards with experience points, fills their sphere slots, raises their grades and picks the leader.</summary>
static class CardGrowthOperations
{
    /// <summary>Spends points of the card's suit and free points; the level follows from the experience.</summary>
    [Post("/card/level-point")]
    static CardLevelPoint SpendPoints(Call call)
    {
        var player = call.Player;
        var card = player.Card(call.Form.Int("card_id"));
        var (suitPoints, freePoints) = (call.Form.Int("exp_point"), call.Form.Int("exp_point_almighty"));
        Refusal.Unless(suitPoints >= 0 && freePoints >= 0 && suitPoints + freePoints > 0);

        // Points beyond the cap would be lost, so a request that carries them is a mistake.
        var room = ExpBorder(call, card, player.LevelCapOf(card)) - card.exp;
        Refusal.If((long)suitPoints + freePoints > room, ERR_USER_CARD);
        player.Charge(Goods.Item(SuitExp(SuitOf(call, card)), suitPoints), Goods.Item(ItemID.AlmightyExp, freePoints));
        player.GainCardExp(card, suitPoints + freePoints);
        return new() { user = player.Status };
    }

    /// <summary>Sets the sphere that the card's grade names for a slot, from stock.</summary>
    [Post("/card/sphere")]
    static CardSphereData SetSphere(Call call)
    {
        var player = call.Player;
        var card = player.Card(call.Form.Int("card_id"));
        var position = call.Form.Int("position_no");
        var grade = GradeRow(call, card, card.grade);
        var slot = GradeSlots.Of(card, grade).FirstOrDefault(slot => (int)slot.Slot == position - 1);
        Refusal.If(slot.SphereId == 0 || slot.IsFilled, ERR_USER_SPHERE);
        var sphere = SphereRow(call, slot.SphereId);
        Refusal.If(card.lv < sphere.card_level_border, ERR_USER_CARD);

        player.Charge(Goods.Sphere(sphere.id));
        card.SetSphereFlag(slot.Slot, UserCardDataEntity.IS_SET_SPHERE_TRUE);
        return new() { is_success = true };
    }

    /// <summary>Makes one sphere from the materials and the gold of its recipe.</summary>
    [Post("/sphere/make")]
    static SphereMakeData Make(Call call)
    {
        var player = call.Player;
        var sphere = SphereRow(call, call.Form.Int("sphere_id"));
        var materials = SphereRecipes.MaterialsOf(sphere.com).ToList();
        Refusal.If(materials.Count == 0, ERR_USER_SPHERE);

        player.Charge([Goods.Gold(sphere.com.money), .. materials.Select(part => Goods.Sphere(part.Id, part.Count))]);
        player.Grant(Goods.Sphere(sphere.id));
        return new() { is_success = true };
    }

    /// <summary>
    /// Raises a card one grade. The empty slots of its grade are filled on the way, as the card screen works it out:
    /// from stock where it can, else made; the card is levelled to what those spheres need, and gold is charged for the
    /// making and the grade.
    /// </summary>
    [Post("/card/grade")]
    static CardGradeData RaiseGrade(Call call)
    {
        var player = call.Player;
        var card = player.Card(call.Form.Int("card_id"));
        var rarity = player.RarityOf(card.card_id);
        Refusal.Unless(call.Form.Int("grade") == card.grade + 1 && card.grade < rarity.grade_max, ERR_USER_CARD);
        var (grade, next) = (GradeRow(call, card, card.grade), GradeRow(call, card, card.grade + 1));

        var suit = SuitOf(call, card);
        var cost = new TotalGradeUpCost(suit);
        var spheres = call.Masters.Get<MasterSphereData>();
        Refusal.Unless(
            GradeUpPlanner.AddEmptySlots(card, grade, GradeUpPlanner.CopyOf(player.Spheres), cost, spheres.ById),
            ERR_USER_SPHERE
        );
        Refusal.If(cost.Lv > player.LevelCapOf(card), ERR_USER_CARD);

        var needed = card.lv >= cost.Lv ? 0 : ExpBorder(call, card, cost.Lv) - card.exp;
        cost.SetExp(needed, player.Status.GetExpPoint(suit), player.Status.GetExpPoint(CardType.Free));
        player.Charge([
            Goods.Gold(cost.Money + next.money),
            Goods.Item(SuitExp(suit), cost.ExpType),
            Goods.Item(ItemID.AlmightyExp, cost.ExpFree),
            .. cost.Spheres.Select(sphere => Goods.Sphere(sphere.Id, sphere.Count)),
        ]);
        player.GainCardExp(card, needed);
        player.RaiseGrade(card);
        return new() { is_success = true };
    }

    [Post("/card/leader")]
    static UserStatusDataEntity SetLeader(Call call)
    {
        var player = call.Player;
        player.SetLeader(player.Card(call.Form.Int("card_id")).card_id);
        return player.Status;
    }

    static CardType SuitOf(Call call, UserCardDataEntity card) =>
        (CardType)(call.Masters.Get<MasterCardData>().ById(card.card_id)?.card_type ?? (int)CardType.Free);

    static ItemID SuitExp(CardType suit) =>
        suit switch
        {
            CardType.Spade => ItemID.SpadeExp,
            CardType.Heart => ItemID.HeartExp,
            CardType.Club => ItemID.ClubExp,
            CardType.Dia => ItemID.DiaExp,
            _ => ItemID.AlmightyExp,
        };

    static int ExpBorder(Call call, UserCardDataEntity card, int level) =>
        call.Masters.Get<MasterCardRarityLevelData>().ExpBorder(call.Player.RarityOf(card.card_id).id, level);

    static MasterCardGradeDataEntity GradeRow(Call call, UserCardDataEntity card, int grade) =>
        call.Masters.Get<MasterCardGradeData>().ByGrade(card.card_id, grade)
        ?? throw new Refusal(ERR_MASTER_RECORD, $"Card {card.card_id} has no grade {grade}.");

    static MasterSphereDataEntity SphereRow(Call call, int sphereId) =>
        call.Masters.Get<MasterSphereData>().ById(sphereId) ?? throw new Refusal(ERR_USER_SPHERE);
}
