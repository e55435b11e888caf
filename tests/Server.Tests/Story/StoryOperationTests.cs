/*
 * Reads character and event stories on the test server and checks which ones open, pay and are
 * recorded. Each test swaps in a small story table of its own, built by a local function that
 * writes the rows as JSON, and then prepares the player's characters or quests through With. The
 * stories are read over HTTP and the results checked on the server's player.
 */
namespace TideLark.Tests.Server;

public sealed class StoryOperationTests
{
    [Fact]
    public void A_story_pays_once_and_only_when_it_is_open()
    {
        using var server = new TestServer(
            SmallWorld.Tables.Rows("story_chara", $"{Row(id: 1, level: 1)},{Row(id: 2, level: 99)}")
        );
        var client = server.Join(Preset.AfterTutorial);
        client.With(player => player.Characters.Add(new() { character_id = 900, lv = 1 }));
        var before = client.With(player => player.Held(Goods.Jewels(1)));

        // Story 1 is read twice, story 2 needs level 99 of a character at level 1, and story 3 has
        // no row, so only one reading pays: 25 jewels in all.
        foreach (var id in new[] { 1, 1, 2, 3 })
            client.Post("/story/read", new { story_id = id, story_type = (int)StoryType.Character });

        Assert.Equal(before + 25, client.With(player => player.Held(Goods.Jewels(1))));
        Assert.Equal(1, client.With(player => player.State<UserStoryDataEntity>().story_characters.Single()!.story_id));

        static string Row(int id, int level) =>
            $$"""{"id":{{id}},"character_id":900,"open_condition":{{level}},"item_type":{{(int)ItemType.Item}},"item_id":{{(int)ItemID.Jem}},"item_num":25}""";
    }

    [Fact]
    public void Event_episodes_open_once_their_quest_is_cleared_and_every_reading_answers_with_data()
    {
        var cleared = UserQuestDataService.MakeQuestIdByType(QuestType.Main, 1, 1, 1);
        using var server = new TestServer(
            SmallWorld.Tables.Rows(
                "story_event",
                $"{Episode(id: 11, quest: 0)},{Episode(id: 12, quest: cleared)},{Episode(id: 13, quest: cleared + 1)}"
            )
        );
        var client = server.Join(Preset.AfterTutorial);
        client.With(player => player.State<QuestBook>().Open(QuestType.Main, cleared).IsClear = true);

        var open = client.Get<UserUnlockStory>("/user/unlock-story").datas.ConvertAll(row => row.story_id);
        Assert.Equal([11, 12], open);

        // Episode 12 is read twice but recorded once. Id 0 matches no row, yet it is answered with
        // data and recorded too, which gives 12, 0 below.
        foreach (var id in new[] { 12, 12, 0 })
        {
            var reply = client.Post("/story/read", new { story_id = id, story_type = (int)StoryType.Event });
            Assert.NotNull(reply.Envelope["data"]);
        }
        Assert.Equal(
            [12, 0],
            client.With(player => player.State<UserStoryDataEntity>().story_events.ConvertAll(read => read.story_id))
        );

        static string Episode(int id, int quest) =>
            $$"""{"id":{{id}},"event_story_id":1,"episode_id":{{id - 10}},"release_quest_id":{{quest}}}""";
    }
}
