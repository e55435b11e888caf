namespace TideLark.Assets;

/// <summary>Writes the chunks of a download straight into a file.</summary>
sealed class FileDownloadHandler(Stream file, byte[] buffer)
{
    public HttpCall Send(string url) => Http.Download(url, Receive, buffer);

    bool Receive(ReadOnlySpan<byte> chunk)
    {
        if (chunk.IsEmpty)
            return false;
        file.Write(chunk);
        return true;
    }
}
