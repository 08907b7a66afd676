// Written by CscProtoGen from CscProtocol.proto: change the schema and run the generator rather than editing this file.
using Google.Protobuf;
using Google.Protobuf.Collections;
using Google.Protobuf.Reflection;

namespace net.diroredova.csc.bean.protocol;

/// <summary>The message LabelListRes of the centre's protocol.</summary>
public sealed class LabelListRes : IMessage<LabelListRes>, IBufferMessage, IPooledMessage
{
    /// <summary>Reads whole messages, each into an object taken from the message pool.</summary>
    public static MessageParser<LabelListRes> Parser { get; } = new(() => MessagePool.Instance.Fetch<LabelListRes>());

    static readonly FieldCodec<Label> LabelsCodec = FieldCodec.ForMessage(26, global::net.diroredova.csc.bean.protocol.Label.Parser);

    int _ret;
    string _message = "";
    RepeatedField<Label> _labels = new();

    public int Ret { get => _ret; set => _ret = value; }

    public string Message { get => _message; set => _message = ProtoPreconditions.CheckNotNull(value, nameof(value)); }

    public RepeatedField<Label> Labels { get => _labels; set => _labels = ProtoPreconditions.CheckNotNull(value, nameof(value)); }

    /// <summary>A new message, never a pooled one, with this one's values: a nested message is cloned, list elements are shared.</summary>
    public LabelListRes Clone() => new()
    {
        _ret = _ret,
        _message = _message,
        _labels = MessageSupport.Share(_labels),
    };

    /// <summary>Makes this message a copy of <paramref name="other"/>, zeros and empty texts included: lists are replaced, not appended to.</summary>
    public LabelListRes MergeFrom(LabelListRes other)
    {
        ArgumentNullException.ThrowIfNull(other);
        _ret = other._ret;
        _message = other._message;
        _labels = MessageSupport.Share(other._labels);
        return this;
    }

    public void MergeFrom(CodedInputStream input) => input.ReadRawMessage(this);

    public void WriteTo(CodedOutputStream output) => output.WriteRawMessage(this);

    public int CalculateSize()
    {
        int size = 0;
        if (_ret != 0) size += 1 + CodedOutputStream.ComputeInt32Size(_ret);
        if (_message.Length != 0) size += 1 + CodedOutputStream.ComputeStringSize(_message);
        size += _labels.CalculateSize(LabelsCodec);
        return size;
    }

    void IBufferMessage.InternalMergeFrom(ref ParseContext input)
    {
        MessagePool.Instance.RecycleAll(_labels);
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
                    _labels.AddEntriesFrom(ref input, LabelsCodec);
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
        _labels.WriteTo(ref output, LabelsCodec);
    }

    void IPooledMessage.ReturnToDefault(MessagePool pool)
    {
        _ret = 0;
        _message = "";
        pool.RecycleAll(_labels);
    }

    void IMessage<LabelListRes>.MergeFrom(LabelListRes message) => MergeFrom(message);

    bool IEquatable<LabelListRes>.Equals(LabelListRes? other) => ReferenceEquals(this, other);

    MessageDescriptor IMessage.Descriptor => throw MessageSupport.NoDescriptor();
}
