/*
 * Gives a seasoned preset its collection in one run of Apply. It shuffles the collectible cards,
 * picks a party of different characters, grants and grows the cards, then hands out medals and
 * saves the party as leader, home character and decks. The order matters: cards must be owned
 * before they grow or wear medals, and medals must be granted before they can be worn.
 */
using DeckType = TideLark.Data.Player.UserDeckDataService.DeckType;

namespace TideLark.Server;

/// <summary>The grown cards, medals and decks of veterans and simulated players.</summary>
sealed class SeasonedCardSetup : IPlayerSetup
{
    const double VeteranShareOfCards = 0.7;
    const int VeteranMedals = 24;
    const int SimulatedMedals = 6;

    /// <summary>How far a card outside the deck has grown at most, against one in it.</summary>
    const double ReserveGrowth = 0.7;

    /// <summary>Cards stay a little below their cap, so that there is something left to do.</summary>
    const double ShareOfCap = 0.85;

    /// <summary>
    /// Comes after TutorialCardSetup, which uses First + 2, so cards may already be owned here.
    /// </summary>
    public int Order => AccountSetup.First + 3;

    public void Apply(Account player, Preset preset)
    {
        var (masters, random) = (player.Call.Masters, player.Call.Random);
        if (!preset.IsSeasoned || random.Shuffled(masters.CollectibleCards()) is not [_, ..] cards)
            return;
        var isVeteran = preset.Career == Career.Veteran;
        // False sorts before true, so the leader's cards come first; the sort is stable and keeps
        // the shuffled order otherwise. This makes party[0] a card of that character if one is
        // collectible.
        if (preset.LeaderCharacter != 0)
            cards = [.. cards.OrderBy(card => card.character_id != preset.LeaderCharacter)];
        var party = cards.DistinctBy(card => card.character_id).Take(Decks.Size).ToList();
        // Simulated players own just the party from this step. For a veteran, 100 collectible
        // cards add the first 70, and Union drops those already in the party.
        var owned = party.Union(cards.Take(isVeteran ? (int)(cards.Count * VeteranShareOfCards) : 0));
        foreach (var row in owned)
        {
            if (player.FindCard(row.id) is null)
                player.Grant(Goods.Card(row.id));
            var share = party.Contains(row) ? 1 : ReserveGrowth * random.NextDouble();
            Grow(player, player.Card(row.id), preset.Strength * share);
        }

        if (masters.Get<MasterMedalData>() is [_, ..] medals)
        {
            // The cast rounds down: a simulated player of strength 0.5 gets 3 medals, one of 0.1
            // gets none.
            var count = isVeteran ? VeteranMedals : (int)(SimulatedMedals * preset.Strength);
            player.Grant(Enumerable.Range(0, count).Select(_ => Goods.Medal(random.Pick(medals).id)));
        }
        foreach (var row in party)
            WearMedals(player, player.Card(row.id));

        player.SetLeader(party[0].id);
        player.Status.home_character_id = party[0].character_id;
        foreach (var type in Enum.GetValues<DeckType>().Where(type => type != DeckType.None))
            player.SaveDeck(type, party.OrderByDescending(row => row.position).Select(row => new DeckInfo(row.id)));
    }

    static void Grow(Account player, UserCardDataEntity card, double growth)
    {
        var rarity = player.RarityOf(card.card_id);
        // Next excludes its upper bound, hence the + 1: with a maximum of 4 and growth of 0.5 it
        // draws 0, 1 or 2.
        card.limit_break_count = player.Call.Random.Next((int)(rarity.limit_break_count * growth) + 1);
        while (card.grade < (int)Math.Round(rarity.grade_max * growth))
            player.RaiseGrade(card);
        // The cap is read after limit breaks and grade are settled. A cap of 50 gives level 42.
        player.RaiseToLevel(card, (int)(player.LevelCapOf(card) * ShareOfCap));
    }

    static void WearMedals(Account player, UserCardDataEntity card)
    {
        card.u_medal_seq_no_1 = Wear(MedalShapeType.Octo);
        card.u_medal_seq_no_2 = Wear(MedalShapeType.Hexa);

        // Takes the first unworn medal of the shape and marks it as worn, so later searches pass
        // over it. Once none is left, the slot gets the invalid number.
        int Wear(MedalShapeType shape)
        {
            var rows = player.Call.Masters.Get<MasterMedalData>();
            if (
                player.Medals.Find(one => one.card_id == 0 && rows.ById(one.medal_id)!.shape == (int)shape)
                is not { } medal
            )
                return UserCardDataEntity.IS_INVALID_SEQ_NO;
            (medal.card_id, medal.medal_status) = (card.card_id, UserMedalDataEntity.STATUS_EQUIPED);
            return medal.seq_no;
        }
    }
}
