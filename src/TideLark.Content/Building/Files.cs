using System.Security.Cryptography;
using System.Text;

namespace TideLark.Content;

/// <summary>File work that stays sound when several processes build at once, or one is killed.</summary>
static class Files
{
    static readonly TimeSpan LockPatience = TimeSpan.FromMinutes(10);
    static readonly TimeSpan LockPoll = TimeSpan.FromMilliseconds(100);

    public static string Hash(byte[] bytes) => Convert.ToHexStringLower(SHA256.HashData(bytes));

    public static string Hash(IEnumerable<string> lines) => Hash(Encoding.UTF8.GetBytes(string.Join('\n', lines)));

    public static void WriteAtomically(string path, byte[] bytes)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        var draft = $"{path}.{Guid.NewGuid():N}.tmp";
        File.WriteAllBytes(draft, bytes);
        File.Move(draft, path, overwrite: true);
    }

    /// <summary>Waits until no other process holds the file, and holds it until disposed of.</summary>
    public static IDisposable WaitForLock(string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        for (var waited = TimeSpan.Zero; ; waited += LockPoll)
        {
            try
            {
                return new FileStream(path, FileMode.OpenOrCreate, FileAccess.Write, FileShare.None);
            }
            catch (IOException) when (waited < LockPatience && File.Exists(path))
            {
                Thread.Sleep(LockPoll);
            }
        }
    }
}
