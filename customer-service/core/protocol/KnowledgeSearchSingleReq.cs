// Written by CscProtoGen from CscProtocol.proto: change the schema and run the generator rather than editing this file.
using Google.Protobuf;
using Google.Protobuf.Reflection;

namespace net.diroredova.csc.bean.protocol;

/// <summary>The message KnowledgeSearchSingleReq of the centre's protocol.</summary>
public sealed class KnowledgeSearchSingleReq : IMessage<KnowledgeSearchSingleReq>, IBufferMessage, IPooledMessage
{
    /// <summary>Reads whole messages, each into an object taken from the message pool.</summary>
    public static MessageParser<KnowledgeSearchSingleReq> Parser { get; } = new(() => MessagePool.Instance.Fetch<KnowledgeSearchSingleReq>());

    long _knowledgeId;

    public long KnowledgeId { get => _knowledgeId; set => _knowledgeId = value; }

    /// <summary>A new message, never a pooled one, with this one's values: a nested message is cloned, list elements are shared.</summary>
    public KnowledgeSearchSingleReq Clone() => new()
    {
        _knowledgeId = _knowledgeId,
    };

    /// <summary>Makes this message a copy of <paramref name="other"/>, zeros and empty texts included: lists are replaced, not appended to.</summary>
    public KnowledgeSearchSingleReq MergeFrom(KnowledgeSearchSingleReq other)
    {
        ArgumentNullException.ThrowIfNull(other);
        _knowledgeId = other._knowledgeId;
        return this;
    }

    public void MergeFrom(CodedInputStream input) => input.ReadRawMessage(this);

    public void WriteTo(CodedOutputStream output) => output.WriteRawMessage(this);

    public int CalculateSize()
    {
        int size = 0;
        if (_knowledgeId != 0) size += 1 + CodedOutputStream.ComputeInt64Size(_knowledgeId);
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
                    _knowledgeId = input.ReadInt64();
                    break;
                default:
                    MessageSupport.Skip(ref input, tag);
                    break;
            }
        }
    }

    void IBufferMessage.InternalWriteTo(ref WriteContext output)
    {
        if (_knowledgeId != 0)
        {
            output.WriteRawTag(8);
            output.WriteInt64(_knowledgeId);
        }
    }

    void IPooledMessage.ReturnToDefault(MessagePool pool)
    {
        _knowledgeId = 0;
    }

    void IMessage<KnowledgeSearchSingleReq>.MergeFrom(KnowledgeSearchSingleReq message) => MergeFrom(message);

    bool IEquatable<KnowledgeSearchSingleReq>.Equals(KnowledgeSearchSingleReq? other) => ReferenceEquals(this, other);

    MessageDescriptor IMessage.Descriptor => throw MessageSupport.NoDescriptor();
}
