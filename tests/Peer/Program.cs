using TideLark.Peer;
using TideLark.Testing;

// One player's client in a process of its own, on a server that another process runs. It signs in, then plays the
// orders that come a line at a time on standard input, and answers each with a line that starts "ok" or "failed".
// Given a data folder, it keeps its files there for the next start, and signs in as the account that the folder holds.
if (args is not [var environmentFile, var loginKey, var acceptedPolicy, ..] || args.Length > 4)
{
    Console.Error.WriteLine("usage: Peer ENVIRONMENT_FILE LOGIN_KEY ACCEPTED_POLICY [DATA_FOLDER]");
    return 2;
}

Game game;
try
{
    game = Game.Join(ClientSettings.Load(environmentFile), loginKey, acceptedPolicy, args.ElementAtOrDefault(3));
}
catch (Exception error)
{
    Console.WriteLine($"failed {Orders.OneLine(error)}");
    return 1;
}
using (game)
{
    var status = UserDataService.Instance.UserStatusData;
    Console.WriteLine($"ok {status.short_id}\t{status.nickname}");
    var orders = new Orders(game);
    while (Console.ReadLine() is { } line && line != "quit")
    {
        try
        {
            Console.WriteLine(orders.Play(line.Split('\t')) is { } found ? $"ok {found}" : "ok");
        }
        catch (Exception error)
        {
            Console.WriteLine($"failed {Orders.OneLine(error)}");
        }
    }
}
return 0;
