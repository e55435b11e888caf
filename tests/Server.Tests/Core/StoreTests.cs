using TideLark.Testing;

namespace TideLark.Tests.Server;

public sealed class StoreTests : IDisposable
{
    readonly DirectoryInfo m_folder = Directory.CreateTempSubdirectory("tidelark-");

    public void Dispose() => m_folder.Delete(recursive: true);

    /// <summary>
    /// A store that a full disk, a crash or a stray tool has spoilt stops the start with a sentence that names it, and
    /// is left for the player to restore: replacing it would throw away every game in it.
    /// </summary>
    [Theory]
    [InlineData(DiskDamage.Truncated)]
    [InlineData(DiskDamage.Zeros)]
    [InlineData(DiskDamage.RandomBytes)]
    [InlineData(DiskDamage.Folder)]
    public void A_damaged_store_is_named_and_left_as_it_stands(DiskDamage damage)
    {
        var path = Path.Combine(m_folder.FullName, "game.db");
        using (var server = Start(path))
            server.CreatePlayer(Preset.New);
        DiskDamages.Apply(path, damage);
        var damaged = damage == DiskDamage.Folder ? null : File.ReadAllBytes(path);

        var refusal = Assert.Throws<InvalidDataException>(() => Start(path).Dispose());
        Assert.Contains(path, refusal.Message);
        Assert.DoesNotContain("SQLite", refusal.Message);
        if (damaged is not null)
            Assert.Equal(damaged, File.ReadAllBytes(path));
    }

    static GameServer Start(string path) =>
        GameServer.Start(new ServerOptions { Masters = SmallWorld.Tables, StorePath = path });
}
