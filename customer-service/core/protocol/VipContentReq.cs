// Written by CscProtoGen from CscProtocol.proto: change the schema and run the generator rather than editing this file.
using Google.Protobuf;
using Google.Protobuf.Collections;
using Google.Protobuf.Reflection;

namespace net.diroredova.csc.bean.protocol;

/// <summary>Chat with an agent: new messages, posting one, marking read.</summary>
public sealed class VipContentReq : IMessage<VipContentReq>, IBufferMessage, IPooledMessage
{
    /// <summary>Reads whole messages, each into an object taken from the message pool.</summary>
    public static MessageParser<VipContentReq> Parser { get; } = new(() => MessagePool.Instance.Fetch<VipContentReq>());

    static readonly FieldCodec<AttachmentReq> AttachmentsCodec = FieldCodec.ForMessage(50, global::net.diroredova.csc.bean.protocol.AttachmentReq.Parser);

    string _serverId = "";
    string _roleId = "";
    string _content = "";
    int _game;
    long _ticketId;
    RepeatedField<AttachmentReq> _attachments = new();

    public string ServerId { get => _serverId; set => _serverId = ProtoPreconditions.CheckNotNull(value, nameof(value)); }

    public string RoleId { get => _roleId; set => _roleId = ProtoPreconditions.CheckNotNull(value, nameof(value)); }

    public string Content { get => _content; set => _content = ProtoPreconditions.CheckNotNull(value, nameof(value)); }

    public int Game { get => _game; set => _game = value; }

    public long TicketId { get => _ticketId; set => _ticketId = value; }

    public RepeatedField<AttachmentReq> Attachments { get => _attachments; set => _attachments = ProtoPreconditions.CheckNotNull(value, nameof(value)); }

    /// <summary>A new message, never a pooled one, with this one's values: a nested message is cloned, list elements are shared.</summary>
    public VipContentReq Clone() => new()
    {
        _serverId = _serverId,
        _roleId = _roleId,
        _content = _content,
        _game = _game,
        _ticketId = _ticketId,
        _attachments = MessageSupport.Share(_attachments),
    };

    /// <summary>Makes this message a copy of <paramref name="other"/>, zeros and empty texts included: lists are replaced, not appended to.</summary>
    public VipContentReq MergeFrom(VipContentReq other)
    {
        ArgumentNullException.ThrowIfNull(other);
        _serverId = other._serverId;
        _roleId = other._roleId;
        _content = other._content;
        _game = other._game;
        _ticketId = other._ticketId;
        _attachments = MessageSupport.Share(other._attachments);
        return this;
    }

    public void MergeFrom(CodedInputStream input) => input.ReadRawMessage(this);

    public void WriteTo(CodedOutputStream output) => output.WriteRawMessage(this);

    public int CalculateSize()
    {
        int size = 0;
        if (_serverId.Length != 0) size += 1 + CodedOutputStream.ComputeStringSize(_serverId);
        if (_roleId.Length != 0) size += 1 + CodedOutputStream.ComputeStringSize(_roleId);
        if (_content.Length != 0) size += 1 + CodedOutputStream.ComputeStringSize(_content);
        if (_game != 0) size += 1 + CodedOutputStream.ComputeInt32Size(_game);
        if (_ticketId != 0) size += 1 + CodedOutputStream.ComputeInt64Size(_ticketId);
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
                case 10:
                    _serverId = input.ReadString();
                    break;
                case 18:
                    _roleId = input.ReadString();
                    break;
                case 26:
                    _content = input.ReadString();
                    break;
                case 32:
                    _game = input.ReadInt32();
                    break;
                case 40:
                    _ticketId = input.ReadInt64();
                    break;
                case 50:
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
        if (_serverId.Length != 0)
        {
            output.WriteRawTag(10);
            output.WriteString(_serverId);
        }
        if (_roleId.Length != 0)
        {
            output.WriteRawTag(18);
            output.WriteString(_roleId);
        }
        if (_content.Length != 0)
        {
            output.WriteRawTag(26);
            output.WriteString(_content);
        }
        if (_game != 0)
        {
            output.WriteRawTag(32);
            output.WriteInt32(_game);
        }
        if (_ticketId != 0)
        {
            output.WriteRawTag(40);
            output.WriteInt64(_ticketId);
        }
        _attachments.WriteTo(ref output, AttachmentsCodec);
    }

    void IPooledMessage.ReturnToDefault(MessagePool pool)
    {
        _serverId = "";
        _roleId = "";
        _content = "";
        _game = 0;
        _ticketId = 0;
        pool.RecycleAll(_attachments);
    }

    void IMessage<VipContentReq>.MergeFrom(VipContentReq message) => MergeFrom(message);

    bool IEquatable<VipContentReq>.Equals(VipContentReq? other) => ReferenceEquals(this, other);

    MessageDescriptor IMessage.Descriptor => throw MessageSupport.NoDescriptor();
}
