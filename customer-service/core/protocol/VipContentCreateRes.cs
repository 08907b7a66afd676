// Written by CscProtoGen from CscProtocol.proto: change the schema and run the generator rather than editing this file.
using Google.Protobuf;
using Google.Protobuf.Reflection;

namespace net.diroredova.csc.bean.protocol;

/// <summary>The message VipContentCreateRes of the centre's protocol.</summary>
public sealed class VipContentCreateRes : IMessage<VipContentCreateRes>, IBufferMessage, IPooledMessage
{
    /// <summary>Reads whole messages, each into an object taken from the message pool.</summary>
    public static MessageParser<VipContentCreateRes> Parser { get; } = new(() => MessagePool.Instance.Fetch<VipContentCreateRes>());

    int _ret;
    long _contentCreateTime;
    long _ticketId;

    public int Ret { get => _ret; set => _ret = value; }

    public long ContentCreateTime { get => _contentCreateTime; set => _contentCreateTime = value; }

    public long TicketId { get => _ticketId; set => _ticketId = value; }

    /// <summary>A new message, never a pooled one, with this one's values: a nested message is cloned, list elements are shared.</summary>
    public VipContentCreateRes Clone() => new()
    {
        _ret = _ret,
        _contentCreateTime = _contentCreateTime,
        _ticketId = _ticketId,
    };

    /// <summary>Makes this message a copy of <paramref name="other"/>, zeros and empty texts included: lists are replaced, not appended to.</summary>
    public VipContentCreateRes MergeFrom(VipContentCreateRes other)
    {
        ArgumentNullException.ThrowIfNull(other);
        _ret = other._ret;
        _contentCreateTime = other._contentCreateTime;
        _ticketId = other._ticketId;
        return this;
    }

    public void MergeFrom(CodedInputStream input) => input.ReadRawMessage(this);

    public void WriteTo(CodedOutputStream output) => output.WriteRawMessage(this);

    public int CalculateSize()
    {
        int size = 0;
        if (_ret != 0) size += 1 + CodedOutputStream.ComputeInt32Size(_ret);
        if (_contentCreateTime != 0) size += 1 + CodedOutputStream.ComputeInt64Size(_contentCreateTime);
        if (_ticketId != 0) size += 1 + CodedOutputStream.ComputeInt64Size(_ticketId);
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
                    _ret = input.ReadInt32();
                    break;
                case 16:
                    _contentCreateTime = input.ReadInt64();
                    break;
                case 24:
                    _ticketId = input.ReadInt64();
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
            output.WriteInt32(_ret);
        }
        if (_contentCreateTime != 0)
        {
            output.WriteRawTag(16);
            output.WriteInt64(_contentCreateTime);
        }
        if (_ticketId != 0)
        {
            output.WriteRawTag(24);
            output.WriteInt64(_ticketId);
        }
    }

    void IPooledMessage.ReturnToDefault(MessagePool pool)
    {
        _ret = 0;
        _contentCreateTime = 0;
        _ticketId = 0;
    }

    void IMessage<VipContentCreateRes>.MergeFrom(VipContentCreateRes message) => MergeFrom(message);

    bool IEquatable<VipContentCreateRes>.Equals(VipContentCreateRes? other) => ReferenceEquals(this, other);

    MessageDescriptor IMessage.Descriptor => throw MessageSupport.NoDescriptor();
}
