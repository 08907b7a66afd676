// Written by CscProtoGen from CscProtocol.proto: change the schema and run the generator rather than editing this file.
using Google.Protobuf;
using Google.Protobuf.Reflection;

namespace net.diroredova.csc.bean.protocol;

/// <summary>A file already uploaded to object storage, as a request sends it.</summary>
public sealed class AttachmentReq : IMessage<AttachmentReq>, IBufferMessage, IPooledMessage
{
    /// <summary>Reads whole messages, each into an object taken from the message pool.</summary>
    public static MessageParser<AttachmentReq> Parser { get; } = new(() => MessagePool.Instance.Fetch<AttachmentReq>());

    long _id;
    long _foreignId;
    int _foreignType;
    string _name = "";
    string _desc = "";
    int _state;
    string _url = "";
    long _type;

    public long Id { get => _id; set => _id = value; }

    public long ForeignId { get => _foreignId; set => _foreignId = value; }

    public int ForeignType { get => _foreignType; set => _foreignType = value; }

    public string Name { get => _name; set => _name = ProtoPreconditions.CheckNotNull(value, nameof(value)); }

    public string Desc { get => _desc; set => _desc = ProtoPreconditions.CheckNotNull(value, nameof(value)); }

    public int State { get => _state; set => _state = value; }

    public string Url { get => _url; set => _url = ProtoPreconditions.CheckNotNull(value, nameof(value)); }

    public long Type { get => _type; set => _type = value; }

    /// <summary>A new message, never a pooled one, with this one's values: a nested message is cloned, list elements are shared.</summary>
    public AttachmentReq Clone() => new()
    {
        _id = _id,
        _foreignId = _foreignId,
        _foreignType = _foreignType,
        _name = _name,
        _desc = _desc,
        _state = _state,
        _url = _url,
        _type = _type,
    };

    /// <summary>Makes this message a copy of <paramref name="other"/>, zeros and empty texts included: lists are replaced, not appended to.</summary>
    public AttachmentReq MergeFrom(AttachmentReq other)
    {
        ArgumentNullException.ThrowIfNull(other);
        _id = other._id;
        _foreignId = other._foreignId;
        _foreignType = other._foreignType;
        _name = other._name;
        _desc = other._desc;
        _state = other._state;
        _url = other._url;
        _type = other._type;
        return this;
    }

    public void MergeFrom(CodedInputStream input) => input.ReadRawMessage(this);

    public void WriteTo(CodedOutputStream output) => output.WriteRawMessage(this);

    public int CalculateSize()
    {
        int size = 0;
        if (_id != 0) size += 1 + CodedOutputStream.ComputeInt64Size(_id);
        if (_foreignId != 0) size += 1 + CodedOutputStream.ComputeInt64Size(_foreignId);
        if (_foreignType != 0) size += 1 + CodedOutputStream.ComputeInt32Size(_foreignType);
        if (_name.Length != 0) size += 1 + CodedOutputStream.ComputeStringSize(_name);
        if (_desc.Length != 0) size += 1 + CodedOutputStream.ComputeStringSize(_desc);
        if (_state != 0) size += 1 + CodedOutputStream.ComputeInt32Size(_state);
        if (_url.Length != 0) size += 1 + CodedOutputStream.ComputeStringSize(_url);
        if (_type != 0) size += 1 + CodedOutputStream.ComputeInt64Size(_type);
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
                    _id = input.ReadInt64();
                    break;
                case 16:
                    _foreignId = input.ReadInt64();
                    break;
                case 24:
                    _foreignType = input.ReadInt32();
                    break;
                case 34:
                    _name = input.ReadString();
                    break;
                case 42:
                    _desc = input.ReadString();
                    break;
                case 48:
                    _state = input.ReadInt32();
                    break;
                case 58:
                    _url = input.ReadString();
                    break;
                case 64:
                    _type = input.ReadInt64();
                    break;
                default:
                    MessageSupport.Skip(ref input, tag);
                    break;
            }
        }
    }

    void IBufferMessage.InternalWriteTo(ref WriteContext output)
    {
        if (_id != 0)
        {
            output.WriteRawTag(8);
            output.WriteInt64(_id);
        }
        if (_foreignId != 0)
        {
            output.WriteRawTag(16);
            output.WriteInt64(_foreignId);
        }
        if (_foreignType != 0)
        {
            output.WriteRawTag(24);
            output.WriteInt32(_foreignType);
        }
        if (_name.Length != 0)
        {
            output.WriteRawTag(34);
            output.WriteString(_name);
        }
        if (_desc.Length != 0)
        {
            output.WriteRawTag(42);
            output.WriteString(_desc);
        }
        if (_state != 0)
        {
            output.WriteRawTag(48);
            output.WriteInt32(_state);
        }
        if (_url.Length != 0)
        {
            output.WriteRawTag(58);
            output.WriteString(_url);
        }
        if (_type != 0)
        {
            output.WriteRawTag(64);
            output.WriteInt64(_type);
        }
    }

    void IPooledMessage.ReturnToDefault(MessagePool pool)
    {
        _id = 0;
        _foreignId = 0;
        _foreignType = 0;
        _name = "";
        _desc = "";
        _state = 0;
        _url = "";
        _type = 0;
    }

    void IMessage<AttachmentReq>.MergeFrom(AttachmentReq message) => MergeFrom(message);

    bool IEquatable<AttachmentReq>.Equals(AttachmentReq? other) => ReferenceEquals(this, other);

    MessageDescriptor IMessage.Descriptor => throw MessageSupport.NoDescriptor();
}
