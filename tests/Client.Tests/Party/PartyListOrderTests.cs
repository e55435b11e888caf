using TideLark.Tests.Data;

namespace TideLark.Tests.Party;

public sealed class PartyListOrderTests : IDisposable
{
    // Card id, character (the card id's thousands), rarity, level: the power is a thousand a level.
    static readonly (int Id, int Chara, int Rarity, int Lv)[] Owned =
    [
        (4001, 4, 3, 2),
        (1002, 1, 2, 3),
        (2001, 2, 2, 2),
        (1001, 1, 3, 2),
        (3001, 3, 1, 1),
    ];

    readonly ScriptedPlayer m_world = new();
    readonly DeckListDataSource m_list = new();

    public PartyListOrderTests()
    {
        string Rows(Func<(int Id, int Chara, int Rarity, int Lv), string> row) => string.Join(',', Owned.Select(row));
        m_world.Tables(
            ("card", Rows(c => $$"""{"id":{{c.Id}},"character_id":{{c.Chara}},"card_rarity_id":{{c.Rarity}}}""")),
            ("card_level", Rows(c => $$"""{"card_id":{{c.Id}},"lv":{{c.Lv}},"atk":{{1000 * c.Lv}}}"""))
        );
        foreach (var (id, _, _, lv) in Owned)
            UserCardDataService.Instance.GainCardData(new UserCardDataEntity { card_id = id, lv = lv });
        m_list.Load();
    }

    public void Dispose() => m_world.Dispose();

    [Theory]
    // Power: equal power falls to rarity, then to the lower card id, whatever the owned order.
    [InlineData(0x1200, new[] { 1002, 1001, 4001, 2001, 3001 })]
    [InlineData(0x2200, new[] { 3001, 1001, 4001, 2001, 1002 })]
    // Rarity: equal rarity falls to power; equal in both, the owned order stands.
    [InlineData(0x1100, new[] { 4001, 1001, 1002, 2001, 3001 })]
    [InlineData(0x2100, new[] { 3001, 1002, 2001, 4001, 1001 })]
    [InlineData(0x1000, new int[0])]
    public void The_list_sorts_as_its_word_says(int flag, int[] expected)
    {
        m_list.ApplyFilter(flag);
        Assert.Equal(expected, Enumerable.Range(0, m_list.DispDataCount()).Select(i => m_list.GetDispData(i).card_id));
    }

    [Fact]
    public void The_recommendation_takes_the_strongest_card_of_each_character()
    {
        Assert.Equal([1002, 4001, 2001, 3001], m_list.GetRecommendList(5, isRaidEdit: false).Select(c => c.card_id));
        Assert.Equal([1002, 4001], m_list.GetRecommendList(2, isRaidEdit: false).Select(c => c.card_id));
        Assert.Equal(4, m_list.GetCharaCount());
    }

    [Fact]
    public void Guests_are_offered_once_within_the_limits_recommended_players_first()
    {
        static string Guests(params (string Id, int CardId, int Lv, int Grade)[] guests) =>
            "["
            + string.Join(
                ',',
                guests.Select(g =>
                    $$$"""{"friend_user_id":"{{{g.Id}}}","card_info":{"card_id":{{{g.CardId}}},"lv":{{{g.Lv}}},"grade":{{{g.Grade}}}}}"""
                )
            )
            + "]";
        m_world.Answer(
            "/quest/friend",
            $$"""
            {
                "u_friends":{{Guests(("f1", 1001, 2, 1), ("f2", 2001, 2, 4), ("f3", 4001, 2, 1))}},
                "recommend_u_friends":{{Guests(
                    ("f1", 1002, 3, 1), ("r2", 4001, 2, 2), ("f1", 3001, 1, 1), ("r4", 3001, 1, 1), ("r5", 1002, 3, 3)
                )}}
            }
            """
        );
        var guests = new GuestListDataSource();
        guests.Load(gradeLimit: 3, charaIds: [3], Battle.BattleType.Quest, () => { });
        m_world.Settle();

        string[] Shown(int flag)
        {
            guests.ApplyFilter(flag);
            return
            [
                .. Enumerable
                    .Range(0, guests.DispDataCount())
                    .Select(i => $"{guests.GetDispData(i)!.Type} {guests.GetDispData(i)!.Id}"),
            ];
        }
        // A friend takes the place of the last recommendation of the same player only; the deck's character and a
        // grade above the limit leave the list.
        Assert.Equal(["Recommend f1", "Recommend r5", "Recommend r2", "Friend f1", "Friend f3"], Shown(0x1200));
        Assert.Equal(["Recommend r2", "Recommend f1", "Recommend r5", "Friend f1", "Friend f3"], Shown(0x2200));
        Assert.Equal(1002, guests.GetDataFromFriendId("f1")!.Card.card_id);
    }
}
