using ProtoBuf;

namespace Network.Tests;

/// <summary>Encoding and decoding through the protocol runtime, as the HTTP layer does, with hex for readable failures.</summary>
static class Wire
{
    public static byte[] Encode(object message)
    {
        using var buffer = new MemoryStream();
        Serializer.NonGeneric.Serialize(buffer, message);
        return buffer.ToArray();
    }

    public static T Decode<T>(byte[] body) => Serializer.Deserialize<T>(new ReadOnlyMemory<byte>(body));

    public static object Decode(Type type, byte[] body)
    {
        using var stream = new MemoryStream(body);
        return Serializer.NonGeneric.Deserialize(type, stream);
    }

    public static string Hex(byte[] bytes) => Convert.ToHexString(bytes);

    public static byte[] Bytes(string hex) => Convert.FromHexString(hex.Replace(" ", ""));
}
