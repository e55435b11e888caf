/*
 * Links a device to an existing account in three calls. CreateLink issues a ticket and a page
 * address; LinkPage either shows a transfer code, for a device that already has an account, or
 * accepts one, for a device that has none. The device then registers or logs in with the key that
 * CreateLink gave it, and Take uses up the ticket. Tickets and codes are held in the world's
 * AccountLinks, and tokens, keys and codes are kept there as hashes.
 */
using System.Net;

namespace TideLark.Server;

/// <summary>
/// Stands in for the account service. A player's link page shows a transfer code; entering it on the link page of
/// a device without an account moves the account there.
/// </summary>
sealed class AccountLinks
{
    const string PagePath = "/account-link";
    const int CodeLength = 16;
    /// <summary>
    /// A ticket made at second 1,000 ends at 87,400 and is already gone at that very second, since
    /// Current drops it once Ends &lt;= Now.
    /// </summary>
    const long TicketLifetimeSeconds = TimeSpan.SecondsPerDay;

    public List<Ticket> Tickets { get; } = [];

    /// <summary>The hash of each player's transfer code, by player id.</summary>
    public Dictionary<string, string> Codes { get; } = [];

    /// <summary>Admits only a key that this server issued, once.</summary>
    public static void UseForRegistration(Call call, string loginKey) =>
        Refusal.If(Take(call, loginKey) is null, ERR_USER_INVALID_LOGINKEY);

    /// <summary>Moves the account named on the link page to the new key. Paid jewels stay behind.</summary>
    public static Account TakeOver(Call call, string loginKey, bool isConfirmed)
    {
        // A key without a live ticket, or a ticket on which no code was accepted, yields no player
        // id and ends in this refusal.
        var player = call.Find(Take(call, loginKey)?.PlayerId ?? "") ?? throw new Refusal(ERR_USER_NOT_FOUND);
        Refusal.Unless(isConfirmed, ERR_USER_COIN_RESET_CONFIRMATION);
        player.Status.jem_pay = 0;
        // The code goes with the move, so it cannot link a second device; the player must open the
        // link page again for a new one.
        call.World<AccountLinks>().Codes.Remove(player.Id);
        call.Server.Store.SetKey(player.Number, Secrets.Hash(loginKey));
        return player;
    }

    [Post("/glimmerfenid/create-link", Access = Access.Anyone)]
    static GlimmerfenIDCreateLink CreateLink(Call call)
    {
        var (token, loginKey) = (Secrets.Create(), call.Form.OptionalText("login_key"));
        var ticket = new Ticket { TokenHash = Secrets.Hash(token), Ends = call.Now + TicketLifetimeSeconds };
        // Exactly one of PlayerId and NewKeyHash is set here, and LinkPage tells the two kinds of
        // visit apart by it.
        if (loginKey.Length > 0)
            ticket.PlayerId = call.FindByKey(loginKey)?.Id ?? throw new Refusal(ERR_GLIMMERFENID);
        else
            ticket.NewKeyHash = Secrets.Hash(loginKey = Secrets.Create());
        Current(call).Add(ticket);
        return new()
        {
            link = $"{call.Server.Settings.Environment.web}{PagePath}?ticket={token}",
            login_key = loginKey,
        };
    }

    [Page(PagePath)]
    static string LinkPage(Call call)
    {
        var token = call.Form.Text("ticket");
        var ticket = Current(call).Find(one => one.TokenHash == Secrets.Hash(token))
            ?? throw new Refusal(ERR_GLIMMERFENID);
        var codes = call.World<AccountLinks>().Codes;
        if (ticket.NewKeyHash is null)
        {
            // Only the hash is stored, so a code cannot be shown twice. Each view, a reload
            // included, makes a new one and overwrites the old.
            var code = Secrets.Create(CodeLength);
            codes[ticket.PlayerId!] = Secrets.Hash(code);
            return Html(
                $"<p>Your transfer code is</p><h2>{code}</h2><p>Keep it safe. It replaces any earlier code.</p>"
            );
        }

        var entered = Secrets.Hash(call.Form.OptionalText("code").Trim());
        // FirstOrDefault gives a null key when no code matches, so the ticket stays open for
        // another try. Once a player is set, ??= keeps it, and a reload greets that player without
        // asking again.
        ticket.PlayerId ??= codes.FirstOrDefault(code => code.Value == entered).Key;
        if (call.Find(ticket.PlayerId ?? "") is { } player)
            return Html(
                $"<p>Welcome back, {WebUtility.HtmlEncode(player.Status.nickname)}. Return to the game to go on.</p>"
            );
        var prompt = call.Form.Has("code") ? "That code is not known. Try again." : "Enter your transfer code.";
        // The form is sent by GET, which replaces the address's query, so the ticket has to travel
        // as a hidden field.
        return Html(
            $"""
            <p>{prompt}</p>
            <form><input type="hidden" name="ticket" value="{token}"><input name="code"> <button>Link</button></form>
            """
        );
    }

    /// <summary>
    /// Expired tickets are swept out on each read, so callers see live ones only and no timer is
    /// needed.
    /// </summary>
    static List<Ticket> Current(Call call)
    {
        var tickets = call.World<AccountLinks>().Tickets;
        tickets.RemoveAll(ticket => ticket.Ends <= call.Now);
        return tickets;
    }

    static Ticket? Take(Call call, string loginKey)
    {
        var tickets = Current(call);
        var ticket = tickets.Find(one => one.NewKeyHash == Secrets.Hash(loginKey));
        // Tickets compare by reference, so this removes just the one found, or nothing when it is
        // null. A second call with the same key therefore returns null.
        tickets.RemoveAll(one => one == ticket);
        return ticket;
    }

    /// <summary>
    /// The body goes in unencoded, so text that a player wrote must be encoded by the caller, as
    /// LinkPage does with the nickname.
    /// </summary>
    static string Html(string body) =>
        $"""
            <!doctype html><title>Glimmerfen ID</title>
            <body style="background:#0B1730;color:#F3F7FA;font-family:sans-serif;text-align:center;padding:64px">
            <h1 style="color:#E8B85C">Glimmerfen ID</h1>{body}
            """;

    /// <summary>One visit to the link page.</summary>
    public sealed class Ticket
    {
        public string TokenHash { get; init; } = "";
        public long Ends { get; init; }

        /// <summary>Of the key issued to a device that had none.</summary>
        public string? NewKeyHash { get; set; }
        public string? PlayerId { get; set; }
    }
}
