namespace TideLark.Data.Master;

/// <summary>The cipher that leaves everything as it is.</summary>
public sealed class DoNothingEncrypt : Crypto
{
    public override string Encrypt(string text) => text;

    public override byte[] Encrypt(byte[] bytes) => bytes;

    public override string Decrypt(string text) => text;

    public override byte[] Decrypt(byte[] bytes) => bytes;
}
