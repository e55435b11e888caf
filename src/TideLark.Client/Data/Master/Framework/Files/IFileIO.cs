namespace Lib.File;

/// <summary>Reads and writes whole text files; a folder path ends with "/".</summary>
public interface IFileIO
{
    string ReadToString(string fileName, string filePath);
    bool WriteToJson(string fileName, string filePath, string text);
}
