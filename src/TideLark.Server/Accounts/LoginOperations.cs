/*
 * Lets a device in by registering a new account or by finding the one behind its key; both ways
 * end in Enter, which stamps the login time and opens the session. ListTables reports the versions
 * of the master tables.
 */
namespace TideLark.Server;

/// <summary>Registration and login.</summary>
static class LoginOperations
{
    [Post("/register/submit", Access = Access.Anyone)]
    static RegisterSubmitData Register(Call call)
    {
        // The device's id is what keeps two registrations of one instant apart.
        call.Form.Text("ebt_id");
        // Without a key the server makes one. A key that is sent must come from CreateLink, and
        // its ticket is used up here.
        var loginKey = call.Form.OptionalText("login_key");
        if (loginKey.Length == 0)
            loginKey = Secrets.Create();
        else
            AccountLinks.UseForRegistration(call, loginKey);
        return Enter(call, Preset.New.Create(call, loginKey), loginKey);
    }

    [Post("/login/submit", Access = Access.Anyone)]
    static RegisterSubmitData Login(Call call)
    {
        var loginKey = call.Form.Text("login_key");
        // A key that belongs to no account may still hold a linked ticket. TakeOver returns that
        // account or throws, so player is not null below, and the ban check covers both cases.
        var player = call.FindByKey(loginKey)
            ?? AccountLinks.TakeOver(call, loginKey, call.Form.Flag("coin_reset_confirmation"));
        Refusal.If(player.Status.IsBanUser, ERR_USER_BANNED);
        return Enter(call, player, loginKey);
    }

    [Get("/version/table-list")]
    static MasterUpdateTableData ListTables(Call call)
    {
        var tables = new MasterUpdateTableData();
        foreach (var (file, table) in call.Masters.Files)
        {
            var name = Path.GetFileNameWithoutExtension(file);
            tables.all.Add(name);
            // The version is the table's hash, and both lists are filled in the same order.
            tables.versions.Add(new() { table_name = name, version = table.Hash });
        }
        return tables;
    }

    /// <summary>
    /// The key is sent back because Register may have just made it, and the device needs it to log
    /// in again.
    /// </summary>
    static RegisterSubmitData Enter(Call call, Account player, string loginKey)
    {
        player.Status.last_login_ts = (int)call.Now;
        Sessions.Open(call, player);
        return new() { login_key = loginKey };
    }
}
