using TideLark.Journeys.Party;
using TideLark.Server;
using TideLark.Testing;

namespace TideLark.Journeys.Soak;

/// <summary>The way into a battle whose party carries the player's passives that reach the whole party.</summary>
static class WholePartyBattle
{
    /// <summary>From anywhere to the first seconds of a quest battle, with the first guest.</summary>
    public static void Enter(Game game)
    {
        var reaching = MasterCardSkillDataService
            .Instance.MasterCardSkillPassiveDatas.datas.Where(row =>
                row.target_range_type is (int)Battle.SkillTarget.AllyParty or (int)Battle.SkillTarget.AllyPartyNotOwn
            )
            .Select(row => row.card_id)
            .ToHashSet();
        var party = UserCardDataService
            .Instance.GetList()
            .Where(card => reaching.Contains(card.card_id))
            .DistinctBy(card => card.CharaId)
            .Take(Decks.Size)
            .Select(card => new DeckInfo(card.card_id))
            .ToList();
        Assert.True(party.Count > 1, $"{party.Count} cards with a passive for the whole party");
        UserDeckDataService.Instance.SaveDeckAt(UserDeckDataService.DeckType.Main, party);
        var screen = PartyScreen.Open(game);
        Assert.Equal(party.Select(card => card.card_id).Order(), screen.Deck.DeckIds.Order());
        game.Tap("Next").Wait(1).Tap(screen.Guests.Cells[0]).Tap("Battle").WaitFor(ViewId.Battle, 60);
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
}
