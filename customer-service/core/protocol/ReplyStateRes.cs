// Written by CscProtoGen from CscProtocol.proto: change the schema and run the generator rather than editing this file.
using Google.Protobuf;
using Google.Protobuf.Reflection;

namespace net.diroredova.csc.bean.protocol;

/// <summary>The message ReplyStateRes of the centre's protocol.</summary>
public sealed class ReplyStateRes : IMessage<ReplyStateRes>, IBufferMessage, IPooledMessage
{
    /// <summary>Reads whole messages, each into an object taken from the message pool.</summary>
    public static MessageParser<ReplyStateRes> Parser { get; } = new(() => MessagePool.Instance.Fetch<ReplyStateRes>());

    int _ret;
    int _proccess;
    int _isNewReply;

    public int Ret { get => _ret; set => _ret = value; }

    public int Proccess { get => _proccess; set => _proccess = value; }

    public int IsNewReply { get => _isNewReply; set => _isNewReply = value; }

    /// <summary>A new message, never a pooled one, with this one's values: a nested message is cloned, list elements are shared.</summary>
    public ReplyStateRes Clone() => new()
    {
        _ret = _ret,
        _proccess = _proccess,
        _isNewReply = _isNewReply,
    };

    /// <summary>Makes this message a copy of <paramref name="other"/>, zeros and empty texts included: lists are replaced, not appended to.</summary>
    public ReplyStateRes MergeFrom(ReplyStateRes other)
    {
        ArgumentNullException.ThrowIfNull(other);
        _ret = other._ret;
        _proccess = other._proccess;
        _isNewReply = other._isNewReply;
        return this;
    }

    public void MergeFrom(CodedInputStream input) => input.ReadRawMessage(this);

    public void WriteTo(CodedOutputStream output) => output.WriteRawMessage(this);

    public int CalculateSize()
    {
        int size = 0;
        if (_ret != 0) size += 1 + CodedOutputStream.ComputeSInt32Size(_ret);
        if (_proccess != 0) size += 1 + CodedOutputStream.ComputeSInt32Size(_proccess);
        if (_isNewReply != 0) size += 1 + CodedOutputStream.ComputeSInt32Size(_isNewReply);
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
                    _proccess = input.ReadSInt32();
                    break;
                case 24:
                    _isNewReply = input.ReadSInt32();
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
        if (_proccess != 0)
        {
            output.WriteRawTag(16);
            output.WriteSInt32(_proccess);
        }
        if (_isNewReply != 0)
        {
            output.WriteRawTag(24);
            output.WriteSInt32(_isNewReply);
        }
    }

    void IPooledMessage.ReturnToDefault(MessagePool pool)
    {
        _ret = 0;
        _proccess = 0;
        _isNewReply = 0;
    }

    void IMessage<ReplyStateRes>.MergeFrom(ReplyStateRes message) => MergeFrom(message);

    bool IEquatable<ReplyStateRes>.Equals(ReplyStateRes? other) => ReferenceEquals(this, other);

    MessageDescriptor IMessage.Descriptor => throw MessageSupport.NoDescriptor();
}
