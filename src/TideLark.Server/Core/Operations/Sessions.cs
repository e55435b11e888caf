namespace TideLark.Server;

/// <summary>Opens sessions and checks callers. An account has one session: a login ends the one before.</summary>
static class Sessions
{
    public const string Cookie = "tl_session";

    const long LifetimeSeconds = 30 * TimeSpan.SecondsPerDay;

    public static void Open(Call call, Account player)
    {
        call.NewSession = Secrets.Create();
        call.Server.Store.SetSession(player.Number, Secrets.Hash(call.NewSession), call.Now + LifetimeSeconds);
    }

    /// <summary>Makes the owner of the request's key the call's player, or refuses.</summary>
    public static void Admit(Call call, Request request, Access access)
    {
        var player = call.FindByKey(request.LoginKey);
        Refusal.If(player is null, access == Access.Session ? ERR_EXPIRED_SESSION : ERR_USER_NOT_FOUND);
        if (access == Access.Session)
        {
            var current = call.Server.Store.SessionAt(player.Number, call.Now);
            Refusal.If(current is null || request.Session.Length == 0, ERR_EXPIRED_SESSION);
            Refusal.Unless(Secrets.AreEqual(current, Secrets.Hash(request.Session)), ERR_OVERWRITTEN_LOGIN);
        }
        Refusal.If(player.Status.IsBanUser, ERR_USER_BANNED);
        (call.Player, call.LoginKey) = (player, request.LoginKey);
    }
}
