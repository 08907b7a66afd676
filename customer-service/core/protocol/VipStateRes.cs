// Written by CscProtoGen from CscProtocol.proto: change the schema and run the generator rather than editing this file.
using Google.Protobuf;
using Google.Protobuf.Reflection;

namespace net.diroredova.csc.bean.protocol;

/// <summary>The message VipStateRes of the centre's protocol.</summary>
public sealed class VipStateRes : IMessage<VipStateRes>, IBufferMessage, IPooledMessage
{
    /// <summary>Reads whole messages, each into an object taken from the message pool.</summary>
    public static MessageParser<VipStateRes> Parser { get; } = new(() => MessagePool.Instance.Fetch<VipStateRes>());

    int _ret;
    int _state;
    int _polling;

    public int Ret { get => _ret; set => _ret = value; }

    public int State { get => _state; set => _state = value; }

    public int Polling { get => _polling; set => _polling = value; }

    /// <summary>A new message, never a pooled one, with this one's values: a nested message is cloned, list elements are shared.</summary>
    public VipStateRes Clone() => new()
    {
        _ret = _ret,
        _state = _state,
        _polling = _polling,
    };

    /// <summary>Makes this message a copy of <paramref name="other"/>, zeros and empty texts included: lists are replaced, not appended to.</summary>
    public VipStateRes MergeFrom(VipStateRes other)
    {
        ArgumentNullException.ThrowIfNull(other);
        _ret = other._ret;
        _state = other._state;
        _polling = other._polling;
        return this;
    }

    public void MergeFrom(CodedInputStream input) => input.ReadRawMessage(this);

    public void WriteTo(CodedOutputStream output) => output.WriteRawMessage(this);

    public int CalculateSize()
    {
        int size = 0;
        if (_ret != 0) size += 1 + CodedOutputStream.ComputeSInt32Size(_ret);
        if (_state != 0) size += 1 + CodedOutputStream.ComputeSInt32Size(_state);
        if (_polling != 0) size += 1 + CodedOutputStream.ComputeSInt32Size(_polling);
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
                    _state = input.ReadSInt32();
                    break;
                case 24:
                    _polling = input.ReadSInt32();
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
        if (_state != 0)
        {
            output.WriteRawTag(16);
            output.WriteSInt32(_state);
        }
        if (_polling != 0)
        {
            output.WriteRawTag(24);
            output.WriteSInt32(_polling);
        }
    }

    void IPooledMessage.ReturnToDefault(MessagePool pool)
    {
        _ret = 0;
        _state = 0;
        _polling = 0;
    }

    void IMessage<VipStateRes>.MergeFrom(VipStateRes message) => MergeFrom(message);

    bool IEquatable<VipStateRes>.Equals(VipStateRes? other) => ReferenceEquals(this, other);

    MessageDescriptor IMessage.Descriptor => throw MessageSupport.NoDescriptor();
}
