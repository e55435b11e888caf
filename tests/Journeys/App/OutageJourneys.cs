/*
 * Drives three server-wide conditions through one running game: maintenance, an expired session
 * and a changed master table. For each, the test alters the test server, sends the home request
 * through GameApiManager, checks the popup by its master text and follows it to the title, then
 * enters again. Maintenance and the forced status are cleared before that entry, because they
 * would otherwise still stand when the next case starts.
 */
using TideLark.Server;
using TideLark.Testing;

namespace TideLark.Journeys.App;

/// <summary>What the server can say about the whole service, heard from the home screen.</summary>
public sealed class OutageJourneys
{
    static string Text(string key) => MasterTextDataService.Instance.Get(key);

    [Fact]
    public void Maintenance_an_expired_session_and_new_tables_each_show_their_popup_and_lead_back_to_the_title()
    {
        using var game = Game.Start(Preset.AfterTutorial);
        var switches = game.Server.Switches;

        switches.Maintenance = new() { text = "The harbour is closed until dawn." };
        GameApiManager.Instance.APICall_GetHome(null);
        game.See(Text("MAINTENANCE_POP_TITLE")).See("closed until dawn").Wait(0.5f).Shot("maintenance");
        game.Tap(Text("MAINTENANCE_POP_RIGHTBUTTON")).ReachTitle();
        // Assert.Single also fails if the button opened no link or opened two.
        Assert.EndsWith("/posts", Assert.Single(LinkOpener.Current.Opened));
        switches.Maintenance = null;
        game.EnterFromTitle().WaitFor(ViewId.Home);

        switches.ForcedStatus["/home"] = GameApiStatus.ERR_EXPIRED_SESSION;
        GameApiManager.Instance.APICall_GetHome(null);
        game.See(Text("ERR_POP_TITLE_SESSIONTIMEOUT")).Wait(0.5f).Shot("session-expired").Tap("OK").ReachTitle();
        switches.ForcedStatus.Clear();
        game.EnterFromTitle().WaitFor(ViewId.Home);

        // Counted before the table is edited, so Skip(before) leaves just the requests that the
        // change caused.
        var before = game.Requests.Count;
        game.Server.Masters = game.Server.Masters.Edit<MasterRankData>(ranks => ranks[0].ap++);
        GameApiManager.Instance.APICall_GetHome(null);
        game.See(Text("ERR_POP_TITLE_MASTERUPDATE")).Tap("OK").ReachTitle().EnterFromTitle();
        // One rank row was edited, so one table is fetched again; a full download would list more
        // names.
        Assert.Equal(
            ["rank.json"],
            game.Requests.Skip(before).Where(path => path.StartsWith("/master/")).Select(Path.GetFileName)
        );
        Assert.Equal(game.Server.DataVersion, UserSaveDataService.Instance.MasterVersionSaveData.masterVersion);
        game.WaitFor(ViewId.Home).AssertMatchesServer();
    }
}
