namespace Lib.File;

/// <summary>Turns documents into text and back.</summary>
public interface ISerializer
{
    T Deserialize<T>(string? json);
    string Serialize(object document);
}
