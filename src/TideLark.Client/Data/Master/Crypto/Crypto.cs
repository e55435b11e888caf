/*
 * Declares the four text and byte operations that a cipher must supply, and adds typed forms on
 * top. Those pass the cipher itself to CryptographyFactory, which converts the value and calls
 * back into the four.
 */
using System.Diagnostics.CodeAnalysis;

namespace TideLark.Data.Master;

/// <summary>An interchangeable cipher over texts and bytes.</summary>
public abstract class Crypto
{
    public abstract string Encrypt(string text);
    public abstract byte[] Encrypt(byte[] bytes);
    public abstract string Decrypt(string text);
    public abstract byte[] Decrypt(byte[] bytes);

    /// <summary>
    /// The type of the out argument picks the overload: raw bytes here, Base64 text in the next
    /// one.
    /// </summary>
    public bool Encrypt<T>(T value, out byte[] bytes) => CryptographyFactory.Encrypt(this, value, out bytes);

    public bool Encrypt<T>(T value, out string text) => CryptographyFactory.Encrypt(this, value, out text);

    public bool Decrypt<T>(string text, [MaybeNullWhen(false)] out T value) =>
        CryptographyFactory.Decrypt(this, text, out value);

    public bool Decrypt<T>(byte[] bytes, [MaybeNullWhen(false)] out T value) =>
        CryptographyFactory.Decrypt(this, bytes, out value);
}
