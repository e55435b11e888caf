using TideLark.Social;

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

    /// <summary>
    /// Friends are offered apart from the strangers, and making them moves neither the strangers' order nor any roll
    /// made after the offer, so that a battle fought with the same guest is fought as it was before.
    /// </summary>
    [Fact]
    public void Friends_made_leave_the_strangers_order_and_the_later_rolls_as_they_were()
    {
        using var twin = new TestServer();
        var (alone, befriending) = (m_server.Join(), twin.Join());
        var strangers = Strangers(alone);
        string[] friends = [strangers[1], strangers[4], strangers[6]];
        befriending.With(player =>
        {
            foreach (var name in friends)
                player.Relate(player.Call.Others.First(other => other.Status.nickname == name), FriendStatus.Friend);
        });

        var offer = befriending.Get<QuestFriendList>("/quest/friend");
        Assert.Equal(friends.Order(), offer.u_friends.Select(guest => guest.nickname).Order());
        Assert.Equal(strangers.Except(friends), offer.recommend_u_friends.Select(guest => guest.nickname));
        // The next offer draws anew from the same rolls on both servers.
        Assert.Equal(Strangers(alone).Except(friends), Strangers(befriending));

        static List<string> Strangers(TestClient player) =>
            [.. player.Get<QuestFriendList>("/quest/friend").recommend_u_friends.Select(guest => guest.nickname)];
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
