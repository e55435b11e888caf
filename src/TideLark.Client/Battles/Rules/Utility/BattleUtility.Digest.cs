namespace TideLark.Battles.Rules;

partial class BattleUtility
{
    /// <summary>The response code of a clear request, for the battle's challenge and the player's login key.</summary>
    public static string ObtainStruggleErrorCode(string? sk, string? lk) =>
        string.IsNullOrEmpty(sk) || string.IsNullOrEmpty(lk)
            ? ""
            : BattleDigest.Compute(sk, lk, NetworkEnvironment.BtlTknU, NetworkEnvironment.BtlTknL);
}
