// Written by CscProtoGen from CscProtocol.proto: change the schema and run the generator rather than editing this file.
using Google.Protobuf;
using Google.Protobuf.Collections;
using Google.Protobuf.Reflection;

namespace net.diroredova.csc.bean.protocol;

/// <summary>The message TicketListRes of the centre's protocol.</summary>
public sealed class TicketListRes : IMessage<TicketListRes>, IBufferMessage, IPooledMessage
{
    /// <summary>Reads whole messages, each into an object taken from the message pool.</summary>
    public static MessageParser<TicketListRes> Parser { get; } = new(() => MessagePool.Instance.Fetch<TicketListRes>());

    static readonly FieldCodec<TicketCreateRes> TicketListCodec = FieldCodec.ForMessage(26, global::net.diroredova.csc.bean.protocol.TicketCreateRes.Parser);

    int _ret;
    string _message = "";
    RepeatedField<TicketCreateRes> _ticketList = new();

    public int Ret { get => _ret; set => _ret = value; }

    public string Message { get => _message; set => _message = ProtoPreconditions.CheckNotNull(value, nameof(value)); }

    public RepeatedField<TicketCreateRes> TicketList { get => _ticketList; set => _ticketList = ProtoPreconditions.CheckNotNull(value, nameof(value)); }

    /// <summary>A new message, never a pooled one, with this one's values: a nested message is cloned, list elements are shared.</summary>
    public TicketListRes Clone() => new()
    {
        _ret = _ret,
        _message = _message,
        _ticketList = MessageSupport.Share(_ticketList),
    };

    /// <summary>Makes this message a copy of <paramref name="other"/>, zeros and empty texts included: lists are replaced, not appended to.</summary>
    public TicketListRes MergeFrom(TicketListRes other)
    {
        ArgumentNullException.ThrowIfNull(other);
        _ret = other._ret;
        _message = other._message;
        _ticketList = MessageSupport.Share(other._ticketList);
        return this;
    }

    public void MergeFrom(CodedInputStream input) => input.ReadRawMessage(this);

    public void WriteTo(CodedOutputStream output) => output.WriteRawMessage(this);

    public int CalculateSize()
    {
        int size = 0;
        if (_ret != 0) size += 1 + CodedOutputStream.ComputeInt32Size(_ret);
        if (_message.Length != 0) size += 1 + CodedOutputStream.ComputeStringSize(_message);
        size += _ticketList.CalculateSize(TicketListCodec);
        return size;
    }

    void IBufferMessage.InternalMergeFrom(ref ParseContext input)
    {
        MessagePool.Instance.RecycleAll(_ticketList);
        uint tag;
        while ((tag = input.ReadTag()) != 0)
        {
            switch (tag)
            {
                case 8:
                    _ret = input.ReadInt32();
                    break;
                case 18:
                    _message = input.ReadString();
                    break;
                case 26:
                    _ticketList.AddEntriesFrom(ref input, TicketListCodec);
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
        if (_message.Length != 0)
        {
            output.WriteRawTag(18);
            output.WriteString(_message);
        }
        _ticketList.WriteTo(ref output, TicketListCodec);
    }

    void IPooledMessage.ReturnToDefault(MessagePool pool)
    {
        _ret = 0;
        _message = "";
        pool.RecycleAll(_ticketList);
    }

    void IMessage<TicketListRes>.MergeFrom(TicketListRes message) => MergeFrom(message);

    bool IEquatable<TicketListRes>.Equals(TicketListRes? other) => ReferenceEquals(this, other);

    MessageDescriptor IMessage.Descriptor => throw MessageSupport.NoDescriptor();
}
