namespace TideLark.Testing;

/// <summary>What a full disk, a crash or a stray tool leaves of a stored file, as opposed to what an editor does.</summary>
public enum DiskDamage
{
    Truncated,
    Zeros,
    RandomBytes,
    Deleted,
    Folder,
}

public static class DiskDamages
{
    /// <summary>Spoils the file at <paramref name="path"/> in that way, the same on every run.</summary>
    public static void Apply(string path, DiskDamage damage)
    {
        var stored = File.ReadAllBytes(path);
        File.Delete(path);
        switch (damage)
        {
            case DiskDamage.Truncated:
                File.WriteAllBytes(path, stored[..(stored.Length / 2)]);
                break;
            case DiskDamage.Zeros:
                File.WriteAllBytes(path, new byte[stored.Length]);
                break;
            case DiskDamage.RandomBytes:
                // The first bytes kept, as a torn write keeps them: a reader must not trust a file by its header.
                var noise = new byte[stored.Length];
                new Random(7).NextBytes(noise);
                stored.AsSpan(0, Math.Min(16, stored.Length)).CopyTo(noise);
                File.WriteAllBytes(path, noise);
                break;
            case DiskDamage.Folder:
                Directory.CreateDirectory(Path.Combine(path, "left"));
                break;
        }
    }
}
