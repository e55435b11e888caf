/*
 * Checks how the player's list services combine a server answer with the master tables, and how
 * they set the home badges. Each test starts an empty ScriptedPlayer and loads only the tables it
 * needs. m_player.Refresh gives a service its answer, and the test then reads the lists, flags and
 * counts derived from it. Several tests refresh twice or change the data locally, to show that old
 * entries do not linger and that derived flags follow.
 */
namespace TideLark.Tests.Data;

/// <summary>Missions, stories, shops, the picture book and the block list, read from literal answers.</summary>
public sealed class PlayerListTests : IDisposable
{
    readonly ScriptedPlayer m_player = new();

    static HomeBadgeSaveData Badges => BadgeManager.Instance.BadgeData;

    public void Dispose() => m_player.Dispose();

    [Fact]
    public void Missions_wait_until_their_reward_is_received()
    {
        var missions = UserMissionDataService.Instance;
        m_player.Refresh(
            missions,
            "/mission",
            """
            {"datas":{"achievements":[{"mission_id":1105,"mission_group_id":111,"is_clear":1}],
            "daily":[{"mission_id":1,"is_clear":1},{"mission_id":2,"is_clear":1,"receipt_ts":5},{"mission_id":404,"is_clear":1}],
            "beginner":[{"mission_id":3,"is_clear":1,"receipt_ts":5},{"mission_id":4}],
            "beginner_group":[{"is_clear":1,"receipt_ts":5},{"is_clear":1}]}}
            """
        );
        // The master table is not loaded yet, and a mission without a master row is left out, so
        // nothing is listed even though the answer has cleared missions.
        Assert.Empty(missions.ClearMission);

        m_player.Tables(("mission", """{"id":1},{"id":2},{"id":3},{"id":4},{"id":1101},{"id":1105},{"id":1106}"""));
        missions.Refresh();
        m_player.Settle();

        // Of the cleared missions, 2 has already been received and 404 has no master row, which
        // leaves 1 and 1105.
        Assert.Equal([1, 1105], missions.ClearMission.ConvertAll(row => row.id));
        Assert.Equal((true, false), (Badges.missionState, Badges.beginnerMissionState));
        // Mission 3 has been received, so 4 is the current one; it is not cleared yet, which is
        // why the beginner badge above is off. The reward belongs to the second group, the first
        // being received.
        Assert.Equal(
            (4, 4002),
            (missions.CurrentBeginnerMission!.mission_id, missions.GetClearBeginenrMissionClassReward())
        );
        // The answer names only 1105, the point its group has reached. The earlier 1101 counts as
        // cleared too, while 1106 lies beyond it.
        Assert.Equal([1101, 1105], missions.GetClearAchievementMissions([1101, 1105, 1106]).ConvertAll(row => row.id));

        // A null list and missing lists are read as empty: the badge goes out, and with no
        // beginner missions left they count as complete.
        m_player.Refresh(missions, "/mission", """{"datas":{"daily":null}}""");
        Assert.Equal((false, true), (Badges.missionState, missions.IsBeginnerMissionComplete));
    }

    [Fact]
    public void Card_stories_open_by_grade_and_the_last_two_by_limit_break()
    {
        var stories = UserStoryDataService.Instance;
        m_player.Tables(
            ("card", """{"id":1001,"character_id":1,"card_rarity_id":3}"""),
            ("card_rarity", """{"id":3,"story_num":5}"""),
            (
                "story_card",
                """{"id":13,"card_id":1001,"story_level":3,"card_grade":2,"card_limit_break":1},{"id":14,"card_id":1001,"story_level":4,"card_grade":2,"card_limit_break":1}"""
            )
        );
        m_player.Refresh(stories, "/story", """{"datas":{"story_events":[{"story_id":70}]}}""");
        // The player does not own the card yet, so none of its stories can be read.
        Assert.Equal(0, stories.GetReadableCardStoryCount(1001));
        var card = new UserCardDataEntity { card_id = 1001, grade = 2 };
        UserCardDataService.Instance.GainCardData(card);
        // Both story rows ask for grade 2 and one limit break, but the limit break counts only for
        // the last two of the rarity's five stories. Level 3 therefore opens by grade alone, while
        // level 4 stays shut.
        Assert.Equal((1, true), (stories.GetReadableCardStoryCount(1001), stories.HasNewCardStoryAll()));

        stories.AddReadStory(13, StoryType.Card);
        Assert.Equal((true, false), (stories.LastStoryIsUnread, stories.HasNewCardStoryAll()));
        // Reading the same story again clears LastStoryIsUnread but does not raise the count,
        // which stays at 1.
        stories.AddReadStory(13, StoryType.Card);
        Assert.Equal((false, 1), (stories.LastStoryIsUnread, stories.GetReadStoryCount(StoryType.Card)));

        card.limit_break_count = 1;
        // The limit break was set straight on the card, so the badge has to be recomputed by hand.
        // Story 14 is now open and unread, which also keeps the card's stories incomplete.
        stories.RefreshUnreadFlag();
        Assert.True(Badges.storyState);
        Assert.Equal(
            (true, false, false),
            (stories.IsLastCardStory(1001, 14), stories.IsLastCardStory(1001, 13), stories.IsCardStoryComplete(1001))
        );
        Assert.True(stories.IsUnlockEventStory(70));
    }

