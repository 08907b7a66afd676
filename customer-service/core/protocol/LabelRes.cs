// Written by CscProtoGen from CscProtocol.proto: change the schema and run the generator rather than editing this file.
using Google.Protobuf;
using Google.Protobuf.Collections;
using Google.Protobuf.Reflection;

namespace net.diroredova.csc.bean.protocol;

/// <summary>The message LabelRes of the centre's protocol.</summary>
public sealed class LabelRes : IMessage<LabelRes>, IBufferMessage, IPooledMessage
{
    /// <summary>Reads whole messages, each into an object taken from the message pool.</summary>
    public static MessageParser<LabelRes> Parser { get; } = new(() => MessagePool.Instance.Fetch<LabelRes>());

    static readonly FieldCodec<LabelTree> LabelTreeCodec = FieldCodec.ForMessage(26, global::net.diroredova.csc.bean.protocol.LabelTree.Parser);

    int _ret;
    string _message = "";
    RepeatedField<LabelTree> _labelTree = new();

    public int Ret { get => _ret; set => _ret = value; }

    public string Message { get => _message; set => _message = ProtoPreconditions.CheckNotNull(value, nameof(value)); }

    public RepeatedField<LabelTree> LabelTree { get => _labelTree; set => _labelTree = ProtoPreconditions.CheckNotNull(value, nameof(value)); }

    /// <summary>A new message, never a pooled one, with this one's values: a nested message is cloned, list elements are shared.</summary>
    public LabelRes Clone() => new()
    {
        _ret = _ret,
        _message = _message,
        _labelTree = MessageSupport.Share(_labelTree),
    };

    /// <summary>Makes this message a copy of <paramref name="other"/>, zeros and empty texts included: lists are replaced, not appended to.</summary>
    public LabelRes MergeFrom(LabelRes other)
    {
        ArgumentNullException.ThrowIfNull(other);
        _ret = other._ret;
        _message = other._message;
        _labelTree = MessageSupport.Share(other._labelTree);
        return this;
    }

    public void MergeFrom(CodedInputStream input) => input.ReadRawMessage(this);

    public void WriteTo(CodedOutputStream output) => output.WriteRawMessage(this);

    public int CalculateSize()
    {
        int size = 0;
        if (_ret != 0) size += 1 + CodedOutputStream.ComputeInt32Size(_ret);
        if (_message.Length != 0) size += 1 + CodedOutputStream.ComputeStringSize(_message);
        size += _labelTree.CalculateSize(LabelTreeCodec);
        return size;
    }

    void IBufferMessage.InternalMergeFrom(ref ParseContext input)
    {
        MessagePool.Instance.RecycleAll(_labelTree);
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
                    _labelTree.AddEntriesFrom(ref input, LabelTreeCodec);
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
        _labelTree.WriteTo(ref output, LabelTreeCodec);
    }

    void IPooledMessage.ReturnToDefault(MessagePool pool)
    {
        _ret = 0;
        _message = "";
        pool.RecycleAll(_labelTree);
    }

    void IMessage<LabelRes>.MergeFrom(LabelRes message) => MergeFrom(message);

    bool IEquatable<LabelRes>.Equals(LabelRes? other) => ReferenceEquals(this, other);

    MessageDescriptor IMessage.Descriptor => throw MessageSupport.NoDescriptor();
}
