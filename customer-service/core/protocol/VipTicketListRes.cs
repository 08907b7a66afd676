// Written by CscProtoGen from CscProtocol.proto: change the schema and run the generator rather than editing this file.
using Google.Protobuf;
using Google.Protobuf.Collections;
using Google.Protobuf.Reflection;

namespace net.diroredova.csc.bean.protocol;

/// <summary>The message VipTicketListRes of the centre's protocol.</summary>
public sealed class VipTicketListRes : IMessage<VipTicketListRes>, IBufferMessage, IPooledMessage
{
    /// <summary>Reads whole messages, each into an object taken from the message pool.</summary>
    public static MessageParser<VipTicketListRes> Parser { get; } = new(() => MessagePool.Instance.Fetch<VipTicketListRes>());

    static readonly FieldCodec<VipTicketRes> VipTicketsCodec = FieldCodec.ForMessage(18, global::net.diroredova.csc.bean.protocol.VipTicketRes.Parser);

    int _ret;
    RepeatedField<VipTicketRes> _vipTickets = new();

    public int Ret { get => _ret; set => _ret = value; }

    public RepeatedField<VipTicketRes> VipTickets { get => _vipTickets; set => _vipTickets = ProtoPreconditions.CheckNotNull(value, nameof(value)); }

    /// <summary>A new message, never a pooled one, with this one's values: a nested message is cloned, list elements are shared.</summary>
    public VipTicketListRes Clone() => new()
    {
        _ret = _ret,
        _vipTickets = MessageSupport.Share(_vipTickets),
    };

    /// <summary>Makes this message a copy of <paramref name="other"/>, zeros and empty texts included: lists are replaced, not appended to.</summary>
    public VipTicketListRes MergeFrom(VipTicketListRes other)
    {
        ArgumentNullException.ThrowIfNull(other);
        _ret = other._ret;
        _vipTickets = MessageSupport.Share(other._vipTickets);
        return this;
    }

    public void MergeFrom(CodedInputStream input) => input.ReadRawMessage(this);

    public void WriteTo(CodedOutputStream output) => output.WriteRawMessage(this);

    public int CalculateSize()
    {
        int size = 0;
        if (_ret != 0) size += 1 + CodedOutputStream.ComputeInt32Size(_ret);
        size += _vipTickets.CalculateSize(VipTicketsCodec);
        return size;
    }

    void IBufferMessage.InternalMergeFrom(ref ParseContext input)
    {
        MessagePool.Instance.RecycleAll(_vipTickets);
        uint tag;
        while ((tag = input.ReadTag()) != 0)
        {
            switch (tag)
            {
                case 8:
                    _ret = input.ReadInt32();
                    break;
                case 18:
                    _vipTickets.AddEntriesFrom(ref input, VipTicketsCodec);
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
        _vipTickets.WriteTo(ref output, VipTicketsCodec);
    }

    void IPooledMessage.ReturnToDefault(MessagePool pool)
    {
        _ret = 0;
        pool.RecycleAll(_vipTickets);
    }

    void IMessage<VipTicketListRes>.MergeFrom(VipTicketListRes message) => MergeFrom(message);

    bool IEquatable<VipTicketListRes>.Equals(VipTicketListRes? other) => ReferenceEquals(this, other);

    MessageDescriptor IMessage.Descriptor => throw MessageSupport.NoDescriptor();
}
