/*
 * Runs text and typed values through the ciphers and compares exact output, so a change of
 * padding, key handling or text encoding fails here before it makes stored data unreadable.
 */
using System.Security.Cryptography;

namespace TideLark.Tests.Data;

/// <summary>The ciphers, pinned because stored files depend on them.</summary>
public sealed class CryptoTests
{
    [Fact]
    public void Aes_pads_with_zeros_keeps_them_and_restarts_from_the_same_vector()
    {
        var cipher = CryptographyFactory.CreateAES("0123456789abcdef", "fedcba9876543210", 128, 128, PaddingMode.Zeros);

        // The same text gives the same output twice, so no chaining state carries over between
        // calls on one cipher.
        Assert.Equal("8ojmvtf9vrvTSzS9FJyb2A==", cipher.Encrypt("sixteen letters!"));
        Assert.Equal("8ojmvtf9vrvTSzS9FJyb2A==", cipher.Encrypt("sixteen letters!"));
        Assert.Equal("5+T5R5jqH3nVyecxRDqbRs/g4L/a74ESeAC8PkaRWc4=", cipher.Encrypt("seventeen letters"));
        // Seventeen bytes fill two 16-byte blocks, and the 15 padding zeros stay in the decrypted
        // text, so callers must cope with them.
        Assert.Equal("seventeen letters".PadRight(32, '\0'), cipher.Decrypt(cipher.Encrypt("seventeen letters")));
        // Four Base64 characters give three bytes, which is no whole block.
        Assert.Throws<CryptographicException>(() => cipher.Decrypt("AAAA"));
    }

    [Fact]
    public void Typed_values_go_in_as_binary_and_come_out_parsed_from_text()
    {
        Crypto cipher = new Base64Encrypt();

        Assert.True(new DoNothingEncrypt().Encrypt(1, out byte[] bytes));
        Assert.Equal([1, 0, 0, 0], bytes);
        Assert.True(cipher.Decrypt(cipher.Encrypt("1.5"), out float number));
        Assert.Equal(1.5f, number);
        Assert.False(cipher.Encrypt(DateTime.MinValue, out string _));
        Assert.Equal("d41d8cd98f00b204e9800998ecf8427e", CryptographyFactory.CreateMD5(""));
        Assert.Equal("f462214510d46ee43119ba14146f2086", CryptographyFactory.CreateMD5("tidelark-key"));
        // The é takes two bytes in UTF-8, so six bytes become eight Base64 characters.
        Assert.Equal("aMOpbGxv", cipher.Encrypt("héllo"));
        Assert.Equal("", CryptographyFactory.CreateMD5(DateTime.MinValue));
    }
}
