using TideLark.Battles.Rules;

namespace TideLark.Server;

/// <summary>The one battle, of any type, that a player can be in: it is opened with a challenge and closed with its digest.</summary>
public sealed class OpenBattle
{
    const int Playing = 1;

    public string Challenge { get; set; } = "";

    /// <summary>Takes the place of any battle still open, which the client may have dropped without a word.</summary>
    /// <param name="relationId">The quest's id, by which the client resumes it.</param>
    /// <returns>The challenge.</returns>
    public static string Open(Account player, Battle.BattleType type, int relationId)
    {
        var status = player.Status;
        (status.battle_type, status.battle_relation_id, status.battle_play_status) = ((int)type, relationId, Playing);
        (status.battle_start_ts, status.battle_data_version) = (player.Call.Now, player.Call.Masters.Version);
        return player.State<OpenBattle>().Challenge = Secrets.Create();
    }

    /// <summary>The challenge of the open battle, which must be of the given type.</summary>
    public static string Require(Account player, Battle.BattleType type, int notStarted)
    {
        Refusal.Unless(
            player.Status.battle_play_status == Playing && player.Status.battle_type == (int)type,
            notStarted
        );
        return player.State<OpenBattle>().Challenge;
    }

    /// <summary>Checks the call's "response_code". The battle's type stays, for the client to find an unread story by.</summary>
    public static void Close(Call call, Battle.BattleType type, int notStarted)
    {
        var salts = call.Server.Settings.Environment;
        var digest = BattleDigest.Compute(
            Require(call.Player, type, notStarted),
            call.LoginKey,
            salts.btl_tkn_u,
            salts.btl_tkn_l
        );
        Refusal.Unless(Secrets.AreEqual(digest, call.Form.Text("response_code")));
        call.Player.Status.battle_play_status = 0;
    }
}
