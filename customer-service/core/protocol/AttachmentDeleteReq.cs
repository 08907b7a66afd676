// Written by CscProtoGen from CscProtocol.proto: change the schema and run the generator rather than editing this file.
using Google.Protobuf;
using Google.Protobuf.Reflection;

namespace net.diroredova.csc.bean.protocol;

/// <summary>The message AttachmentDeleteReq of the centre's protocol.</summary>
public sealed class AttachmentDeleteReq : IMessage<AttachmentDeleteReq>, IBufferMessage, IPooledMessage
{
    /// <summary>Reads whole messages, each into an object taken from the message pool.</summary>
    public static MessageParser<AttachmentDeleteReq> Parser { get; } = new(() => MessagePool.Instance.Fetch<AttachmentDeleteReq>());

    long _id;
    int _game;

    public long Id { get => _id; set => _id = value; }

    public int Game { get => _game; set => _game = value; }

    /// <summary>A new message, never a pooled one, with this one's values: a nested message is cloned, list elements are shared.</summary>
    public AttachmentDeleteReq Clone() => new()
    {
        _id = _id,
        _game = _game,
    };

    /// <summary>Makes this message a copy of <paramref name="other"/>, zeros and empty texts included: lists are replaced, not appended to.</summary>
    public AttachmentDeleteReq MergeFrom(AttachmentDeleteReq other)
    {
        ArgumentNullException.ThrowIfNull(other);
        _id = other._id;
        _game = other._game;
        return this;
    }

    public void MergeFrom(CodedInputStream input) => input.ReadRawMessage(this);

    public void WriteTo(CodedOutputStream output) => output.WriteRawMessage(this);

    public int CalculateSize()
    {
        int size = 0;
        if (_id != 0) size += 1 + CodedOutputStream.ComputeInt64Size(_id);
        if (_game != 0) size += 1 + CodedOutputStream.ComputeInt32Size(_game);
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
                    _id = input.ReadInt64();
                    break;
                case 16:
                    _game = input.ReadInt32();
                    break;
                default:
                    MessageSupport.Skip(ref input, tag);
                    break;
            }
        }
    }

    void IBufferMessage.InternalWriteTo(ref WriteContext output)
    {
        if (_id != 0)
        {
            output.WriteRawTag(8);
            output.WriteInt64(_id);
        }
        if (_game != 0)
        {
            output.WriteRawTag(16);
            output.WriteInt32(_game);
        }
    }

    void IPooledMessage.ReturnToDefault(MessagePool pool)
    {
        _id = 0;
        _game = 0;
    }

    void IMessage<AttachmentDeleteReq>.MergeFrom(AttachmentDeleteReq message) => MergeFrom(message);

    bool IEquatable<AttachmentDeleteReq>.Equals(AttachmentDeleteReq? other) => ReferenceEquals(this, other);

    MessageDescriptor IMessage.Descriptor => throw MessageSupport.NoDescriptor();
}
