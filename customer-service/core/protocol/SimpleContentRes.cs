// Written by CscProtoGen from CscProtocol.proto: change the schema and run the generator rather than editing this file.
using Google.Protobuf;
using Google.Protobuf.Collections;
using Google.Protobuf.Reflection;

namespace net.diroredova.csc.bean.protocol;

/// <summary>One entry of a ticket's thread.</summary>
public sealed class SimpleContentRes : IMessage<SimpleContentRes>, IBufferMessage, IPooledMessage
{
    /// <summary>Reads whole messages, each into an object taken from the message pool.</summary>
    public static MessageParser<SimpleContentRes> Parser { get; } = new(() => MessagePool.Instance.Fetch<SimpleContentRes>());

    /// <summary>
    /// The tag 50 is field number 6 times 8 plus wire type 2, length-delimited. Sizing, reading and
    /// writing of the list share this codec, and the case label in the reader must carry the same
    /// tag.
    /// </summary>
    static readonly FieldCodec<AttachmentRes> AttachmentsCodec = FieldCodec.ForMessage(50, global::net.diroredova.csc.bean.protocol.AttachmentRes.Parser);

    /// <summary>
    /// Travels as sint32, which is zigzag-coded: -1 becomes 1 and fills one byte, where a plain
    /// int32 would need ten. The size, read and write calls must stay on the same coding, or the
    /// value comes out changed.
    /// </summary>
    int _ret;
    /// <summary>
    /// Texts start empty and their setters refuse null, so the size and write code can read Length
    /// without a null check.
    /// </summary>
    string _message = "";
    string _content = "";
    long _createTime;
    int _read;
    RepeatedField<AttachmentRes> _attachments = new();
    int _creatorType;

    public int Ret { get => _ret; set => _ret = value; }

    public string Message { get => _message; set => _message = ProtoPreconditions.CheckNotNull(value, nameof(value)); }

    public string Content { get => _content; set => _content = ProtoPreconditions.CheckNotNull(value, nameof(value)); }

    public long CreateTime { get => _createTime; set => _createTime = value; }

    public int Read { get => _read; set => _read = value; }

    /// <summary>
    /// The setter keeps the caller's list itself rather than a copy, so later changes to that list
    /// show in this message.
    /// </summary>
    public RepeatedField<AttachmentRes> Attachments { get => _attachments; set => _attachments = ProtoPreconditions.CheckNotNull(value, nameof(value)); }

    public int CreatorType { get => _creatorType; set => _creatorType = value; }

    /// <summary>A new message, never a pooled one, with this one's values: a nested message is cloned, list elements are shared.</summary>
    public SimpleContentRes Clone() => new()
    {
        _ret = _ret,
        _message = _message,
        _content = _content,
        _createTime = _createTime,
        _read = _read,
        _attachments = MessageSupport.Share(_attachments),
        _creatorType = _creatorType,
    };

    /// <summary>Makes this message a copy of <paramref name="other"/>, zeros and empty texts included: lists are replaced, not appended to.</summary>
    public SimpleContentRes MergeFrom(SimpleContentRes other)
    {
        // A null source throws before any field has been changed.
        ArgumentNullException.ThrowIfNull(other);
        _ret = other._ret;
        _message = other._message;
        _content = other._content;
        _createTime = other._createTime;
        _read = other._read;
        _attachments = MessageSupport.Share(other._attachments);
        _creatorType = other._creatorType;
        return this;
    }

    public void MergeFrom(CodedInputStream input) => input.ReadRawMessage(this);

    public void WriteTo(CodedOutputStream output) => output.WriteRawMessage(this);

    /// <summary>
    /// Must count the same fields, under the same conditions, as InternalWriteTo: the library
    /// writes this number as the length prefix when the message is nested and uses it to size
    /// buffers.
    /// </summary>
    public int CalculateSize()
    {
        int size = 0;
        if (_ret != 0) size += 1 + CodedOutputStream.ComputeSInt32Size(_ret);
        if (_message.Length != 0) size += 1 + CodedOutputStream.ComputeStringSize(_message);
        if (_content.Length != 0) size += 1 + CodedOutputStream.ComputeStringSize(_content);
        if (_createTime != 0) size += 1 + CodedOutputStream.ComputeInt64Size(_createTime);
        if (_read != 0) size += 1 + CodedOutputStream.ComputeInt32Size(_read);
        // Needs no test for an empty list, which counts as 0; the codec adds tag, length prefix
        // and body for each entry.
        size += _attachments.CalculateSize(AttachmentsCodec);
        if (_creatorType != 0) size += 1 + CodedOutputStream.ComputeInt32Size(_creatorType);
        return size;
    }

    void IBufferMessage.InternalMergeFrom(ref ParseContext input)
    {
        // Done once, ahead of the loop, because AddEntriesFrom appends: entries from an earlier
        // use must not mix with those read now. The other fields are not reset, so one absent from
        // the input keeps its value.
        MessagePool.Instance.RecycleAll(_attachments);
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
                case 26:
                    _content = input.ReadString();
                    break;
                case 32:
                    _createTime = input.ReadInt64();
                    break;
                case 40:
                    _read = input.ReadInt32();
                    break;
                case 50:
                    _attachments.AddEntriesFrom(ref input, AttachmentsCodec);
                    break;
                case 56:
                    _creatorType = input.ReadInt32();
                    break;
                default:
                    // An unknown tag must still have its value passed over, or the next ReadTag
                    // would start in the middle of it. Nothing of it is kept, so it is not written
                    // out again.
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
        if (_content.Length != 0)
        {
            output.WriteRawTag(26);
            output.WriteString(_content);
        }
        if (_createTime != 0)
        {
            output.WriteRawTag(32);
            output.WriteInt64(_createTime);
        }
        if (_read != 0)
        {
            output.WriteRawTag(40);
            output.WriteInt32(_read);
        }
        _attachments.WriteTo(ref output, AttachmentsCodec);
        if (_creatorType != 0)
        {
            output.WriteRawTag(56);
            output.WriteInt32(_creatorType);
        }
    }

    /// <summary>
    /// Clears what the last user left. The reader assigns only fields present in the input, so a
    /// leftover value here would look like received data.
    /// </summary>
    void IPooledMessage.ReturnToDefault(MessagePool pool)
    {
        _ret = 0;
        _message = "";
        _content = "";
        _createTime = 0;
        _read = 0;
        pool.RecycleAll(_attachments);
        _creatorType = 0;
    }

    void IMessage<SimpleContentRes>.MergeFrom(SimpleContentRes message) => MergeFrom(message);

    /// <summary>
    /// Identity, not content: two messages with equal fields are unequal, which agrees with the
    /// inherited Equals and GetHashCode.
    /// </summary>
    bool IEquatable<SimpleContentRes>.Equals(SimpleContentRes? other) => ReferenceEquals(this, other);

    MessageDescriptor IMessage.Descriptor => throw MessageSupport.NoDescriptor();
}
