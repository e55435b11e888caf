using System.Text.Json;

namespace TideLark.Content;

/// <summary>Keeps what recipes made: a list of products for each fingerprint, and their bytes by hash.</summary>
sealed class RecipeCache(string folder)
{
    public string Put(byte[] bytes)
    {
        var hash = Files.Hash(bytes);
        if (!File.Exists(BlobPath(hash)))
            Files.WriteAtomically(BlobPath(hash), bytes);
        return hash;
    }

    public byte[] Read(Product product) => File.ReadAllBytes(BlobPath(product.Hash));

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
            return products?.TrueForAll(product => File.Exists(BlobPath(product.Hash))) == true ? products : null;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    string BlobPath(string hash) => Path.Combine(folder, "blobs", hash);
}
