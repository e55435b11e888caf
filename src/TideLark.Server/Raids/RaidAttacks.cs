namespace TideLark.Server;

/// <summary>Works out a whole raid attack: each card strikes once with its raid damage against the chosen part.</summary>
/// <remarks>A card's damage counts its supporter's share, as the party screen's raid power does.</remarks>
static class RaidAttacks
{
    public static LogRaid Strike(Call call, RaidRecord raid, int partsNo, List<DeckInfo> party)
    {
        var player = call.Player;
        var part = call.Masters.Get<MasterRaidPartsData>().ByNumber(raid.RaidId, partsNo);
        var cards = call.Masters.Get<MasterCardData>();
        var hits = party.ConvertAll(slot =>
        {
            var card = player.Card(slot.card_id);
            var power = PowerWithSupport(player, player.ValuesOf(card), slot);
            var suit = cards.ById(card.card_id)?.Card_Type ?? CardType.Free;
            var coefficient = part?.CoefficientOf(suit) ?? MasterRaidPartsDataEntity.NeutralCoefficient;
            var damage = CardPower.RaidDamage(power, card.lv, player.FindCharacter(card.CharaId)?.lv ?? 1, coefficient);
            return new BattleInfo
            {
                card_id = card.card_id,
                power = power,
                suit_bonus = coefficient / 100,
                damage_hp = Math.Max(1, damage),
            };
        });
        var before = Math.Max(0, raid.Hp[partsNo - 1]);
        var total = hits.Sum(hit => hit.damage_hp);
        var borders = RaidGrades.Borders(call, raid.RaidId);
        var grade = RaidGrades.GradeOf(borders, Math.Min(total, HpMax(call, raid, partsNo)));
        // The attack is scored on all it dealt, but the part is credited no more than it had left, so that its
        // figures and its ranking never pass its hit points.
        var credited = Math.Min(total, before);
        raid.Hp[partsNo - 1] = before - credited;
        raid.Attacks.Add(
            new()
            {
                UserId = player.Id,
                PartsNo = partsNo,
                Damage = credited,
                Grade = grade,
                Ts = call.Now,
            }
        );
        return new()
        {
            user_rank_id = player.Status.rank_id,
            start_ts = call.Now,
            hp = before,
            damage_hp = total,
            average_card_level = (int)party.Average(slot => player.Card(slot.card_id).lv),
            total_power = hits.Sum(hit => hit.power),
            unknown_bonus = 0,
            damage_rank = grade,
            is_finish = raid.IsDefeated ? 1 : 0,
            // The party comes back as it was sent, supporters included: the replay takes its cast from here.
            deck_info = party.ConvertAll(slot => new DeckInfoItem
            {
                card_id = slot.card_id,
                support_card_id = SupporterOf(call, slot.card_id),
            }),
            battle_info = hits,
        };
    }

    /// <summary>The card's power with the share that its supporter lends: what the party screen shows and sends.</summary>
    static int PowerWithSupport(Account player, UserCardParamaterDataEntity values, DeckInfo slot)
    {
        if (slot.support_character_lv < 1)
            return values.power_total;
        var level = player
            .Call.Masters.Get<MasterCharacterLevelData>()
            .ByLevel(slot.support_character_id, slot.support_character_lv);
        var support = CardPower.OfSupport(slot.support_power, level);
        return values.power_total - values.StatPower(supportPower: 0) + values.StatPower(support);
    }

    static int SupporterOf(Call call, int cardId) =>
        call.Form.Json<RequestParameterDeckInfo>("deck_info")
            .list?.Find(slot => slot.card_id == cardId)
            ?.support_card_id
        ?? 0;

    static int HpMax(Call call, RaidRecord raid, int partsNo) =>
        call.Masters.Get<MasterRaidLevelData>().ByLevel(raid.RaidId, raid.Lv)?.HpOfPart(partsNo) ?? int.MaxValue;
}
