namespace TideLark.Tests.Server;

public sealed class StoreTests : IDisposable
{
    readonly DirectoryInfo m_folder = Directory.CreateTempSubdirectory("tidelark-");

    public void Dispose() => m_folder.Delete(recursive: true);

    public static TheoryData<string> Damages => ["truncated", "zeros", "random bytes", "a folder"];

    /// <summary>
    /// A store that a full disk, a crash or a stray tool has spoilt stops the start with a sentence that names it, and
    /// is left for the player to restore: replacing it would throw away every game in it.
    /// </summary>
    [Theory]
    [MemberData(nameof(Damages))]
    public void A_damaged_store_is_named_and_left_as_it_stands(string damage)
    {
        var path = Path.Combine(m_folder.FullName, "game.db");
        using (var server = Start(path))
            server.CreatePlayer(Preset.New);
        var stored = File.ReadAllBytes(path);

        switch (damage)
        {
            case "truncated":
                File.WriteAllBytes(path, stored[..(stored.Length / 2)]);
                break;
            case "zeros":
                File.WriteAllBytes(path, new byte[stored.Length]);
                break;
            case "random bytes":
                File.WriteAllBytes(path, [.. stored[..16], .. RandomBytes(stored.Length - 16)]);
                break;
            case "a folder":
                File.Delete(path);
                Directory.CreateDirectory(path);
                break;
        }
        var damaged = damage == "a folder" ? null : File.ReadAllBytes(path);

        var refusal = Assert.Throws<InvalidDataException>(() => Start(path).Dispose());
        Assert.Contains(path, refusal.Message);
        Assert.DoesNotContain("SQLite", refusal.Message);
        if (damaged is not null)
            Assert.Equal(damaged, File.ReadAllBytes(path));
    }

    static GameServer Start(string path) =>
        GameServer.Start(new ServerOptions { Masters = SmallWorld.Tables, StorePath = path });

    static byte[] RandomBytes(int count)
    {
        var bytes = new byte[count];
        new Random(7).NextBytes(bytes);
        return bytes;
    }
}
