using System.Security.Cryptography;
using System.Text;

namespace TideLark.Battles.Rules;

/// <summary>The digest that ties a clear request to its battle and player; client and server both compute it.</summary>
public static class BattleDigest
{
    /// <summary>SHA-256 in lower-case hex. The salt halves are given scrambled, as the settings store them.</summary>
    public static string Compute(string challenge, string loginKey, byte[] upperSalt, byte[] lowerSalt)
    {
        var text = challenge + loginKey + Unscramble(upperSalt) + Unscramble(lowerSalt);
        return Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(text)));
    }

    static string Unscramble(byte[] stored) =>
        Encoding.UTF8.GetString(Array.ConvertAll(stored, value => (byte)(value ^ Battle.BATTLE_TKN_MASK)));
}
