namespace TideLark.Server;

/// <summary>Turns the party that a client sends into the slots of a battle log.</summary>
public static class Parties
{
    /// <summary>The filled slots of the call's "deck_info", in order. Every card must be owned, and fight only once.</summary>
    public static List<DeckInfo> ReadParty(this Call call)
    {
        var slots = call
            .Form.Json<RequestParameterDeckInfo>("deck_info")
            .list?.FindAll(slot => slot is { card_id: not 0 });
        Refusal.Unless(slots is { Count: > 0 and <= Decks.Size });
        Refusal.If(slots.DistinctBy(slot => slot.card_id).Count() < slots.Count);
        return slots.ConvertAll(slot => call.Player.SlotOf(slot));
    }

    static DeckInfo SlotOf(this Account player, DeckInfoItem slot)
    {
        var cardId = player.Card(slot.card_id).card_id;
        if (slot.support_card_id == 0)
            return new(cardId);
        var supporter = player.Card(slot.support_card_id);
        return new(
            cardId,
            player.PowerOf(supporter),
            supporter.CharaId,
            player.FindCharacter(supporter.CharaId)?.lv ?? 0
        );
    }
}
