using System.Text;

namespace TideLark.Data.Master;

/// <summary>Reads and writes plain UTF-8 files.</summary>
public class FileIOByProduct : IFileIO
{
    /// <summary>The file's text; a missing or forbidden file fails, and one unreadable otherwise counts as empty.</summary>
    public virtual string ReadToString(string fileName, string filePath)
    {
        try
        {
            return Encoding.UTF8.GetString(File.ReadAllBytes(filePath + fileName));
        }
        catch (Exception failure) when (!IsMissingOrForbidden(failure))
        {
            return "";
        }
    }

    /// <summary>Replaces the file in one step: a process stopped midway leaves the old file whole, never half a new one.</summary>
    public virtual bool WriteToJson(string fileName, string filePath, string text)
    {
        try
        {
            var (path, draft) = (filePath + fileName, filePath + fileName + ".tmp");
            using (var file = File.Create(draft))
            {
                file.Write(Encoding.UTF8.GetBytes(text));
                file.Flush(flushToDisk: true);
            }
            File.Move(draft, path, overwrite: true);
            return true;
        }
        catch
        {
            ErrorManager.Instance.SystemError(ErrorManager.ErrorCode.Common, false);
            throw;
        }
    }

    public static bool IsMissingOrForbidden(Exception failure) =>
        failure is FileNotFoundException or DirectoryNotFoundException or UnauthorizedAccessException;
}
