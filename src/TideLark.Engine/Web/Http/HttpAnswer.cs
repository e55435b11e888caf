using System.Text;

namespace TideLark.Engine;

/// <summary>What a server answered, whatever its code.</summary>
public sealed record HttpAnswer(int Code, byte[] Body, IReadOnlyDictionary<string, string> Headers)
{
    public bool IsSuccess => Code is >= 200 and < 300;

    public string Text => Encoding.UTF8.GetString(Body);

    /// <summary>The header's first value, or an empty text.</summary>
    public string Header(string name) => Headers.GetValueOrDefault(name, "");
}
