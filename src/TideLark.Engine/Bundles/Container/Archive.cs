using System.IO.Compression;
using System.Security.Cryptography;
using System.Text;

namespace TideLark.Engine;

/// <summary>The container of bundles, cue sheets and movies: a zip whose comment is the SHA-256 of all before it.</summary>
sealed class Archive
{
    public const int SealLength = SHA256.HashSizeInBytes * 2;

    readonly ZipArchive m_zip;

    /// <exception cref="InvalidDataException">The bytes are truncated, garbled or no archive.</exception>
    public Archive(byte[] bytes)
    {
        if (bytes.Length < SealLength || !bytes.AsSpan(^SealLength).SequenceEqual(SealOf(bytes)))
            throw new InvalidDataException("The file is damaged.");
        m_zip = new ZipArchive(new MemoryStream(bytes, writable: false));
    }

    public static byte[] SealOf(byte[] file) =>
        Encoding.ASCII.GetBytes(Convert.ToHexStringLower(SHA256.HashData(file.AsSpan(..^SealLength))));

    public byte[] Read(string name)
    {
        lock (m_zip)
        {
            var entry = m_zip.GetEntry(name) ?? throw new InvalidDataException($"The file lacks \"{name}\".");
            if (entry.Length > Array.MaxLength)
                throw new InvalidDataException($"The file's \"{name}\" is too large.");
            var bytes = new byte[entry.Length];
            using var stream = entry.Open();
            // A size in the zip's header that its data does not fill is damage, as a garbled byte is.
            try
            {
                stream.ReadExactly(bytes);
            }
            catch (EndOfStreamException cut)
            {
                throw new InvalidDataException($"The file's \"{name}\" is cut short.", cut);
            }
            return bytes;
        }
    }

    public T ReadJson<T>(string name) => FileJson.Read<T>(Read(name));
}
