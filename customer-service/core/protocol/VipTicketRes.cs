// Written by CscProtoGen from CscProtocol.proto: change the schema and run the generator rather than editing this file.
using Google.Protobuf;
using Google.Protobuf.Collections;
using Google.Protobuf.Reflection;

namespace net.diroredova.csc.bean.protocol;

/// <summary>The message VipTicketRes of the centre's protocol.</summary>
public sealed class VipTicketRes : IMessage<VipTicketRes>, IBufferMessage, IPooledMessage
{
    /// <summary>Reads whole messages, each into an object taken from the message pool.</summary>
    public static MessageParser<VipTicketRes> Parser { get; } = new(() => MessagePool.Instance.Fetch<VipTicketRes>());

    /// <summary>
    /// 50 is field number 6 with wire type 2 (6 * 8 + 2), a length-prefixed message. Sizing,
    /// reading and writing the list share this codec, so its tag has to agree with the case 50 that
    /// leads to it when parsing.
    /// </summary>
    static readonly FieldCodec<VipContentRes> VipContentsCodec = FieldCodec.ForMessage(50, global::net.diroredova.csc.bean.protocol.VipContentRes.Parser);

    /// <summary>
    /// In this and the other number fields zero doubles as "not set": it is neither counted nor
    /// written.
    /// </summary>
    long _id;
    int _state;
    int _closeType;
    long _createTime;
    int _replyLevel;
    RepeatedField<VipContentRes> _vipContents = new();

    public long Id { get => _id; set => _id = value; }

    public int State { get => _state; set => _state = value; }

    public int CloseType { get => _closeType; set => _closeType = value; }

    public long CreateTime { get => _createTime; set => _createTime = value; }

    public int ReplyLevel { get => _replyLevel; set => _replyLevel = value; }

    /// <summary>
    /// Null is refused here because sizing, writing and parsing use the list without checking it.
    /// The setter keeps the caller's list itself, so later changes to that list show in this
    /// message.
    /// </summary>
    public RepeatedField<VipContentRes> VipContents { get => _vipContents; set => _vipContents = ProtoPreconditions.CheckNotNull(value, nameof(value)); }

    /// <summary>A new message, never a pooled one, with this one's values: a nested message is cloned, list elements are shared.</summary>
    public VipTicketRes Clone() => new()
    {
        _id = _id,
        _state = _state,
        _closeType = _closeType,
        _createTime = _createTime,
        _replyLevel = _replyLevel,
        _vipContents = MessageSupport.Share(_vipContents),
    };

    /// <summary>Makes this message a copy of <paramref name="other"/>, zeros and empty texts included: lists are replaced, not appended to.</summary>
    public VipTicketRes MergeFrom(VipTicketRes other)
    {
        ArgumentNullException.ThrowIfNull(other);
        _id = other._id;
        _state = other._state;
        _closeType = other._closeType;
        _createTime = other._createTime;
        _replyLevel = other._replyLevel;
        _vipContents = MessageSupport.Share(other._vipContents);
        return this;
    }

    public void MergeFrom(CodedInputStream input) => input.ReadRawMessage(this);

    public void WriteTo(CodedOutputStream output) => output.WriteRawMessage(this);

    /// <summary>
    /// Has to count exactly what InternalWriteTo writes, under the same non-zero tests, since a
    /// message nested in another is preceded by this length. The 1 is the tag, a single byte
    /// because the tags here are below 128. An id of 300 adds 1 + 2 = 3 bytes; a negative state
    /// adds 1 + 10.
    /// </summary>
    public int CalculateSize()
    {
        int size = 0;
        if (_id != 0) size += 1 + CodedOutputStream.ComputeInt64Size(_id);
        if (_state != 0) size += 1 + CodedOutputStream.ComputeInt32Size(_state);
        if (_closeType != 0) size += 1 + CodedOutputStream.ComputeInt32Size(_closeType);
        if (_createTime != 0) size += 1 + CodedOutputStream.ComputeInt64Size(_createTime);
        if (_replyLevel != 0) size += 1 + CodedOutputStream.ComputeInt32Size(_replyLevel);
        // No 1 is added: the list counts a tag and a length for each element itself, and an empty
        // list adds 0.
        size += _vipContents.CalculateSize(VipContentsCodec);
        return size;
    }

    void IBufferMessage.InternalMergeFrom(ref ParseContext input)
    {
        // Only the list is dealt with before reading. A number whose field is missing from the
        // input keeps the value it had, which is why ReturnToDefault zeroes them for pooled
        // objects.
        MessagePool.Instance.RecycleAll(_vipContents);
        uint tag;
        // ReadTag gives 0 at the end of the input or of the enclosing message's length.
        while ((tag = input.ReadTag()) != 0)
        {
            switch (tag)
            {
                case 8:
                    _id = input.ReadInt64();
                    break;
                case 16:
                    _state = input.ReadInt32();
                    break;
                case 24:
                    _closeType = input.ReadInt32();
                    break;
                case 32:
                    _createTime = input.ReadInt64();
                    break;
                case 40:
                    _replyLevel = input.ReadInt32();
                    break;
                case 50:
                    _vipContents.AddEntriesFrom(ref input, VipContentsCodec);
                    break;
                default:
                    // The payload of an unknown field must be consumed, or its bytes would be read
                    // as the next tag.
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
        if (_state != 0)
        {
            output.WriteRawTag(16);
            output.WriteInt32(_state);
        }
        if (_closeType != 0)
        {
            output.WriteRawTag(24);
            output.WriteInt32(_closeType);
        }
        if (_createTime != 0)
        {
            output.WriteRawTag(32);
            output.WriteInt64(_createTime);
        }
        if (_replyLevel != 0)
        {
            output.WriteRawTag(40);
            output.WriteInt32(_replyLevel);
        }
        // Writes tag, length and body per element, and nothing for an empty list.
        _vipContents.WriteTo(ref output, VipContentsCodec);
    }

    /// <summary>
    /// Without this, a reused object would show the previous ticket's values for fields the next
    /// input leaves out.
    /// </summary>
    void IPooledMessage.ReturnToDefault(MessagePool pool)
    {
        _id = 0;
        _state = 0;
        _closeType = 0;
        _createTime = 0;
        _replyLevel = 0;
        pool.RecycleAll(_vipContents);
    }

    void IMessage<VipTicketRes>.MergeFrom(VipTicketRes message) => MergeFrom(message);

    /// <summary>
    /// Equality is identity: two tickets with the same values differ, so searching a list finds
    /// only the same object.
    /// </summary>
    bool IEquatable<VipTicketRes>.Equals(VipTicketRes? other) => ReferenceEquals(this, other);

    /// <summary>
    /// No descriptor exists, so reflection-based features such as JSON formatting cannot handle
    /// this message.
    /// </summary>
    MessageDescriptor IMessage.Descriptor => throw MessageSupport.NoDescriptor();
}
