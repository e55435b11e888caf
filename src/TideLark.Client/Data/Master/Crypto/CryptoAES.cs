/*
 * Enciphers whole buffers with one Aes object, built on the first call and then reused. Key and Iv
 * are handed to a new transform on each call, so a change to them takes effect at once. The text
 * forms wrap the byte forms: Encrypt goes from UTF-8 to Base64, and Decrypt takes the same steps
 * backwards.
 */
using System.Security.Cryptography;
using System.Text;

namespace TideLark.Data.Master;

/// <summary>AES in CBC mode; every call starts a new chain from the same IV, and zero padding is not removed.</summary>
public sealed class CryptoAES(byte[] key, byte[] iv, int keySize, int blockSize, PaddingMode paddingMode) : Crypto
{
    Aes? m_rijndael;

    ~CryptoAES()
    {
        m_rijndael?.Clear();
        m_rijndael = null;
    }

    public byte[] Key { get; set; } = key;
    public byte[] Iv { get; set; } = iv;

    // These three are read once, on first use.
    public int KeySize { get; set; } = keySize;
    public int BlockSize { get; set; } = blockSize;
    public PaddingMode PaddingMode { get; set; } = paddingMode;

    Aes Cipher => m_rijndael ??= CreateCipher();

    public override string Encrypt(string text) => Convert.ToBase64String(Encrypt(Encoding.UTF8.GetBytes(text)));

    public override byte[] Encrypt(byte[] bytes) => Run(Cipher.CreateEncryptor(Key, Iv), bytes);

    public override string Decrypt(string text) => Encoding.UTF8.GetString(Decrypt(Convert.FromBase64String(text)));

    public override byte[] Decrypt(byte[] bytes) => Run(Cipher.CreateDecryptor(Key, Iv), bytes);

    /// <summary>
    /// The whole input goes through as the final block, so padding is applied or checked in this
    /// one call, and the transform is disposed even when that throws.
    /// </summary>
    static byte[] Run(ICryptoTransform transform, byte[] bytes)
    {
        using (transform)
            return transform.TransformFinalBlock(bytes, 0, bytes.Length);
    }

    Aes CreateCipher()
    {
        var cipher = Aes.Create();
        cipher.Padding = PaddingMode;
        cipher.Mode = CipherMode.CBC;
        // The sizes must come before the key and IV: setting a size discards the value held for
        // it, and the IV is checked against the block size, so 128 bits call for 16 bytes.
        cipher.KeySize = KeySize;
        cipher.BlockSize = BlockSize;
        cipher.Key = Key;
        cipher.IV = Iv;
        return cipher;
    }
}
