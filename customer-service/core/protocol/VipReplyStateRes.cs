// Written by CscProtoGen from CscProtocol.proto: change the schema and run the generator rather than editing this file.
using Google.Protobuf;
using Google.Protobuf.Reflection;

namespace net.diroredova.csc.bean.protocol;

/// <summary>The message VipReplyStateRes of the centre's protocol.</summary>
public sealed class VipReplyStateRes : IMessage<VipReplyStateRes>, IBufferMessage, IPooledMessage
{
    /// <summary>Reads whole messages, each into an object taken from the message pool.</summary>
    public static MessageParser<VipReplyStateRes> Parser { get; } = new(() => MessagePool.Instance.Fetch<VipReplyStateRes>());

    int _ret;
    int _isNewReply;
    int _ticketClose;

    public int Ret { get => _ret; set => _ret = value; }

    public int IsNewReply { get => _isNewReply; set => _isNewReply = value; }

    public int TicketClose { get => _ticketClose; set => _ticketClose = value; }

    /// <summary>A new message, never a pooled one, with this one's values: a nested message is cloned, list elements are shared.</summary>
    public VipReplyStateRes Clone() => new()
    {
        _ret = _ret,
        _isNewReply = _isNewReply,
        _ticketClose = _ticketClose,
    };

    /// <summary>Makes this message a copy of <paramref name="other"/>, zeros and empty texts included: lists are replaced, not appended to.</summary>
    public VipReplyStateRes MergeFrom(VipReplyStateRes other)
    {
        ArgumentNullException.ThrowIfNull(other);
        _ret = other._ret;
        _isNewReply = other._isNewReply;
        _ticketClose = other._ticketClose;
        return this;
    }

    public void MergeFrom(CodedInputStream input) => input.ReadRawMessage(this);

    public void WriteTo(CodedOutputStream output) => output.WriteRawMessage(this);

    public int CalculateSize()
    {
        int size = 0;
        if (_ret != 0) size += 1 + CodedOutputStream.ComputeSInt32Size(_ret);
        if (_isNewReply != 0) size += 1 + CodedOutputStream.ComputeSInt32Size(_isNewReply);
        if (_ticketClose != 0) size += 1 + CodedOutputStream.ComputeSInt32Size(_ticketClose);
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
                case 16:
                    _isNewReply = input.ReadSInt32();
                    break;
                case 24:
                    _ticketClose = input.ReadSInt32();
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
        if (_isNewReply != 0)
        {
            output.WriteRawTag(16);
            output.WriteSInt32(_isNewReply);
        }
        if (_ticketClose != 0)
        {
            output.WriteRawTag(24);
            output.WriteSInt32(_ticketClose);
        }
    }

    void IPooledMessage.ReturnToDefault(MessagePool pool)
    {
        _ret = 0;
        _isNewReply = 0;
        _ticketClose = 0;
    }

    void IMessage<VipReplyStateRes>.MergeFrom(VipReplyStateRes message) => MergeFrom(message);

    bool IEquatable<VipReplyStateRes>.Equals(VipReplyStateRes? other) => ReferenceEquals(this, other);

    MessageDescriptor IMessage.Descriptor => throw MessageSupport.NoDescriptor();
}
