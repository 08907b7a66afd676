using System.Buffers;

namespace Engine;

/// <summary>
/// Serves "file://" URLs for GET and HEAD from the local file system, in the same shape as a reply:
/// the file's bytes go through the download handler in chunks, a missing or unreadable file is a
/// connection error.
/// </summary>
internal static class FileTransport
{
    const int Chunk = 64 * 1024;

    /// <summary>Reads the file into <paramref name="handler"/>, telling <paramref name="request"/> its length and progress; the error text, or none on success.</summary>
    public static async Task<string?> ReadAsync(string path, bool withBody, DownloadHandler? handler, WebRequest request, CancellationToken token)
    {
        FileStream stream;
        try
        {
            stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, Chunk, true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return e is FileNotFoundException or DirectoryNotFoundException ? $"Cannot read file: {path} not found" : "Cannot read file: " + e.Message;
        }
        await using (stream.ConfigureAwait(false))
        {
            request.AnnounceLength(stream.Length);
            if (handler == null || !withBody) return null;
            handler.Begin(stream.Length);
            request.MarkBodyStarted();
            byte[] buffer = ArrayPool<byte>.Shared.Rent(Chunk);
            try
            {
                while (true)
                {
                    int read = await stream.ReadAsync(buffer.AsMemory(0, Chunk), token).ConfigureAwait(false);
                    if (read == 0) return null;
                    handler.Receive(buffer.AsSpan(0, read));
                    request.CountReceived(read);
                }
            }
            finally
            {
                ArrayPool<byte>.Shared.Return(buffer);
            }
        }
    }
}
