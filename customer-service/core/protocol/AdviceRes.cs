// Written by CscProtoGen from CscProtocol.proto: change the schema and run the generator rather than editing this file.
using Google.Protobuf;
using Google.Protobuf.Collections;
using Google.Protobuf.Reflection;

namespace net.diroredova.csc.bean.protocol;

/// <summary>The message AdviceRes of the centre's protocol.</summary>
public sealed class AdviceRes : IMessage<AdviceRes>, IBufferMessage, IPooledMessage
{
    /// <summary>Reads whole messages, each into an object taken from the message pool.</summary>
    public static MessageParser<AdviceRes> Parser { get; } = new(() => MessagePool.Instance.Fetch<AdviceRes>());

    /// <summary>
    /// Tag 34 is field 4, length-delimited (4 * 8 + 2). Messages cannot be packed, so each element
    /// carries its own tag and length.
    /// </summary>
    static readonly FieldCodec<SimpleAdviceReq> SimpleAdviceListCodec = FieldCodec.ForMessage(34, global::net.diroredova.csc.bean.protocol.SimpleAdviceReq.Parser);

    int _ret;
    string _message = "";
    /// <summary>
    /// Independent of the list below: they are separate fields, 3 and 4, and a reply may carry
    /// either, both or neither.
    /// </summary>
    SimpleAdviceReq? _simpleAdvice;
    RepeatedField<SimpleAdviceReq> _simpleAdviceList = new();

    public int Ret { get => _ret; set => _ret = value; }

    public string Message { get => _message; set => _message = ProtoPreconditions.CheckNotNull(value, nameof(value)); }

    /// <summary>
    /// The given object is kept as it is and is recycled with this reply's contents, so it should
    /// not also be placed in another message.
    /// </summary>
    public SimpleAdviceReq? SimpleAdvice { get => _simpleAdvice; set => _simpleAdvice = value; }

    /// <summary>
    /// The list is taken over, not copied, and its elements are handed to the pool at the next
    /// parse or reset.
    /// </summary>
    public RepeatedField<SimpleAdviceReq> SimpleAdviceList { get => _simpleAdviceList; set => _simpleAdviceList = ProtoPreconditions.CheckNotNull(value, nameof(value)); }

    /// <summary>A new message, never a pooled one, with this one's values: a nested message is cloned, list elements are shared.</summary>
    public AdviceRes Clone() => new()
    {
        _ret = _ret,
        _message = _message,
        _simpleAdvice = _simpleAdvice?.Clone(),
        _simpleAdviceList = MessageSupport.Share(_simpleAdviceList),
    };

    /// <summary>Makes this message a copy of <paramref name="other"/>, zeros and empty texts included: lists are replaced, not appended to.</summary>
    public AdviceRes MergeFrom(AdviceRes other)
    {
        ArgumentNullException.ThrowIfNull(other);
        _ret = other._ret;
        _message = other._message;
        // The single advice becomes a separate object, while the list elements on the next line
        // stay common to both messages: a change to such an element shows in both.
        _simpleAdvice = other._simpleAdvice?.Clone();
        _simpleAdviceList = MessageSupport.Share(other._simpleAdviceList);
        return this;
    }

    public void MergeFrom(CodedInputStream input) => input.ReadRawMessage(this);

    public void WriteTo(CodedOutputStream output) => output.WriteRawMessage(this);

    public int CalculateSize()
    {
        int size = 0;
        // Here the code is a plain int32, unlike the sint32 in AccKnowledgeSingleRes, so the two
        // encodings cannot be swapped: 1 is sent as 1, and -1 takes 1 + 10 = 11 bytes.
        if (_ret != 0) size += 1 + CodedOutputStream.ComputeInt32Size(_ret);
        if (_message.Length != 0) size += 1 + CodedOutputStream.ComputeStringSize(_message);
        if (_simpleAdvice != null) size += 1 + CodedOutputStream.ComputeMessageSize(_simpleAdvice);
        // Covers the tag and length of each element: an empty element still adds 2 bytes, an empty
        // list none.
        size += _simpleAdviceList.CalculateSize(SimpleAdviceListCodec);
        return size;
    }

    void IBufferMessage.InternalMergeFrom(ref ParseContext input)
    {
        // Nested messages of an earlier parse are given back before anything is read. Without the
        // null, the ??= below would read new data into an object already handed to the pool.
        if (_simpleAdvice != null)
        {
            MessagePool.Instance.Recycle(_simpleAdvice);
            _simpleAdvice = null;
        }
        // Has to run before the loop: reading tag 34 adds to this list, and recycling afterwards
        // would give away the elements just read.
        MessagePool.Instance.RecycleAll(_simpleAdviceList);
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
                    // Created at the first occurrence only; a repeated field 3 is read into the
                    // same object instead of replacing it.
                    _simpleAdvice ??= new global::net.diroredova.csc.bean.protocol.SimpleAdviceReq();
                    input.ReadMessage(_simpleAdvice);
                    break;
                case 34:
                    // Reads on while the next tag is again 34. Elements separated by another field
                    // come back to this case and are added behind the earlier ones.
                    _simpleAdviceList.AddEntriesFrom(ref input, SimpleAdviceListCodec);
                    break;
                default:
                    // Passing over unknown fields lets this client read replies to which the
                    // server has added fields.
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
        if (_simpleAdvice != null)
        {
            output.WriteRawTag(26);
            output.WriteMessage(_simpleAdvice);
        }
        // Comes last because it has the highest field number; each element is written with its own
        // tag 34, in list order.
        _simpleAdviceList.WriteTo(ref output, SimpleAdviceListCodec);
    }

    /// <summary>
    /// Gives the nested messages to the pool passed in, whereas parsing uses the shared instance.
    /// The code and the text must be reset here, since parsing leaves them alone when the input
    /// lacks them.
    /// </summary>
    void IPooledMessage.ReturnToDefault(MessagePool pool)
    {
        _ret = 0;
        _message = "";
        if (_simpleAdvice != null)
        {
            pool.Recycle(_simpleAdvice);
            _simpleAdvice = null;
        }
        pool.RecycleAll(_simpleAdviceList);
    }

    void IMessage<AdviceRes>.MergeFrom(AdviceRes message) => MergeFrom(message);

    bool IEquatable<AdviceRes>.Equals(AdviceRes? other) => ReferenceEquals(this, other);

    /// <summary>
    /// Throws on access, so code that inspects messages through descriptors cannot be used with
    /// this reply.
    /// </summary>
    MessageDescriptor IMessage.Descriptor => throw MessageSupport.NoDescriptor();
}
