using System.Text;

namespace Tools.LocalServers;

/// <summary>The little of the protocol-buffer wire format the version server's reply needs: ZigZag integers, texts and nested messages.</summary>
internal sealed class ProtoText
{
    readonly MemoryStream _bytes = new();

    public ProtoText SInt(int field, int value)
    {
        Key(field, 0);
        Varint((uint)((value << 1) ^ (value >> 31)));
        return this;
    }

    public ProtoText Text(int field, string value) => Bytes(field, Encoding.UTF8.GetBytes(value));

    public ProtoText Message(int field, ProtoText message) => Bytes(field, message.ToArray());

    public byte[] ToArray() => _bytes.ToArray();

    ProtoText Bytes(int field, byte[] value)
    {
        Key(field, 2);
        Varint((uint)value.Length);
        _bytes.Write(value);
        return this;
    }

    void Key(int field, int wireType) => Varint((uint)((field << 3) | wireType));

    void Varint(uint value)
    {
        do
        {
            byte b = (byte)(value & 0x7F);
            value >>= 7;
            _bytes.WriteByte(value != 0 ? (byte)(b | 0x80) : b);
        } while (value != 0);
    }
}
