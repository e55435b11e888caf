namespace TideLark.Tests.Engine;

/// <summary>Gives each test a headless world with a folder of its own for data and built-in files.</summary>
public abstract class MediaTest : IDisposable
{
    readonly DirectoryInfo m_folder = Directory.CreateTempSubdirectory("tidelark-");

    protected MediaTest() => Application.DataFolder = Application.BuiltInFolder = m_folder.FullName;

    protected World World { get; } = new();

    public void Dispose()
    {
        World.Dispose();
        m_folder.Delete(recursive: true);
    }

    protected string Save(string name, byte[] bytes)
    {
        var path = Path.Combine(m_folder.FullName, name);
        File.WriteAllBytes(path, bytes);
        return path;
    }

    protected void Run(float seconds) => World.StepFrames((int)MathF.Round(seconds * FrameClock.TargetRate));

    protected static SoundClip Tone(float seconds, float level = 0.5f) =>
        new([.. Enumerable.Repeat(level, (int)(seconds * 1000))], sampleRate: 1000);

    /// <summary>The file cut short and with a bit flipped, at several places.</summary>
    protected static IEnumerable<byte[]> Damaged(byte[] file)
    {
        for (var at = 0; at < file.Length; at += file.Length / 7)
        {
            yield return file[..at];
            var garbled = file.ToArray();
            garbled[at] ^= 4;
            yield return garbled;
        }
    }
}
