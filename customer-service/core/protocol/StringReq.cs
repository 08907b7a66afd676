// Written by CscProtoGen from CscProtocol.proto: change the schema and run the generator rather than editing this file.
using Google.Protobuf;
using Google.Protobuf.Reflection;

namespace net.diroredova.csc.bean.protocol;

/// <summary>The message StringReq of the centre's protocol.</summary>
public sealed class StringReq : IMessage<StringReq>, IBufferMessage, IPooledMessage
{
    /// <summary>Reads whole messages, each into an object taken from the message pool.</summary>
    public static MessageParser<StringReq> Parser { get; } = new(() => MessagePool.Instance.Fetch<StringReq>());

    string _req = "";

    public string Req { get => _req; set => _req = ProtoPreconditions.CheckNotNull(value, nameof(value)); }

    /// <summary>A new message, never a pooled one, with this one's values: a nested message is cloned, list elements are shared.</summary>
    public StringReq Clone() => new()
    {
        _req = _req,
    };

    /// <summary>Makes this message a copy of <paramref name="other"/>, zeros and empty texts included: lists are replaced, not appended to.</summary>
    public StringReq MergeFrom(StringReq other)
    {
        ArgumentNullException.ThrowIfNull(other);
        _req = other._req;
        return this;
    }

    public void MergeFrom(CodedInputStream input) => input.ReadRawMessage(this);

    public void WriteTo(CodedOutputStream output) => output.WriteRawMessage(this);

    public int CalculateSize()
    {
        int size = 0;
        if (_req.Length != 0) size += 1 + CodedOutputStream.ComputeStringSize(_req);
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
                    _req = input.ReadString();
                    break;
                default:
                    MessageSupport.Skip(ref input, tag);
                    break;
            }
        }
    }

    void IBufferMessage.InternalWriteTo(ref WriteContext output)
    {
        if (_req.Length != 0)
        {
            output.WriteRawTag(10);
            output.WriteString(_req);
        }
    }

    void IPooledMessage.ReturnToDefault(MessagePool pool)
    {
        _req = "";
    }

    void IMessage<StringReq>.MergeFrom(StringReq message) => MergeFrom(message);

    bool IEquatable<StringReq>.Equals(StringReq? other) => ReferenceEquals(this, other);

    MessageDescriptor IMessage.Descriptor => throw MessageSupport.NoDescriptor();
}
