/*
 * Creates AES ciphers and carries typed values through a given Crypto. A value is first turned
 * into bytes by the shared Converter and then enciphered; on the way back the cipher yields text,
 * which the conversion parses. The bool result only says whether T has a conversion: a malformed
 * text or a failing cipher still throws.
 */
using System.Diagnostics.CodeAnalysis;
using System.Security.Cryptography;
using System.Text;

namespace TideLark.Data.Master;

/// <summary>Makes ciphers and digests; the typed forms answer false for a type without a conversion.</summary>
public static class CryptographyFactory
{
    public static CryptoValueConverter Converter { get; } = new();

    public static CryptoAES CreateAES(byte[] key, byte[] iv, int keySize, int blockSize, PaddingMode paddingMode) =>
        new(key, iv, keySize, blockSize, paddingMode);

    /// <summary>
    /// Lengths count in UTF-8 bytes, not characters: 32 ASCII characters make a 256-bit key, while
    /// other characters take two or more bytes each.
    /// </summary>
    public static CryptoAES CreateAES(string key, string iv, int keySize, int blockSize, PaddingMode paddingMode) =>
        CreateAES(Encoding.UTF8.GetBytes(key), Encoding.UTF8.GetBytes(iv), keySize, blockSize, paddingMode);

    public static bool Encrypt<T>(Crypto cipher, T value, out byte[] bytes)
    {
        var conversion = Converter.For<T>();
        // Without a conversion the cipher is not called and the output is an empty array, which
        // the text overload turns into an empty string.
        bytes = conversion is null ? [] : cipher.Encrypt(conversion.GetBytes(value));
        return conversion is not null;
    }

    public static bool Encrypt<T>(Crypto cipher, T value, out string text)
    {
        var converted = Encrypt(cipher, value, out byte[] bytes);
        text = Convert.ToBase64String(bytes);
        return converted;
    }

    public static bool Decrypt<T>(Crypto cipher, string text, [MaybeNullWhen(false)] out T value)
    {
        var conversion = Converter.For<T>();
        value = conversion is null ? default : conversion.FromString(cipher.Decrypt(text));
        return conversion is not null;
    }

    /// <summary>
    /// Wraps the bytes in Base64 to take the text path, so the cipher's text Decrypt must undo that
    /// Base64 first, as CryptoAES does.
    /// </summary>
    public static bool Decrypt<T>(Crypto cipher, byte[] bytes, [MaybeNullWhen(false)] out T value) =>
        Decrypt(cipher, Convert.ToBase64String(bytes), out value);

    /// <summary>The digest as 32 lower-case hexadecimal characters; empty for a type without a conversion.</summary>
    public static string CreateMD5<T>(T value) =>
        Converter.For<T>() is { } conversion ? Convert.ToHexStringLower(MD5.HashData(conversion.GetBytes(value))) : "";
}
