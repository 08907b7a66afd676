// Written by CscProtoGen from CscProtocol.proto: change the schema and run the generator rather than editing this file.
using Google.Protobuf;
using Google.Protobuf.Collections;
using Google.Protobuf.Reflection;

namespace net.diroredova.csc.bean.protocol;

/// <summary>The message VipContentListRes of the centre's protocol.</summary>
public sealed class VipContentListRes : IMessage<VipContentListRes>, IBufferMessage, IPooledMessage
{
    /// <summary>Reads whole messages, each into an object taken from the message pool.</summary>
    public static MessageParser<VipContentListRes> Parser { get; } = new(() => MessagePool.Instance.Fetch<VipContentListRes>());

    static readonly FieldCodec<VipContentRes> VipContentsCodec = FieldCodec.ForMessage(18, global::net.diroredova.csc.bean.protocol.VipContentRes.Parser);

    int _ret;
    RepeatedField<VipContentRes> _vipContents = new();

    public int Ret { get => _ret; set => _ret = value; }

    public RepeatedField<VipContentRes> VipContents { get => _vipContents; set => _vipContents = ProtoPreconditions.CheckNotNull(value, nameof(value)); }

    /// <summary>A new message, never a pooled one, with this one's values: a nested message is cloned, list elements are shared.</summary>
    public VipContentListRes Clone() => new()
    {
        _ret = _ret,
        _vipContents = MessageSupport.Share(_vipContents),
    };

    /// <summary>Makes this message a copy of <paramref name="other"/>, zeros and empty texts included: lists are replaced, not appended to.</summary>
    public VipContentListRes MergeFrom(VipContentListRes other)
    {
        ArgumentNullException.ThrowIfNull(other);
        _ret = other._ret;
        _vipContents = MessageSupport.Share(other._vipContents);
        return this;
    }

    public void MergeFrom(CodedInputStream input) => input.ReadRawMessage(this);

    public void WriteTo(CodedOutputStream output) => output.WriteRawMessage(this);

    public int CalculateSize()
    {
        int size = 0;
        if (_ret != 0) size += 1 + CodedOutputStream.ComputeInt32Size(_ret);
        size += _vipContents.CalculateSize(VipContentsCodec);
        return size;
    }

    void IBufferMessage.InternalMergeFrom(ref ParseContext input)
    {
        MessagePool.Instance.RecycleAll(_vipContents);
        uint tag;
        while ((tag = input.ReadTag()) != 0)
        {
            switch (tag)
            {
                case 8:
                    _ret = input.ReadInt32();
                    break;
                case 18:
                    _vipContents.AddEntriesFrom(ref input, VipContentsCodec);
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
        _vipContents.WriteTo(ref output, VipContentsCodec);
    }

    void IPooledMessage.ReturnToDefault(MessagePool pool)
    {
        _ret = 0;
        pool.RecycleAll(_vipContents);
    }

    void IMessage<VipContentListRes>.MergeFrom(VipContentListRes message) => MergeFrom(message);

    bool IEquatable<VipContentListRes>.Equals(VipContentListRes? other) => ReferenceEquals(this, other);

    MessageDescriptor IMessage.Descriptor => throw MessageSupport.NoDescriptor();
}
