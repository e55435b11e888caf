namespace TideLark.Content;

/// <summary>One thing that a recipe made. Its bytes lie in the cache under their hash.</summary>
/// <param name="Path">The file of the world that it is, or is a part of.</param>
/// <param name="Name">Its name within a shared bundle.</param>
/// <param name="Needs">The bundles of the same folder that a bundle depends on.</param>
sealed record Product(ProductKind Kind, string Path, string Hash, string Name, DownloadClass Download, string[] Needs);

/// <summary>Whether a product is a file of its own, or how it is merged with others of its path.</summary>
enum ProductKind
{
    File,
    Rows,
    BundledPicture,
    BundledBytes,
}
