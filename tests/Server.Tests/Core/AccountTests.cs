/*
 * Drives the account calls end to end: tutorial and profile, policy consent, registration, device
 * transfer and the short ids of new players. The runner builds the class anew for each test case,
 * so each gets its own m_server over the small tables, which Dispose shuts down. Tests send
 * requests through clients of that server and check the status and often the state left behind.
 * The short id test starts its servers itself, as it has to choose seed and store.
 */
using System.Text.RegularExpressions;

namespace TideLark.Tests.Server;

public sealed class AccountTests : IDisposable
{
    readonly TestServer m_server = new(SmallWorld.Tables);

    public void Dispose() => m_server.Dispose();

    [Fact]
    public void The_tutorial_keeps_its_highest_step_and_ends_with_a_free_choice_of_name()
    {
        var client = m_server.Join(Preset.New);
        var start = client.Get<UserStartDataEntity>("/user/start");
        Assert.Equal((0, 0, 20), (start.user!.sex, start.user.exp, start.user.ap));
        Assert.Equal([1001, 2701, 51701], start.cards!.Select(card => card.card_id));

        // The order matters: 1500 is stored first, so the lower 300 sent next must come back as
        // 1500. Setting a name then ends the tutorial at 99999.
        client.Post("/user/tutorial", new { tutorial_type = 1, step_value = 1500 });
        Assert.Equal(1500, StepAfter("/user/tutorial", new { tutorial_type = 1, step_value = 300 }));
        Assert.Equal(99999, StepAfter("/user/update", new { sex = 2, nickname = "Wren" }));
        // The free choice is used up, so a second profile change is refused for want of an item.
        Assert.Equal(ERR_USER_ITEM_NUM, client.Post("/user/update", new { sex = 2, nickname = "Pip" }).Status);

        int StepAfter(string path, object fields) =>
            Assert.Single(client.Post<ResponseUserStatusEntity>(path, fields).user!.tutorial_step_info).step_value;
    }

    /// <summary>
    /// sex is a string so that the cases can send malformed and missing values: "1x" and "3" are
    /// wrong values, while null counts as empty. The long name has 19 characters.
    /// </summary>
    [Theory]
    [InlineData("1", " ", ERR_USER_INVALID_MESSAGE)]
    [InlineData("1", "Far too long a name", ERR_USER_INVALID_MESSAGE)]
    [InlineData("1", "<b>Bold", ERR_USER_INVALID_MESSAGE)]
    [InlineData("1", "Old Idiot", ERR_USER_FILTERED_MESSAGE)]
    [InlineData("3", "Wren", ERR_API_PARAM_VALUE)]
    [InlineData("1x", "Wren", ERR_API_PARAM_VALUE)]
    [InlineData(null, "Wren", ERR_API_PARAM_EMPTY)]
    public void A_bad_profile_is_refused(string? sex, string nickname, int status)
    {
        var client = m_server.Join(Preset.AtStep(TutorialStep.HomeTalkLast));

        Assert.Equal(status, client.Post("/user/update", new { sex, nickname }).Status);
        // A refusal must also leave the profile unset, whichever of the two fields was bad.
        Assert.True(client.Status.IsGenderNone);
    }

    [Fact]
    public void A_new_policy_is_accepted_before_login()
    {
        // This client is built by hand and not joined, so it holds no session when it posts.
        var client = new TestClient(m_server, m_server.Host.CreatePlayer(Preset.AfterTutorial));
        m_server.Host.Switches.PolicyVersion = "2";

        Assert.Equal(
            ERR_USER_INVALIED_POLICY,
            client.Post("/user/update-policy", new { checked_policy_version = "1" }).Status
        );
        var answer = client.Post<ResponseUserStatusEntity>("/user/update-policy", new { checked_policy_version = "2" });
        Assert.Equal("2", answer.user!.checked_policy_android);
    }

