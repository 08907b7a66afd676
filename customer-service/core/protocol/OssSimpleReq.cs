// Written by CscProtoGen from CscProtocol.proto: change the schema and run the generator rather than editing this file.
using Google.Protobuf;
using Google.Protobuf.Reflection;

namespace net.diroredova.csc.bean.protocol;

/// <summary>The message OssSimpleReq of the centre's protocol.</summary>
public sealed class OssSimpleReq : IMessage<OssSimpleReq>, IBufferMessage, IPooledMessage
{
    /// <summary>Reads whole messages, each into an object taken from the message pool.</summary>
    public static MessageParser<OssSimpleReq> Parser { get; } = new(() => MessagePool.Instance.Fetch<OssSimpleReq>());

    string _account = "";

    public string Account { get => _account; set => _account = ProtoPreconditions.CheckNotNull(value, nameof(value)); }

    /// <summary>A new message, never a pooled one, with this one's values: a nested message is cloned, list elements are shared.</summary>
    public OssSimpleReq Clone() => new()
    {
        _account = _account,
    };

    /// <summary>Makes this message a copy of <paramref name="other"/>, zeros and empty texts included: lists are replaced, not appended to.</summary>
    public OssSimpleReq MergeFrom(OssSimpleReq other)
    {
        ArgumentNullException.ThrowIfNull(other);
        _account = other._account;
        return this;
    }

    public void MergeFrom(CodedInputStream input) => input.ReadRawMessage(this);

    public void WriteTo(CodedOutputStream output) => output.WriteRawMessage(this);

    public int CalculateSize()
    {
        int size = 0;
        if (_account.Length != 0) size += 1 + CodedOutputStream.ComputeStringSize(_account);
        return size;
    }

    void IBufferMessage.InternalMergeFrom(ref ParseContext input)
    {
        uint tag;
        while ((tag = input.ReadTag()) != 0)
        {
            switch (tag)
            {
                case 10:
                    _account = input.ReadString();
                    break;
                default:
                    MessageSupport.Skip(ref input, tag);
                    break;
            }
        }
    }

    void IBufferMessage.InternalWriteTo(ref WriteContext output)
    {
        if (_account.Length != 0)
        {
            output.WriteRawTag(10);
            output.WriteString(_account);
        }
    }

    void IPooledMessage.ReturnToDefault(MessagePool pool)
    {
        _account = "";
    }

    void IMessage<OssSimpleReq>.MergeFrom(OssSimpleReq message) => MergeFrom(message);

    bool IEquatable<OssSimpleReq>.Equals(OssSimpleReq? other) => ReferenceEquals(this, other);

    MessageDescriptor IMessage.Descriptor => throw MessageSupport.NoDescriptor();
}
