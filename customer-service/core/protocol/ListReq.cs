// Written by CscProtoGen from CscProtocol.proto: change the schema and run the generator rather than editing this file.
using Google.Protobuf;
using Google.Protobuf.Collections;
using Google.Protobuf.Reflection;

namespace net.diroredova.csc.bean.protocol;

/// <summary>The message ListReq of the centre's protocol.</summary>
public sealed class ListReq : IMessage<ListReq>, IBufferMessage, IPooledMessage
{
    /// <summary>Reads whole messages, each into an object taken from the message pool.</summary>
    public static MessageParser<ListReq> Parser { get; } = new(() => MessagePool.Instance.Fetch<ListReq>());

    static readonly FieldCodec<long> ListCodec = FieldCodec.ForSInt64(10);

    RepeatedField<long> _list = new();

    public RepeatedField<long> List { get => _list; set => _list = ProtoPreconditions.CheckNotNull(value, nameof(value)); }

    /// <summary>A new message, never a pooled one, with this one's values: a nested message is cloned, list elements are shared.</summary>
    public ListReq Clone() => new()
    {
        _list = MessageSupport.Share(_list),
    };

    /// <summary>Makes this message a copy of <paramref name="other"/>, zeros and empty texts included: lists are replaced, not appended to.</summary>
    public ListReq MergeFrom(ListReq other)
    {
        ArgumentNullException.ThrowIfNull(other);
        _list = MessageSupport.Share(other._list);
        return this;
    }

    public void MergeFrom(CodedInputStream input) => input.ReadRawMessage(this);

    public void WriteTo(CodedOutputStream output) => output.WriteRawMessage(this);

    public int CalculateSize()
    {
        int size = 0;
        size += _list.CalculateSize(ListCodec);
        return size;
    }

    void IBufferMessage.InternalMergeFrom(ref ParseContext input)
    {
        _list.Clear();
        uint tag;
        while ((tag = input.ReadTag()) != 0)
        {
            switch (tag)
            {
                case 8:
                    _list.AddEntriesFrom(ref input, ListCodec);
                    break;
                case 10:
                    MessageSupport.ReadPackedSInt64(ref input, _list);
                    break;
                default:
                    MessageSupport.Skip(ref input, tag);
                    break;
            }
        }
    }

    void IBufferMessage.InternalWriteTo(ref WriteContext output)
    {
        _list.WriteTo(ref output, ListCodec);
    }

    void IPooledMessage.ReturnToDefault(MessagePool pool)
    {
        _list.Clear();
    }

    void IMessage<ListReq>.MergeFrom(ListReq message) => MergeFrom(message);

    bool IEquatable<ListReq>.Equals(ListReq? other) => ReferenceEquals(this, other);

    MessageDescriptor IMessage.Descriptor => throw MessageSupport.NoDescriptor();
}
