namespace TideLark.Tests.Server;

/// <summary>The other players whom the server offers as guests for a quest.</summary>
public sealed class GuestSupplyTests : IDisposable
{
    /// <summary>A long session: a guest who lent a card rests for a day, so each of these quests used up one.</summary>
    const int QuestsWithAGuest = 20;

    /// <summary>What the guest list shows of the recommended players at most.</summary>
    const int ListShows = 15;

    readonly TestServer m_server = new();

    public void Dispose() => m_server.Dispose();

    /// <summary>
    /// The client drops a guest whose card is of a character in the party and one who lent a card within the day:
    /// whatever five characters the party holds, the guests left after a long session still fill the list.
    /// </summary>
    [Fact]
    public void After_a_long_session_of_quests_with_guests_any_party_still_finds_a_full_list()
    {
        var answer = m_server.Join().Get<QuestFriendList>("/quest/friend");
        List<int> offered =
        [
            .. answer.u_friends.Concat(answer.recommend_u_friends).Select(guest => guest.card_info!.CharaId),
        ];
        int[] characters = [.. offered.Distinct().Order()];
        var parties = Parties(characters, 5).ToList();
        Assert.NotEmpty(parties);
        var (fewest, party) = parties
            .Select(party => (offered.Count(character => !party.Contains(character)), party))
            .MinBy(entry => entry.Item1);
        Assert.True(
            fewest >= QuestsWithAGuest + ListShows,
            $"A party of characters {string.Join(", ", party)} is offered only {fewest} guests."
        );
    }

    static IEnumerable<int[]> Parties(int[] characters, int size) =>
        size == 0
            ?
            [
                [],
            ]
        : characters.Length < size ? []
        : Parties(characters[1..], size - 1)
            .Select(rest => (int[])[characters[0], .. rest])
            .Concat(Parties(characters[1..], size));
}
