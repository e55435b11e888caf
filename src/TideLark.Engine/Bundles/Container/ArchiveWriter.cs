/*
 * Collects entries in memory and turns them into a zip that ends in its own hash. Put and PutJson
 * fill a map sorted by name; ToBytes writes it out and seals it.
 */
using System.IO.Compression;

namespace TideLark.Engine;

/// <summary>Writes an <see cref="Archive"/>; the same entries always give the same bytes.</summary>
sealed class ArchiveWriter
{
    /// <summary>
    /// An entry would otherwise carry the time of writing, and equal content would give different
    /// bytes.
    /// </summary>
    static readonly DateTimeOffset s_fixedTime = new(2020, 1, 1, 0, 0, 0, TimeSpan.Zero);

    readonly SortedDictionary<string, (byte[] Bytes, bool Compress)> m_entries = new(StringComparer.Ordinal);

    public void Put(string name, byte[] bytes, bool compress = true) => m_entries[name] = (bytes, compress);

    public void PutJson<T>(string name, T value) => Put(name, FileJson.Write(value));

    public byte[] ToBytes()
    {
        using var file = new MemoryStream();
        using (var zip = new ZipArchive(file, ZipArchiveMode.Create, leaveOpen: true))
        {
            // The comment ends the zip, with its length stored ahead of it. Zeros of the same
            // length hold the place, so the seal can overwrite them without changing any hashed
            // byte.
            zip.Comment = new string('0', Archive.SealLength);
            foreach (var (name, (bytes, compress)) in m_entries)
            {
                var entry = zip.CreateEntry(name, compress ? CompressionLevel.Fastest : CompressionLevel.NoCompression);
                entry.LastWriteTime = s_fixedTime;
                using var stream = entry.Open();
                stream.Write(bytes);
            }
        }

        var written = file.ToArray();
        Archive.SealOf(written).CopyTo(written.AsSpan(^Archive.SealLength));
        return written;
    }
}
