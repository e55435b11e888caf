namespace TideLark.Net;

/// <summary>The party as a start request sends it.</summary>
public sealed class RequestParameterDeckInfo() : DataObjectBase
{
    public List<DeckInfoItem> list = [];

    /// <summary>Takes the card ids in deck order and, beside each, its support card's id or 0.</summary>
    public RequestParameterDeckInfo(IReadOnlyList<int> deckInfo, IReadOnlyList<int> supportInfo)
        : this() =>
        list = [
            .. deckInfo.Select(
                (card, slot) =>
                    new DeckInfoItem { card_id = card, support_card_id = supportInfo.ElementAtOrDefault(slot) }
            ),
        ];
}

/// <summary>One slot of the party.</summary>
public sealed class DeckInfoItem
{
    public int card_id;
    public int support_card_id;
}
