// Written by CscProtoGen from CscProtocol.proto: change the schema and run the generator rather than editing this file.
using Google.Protobuf;
using Google.Protobuf.Collections;
using Google.Protobuf.Reflection;

namespace net.diroredova.csc.bean.protocol;

/// <summary>The message VipContentRes of the centre's protocol.</summary>
public sealed class VipContentRes : IMessage<VipContentRes>, IBufferMessage, IPooledMessage
{
    /// <summary>Reads whole messages, each into an object taken from the message pool.</summary>
    public static MessageParser<VipContentRes> Parser { get; } = new(() => MessagePool.Instance.Fetch<VipContentRes>());

    static readonly FieldCodec<AttachmentRes> AttachmentsCodec = FieldCodec.ForMessage(66, global::net.diroredova.csc.bean.protocol.AttachmentRes.Parser);

    long _id;
    string _content = "";
    int _game;
    long _ticketId;
    long _createTime;
    int _creatorType;
    string _creator = "";
    RepeatedField<AttachmentRes> _attachments = new();

    public long Id { get => _id; set => _id = value; }

    public string Content { get => _content; set => _content = ProtoPreconditions.CheckNotNull(value, nameof(value)); }

    public int Game { get => _game; set => _game = value; }

    public long TicketId { get => _ticketId; set => _ticketId = value; }

    public long CreateTime { get => _createTime; set => _createTime = value; }

    public int CreatorType { get => _creatorType; set => _creatorType = value; }

    public string Creator { get => _creator; set => _creator = ProtoPreconditions.CheckNotNull(value, nameof(value)); }

    public RepeatedField<AttachmentRes> Attachments { get => _attachments; set => _attachments = ProtoPreconditions.CheckNotNull(value, nameof(value)); }

    /// <summary>A new message, never a pooled one, with this one's values: a nested message is cloned, list elements are shared.</summary>
    public VipContentRes Clone() => new()
    {
        _id = _id,
        _content = _content,
        _game = _game,
        _ticketId = _ticketId,
        _createTime = _createTime,
        _creatorType = _creatorType,
        _creator = _creator,
        _attachments = MessageSupport.Share(_attachments),
    };

    /// <summary>Makes this message a copy of <paramref name="other"/>, zeros and empty texts included: lists are replaced, not appended to.</summary>
    public VipContentRes MergeFrom(VipContentRes other)
    {
        ArgumentNullException.ThrowIfNull(other);
        _id = other._id;
        _content = other._content;
        _game = other._game;
        _ticketId = other._ticketId;
        _createTime = other._createTime;
        _creatorType = other._creatorType;
        _creator = other._creator;
        _attachments = MessageSupport.Share(other._attachments);
        return this;
    }

    public void MergeFrom(CodedInputStream input) => input.ReadRawMessage(this);

    public void WriteTo(CodedOutputStream output) => output.WriteRawMessage(this);

    public int CalculateSize()
    {
        int size = 0;
        if (_id != 0) size += 1 + CodedOutputStream.ComputeInt64Size(_id);
        if (_content.Length != 0) size += 1 + CodedOutputStream.ComputeStringSize(_content);
        if (_game != 0) size += 1 + CodedOutputStream.ComputeInt32Size(_game);
        if (_ticketId != 0) size += 1 + CodedOutputStream.ComputeInt64Size(_ticketId);
        if (_createTime != 0) size += 1 + CodedOutputStream.ComputeInt64Size(_createTime);
        if (_creatorType != 0) size += 1 + CodedOutputStream.ComputeInt32Size(_creatorType);
        if (_creator.Length != 0) size += 1 + CodedOutputStream.ComputeStringSize(_creator);
        size += _attachments.CalculateSize(AttachmentsCodec);
        return size;
    }

    void IBufferMessage.InternalMergeFrom(ref ParseContext input)
    {
        MessagePool.Instance.RecycleAll(_attachments);
        uint tag;
        while ((tag = input.ReadTag()) != 0)
        {
            switch (tag)
            {
                case 8:
                    _id = input.ReadInt64();
                    break;
                case 18:
                    _content = input.ReadString();
                    break;
                case 24:
                    _game = input.ReadInt32();
                    break;
                case 32:
                    _ticketId = input.ReadInt64();
                    break;
                case 40:
                    _createTime = input.ReadInt64();
                    break;
                case 48:
                    _creatorType = input.ReadInt32();
                    break;
                case 58:
                    _creator = input.ReadString();
                    break;
                case 66:
                    _attachments.AddEntriesFrom(ref input, AttachmentsCodec);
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
        if (_content.Length != 0)
        {
            output.WriteRawTag(18);
            output.WriteString(_content);
        }
        if (_game != 0)
        {
            output.WriteRawTag(24);
            output.WriteInt32(_game);
        }
        if (_ticketId != 0)
        {
            output.WriteRawTag(32);
            output.WriteInt64(_ticketId);
        }
        if (_createTime != 0)
        {
            output.WriteRawTag(40);
            output.WriteInt64(_createTime);
        }
        if (_creatorType != 0)
        {
            output.WriteRawTag(48);
            output.WriteInt32(_creatorType);
        }
        if (_creator.Length != 0)
        {
            output.WriteRawTag(58);
            output.WriteString(_creator);
        }
        _attachments.WriteTo(ref output, AttachmentsCodec);
    }

    void IPooledMessage.ReturnToDefault(MessagePool pool)
    {
        _id = 0;
        _content = "";
        _game = 0;
        _ticketId = 0;
        _createTime = 0;
        _creatorType = 0;
        _creator = "";
        pool.RecycleAll(_attachments);
    }

    void IMessage<VipContentRes>.MergeFrom(VipContentRes message) => MergeFrom(message);

    bool IEquatable<VipContentRes>.Equals(VipContentRes? other) => ReferenceEquals(this, other);

    MessageDescriptor IMessage.Descriptor => throw MessageSupport.NoDescriptor();
}
