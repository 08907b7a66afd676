// Written by CscProtoGen from CscProtocol.proto: change the schema and run the generator rather than editing this file.
using Google.Protobuf;
using Google.Protobuf.Reflection;

namespace net.diroredova.csc.bean.protocol;

/// <summary>The message StringRes of the centre's protocol.</summary>
public sealed class StringRes : IMessage<StringRes>, IBufferMessage, IPooledMessage
{
    /// <summary>Reads whole messages, each into an object taken from the message pool.</summary>
    public static MessageParser<StringRes> Parser { get; } = new(() => MessagePool.Instance.Fetch<StringRes>());

    int _ret;

    public int Ret { get => _ret; set => _ret = value; }

    /// <summary>A new message, never a pooled one, with this one's values: a nested message is cloned, list elements are shared.</summary>
    public StringRes Clone() => new()
    {
        _ret = _ret,
    };

    /// <summary>Makes this message a copy of <paramref name="other"/>, zeros and empty texts included: lists are replaced, not appended to.</summary>
    public StringRes MergeFrom(StringRes other)
    {
        ArgumentNullException.ThrowIfNull(other);
        _ret = other._ret;
        return this;
    }

    public void MergeFrom(CodedInputStream input) => input.ReadRawMessage(this);

    public void WriteTo(CodedOutputStream output) => output.WriteRawMessage(this);

    public int CalculateSize()
    {
        int size = 0;
        if (_ret != 0) size += 1 + CodedOutputStream.ComputeSInt32Size(_ret);
        return size;
    }

    void IBufferMessage.InternalMergeFrom(ref ParseContext input)
    {
        uint tag;
        while ((tag = input.ReadTag()) != 0)
        {
            switch (tag)
            {
                case 8:
                    _ret = input.ReadSInt32();
                    break;
                default:
                    MessageSupport.Skip(ref input, tag);
                    break;
            }
        }
    }

    void IBufferMessage.InternalWriteTo(ref WriteContext output)
    {
        if (_ret != 0)
        {
            output.WriteRawTag(8);
            output.WriteSInt32(_ret);
        }
    }

    void IPooledMessage.ReturnToDefault(MessagePool pool)
    {
        _ret = 0;
    }

    void IMessage<StringRes>.MergeFrom(StringRes message) => MergeFrom(message);

    bool IEquatable<StringRes>.Equals(StringRes? other) => ReferenceEquals(this, other);

    MessageDescriptor IMessage.Descriptor => throw MessageSupport.NoDescriptor();
}
