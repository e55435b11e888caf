using System.Security.Cryptography;
using System.Text;

namespace TideLark.Server;

/// <summary>Makes, hashes and compares login keys and session ids.</summary>
public static class Secrets
{
    // The client strips everything else from the header that carries the key.
    const string Alphabet = "ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz0123456789";
    const int DefaultLength = 40;

    public static string Create(int length = DefaultLength) => RandomNumberGenerator.GetString(Alphabet, length);

    /// <summary>A plain hash suffices: the secrets are random, so there is nothing to guess from.</summary>
    public static string Hash(string secret) =>
        Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(secret)));

    public static bool AreEqual(string left, string right) =>
        CryptographicOperations.FixedTimeEquals(Encoding.UTF8.GetBytes(left), Encoding.UTF8.GetBytes(right));
}
