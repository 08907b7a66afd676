using System.Buffers.Binary;
using System.Text;

namespace com.diroredova.orvelane.Service.Sockets;

/// <summary>
/// A growable byte stream with a read position and a write position of its own: reads start at
/// <c>readIndex</c>, writes at <c>writeIndex</c>, so neither disturbs the other. Integers travel in
/// network byte order, floating-point values little-endian, texts with a 7-bit length prefix.
/// </summary>
public class ByteArray
{
    readonly object _lock = new();
    MemoryStream memoryStream = null!;
    BinaryReader binaryReader = null!;
    BinaryWriter binaryWriter = null!;
    int readIndex;
    int writeIndex;

    public ByteArray() => Open();

    public int GetReadIndex() => readIndex;

    public void RedressReadIndex(int newIndex) => readIndex = newIndex;

    public int GetLength() => (int)memoryStream.Length;

    public long GetPosition() => memoryStream.Position;

    /// <summary>A copy of every byte of the stream, whatever the positions.</summary>
    public byte[] GetByteArray() => memoryStream.ToArray();

    /// <summary>Positions the stream; the next read or write still starts at its own index.</summary>
    public void Seek(long offset, SeekOrigin seekOrigin) => memoryStream.Seek(offset, seekOrigin);

    /// <summary>Starts again with an empty stream, both indexes 0.</summary>
    public void Clear()
    {
        Destroy();
        Open();
    }

    /// <summary>Closes the stream and its views; unusable until <see cref="Clear"/>.</summary>
    public void Destroy()
    {
        binaryReader.Dispose();
        binaryWriter.Dispose();
        memoryStream.Dispose();
    }

    public void Write(bool value) => WriteAt(w => w.Write(value));

    public void Write(short value)
    {
        Span<byte> bytes = stackalloc byte[2];
        BinaryPrimitives.WriteInt16BigEndian(bytes, value);
        WriteSpan(bytes);
    }

    public void Write(int value)
    {
        lock (_lock)
        {
            Span<byte> bytes = stackalloc byte[4];
            BinaryPrimitives.WriteInt32BigEndian(bytes, value);
            WriteSpan(bytes);
        }
    }

    public void Write(float value) => WriteAt(w => w.Write(value));

    public void Write(double value) => WriteAt(w => w.Write(value));

    public void Write(string value)
    {
        lock (_lock) WriteAt(w => w.Write(value));
    }

    public void Write(byte[] value)
    {
        lock (_lock) WriteSpan(value);
    }

    public bool ReadBoolean() => ReadAt(r => r.ReadBoolean());

    public short ReadInt16()
    {
        Span<byte> bytes = stackalloc byte[2];
        ReadExactly(bytes);
        return BinaryPrimitives.ReadInt16BigEndian(bytes);
    }

    public int ReadInt32()
    {
        lock (_lock)
        {
            Span<byte> bytes = stackalloc byte[4];
            ReadExactly(bytes);
            return BinaryPrimitives.ReadInt32BigEndian(bytes);
        }
    }

    public float ReadSingle() => ReadAt(r => r.ReadSingle());

    public double ReadDouble() => ReadAt(r => r.ReadDouble());

    public string ReadString() => ReadAt(r => r.ReadString());

    /// <summary>
    /// Up to <paramref name="len"/> bytes: past the end only the bytes that remain, while the read
    /// index still advances by <paramref name="len"/>.
    /// </summary>
    public byte[] ReadBytes(int len)
    {
        lock (_lock)
        {
            memoryStream.Position = readIndex;
            byte[] bytes = binaryReader.ReadBytes(len);
            readIndex += len;
            return bytes;
        }
    }

    void Open()
    {
        memoryStream = new MemoryStream();
        binaryReader = new BinaryReader(memoryStream, Encoding.UTF8, leaveOpen: true);
        binaryWriter = new BinaryWriter(memoryStream, Encoding.UTF8, leaveOpen: true);
        readIndex = 0;
        writeIndex = 0;
    }

    void WriteAt(Action<BinaryWriter> write)
    {
        memoryStream.Position = writeIndex;
        write(binaryWriter);
        binaryWriter.Flush();
        writeIndex = (int)memoryStream.Position;
    }

    void WriteSpan(ReadOnlySpan<byte> bytes)
    {
        memoryStream.Position = writeIndex;
        memoryStream.Write(bytes);
        writeIndex = (int)memoryStream.Position;
    }

    T ReadAt<T>(Func<BinaryReader, T> read)
    {
        memoryStream.Position = readIndex;
        T value = read(binaryReader);
        readIndex = (int)memoryStream.Position;
        return value;
    }

    void ReadExactly(Span<byte> bytes)
    {
        memoryStream.Position = readIndex;
        memoryStream.ReadExactly(bytes);
        readIndex = (int)memoryStream.Position;
    }
}
