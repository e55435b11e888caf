namespace TideLark.Party;

/// <summary>One party slot of a saved deck or a battle log: a card and the character that supports it.</summary>
public sealed class DeckInfo
{
    public int card_id;
    public int support_power;
    public int support_character_id;
    public int support_character_lv;

    public DeckInfo() { }

    public DeckInfo(int cardId) => card_id = cardId;

    public DeckInfo(int cardId, int supportPower, int supportCharacterId, int supportCharaLv)
    {
        card_id = cardId;
        support_power = supportPower;
        support_character_id = supportCharacterId;
        support_character_lv = supportCharaLv;
    }

    /// <summary>Copies of a log's filled slots, last first.</summary>
    public static List<DeckInfo> InBattleOrder(IEnumerable<DeckInfo> slots) =>
        [
            .. slots
                .Reverse()
                .Where(slot => MasterCardDataService.IsCardIdValid(slot.card_id))
                .Select(slot => (DeckInfo)slot.MemberwiseClone()),
        ];
}