    [Fact]
    public void A_link_key_without_an_account_registers_and_no_made_up_key_does()
    {
        var device = m_server.Stranger();
        // The server issues this key to a device that has no account, so login finds nobody, but
        // registration takes it and hands the same key back.
        var login_key = CreateLink(device).login_key;

        Assert.Equal(ERR_USER_NOT_FOUND, device.Post("/login/submit", new { login_key }).Status);
        Assert.Equal(
            ERR_USER_INVALID_LOGINKEY,
            device.Post("/register/submit", new { login_key = "easy", ebt_id = "d" }).Status
        );
        Assert.Equal(
            login_key,
            device.Post<RegisterSubmitData>("/register/submit", new { login_key, ebt_id = "d" }).login_key
        );
    }

    [Fact]
    public async Task A_transfer_code_moves_an_account_to_another_device()
    {
        var (old, device) = (m_server.Join(), m_server.Stranger());
        var id = old.Status.id;
        // The old device's link page shows the code in its heading; the new device enters it on
        // the page of its own link.
        var code = Regex
            .Match(await m_server.Http.GetStringAsync(CreateLink(old).link), "<h2>(.*)</h2>")
            .Groups[1]
            .Value;
        var link = CreateLink(device);
        // A wrong code is answered with an ordinary page, since GetStringAsync would throw on an
        // error status, and the link still takes the right code afterwards.
        Assert.Contains("not known", await m_server.Http.GetStringAsync($"{link.link}&code=wrong"));
        await m_server.Http.GetStringAsync($"{link.link}&code={code}");

        // The first login after the transfer only asks for confirmation. The same key has to be
        // sent again with coin_reset_confirmation, and the key in that answer replaces the
        // device's own.
        Assert.Equal(ERR_USER_COIN_RESET_CONFIRMATION, device.Post("/login/submit", new { link.login_key }).Status);
        device.LoginKey = device
            .Post<RegisterSubmitData>("/login/submit", new { link.login_key, coin_reset_confirmation = "true" })
            .login_key;

        Assert.Equal(id, device.Get<ResponseUserStatusEntity>("/user").user!.id);
        Assert.Equal(ERR_USER_NOT_FOUND, old.Post("/login/submit", new { login_key = old.LoginKey }).Status);
    }

    /// <summary>
    /// A player's short id is what they give out to be found: each new store draws its own, so that the first players of
    /// two stores are not given one id, and a store keeps its round for those who join after a restart. A seeded world
    /// gives the same ids on every run, as the journeys that search by id need.
    /// </summary>
    [Fact]
    public void Each_new_store_gives_its_players_ids_of_its_own_and_a_seeded_world_the_same_on_every_run()
    {
        var folder = Directory.CreateTempSubdirectory("tidelark-");
        try
        {
            var (first, other) = (Path.Combine(folder.FullName, "a.db"), Path.Combine(folder.FullName, "b.db"));
            // Two runs on one store with two players each give four ids. All four must differ, so
            // the second run may not start over.
            var kept = Ids(null, first).Concat(Ids(null, first)).ToList();
            Assert.NotEqual(kept[0], Ids(null, other)[0]);
            Assert.All(kept, id => Assert.Matches("^[1-9][0-9]{8}$", id));
            Assert.Equal(kept.Count, kept.Distinct().Count());
            Assert.Equal(Ids(1, null), Ids(1, null));
        }
        finally
        {
            folder.Delete(recursive: true);
        }

        static List<string> Ids(int? seed, string? store)
        {
            using var server = GameServer.Start(
                new ServerOptions
                {
                    Masters = SmallWorld.Tables,
                    Seed = seed,
                    StorePath = store,
                }
            );
            // The spread makes the players at once, while the server still runs; a lazy sequence
            // would be read only after it was disposed.
            return
            [
                .. Enumerable
                    .Range(0, 2)
                    .Select(_ => server.WithPlayer(server.CreatePlayer(Preset.New), player => player.Status.short_id)),
            ];
        }
    }

    static GlimmerfenIDCreateLink CreateLink(TestClient device) =>
        device.Post<GlimmerfenIDCreateLink>("/glimmerfenid/create-link", new { login_key = device.LoginKey });
}
