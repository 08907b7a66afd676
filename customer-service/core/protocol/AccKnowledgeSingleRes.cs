// Written by CscProtoGen from CscProtocol.proto: change the schema and run the generator rather than editing this file.
using Google.Protobuf;
using Google.Protobuf.Reflection;

namespace net.diroredova.csc.bean.protocol;

/// <summary>The message AccKnowledgeSingleRes of the centre's protocol.</summary>
public sealed class AccKnowledgeSingleRes : IMessage<AccKnowledgeSingleRes>, IBufferMessage, IPooledMessage
{
    /// <summary>Reads whole messages, each into an object taken from the message pool.</summary>
    public static MessageParser<AccKnowledgeSingleRes> Parser { get; } = new(() => MessagePool.Instance.Fetch<AccKnowledgeSingleRes>());

    int _ret;
    string _message = "";
    /// <summary>
    /// Null means the field is absent, which differs from a present message whose fields are all
    /// zero.
    /// </summary>
    AccKnowledgeReq? _accKnowledgeReq;

    public int Ret { get => _ret; set => _ret = value; }

    public string Message { get => _message; set => _message = ProtoPreconditions.CheckNotNull(value, nameof(value)); }

    /// <summary>
    /// Stores the given object without copying it. This message then owns it: a later parse or a
    /// return to the pool recycles it, so the caller should not go on using it.
    /// </summary>
    public AccKnowledgeReq? AccKnowledgeReq { get => _accKnowledgeReq; set => _accKnowledgeReq = value; }

    /// <summary>A new message, never a pooled one, with this one's values: a nested message is cloned, list elements are shared.</summary>
    public AccKnowledgeSingleRes Clone() => new()
    {
        _ret = _ret,
        _message = _message,
        _accKnowledgeReq = _accKnowledgeReq?.Clone(),
    };

    /// <summary>Makes this message a copy of <paramref name="other"/>, zeros and empty texts included: lists are replaced, not appended to.</summary>
    public AccKnowledgeSingleRes MergeFrom(AccKnowledgeSingleRes other)
    {
        ArgumentNullException.ThrowIfNull(other);
        _ret = other._ret;
        _message = other._message;
        // Cloned so that each reply owns its nested message; with a shared one, both replies would
        // hand the same object to the pool.
        _accKnowledgeReq = other._accKnowledgeReq?.Clone();
        return this;
    }

    public void MergeFrom(CodedInputStream input) => input.ReadRawMessage(this);

    public void WriteTo(CodedOutputStream output) => output.WriteRawMessage(this);

    public int CalculateSize()
    {
        int size = 0;
        // The code travels as sint32, whose zigzag form keeps small negatives short: -1 becomes 1
        // and 1 becomes 2, one byte each. Size, read and write must all stay with SInt32, since a
        // plain int32 reader would take a sent 1 for 2.
        if (_ret != 0) size += 1 + CodedOutputStream.ComputeSInt32Size(_ret);
        if (_message.Length != 0) size += 1 + CodedOutputStream.ComputeStringSize(_message);
        // Tested for null, not for content: an empty nested message still costs 2 bytes, its tag
        // and a zero length.
        if (_accKnowledgeReq != null) size += 1 + CodedOutputStream.ComputeMessageSize(_accKnowledgeReq);
        return size;
    }

    void IBufferMessage.InternalMergeFrom(ref ParseContext input)
    {
        // The earlier nested message goes back to the pool first, so a reply without field 3 ends
        // with null rather than old data. The code and the text are not reset here.
        if (_accKnowledgeReq != null)
        {
            MessagePool.Instance.Recycle(_accKnowledgeReq);
            _accKnowledgeReq = null;
        }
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
                    // If field 3 occurs twice, the second is read into the same object: its
                    // numbers and texts overwrite only where present, while the nested parse
                    // empties the type list first.
                    _accKnowledgeReq ??= new global::net.diroredova.csc.bean.protocol.AccKnowledgeReq();
                    input.ReadMessage(_accKnowledgeReq);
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
        if (_message.Length != 0)
        {
            output.WriteRawTag(18);
            output.WriteString(_message);
        }
        if (_accKnowledgeReq != null)
        {
            // Tag 26 is field 3, length-delimited (3 * 8 + 2); WriteMessage puts the nested size
            // before the content.
            output.WriteRawTag(26);
            output.WriteMessage(_accKnowledgeReq);
        }
    }

    void IPooledMessage.ReturnToDefault(MessagePool pool)
    {
        _ret = 0;
        _message = "";
        // The reference is dropped along with the recycling, so this reply cannot reach an object
        // that the pool may already have given to someone else.
        if (_accKnowledgeReq != null)
        {
            pool.Recycle(_accKnowledgeReq);
            _accKnowledgeReq = null;
        }
    }

    void IMessage<AccKnowledgeSingleRes>.MergeFrom(AccKnowledgeSingleRes message) => MergeFrom(message);

    /// <summary>
    /// Identity only, so two replies parsed from the same bytes are not equal.
    /// </summary>
    bool IEquatable<AccKnowledgeSingleRes>.Equals(AccKnowledgeSingleRes? other) => ReferenceEquals(this, other);

    MessageDescriptor IMessage.Descriptor => throw MessageSupport.NoDescriptor();
}
