using Google.Protobuf;

namespace net.diroredova.csc.bean.protocol;

/// <summary>
/// The input every reply body is read through: at most 64 levels of nested messages and 64 MiB in all,. A body
/// beyond either limit fails to parse.
/// </summary>
public static class MessageInput
{
    /// <summary>How deep nested messages may go below the message read.</summary>
    public const int MaxDepth = 64;

    /// <summary>How many bytes one input may deliver.</summary>
    public const int MaxBytes = 64 * 1024 * 1024;

    /// <summary>An input over <paramref name="body"/> with the limits; disposing it closes the stream.</summary>
    public static CodedInputStream Open(Stream body) => CodedInputStream.CreateWithLimits(body, MaxBytes, MaxDepth);

    /// <summary>An input over a whole body with the limits.</summary>
    public static CodedInputStream Open(byte[] body) => Open(new MemoryStream(body, writable: false));

    /// <summary>Reads a whole body into <paramref name="message"/>; malformed input throws <see cref="InvalidProtocolBufferException"/>.</summary>
    public static void ReadInto(IMessage message, byte[] body)
    {
        ArgumentNullException.ThrowIfNull(message);
        using CodedInputStream input = Open(body);
        message.MergeFrom(input);
    }
}
