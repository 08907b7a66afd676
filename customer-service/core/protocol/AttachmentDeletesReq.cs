// Written by CscProtoGen from CscProtocol.proto: change the schema and run the generator rather than editing this file.
using Google.Protobuf;
using Google.Protobuf.Collections;
using Google.Protobuf.Reflection;

namespace net.diroredova.csc.bean.protocol;

/// <summary>The message AttachmentDeletesReq of the centre's protocol.</summary>
public sealed class AttachmentDeletesReq : IMessage<AttachmentDeletesReq>, IBufferMessage, IPooledMessage
{
    /// <summary>Reads whole messages, each into an object taken from the message pool.</summary>
    public static MessageParser<AttachmentDeletesReq> Parser { get; } = new(() => MessagePool.Instance.Fetch<AttachmentDeletesReq>());

    static readonly FieldCodec<long> AttachmentIdsCodec = FieldCodec.ForSInt64(10);

    RepeatedField<long> _attachmentIds = new();

    public RepeatedField<long> AttachmentIds { get => _attachmentIds; set => _attachmentIds = ProtoPreconditions.CheckNotNull(value, nameof(value)); }

    /// <summary>A new message, never a pooled one, with this one's values: a nested message is cloned, list elements are shared.</summary>
    public AttachmentDeletesReq Clone() => new()
    {
        _attachmentIds = MessageSupport.Share(_attachmentIds),
    };

    /// <summary>Makes this message a copy of <paramref name="other"/>, zeros and empty texts included: lists are replaced, not appended to.</summary>
    public AttachmentDeletesReq MergeFrom(AttachmentDeletesReq other)
    {
        ArgumentNullException.ThrowIfNull(other);
        _attachmentIds = MessageSupport.Share(other._attachmentIds);
        return this;
    }

    public void MergeFrom(CodedInputStream input) => input.ReadRawMessage(this);

    public void WriteTo(CodedOutputStream output) => output.WriteRawMessage(this);

    public int CalculateSize()
    {
        int size = 0;
        size += _attachmentIds.CalculateSize(AttachmentIdsCodec);
        return size;
    }

    void IBufferMessage.InternalMergeFrom(ref ParseContext input)
    {
        _attachmentIds.Clear();
        uint tag;
        while ((tag = input.ReadTag()) != 0)
        {
            switch (tag)
            {
                case 8:
                    _attachmentIds.AddEntriesFrom(ref input, AttachmentIdsCodec);
                    break;
                case 10:
                    MessageSupport.ReadPackedSInt64(ref input, _attachmentIds);
                    break;
                default:
                    MessageSupport.Skip(ref input, tag);
                    break;
            }
        }
    }

    void IBufferMessage.InternalWriteTo(ref WriteContext output)
    {
        _attachmentIds.WriteTo(ref output, AttachmentIdsCodec);
    }

    void IPooledMessage.ReturnToDefault(MessagePool pool)
    {
        _attachmentIds.Clear();
    }

    void IMessage<AttachmentDeletesReq>.MergeFrom(AttachmentDeletesReq message) => MergeFrom(message);

    bool IEquatable<AttachmentDeletesReq>.Equals(AttachmentDeletesReq? other) => ReferenceEquals(this, other);

    MessageDescriptor IMessage.Descriptor => throw MessageSupport.NoDescriptor();
}
