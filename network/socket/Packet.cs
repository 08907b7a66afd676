using com.diroredova.orvelane.Service.Sockets;
using Engine;

/// <summary>
/// Turns the chunks a socket delivers into whole frames (big-endian length, command and sequence
/// number, then the payload) and builds frames for sending. A bad length or a frame that fails drops
/// what is buffered, as the log says; the owner is told too, since after that no frame boundary in the
/// stream can be trusted.
/// </summary>
public class Packet : IDisposable
{
    /// <summary>The header's size: length, command and sequence number.</summary>
    public static readonly int Length = 12;

    /// <summary>The largest length a received frame may announce.</summary>
    public const int MaxLength = 100000;

    readonly Action<int, int, byte[]> unpackDone;
    readonly Action<string>? _failed;
    readonly ByteArray _byteArray = new();

    public Packet(Action<int, int, byte[]> unpackDone) : this(unpackDone, null) { }

    /// <param name="failed">Told, with the logged text, whenever buffered bytes had to be dropped.</param>
    public Packet(Action<int, int, byte[]> unpackDone, Action<string>? failed)
    {
        this.unpackDone = unpackDone;
        _failed = failed;
    }

    /// <summary>Appends received bytes and delivers every frame they complete.</summary>
    public void Write(byte[] buffer)
    {
        _byteArray.Write(buffer);
        Handle();
    }

    public void Handle()
    {
        if (_byteArray.GetLength() < Length) return;
        int length = _byteArray.ReadInt32();
        if (length <= 0 || length > MaxLength)
        {
            ResetStream();
            Fail("Packet Handle Length Invalid -->length:" + length);
            return;
        }
        int cmd = _byteArray.ReadInt32();
        int index = _byteArray.ReadInt32();
        if (_byteArray.GetLength() - Length < length - 8)
        {
            _byteArray.RedressReadIndex(_byteArray.GetReadIndex() - Length);
            return;
        }
        try
        {
            byte[] payload = _byteArray.ReadBytes(length - 8);
            unpackDone(cmd, index, payload);
            Redress();
        }
        catch (Exception e)
        {
            ResetStream();
            Fail("Packet Handle errer:" + e.Message + ",length:" + length + ",cmd:" + cmd + ",index:" + index);
        }
    }

    /// <summary>Keeps only the bytes behind the delivered frame and parses on.</summary>
    public void Redress()
    {
        int readIndex = _byteArray.GetReadIndex();
        int total = _byteArray.GetLength();
        if (readIndex == total)
        {
            ResetStream();
        }
        else if (readIndex < total)
        {
            byte[] rest = _byteArray.ReadBytes(total - readIndex);
            ResetStream();
            _byteArray.Write(rest);
            Handle();
        }
        else
        {
            ResetStream();
            Fail("Packet Handle Redress Error");
        }
    }

    public void ResetStream()
    {
        _byteArray.Destroy();
        _byteArray.Clear();
    }

    /// <summary>One frame's bytes, or none (logged) when it cannot be built.</summary>
    public static byte[]? Pack(int cmd, int index, byte[]? data)
    {
        try
        {
            var frame = new ByteArray();
            frame.Write((data?.Length ?? 0) + 8);
            frame.Write(cmd);
            frame.Write(index);
            if (data != null) frame.Write(data);
            byte[] bytes = frame.GetByteArray();
            frame.Destroy();
            return bytes;
        }
        catch (Exception)
        {
            Log.Error("Packet Pack Error-->cmd:" + cmd + ",index:" + index);
            return null;
        }
    }

    public void Dispose() => _byteArray.Destroy();

    void Fail(string text)
    {
        Log.Error(text);
        _failed?.Invoke(text);
    }
}
