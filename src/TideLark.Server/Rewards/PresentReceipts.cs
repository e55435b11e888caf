namespace TideLark.Server;

/// <summary>Taking presents out of the box, and the cards that an exchange ticket can be redeemed for.</summary>
static class PresentReceipts
{
    [Post("/present/receive", Refused = nameof(Answer))]
    static ResponseItemsInfoData Receive(Call call)
    {
        var (player, box) = (call.Player, call.Player.State<PresentBox>());
        var present = box.Find(call.Form.Int("present_no")) ?? throw new Refusal(ERR_API_PARAM_VALUE);
        Refusal.If(PresentBox.HasExpired(present, call.Now), ERR_PRESENT_LIMITED_TIME_OVER);

        var goods = Goods.Of(present.item_type, present.item_id, present.item_num);
        if (IsCardTicket(call, present))
        {
            // Without a choice the ticket stays in the box, as when receiving a whole tab.
            if (!call.Form.Has("item_id"))
                return HandBack(call, present);
            var card = call.Form.Int("item_id");
            Refusal.Unless(call.Form.Int("item_type") == (int)ItemType.Card && ChoicesOf(call, present).Contains(card));
            goods = Goods.Card(card, present.item_num);
        }
        if (goods.Type != ItemType.Card && player.RoomFor(goods) < goods.Count)
            return HandBack(call, present);

        box.MoveToHistory(present, call.Now);
        player.Grant(goods);
        return player.Changes();
    }

    [Get("/present/ticket-select", Refused = nameof(NoChoices))]
    static PresentTicketData Choices(Call call)
    {
        var present = call.Player.State<PresentBox>().Find(call.Form.Int("present_no"));
        Refusal.Unless(present is not null && IsCardTicket(call, present));
        return new()
        {
            datas = ChoicesOf(call, present).ConvertAll(card => Goods.Card(card, present.item_num).ToRow()),
        };
    }

    static PresentTicketData NoChoices(Call call) => new();

    static ResponseItemsInfoData Answer(Call call) => new() { user = call.Player.Status, receive_item_list = [] };

    /// <summary>An answer that returns the present untaken.</summary>
    static ResponseItemsInfoData HandBack(Call call, UserPresentData present)
    {
        var answer = call.Player.Changes();
        answer.presents = [present];
        return answer;
    }

    static bool IsCardTicket(Call call, UserPresentData present) =>
        present.item_type == (int)ItemType.Item
        && call.Masters.Get<MasterItemData>().ById(present.item_id)
            is { category: (int)ItemCategory.CardExchangeTicket };

    /// <summary>A card ticket's first value is the rarity of the cards that it can be exchanged for.</summary>
    static List<int> ChoicesOf(Call call, UserPresentData present)
    {
        var rarity = call.Masters.Get<MasterItemData>().ById(present.item_id)!.value_1;
        return
        [
            .. call.Masters.CollectibleCards().FindAll(card => card.card_rarity_id == rarity).Select(card => card.id),
        ];
    }
}
