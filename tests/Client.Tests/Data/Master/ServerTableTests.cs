/*
 * Checks how the data manager takes in server answers and hands them to callers. Each test queues
 * an answer on Server, makes the request with a callback, and calls Run to let the answer arrive;
 * nothing can be asserted about the result before that.
 */
using TideLark.Tests.Net;

namespace TideLark.Tests.Data;

/// <summary>The data manager's dealings with the server.</summary>
public sealed class ServerTableTests : NetFixture
{
    const string TableAnswer = """{"status":200,"datas":[{"id":"A"}]}""";

    /// <summary>
    /// The option picks the endpoint, while the type argument of GetData decides how the rows are
    /// read, which is why MasterTextData can be used with it.
    /// </summary>
    static readonly DataSouceOption PlayerTable = new(
        DataSouceOption.DataType.UserData,
        URIMapper.EndpointType.UserCardLeader
    );

    [Theory]
    [InlineData(TableAnswer, 30, true)]
    [InlineData(TableAnswer, -1, false)]
    [InlineData("""{"status":200,"datas":[{"id":[]}]}""", 30, false)]
    public void A_player_table_is_delivered_unless_it_is_malformed_or_late(
        string body,
        double timeLimit,
        bool delivered
    )
    {
        Server.Answer(body);
        // A negative limit has already passed when the answer comes, so the late case needs no
        // waiting.
        DataManager.Instance.TimeoutSecond = timeLimit;
        MasterTextData? table = null;

        DataManager.Instance.GetData<MasterTextData>(answer => table = answer, PlayerTable);
        Run();

        Assert.Equal(delivered ? "A" : null, table?[0].id);
        // A malformed answer and a late one are reported with the same error code.
        Assert.Equal(delivered ? [] : [ErrorManager.ErrorCode.ForbiddenData_GameAPI], Errors);
    }

    [Fact]
    public void Each_table_list_replaces_the_last_before_the_caller_hears_of_it()
    {
        var option = new DataSouceOption(DataSouceOption.DataType.MasterData, URIMapper.EndpointType.MasterText);
        List<bool> offered = [];
        foreach (var name in new[] { "text", "card" })
        {
            Server.Answer(200, $$"""{"all":["{{name}}"]}""");
            // CanProcess is asked inside the callback, so the second round gives false only if the
            // new list, without text, is already in force by then.
            DataManager.Instance.APICall_GetMasterUpdateTable("", _ =>
                offered.Add(DataManager.Instance.CanProcess("text.json", option))
            );
            Run();
        }

        Assert.Equal([true, false], offered);
    }
}
