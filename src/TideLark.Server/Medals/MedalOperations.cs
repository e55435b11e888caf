/*
 * Handles the requests that install, build up and sell a player's medals. A worn medal is linked
 * from both sides, by the card's slot and by the medal's card_id, and Install and TakeOff change
 * the two together. BuildUp and Sell both get the medals to give up from Spares, which checks them
 * before anything is charged or removed. Kind, shape and rarity come from the master tables, and a
 * medal without a row there is refused.
 */
namespace TideLark.Server;

/// <summary>Putting medals on and off, building them up and selling them. The figures that the client sends are ignored.</summary>
static class MedalOperations
{
    const int BatchLimit = 10;

    [Post("/card/medal-installing", Refused = nameof(Answer))]
    static ResponseMedalLvUpData Install(Call call)
    {
        var (player, cardId) = (call.Player, call.Form.Int("card_id"));
        var medal = player.Medal(call.Form.Int("u_medal_seq_no"));
        var shape = ShapeOf(call, medal);
        // The empty card number asks for the medal to be taken off, which makes sense only for one
        // that is worn.
        if (cardId == UserMedalDataEntity.EMPTY_CARD_ID)
        {
            Refusal.Unless(IsWorn(medal), ERR_USER_MEDAL);
            TakeOff(player, medal);
            return Answer(call);
        }

        // A worn medal has to be taken off before it can go on another card, and material medals
        // go in no slot.
        Refusal.If(IsWorn(medal) || shape == MedalShapeType.Material, ERR_USER_MEDAL);
        // A reference into the card, so the assignment below writes to the card itself. TakeOff
        // clears this same slot, and so must run before the new number is set. Replacing a medal
        // costs its removal price too.
        ref var slot = ref SlotOf(player.Card(cardId), shape);
        if (slot != UserCardDataEntity.IS_INVALID_SEQ_NO)
            TakeOff(player, player.Medal(slot));
        (slot, medal.card_id, medal.medal_status) = (medal.seq_no, cardId, UserMedalDataEntity.STATUS_EQUIPED);
        player.Count(ActionType.ACTION_MEDAL_INSTALL);
        return Answer(call);
    }

    [Post("/card/medal-level", Refused = nameof(Answer))]
    static ResponseMedalLvUpData BuildUp(Call call)
    {
        var player = call.Player;
        var (medal, materials) = (player.Medal(call.Form.Int("u_medal_seq_no")), Spares(call));
        var row = RarityOf(call, medal);
        var curve = MedalExpCurve.Of(row);
        // A medal cannot be fed to itself, and one at full experience is refused rather than
        // wasting the materials.
        Refusal.If(
            materials.Contains(medal) || ShapeOf(call, medal) == MedalShapeType.Material || medal.exp >= curve.MaxExp,
            ERR_USER_MEDAL
        );

        // Priced at the level before feeding, so this must stay above the change of lv. Three
        // materials cost three times the fee for that level.
        player.Charge(Goods.Gold(MedalRules.FeedingCost(row, medal.lv) * materials.Count));
        // Experience beyond the curve's maximum is lost: 50 short of it, materials worth 80 add
        // only 50.
        medal.exp = Math.Min(
            medal.exp + materials.Sum(material => MedalRules.FeedingExp(RarityOf(call, material), material.lv)),
            curve.MaxExp
        );
        medal.lv = curve.LevelAt(medal.exp);
        materials.ForEach(player.RemoveMedal);
        player.Count(ActionType.ACTION_MEDAL_LEVEL);
        return Answer(call);
    }

    [Post("/card/medal-sale", Refused = nameof(Answer))]
    static ResponseMedalLvUpData Sell(Call call)
    {
        // Spares returns a list of its own, so removing medals from the player does not disturb
        // the loop.
        foreach (var medal in Spares(call))
        {
            var row = RarityOf(call, medal);
            call.Player.RemoveMedal(medal);
            call.Player.Grant(
                new[] { Goods.Gold(MedalRules.SaleMoney(row, medal.lv)), Goods.Item(ItemID.Berry, row.berry) }.Where(
                    goods => goods.Count > 0
                )
            );
        }
        return Answer(call);
    }

    /// <summary>The client cannot read a medal answer without its second copy of the player, a refusal included.</summary>
    static ResponseMedalLvUpData Answer(Call call)
    {
        call.Envelope["u_medal"] = new UserMedalLvUp { user = call.Player.Status };
        return new ResponseMedalLvUpData { user = call.Player.Status };
    }

    /// <summary>The medals that the request gives up: one to ten different ones, all owned and none worn.</summary>
    static List<UserMedalDataEntity> Spares(Call call)
    {
        // A missing list becomes an empty one and is refused below for its count; a null entry is
        // looked up as number 0.
        var medals = call.Form.Json<ReqParamMedalNumbers>("medal_info")
            .list?.ConvertAll(entry => call.Player.Medal(entry?.u_medal_seq_no ?? 0))
            ?? [];
        Refusal.If(
            medals.Count is 0 or > BatchLimit || medals.Distinct().Count() < medals.Count || medals.Exists(IsWorn),
            ERR_USER_MEDAL
        );
        return medals;
    }

    static void TakeOff(Account player, UserMedalDataEntity medal)
    {
        var row = RarityOf(player.Call, medal);
        // A price of 0 or less makes the removal free.
        if (MedalRules.RemovalPrice(row, player.Call.Masters.Get<MasterMedalRarityData>()) is var price and > 0)
            player.Charge(Goods.Item(row.item_id, price));
        // The slot is found through medal.card_id, so it must be cleared before card_id is
        // emptied.
        SlotOf(player.Card(medal.card_id), ShapeOf(player.Call, medal)) = UserCardDataEntity.IS_INVALID_SEQ_NO;
        (medal.card_id, medal.medal_status) = (UserMedalDataEntity.EMPTY_CARD_ID, UserMedalDataEntity.STATUS_NO_EQUIP);
    }

    static bool IsWorn(UserMedalDataEntity medal) => medal.card_id != UserMedalDataEntity.EMPTY_CARD_ID;

    /// <summary>
    /// Octo medals use the first slot and any other shape the second. Returning a reference lets
    /// callers both read and set the slot.
    /// </summary>
    static ref int SlotOf(UserCardDataEntity card, MedalShapeType shape) =>
        ref shape == MedalShapeType.Octo ? ref card.u_medal_seq_no_1 : ref card.u_medal_seq_no_2;

    static MasterMedalDataEntity KindOf(Call call, UserMedalDataEntity medal) =>
        call.Masters.Get<MasterMedalData>().ById(medal.medal_id) ?? throw new Refusal(ERR_USER_MEDAL);

    static MedalShapeType ShapeOf(Call call, UserMedalDataEntity medal) => (MedalShapeType)KindOf(call, medal).shape;

    /// <summary>
    /// Material medals have rarity rows of their own, chosen by the flag 1, so the same rarity can
    /// carry other figures for them.
    /// </summary>
    static MasterMedalRarityDataEntity RarityOf(Call call, UserMedalDataEntity medal) =>
        call.Masters.Get<MasterMedalRarityData>()
            .ByRarity(KindOf(call, medal).rarity, ShapeOf(call, medal) == MedalShapeType.Material ? 1 : 0)
        ?? throw new Refusal(ERR_USER_MEDAL);
}
