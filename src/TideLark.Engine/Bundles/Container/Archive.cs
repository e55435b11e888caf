using System.IO.Compression;
using System.Security.Cryptography;
using System.Text;

namespace TideLark.Engine;

/// <summary>The container of bundles, cue sheets and movies: a zip whose comment is the SHA-256 of all before it.</summary>
sealed class Archive
{
    public const int SealLength = SHA256.HashSizeInBytes * 2;

    /// <summary>Far more than any picture, model or sound that a file holds, and little enough to keep in memory.</summary>
    public const long MaxEntryLength = 64 * 1024 * 1024;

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
            // The size comes from the zip's header, which may promise anything.
            if (entry.Length > MaxEntryLength)
                throw new InvalidDataException($"The file's \"{name}\" is too large.");
            var bytes = new byte[entry.Length];
            using var stream = entry.Open();
            // Data that falls short of the size in the header is damage, as a garbled byte is. The stream ends at
            // that size, so data that would inflate past it never takes more memory.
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
