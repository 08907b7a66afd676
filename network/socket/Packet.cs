using com.diroredova.orvelane.Service.Sockets;
using Engine;
using System.Buffers.Binary;

/// <summary>
/// Turns the chunks a socket delivers into whole frames (big-endian length, command and sequence
/// number, then the payload) and builds frames for sending. A bad length or a frame that fails drops
/// what is buffered, as the log says; the owner is told too, since after that no frame boundary in the
/// stream can be trusted.
/// </summary>
/// <remarks>
/// The received bytes stay in one buffer that is walked with an offset, frame after frame, and the
/// unconsumed tail moves to its front once per chunk: a chunk of thousands of small frames costs
/// neither a copy nor a stack frame per frame.
/// </remarks>
public class Packet : IDisposable
{
    /// <summary>The header's size: length, command and sequence number.</summary>
    public static readonly int Length = 12;

    /// <summary>The largest length a received frame may announce.</summary>
    public const int MaxLength = 100000;

    /// <summary>What a length counts besides the payload: the command and the sequence number.</summary>
    const int CountedHeader = 8;

    readonly Action<int, int, byte[]> unpackDone;
    readonly Action<string>? _failed;
    readonly object _gate = new();
    byte[] _buffer = [];
    int _offset;
    int _count;

    public Packet(Action<int, int, byte[]> unpackDone) : this(unpackDone, null) { }

    /// <param name="unpackDone">Told the command, sequence number and payload of each whole packet.</param>
    /// <param name="failed">Told, with the logged text, whenever buffered bytes had to be dropped.</param>
    public Packet(Action<int, int, byte[]> unpackDone, Action<string>? failed)
    {
        this.unpackDone = unpackDone;
        _failed = failed;
    }

    /// <summary>Appends received bytes and delivers every frame they complete.</summary>
    public void Write(byte[] buffer)
    {
        ArgumentNullException.ThrowIfNull(buffer);
        Write(buffer.AsSpan());
    }

    /// <summary>As <see cref="Write(byte[])"/>, straight from the socket's receive buffer.</summary>
    internal void Write(ReadOnlySpan<byte> buffer)
    {
        lock (_gate)
        {
            Append(buffer);
            Handle();
        }
    }

    /// <summary>Delivers every whole frame buffered, in order; an incomplete one waits for more bytes.</summary>
    public void Handle()
    {
        lock (_gate)
        {
            // The fields are read afresh on every turn: a callback that feeds this packet again parses on
            // from where the nested call stopped.
            while (_count - _offset >= Length)
            {
                ReadOnlySpan<byte> header = _buffer.AsSpan(_offset, Length);
                int length = BinaryPrimitives.ReadInt32BigEndian(header);
                if (length <= 0 || length > MaxLength)
                {
                    ResetStream();
                    Fail("Packet Handle Length Invalid -->length:" + length);
                    return;
                }
                int cmd = BinaryPrimitives.ReadInt32BigEndian(header[4..]);
                int index = BinaryPrimitives.ReadInt32BigEndian(header[8..]);
                if (length < CountedHeader)
                {
                    ResetStream();
                    Fail(HandleError("the length does not cover the command and sequence number", length, cmd, index));
                    return;
                }
                int payloadLength = length - CountedHeader;
                if (_count - _offset - Length < payloadLength) break;
                byte[] payload = _buffer.AsSpan(_offset + Length, payloadLength).ToArray();
                _offset += Length + payloadLength;
                try
                {
                    unpackDone(cmd, index, payload);
                }
                catch (Exception e)
                {
                    ResetStream();
                    Fail(HandleError(e.Message, length, cmd, index));
                    return;
                }
            }
            Redress();
        }
    }

    /// <summary>Keeps only the bytes not yet consumed, moved to the front of the buffer.</summary>
    public void Redress()
    {
        lock (_gate)
        {
            if (_offset >= _count)
            {
                _offset = _count = 0;
                return;
            }
            if (_offset == 0) return;
            _count -= _offset;
            Buffer.BlockCopy(_buffer, _offset, _buffer, 0, _count);
            _offset = 0;
        }
    }

    /// <summary>Drops every buffered byte; what arrives next starts a new frame.</summary>
    public void ResetStream()
    {
        lock (_gate)
        {
            _offset = _count = 0;
        }
    }

    /// <summary>One frame's bytes, or none (logged) when it cannot be built.</summary>
    public static byte[]? Pack(int cmd, int index, byte[]? data)
    {
        try
        {
            int payloadLength = data?.Length ?? 0;
            var frame = new byte[checked(Length + payloadLength)];
            BinaryPrimitives.WriteInt32BigEndian(frame, payloadLength + CountedHeader);
            BinaryPrimitives.WriteInt32BigEndian(frame.AsSpan(4), cmd);
            BinaryPrimitives.WriteInt32BigEndian(frame.AsSpan(8), index);
            data?.CopyTo(frame, Length);
            return frame;
        }
        catch (Exception)
        {
            Log.Error("Packet Pack Error-->cmd:" + cmd + ",index:" + index);
            return null;
        }
    }

    public void Dispose()
    {
        lock (_gate)
        {
            _buffer = [];
            _offset = _count = 0;
        }
    }

    void Append(ReadOnlySpan<byte> bytes)
    {
        int needed = _count + bytes.Length;
        if (needed > _buffer.Length)
        {
            if (_offset > 0) Redress();
            needed = _count + bytes.Length;
            if (needed > _buffer.Length)
            {
                var grown = new byte[Math.Max(needed, (int)Math.Min(Array.MaxLength, _buffer.Length * 2L))];
                Buffer.BlockCopy(_buffer, 0, grown, 0, _count);
                _buffer = grown;
            }
        }
        bytes.CopyTo(_buffer.AsSpan(_count));
        _count += bytes.Length;
    }

    static string HandleError(string error, int length, int cmd, int index)
        => "Packet Handle errer:" + error + ",length:" + length + ",cmd:" + cmd + ",index:" + index;

    void Fail(string text)
    {
        Log.Error(text);
        _failed?.Invoke(text);
    }
}
