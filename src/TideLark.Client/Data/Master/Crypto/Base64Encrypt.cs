using System.Text;

namespace TideLark.Data.Master;

/// <summary>Base64 in the shape of a cipher; it keeps casual eyes out and no more.</summary>
public sealed class Base64Encrypt : Crypto
{
    public override string Encrypt(string text) => Convert.ToBase64String(Encoding.UTF8.GetBytes(text));

    public override byte[] Encrypt(byte[] bytes) => Encoding.UTF8.GetBytes(Convert.ToBase64String(bytes));

    public override string Decrypt(string text) => Encoding.UTF8.GetString(Convert.FromBase64String(text));

    public override byte[] Decrypt(byte[] bytes) => Convert.FromBase64String(Encoding.UTF8.GetString(bytes));
}
