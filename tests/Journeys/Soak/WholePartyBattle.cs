using TideLark.Journeys.Party;
using TideLark.Server;
using TideLark.Testing;

namespace TideLark.Journeys.Soak;

/// <summary>The way into a battle whose party carries the player's passives that reach the whole party.</summary>
static class WholePartyBattle
{
    /// <summary>
    /// From anywhere to the first seconds of a quest battle, with the first guest: a full party led by the cards whose
    /// passives speak over the whole party as the wave begins, so that their words stand over every member at once.
    /// </summary>
    public static void Enter(Game game)
    {
        var cards = UserCardDataService.Instance.GetList();
        var reaching = cards.Where(Reaches).DistinctBy(card => card.CharaId).ToList();
        Assert.True(reaching.Count > 0, "no card with a passive that speaks over the whole party");
        // The rest of the seats go to other guests, so that the party is full and the words stand over five.
        var party = reaching
            .Concat(cards.Where(card => !Reaches(card)))
            .DistinctBy(card => card.CharaId)
            .Take(Decks.Size)
            .Select(card => new DeckInfo(card.card_id))
            .ToList();
        UserDeckDataService.Instance.SaveDeckAt(UserDeckDataService.DeckType.Main, party);
        var screen = PartyScreen.Open(game);
        Assert.Equal(party.Select(card => card.card_id).Order(), screen.Deck.DeckIds.Order());
        game.Tap("Next").Wait(1).Tap(screen.Guests.Cells[0]).EnterBattle();
        // The passives go out as the first wave begins, and their words stand over the whole party at once.
        game.Until(
                () =>
                    BattleSkillTextureManager.IsInstance
                    && BattleSkillTextureManager.Instance.Words.Count(word => word.IsStanding) > 1,
                60,
                "the passives' words"
            )
            .Lint("the passives' words");
    }

    /// <summary>
    /// Whether the card brings a passive that speaks over its whole side at the wave's start: one it has learnt (or it
    /// lists none), that lasts the wave rather than follows a reaction, is no special form, and changes a number that has
    /// words.
    /// </summary>
    static bool Reaches(UserCardDataEntity card)
    {
        var learnt = card
            .UseSkills.Select(skill =>
                MasterCardSkillDataService.Instance.GetSkill(skill.card_skill_id)?.battle_skill_id
            )
            .ToHashSet();
        return MasterCardSkillDataService
            .Instance.MasterCardSkillPassiveDatas.datas.Where(row => row.card_id == card.card_id)
            .Any(row =>
                row.target_range_type is (int)Battle.SkillTarget.AllyParty or (int)Battle.SkillTarget.AllyPartyNotOwn
                && row.effect_time == 0
                && row.passive_skill_type is (int)Battle.PassiveSkillType.Buff or (int)Battle.PassiveSkillType.Debuff
                && !row.battle_skill_id.Contains("_b", StringComparison.Ordinal)
                && (learnt.Count == 0 || learnt.Contains(row.battle_skill_id))
                && new[] { row.effect_value_1.parameter, row.effect_value_2.parameter }.Any(id =>
                    BattleSkillBuff.IsEffect((Battle.BuffEffectId)id)
                )
            );
    }
}
