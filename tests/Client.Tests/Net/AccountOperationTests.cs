/*
 * Drives account calls of the API manager against queued answers and compares the saved key, the
 * user data and the recorded errors with what the caller saw. A test queues its answers first,
 * makes the call and then Run carries it through. Values that matter for order are captured inside
 * the callback, since a check after Run could not tell which came first.
 */
using static TideLark.Net.ErrorManager;

namespace TideLark.Tests.Net;

/// <summary>What the account operations store, and when their callers hear.</summary>
public sealed class AccountOperationTests : NetFixture
{
    [Fact]
    public void A_linked_login_without_an_account_registers_under_its_key_and_saves_before_the_caller_hears()
    {
        // The login takes the refusal, and the registration that follows it takes the second
        // answer, so the order of these two lines matters.
        Server.Answer(GameApiStatus.ERR_USER_NOT_FOUND);
        Server.Answer("""{"status":200,"policy_version":"3","data":{"login_key":"linked"}}""");
        (string Key, bool AsksPolicy)? seen = null;
        Api.APICall_PostLoginSubmitForCreateLink("linked", false, _ => seen = (Saves.LoginKey, Saves.DispPolicy));
        Run();

        Assert.Equal("POST /register/submit", Server.Requests[1].Line);
        Assert.StartsWith("login_key=linked&", Server.Requests[1].Form);
        Assert.Equal(("linked", false), seen);
        Assert.Empty(Errors);
    }

    /// <summary>
    /// Status 10701 is heard without an error although the key stays "old". The other rows raise an
    /// error and leave the caller unheard, including a 200 whose data has no login_key or is null.
    /// </summary>
    [Theory]
    [InlineData(10701, """{"login_key":"new"}""", null)]
    [InlineData(10601, """{"login_key":"new"}""", ErrorCode.GameAPI_ResponseStatusInvalid)]
    [InlineData(200, "{}", ErrorCode.ForbiddenData_GameAPI)]
    [InlineData(200, "null", ErrorCode.ForbiddenData_GameAPI)]
    public void A_linked_login_that_does_not_succeed_keeps_the_stored_key(int status, string data, ErrorCode? error)
    {
        Saves.SaveRegister("old", false);
        Server.Answer(status, data);
        var heard = false;
        Api.APICall_PostLoginSubmitForCreateLink("new", false, _ => heard = true);
        Run();

        Assert.Equal(
            ("old", error is null, error),
            (Saves.LoginKey, heard, Errors.Cast<ErrorCode?>().FirstOrDefault())
        );
    }

    /// <summary>
    /// Status 10502 is heard without an error, yet its user is not stored; 10103 is neither heard
    /// nor stored. A 200 without a user leaves the nickname alone.
    /// </summary>
    [Theory]
    [InlineData(201, """{"user":{"nickname":"New"}}""", "New", true)]
    [InlineData(200, "{}", "Old", true)]
    [InlineData(10502, """{"user":{"nickname":"New"}}""", "Old", true)]
    [InlineData(10103, """{"user":{"nickname":"New"}}""", "Old", false)]
    public void A_profile_change_stores_only_an_accepted_and_present_user(
        int status,
        string data,
        string nickname,
        bool hears
    )
    {
        Player.UserStatusData.nickname = "Old";
        Server.Answer(status, data);
        var heard = false;
        Api.APICall_PostUserUpdate(1, "New", _ => heard = true);
        Run();

        Assert.Equal((nickname, hears, hears), (Player.UserStatusData.nickname, heard, Errors.Count == 0));
    }

    [Fact]
    public void A_tutorial_step_replaces_only_the_steps_and_after_the_caller()
    {
        Player.UserStatusData.nickname = "Old";
        Server.Answer(
            200,
            """{"user":{"nickname":"New","tutorial_step_info":[{"tutorial_type":1,"step_value":300}]}}"""
        );
        // Starting at -1 tells a callback that never ran from one that saw 0 steps.
        var stepsSeen = -1;
        Api.APICall_PostTutorialStep(1, 300, _ => stepsSeen = Player.UserStatusData.tutorial_step_info.Count);
        Run();

        Assert.Equal((0, "Old"), (stepsSeen, Player.UserStatusData.nickname));
        Assert.Equal(300, Assert.Single(Player.UserStatusData.tutorial_step_info).step_value);
    }

    [Fact]
    public void A_refused_read_of_player_data_fails_and_is_not_taken_for_an_empty_table()
    {
        Server.Answer(GameApiStatus.ERR_USER_NOT_FOUND);
        var replaced = false;
        DataManager.Instance.GetData<UserData>(
            _ => replaced = true,
            new(DataSouceOption.DataType.UserData, URIMapper.EndpointType.User)
        );
        Run();

        // An empty result would have run the callback and replaced the table.
        Assert.False(replaced);
        Assert.Equal([ErrorCode.ForbiddenData_GameAPI], Errors);
    }
}
