// Written by CscProtoGen from CscProtocol.proto: change the schema and run the generator rather than editing this file.
using Google.Protobuf;
using Google.Protobuf.Collections;
using Google.Protobuf.Reflection;

namespace net.diroredova.csc.bean.protocol;

/// <summary>The player's answer within a ticket.</summary>
public sealed class SimpleContentReq : IMessage<SimpleContentReq>, IBufferMessage, IPooledMessage
{
    /// <summary>Reads whole messages, each into an object taken from the message pool.</summary>
    public static MessageParser<SimpleContentReq> Parser { get; } = new(() => MessagePool.Instance.Fetch<SimpleContentReq>());

    static readonly FieldCodec<AttachmentReq> AttachmentsCodec = FieldCodec.ForMessage(34, global::net.diroredova.csc.bean.protocol.AttachmentReq.Parser);

    long _ticketId;
    string _content = "";
    int _type;
    RepeatedField<AttachmentReq> _attachments = new();
    string _creatorId = "";
    int _game;

    public long TicketId { get => _ticketId; set => _ticketId = value; }

    public string Content { get => _content; set => _content = ProtoPreconditions.CheckNotNull(value, nameof(value)); }

    public int Type { get => _type; set => _type = value; }

    public RepeatedField<AttachmentReq> Attachments { get => _attachments; set => _attachments = ProtoPreconditions.CheckNotNull(value, nameof(value)); }

    public string CreatorId { get => _creatorId; set => _creatorId = ProtoPreconditions.CheckNotNull(value, nameof(value)); }

    public int Game { get => _game; set => _game = value; }

    /// <summary>A new message, never a pooled one, with this one's values: a nested message is cloned, list elements are shared.</summary>
    public SimpleContentReq Clone() => new()
    {
        _ticketId = _ticketId,
        _content = _content,
        _type = _type,
        _attachments = MessageSupport.Share(_attachments),
        _creatorId = _creatorId,
        _game = _game,
    };

    /// <summary>Makes this message a copy of <paramref name="other"/>, zeros and empty texts included: lists are replaced, not appended to.</summary>
    public SimpleContentReq MergeFrom(SimpleContentReq other)
    {
        ArgumentNullException.ThrowIfNull(other);
        _ticketId = other._ticketId;
        _content = other._content;
        _type = other._type;
        _attachments = MessageSupport.Share(other._attachments);
        _creatorId = other._creatorId;
        _game = other._game;
        return this;
    }

    public void MergeFrom(CodedInputStream input) => input.ReadRawMessage(this);

    public void WriteTo(CodedOutputStream output) => output.WriteRawMessage(this);

    public int CalculateSize()
    {
        int size = 0;
        if (_ticketId != 0) size += 1 + CodedOutputStream.ComputeInt64Size(_ticketId);
        if (_content.Length != 0) size += 1 + CodedOutputStream.ComputeStringSize(_content);
        if (_type != 0) size += 1 + CodedOutputStream.ComputeInt32Size(_type);
        size += _attachments.CalculateSize(AttachmentsCodec);
        if (_creatorId.Length != 0) size += 1 + CodedOutputStream.ComputeStringSize(_creatorId);
        if (_game != 0) size += 1 + CodedOutputStream.ComputeInt32Size(_game);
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
                    _ticketId = input.ReadInt64();
                    break;
                case 18:
                    _content = input.ReadString();
                    break;
                case 24:
                    _type = input.ReadInt32();
                    break;
                case 34:
                    _attachments.AddEntriesFrom(ref input, AttachmentsCodec);
                    break;
                case 42:
                    _creatorId = input.ReadString();
                    break;
                case 48:
                    _game = input.ReadInt32();
                    break;
                default:
                    MessageSupport.Skip(ref input, tag);
                    break;
            }
        }
    }

    void IBufferMessage.InternalWriteTo(ref WriteContext output)
    {
        if (_ticketId != 0)
        {
            output.WriteRawTag(8);
            output.WriteInt64(_ticketId);
        }
        if (_content.Length != 0)
        {
            output.WriteRawTag(18);
            output.WriteString(_content);
        }
        if (_type != 0)
        {
            output.WriteRawTag(24);
            output.WriteInt32(_type);
        }
        _attachments.WriteTo(ref output, AttachmentsCodec);
        if (_creatorId.Length != 0)
        {
            output.WriteRawTag(42);
            output.WriteString(_creatorId);
        }
        if (_game != 0)
        {
            output.WriteRawTag(48);
            output.WriteInt32(_game);
        }
    }

    void IPooledMessage.ReturnToDefault(MessagePool pool)
    {
        _ticketId = 0;
        _content = "";
        _type = 0;
        pool.RecycleAll(_attachments);
        _creatorId = "";
        _game = 0;
    }

    void IMessage<SimpleContentReq>.MergeFrom(SimpleContentReq message) => MergeFrom(message);

    bool IEquatable<SimpleContentReq>.Equals(SimpleContentReq? other) => ReferenceEquals(this, other);

    MessageDescriptor IMessage.Descriptor => throw MessageSupport.NoDescriptor();
}
