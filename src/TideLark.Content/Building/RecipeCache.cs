using System.Text.Json;

namespace TideLark.Content;

/// <summary>Keeps what recipes made: a list of products for each fingerprint, and their bytes by hash.</summary>
/// <remarks>
/// A blob is named by the hash of its bytes and trusted only while they match it: a recipe whose blobs were damaged
/// on disk runs again, so that a spoilt cache costs the recipe's time rather than a broken world.
/// </remarks>
sealed class RecipeCache(string folder)
{
    public string Put(byte[] bytes)
    {
        var hash = Files.Hash(bytes);
        if (!Holds(BlobPath(hash), bytes))
            Files.WriteAtomically(BlobPath(hash), bytes);
        return hash;
    }

    public byte[] Read(Product product) =>
        ReadSound(product.Hash)
        ?? throw new InvalidDataException(
            $"\"{product.Path}\" was damaged in the cache in {folder} while it was read."
        );

    /// <summary>The products stored under a key, made now if need be; of several processes only one makes them.</summary>
    public List<Product> GetOrMake(string key, Func<List<Product>> make)
    {
        var path = Path.Combine(folder, "recipes", key);
        if (Find(path) is { } known)
            return known;

        using var turn = Files.WaitForLock(path + ".lock");
        if (Find(path) is { } madeMeanwhile)
            return madeMeanwhile;

        var products = make();
        Files.WriteAtomically(path, JsonSerializer.SerializeToUtf8Bytes(products));
        return products;
    }

    List<Product>? Find(string path)
    {
        try
        {
            var products = File.Exists(path)
                ? JsonSerializer.Deserialize<List<Product>>(File.ReadAllBytes(path))
                : null;
            return products?.TrueForAll(product => ReadSound(product.Hash) is not null) == true ? products : null;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    byte[]? ReadSound(string hash)
    {
        try
        {
            var bytes = File.ReadAllBytes(BlobPath(hash));
            return Files.Hash(bytes) == hash ? bytes : null;
        }
        catch (Exception missing) when (missing is FileNotFoundException or DirectoryNotFoundException)
        {
            return null;
        }
    }

    static bool Holds(string path, byte[] bytes) =>
        new FileInfo(path) is { Exists: true } file
        && file.Length == bytes.Length
        && File.ReadAllBytes(path).AsSpan().SequenceEqual(bytes);

    string BlobPath(string hash) => Path.Combine(folder, "blobs", hash);
}
