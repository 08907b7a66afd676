// Written by CscProtoGen from CscProtocol.proto: change the schema and run the generator rather than editing this file.
using Google.Protobuf;
using Google.Protobuf.Reflection;

namespace net.diroredova.csc.bean.protocol;

/// <summary>Generic reply of most paths.</summary>
public sealed class RetMsg : IMessage<RetMsg>, IBufferMessage, IPooledMessage
{
    /// <summary>Reads whole messages, each into an object taken from the message pool.</summary>
    public static MessageParser<RetMsg> Parser { get; } = new(() => MessagePool.Instance.Fetch<RetMsg>());

    int _ret;
    string _message = "";

    public int Ret { get => _ret; set => _ret = value; }

    public string Message { get => _message; set => _message = ProtoPreconditions.CheckNotNull(value, nameof(value)); }

    /// <summary>A new message, never a pooled one, with this one's values: a nested message is cloned, list elements are shared.</summary>
    public RetMsg Clone() => new()
    {
        _ret = _ret,
        _message = _message,
    };

    /// <summary>Makes this message a copy of <paramref name="other"/>, zeros and empty texts included: lists are replaced, not appended to.</summary>
    public RetMsg MergeFrom(RetMsg other)
    {
        ArgumentNullException.ThrowIfNull(other);
        _ret = other._ret;
        _message = other._message;
        return this;
    }

    public void MergeFrom(CodedInputStream input) => input.ReadRawMessage(this);

    public void WriteTo(CodedOutputStream output) => output.WriteRawMessage(this);

    public int CalculateSize()
    {
        int size = 0;
        if (_ret != 0) size += 1 + CodedOutputStream.ComputeSInt32Size(_ret);
        if (_message.Length != 0) size += 1 + CodedOutputStream.ComputeStringSize(_message);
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
                case 18:
                    _message = input.ReadString();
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
        if (_message.Length != 0)
        {
            output.WriteRawTag(18);
            output.WriteString(_message);
        }
    }

    void IPooledMessage.ReturnToDefault(MessagePool pool)
    {
        _ret = 0;
        _message = "";
    }

    void IMessage<RetMsg>.MergeFrom(RetMsg message) => MergeFrom(message);

    bool IEquatable<RetMsg>.Equals(RetMsg? other) => ReferenceEquals(this, other);

    MessageDescriptor IMessage.Descriptor => throw MessageSupport.NoDescriptor();
}