    [Fact]
    public void A_limited_line_up_sells_out_and_falls_back_on_its_product_for_name_and_icon()
    {
        var shops = UserShopDataService.Instance;
        m_player.Tables(
            ("shop", """{"id":3001,"shop_type":3},{"id":3002,"shop_type":3},{"id":4001,"shop_type":4}"""),
            (
                "shop_line_up",
                """{"id":1,"shop_id":3002,"line_up_no":1,"buy_limit":3},{"id":2,"shop_id":3002,"line_up_no":2,"line_up_name":"Bundle","icon_id":"bundle","icon_scale":5000}"""
            ),
            (
                "shop_product",
                """{"shop_line_up_id":1,"seq_no":1,"item_type":3,"item_id":8},{"shop_line_up_id":2,"seq_no":1,"item_type":3,"item_id":8}"""
            ),
            ("medal", """{"id":8,"str_name":"Anchor","icon_id":"anchor"}""")
        );
        m_player.Refresh(
            shops,
            "/shop",
            """
            {"datas":[{"shop_id":3002,"shop_line_up_list":[{"shop_id":3002,"line_up_no":1,"id":1,"buy_count":2},
            {"shop_id":3002,"line_up_no":2,"id":2,"buy_count":99},{"shop_id":3002,"line_up_no":3,"id":3}]},{"shop_id":6001}]}
            """
        );
        // Line-up 1 has no name, icon or scale of its own, so it shows those of medal 8 at scale
        // 1.
        Assert.Equal(("Anchor", "anchor", SpriteLoaderEx.ResourceType.Icon_Medal, 1f, false), Shown(1));

        // The purchase is counted at once, without a new answer: 2 bought becomes 3, the limit.
        shops.ExecuteBuyLineUp(3002, 1);

        Assert.True(Shown(1).SoldOut);
        // An icon scale of 5000 is in ten-thousandths, hence 0.5. Without a buy limit, 99
        // purchases do not sell the line-up out.
        Assert.Equal(("Bundle", "bundle", SpriteLoaderEx.ResourceType.None, 0.5f, false), Shown(2));
        // The answer has three line-ups, but the third has no master row and is not counted.
        Assert.Equal(2, shops.GetShopLineUpDetailDataCount_ByShopType(MasterShopTypeDataEntity.ShopType.Coin));
        // Type 3 gives 3002 and not 3001, because only a shop in the answer counts; 4001 is
        // missing from it, so type 4 gives 0. Type 5 gives 5001 although neither the table nor the
        // answer has it.
        Assert.Equal(
            [3002, 0, 5001, 0],
            Array.ConvertAll([3, 4, 5, 77], type => shops.GetShopId_ByShopType((MasterShopTypeDataEntity.ShopType)type))
        );

        (string, string, SpriteLoaderEx.ResourceType, float, bool SoldOut) Shown(int no)
        {
            // The detail is fetched on each call, so a call after the purchase sees the new count.
            var detail = shops.GetShopLineUpDetailDataEntity_ByShopId_AndShopLineUpNo(3002, no)!;
            return (
                detail.MasterShopLineUpUnion_name,
                detail.IconId,
                detail.ResourceType,
                detail.IconScale,
                detail.IsSoldOut
            );
        }
    }

    /// <summary>
    /// A bare time takes its date from the test world's clock, which stands at 2030-05-06. Empty or
    /// unreadable text gives null instead of an exception.
    /// </summary>
    [Theory]
    [InlineData("", null)]
    [InlineData("soon", null)]
    [InlineData("18:30:00", "2030-05-06T18:30:00")]
    [InlineData("2031-01-02 03:04:05", "2031-01-02T03:04:05")]
    public void A_shop_time_is_a_date_or_a_time_today(string text, string? time) =>
        Assert.Equal(time, UserShopDataEntity.GetDateTime_ByString(text)?.ToString("s"));

    [Fact]
    public void The_picture_book_discovers_only_numbered_chimeras_and_forgets_the_last_read()
    {
        var book = UserPictureBookDataService.Instance;
        m_player.Tables(("card", """{"id":901,"collection_number":12},{"id":902}"""));

        // Card 902 has no collection number. It is known by its card id, but it must not make the
        // entry with id 0 count as discovered.
        m_player.Refresh(book, "/picturebook/chimera", """{"datas":{"id_list":[{"card_id":901},{"card_id":902}]}}""");
        Assert.Equal(
            (true, false, true),
            (book.IsDiscovered(new() { id = 12 }), book.IsDiscovered(new()), book.IsExistChimera(902))
        );

        // An answer without a list empties the book, so 12 is no longer discovered.
        m_player.Refresh(book, "/picturebook/chimera", "{}");
        Assert.False(book.IsDiscovered(new() { id = 12 }));
    }

    [Fact]
    public void The_block_list_matches_ids_exactly()
    {
        var blocked = UserChatBlockUserDataService.Instance;
        m_player.Refresh(blocked, "/chat/block-list", """{"datas":[{"user_id":"ab"},{"user_id":"cd"}]}""");

        // The ids differ in case only, so "ab" must stay in the list.
        blocked.RemoveBlockUser("AB");
        blocked.RemoveBlockUser("cd");
        blocked.AddBlockUser("ef", 0, "Mo", 0);

        Assert.Equal(["ab", "ef"], blocked.GetBlockUserList().ConvertAll(user => user.user_id));
    }
}
