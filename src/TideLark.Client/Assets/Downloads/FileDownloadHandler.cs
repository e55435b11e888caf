namespace TideLark.Assets;

/// <summary>Writes the chunks of a download straight into a file.</summary>
sealed class FileDownloadHandler(Stream file, byte[] buffer)
{
    /// <param name="length">The length that the resource list gives, when it gives one.</param>
    public HttpCall Send(string url, long? length) => Http.Download(url, Receive, buffer, length: length);

    bool Receive(ReadOnlySpan<byte> chunk)
    {
        if (chunk.IsEmpty)
            return false;
        file.Write(chunk);
        return true;
    }
}
