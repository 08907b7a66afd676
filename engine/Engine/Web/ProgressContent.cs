using System.Net;
using System.Net.Http;

namespace Engine;

/// <summary>A request body that counts the bytes written to the connection.</summary>
internal sealed class ProgressContent : HttpContent
{
    // Large enough that a big upload is not slowed by one socket write per few kilobytes (16 KiB
    // writes cost a 20 MiB PUT about a third more than one write), small enough for a steady progress.
    const int ChunkSize = 256 * 1024;
    readonly byte[] _bytes;
    readonly WebRequest _request;

    public ProgressContent(byte[] bytes, WebRequest request)
    {
        _bytes = bytes;
        _request = request;
    }

    protected override async Task SerializeToStreamAsync(Stream stream, TransportContext? context)
    {
        await SerializeToStreamAsync(stream, context, CancellationToken.None).ConfigureAwait(false);
    }

    protected override async Task SerializeToStreamAsync(Stream stream, TransportContext? context, CancellationToken cancellationToken)
    {
        for (int offset = 0; offset < _bytes.Length; offset += ChunkSize)
        {
            int count = Math.Min(ChunkSize, _bytes.Length - offset);
            await stream.WriteAsync(_bytes.AsMemory(offset, count), cancellationToken).ConfigureAwait(false);
            _request.CountUploaded(offset + count);
        }
    }

    protected override bool TryComputeLength(out long length)
    {
        length = _bytes.Length;
        return true;
    }
}
