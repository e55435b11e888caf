using System.Text;

namespace TideLark.Engine;

/// <summary>A text or binary asset.</summary>
public sealed record StoredFile(string Name, byte[] Bytes)
{
    public string Text => Encoding.UTF8.GetString(Bytes);
}
