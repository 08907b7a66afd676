using System.Net;
using System.Net.Http;

namespace Engine;

/// <summary>A request body that counts the bytes written to the connection.</summary>
internal sealed class ProgressContent : HttpContent
{
    const int ChunkSize = 16 * 1024;
    readonly byte[] _bytes;
    readonly Action<long> _written;

    public ProgressContent(byte[] bytes, Action<long> written)
    {
        _bytes = bytes;
        _written = written;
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
            _written(offset + count);
        }
    }

    protected override bool TryComputeLength(out long length)
    {
        length = _bytes.Length;
        return true;
    }
}
