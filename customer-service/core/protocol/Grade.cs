// Written by CscProtoGen from CscProtocol.proto: change the schema and run the generator rather than editing this file.
using Google.Protobuf;
using Google.Protobuf.Reflection;

namespace net.diroredova.csc.bean.protocol;

/// <summary>The player's mark on an article.</summary>
public sealed class Grade : IMessage<Grade>, IBufferMessage, IPooledMessage
{
    /// <summary>Reads whole messages, each into an object taken from the message pool.</summary>
    public static MessageParser<Grade> Parser { get; } = new(() => MessagePool.Instance.Fetch<Grade>());

    int _grade;
    long _knowledgeId;
    string _userAccount = "";

    public int Grade_ { get => _grade; set => _grade = value; }

    public long KnowledgeId { get => _knowledgeId; set => _knowledgeId = value; }

    public string UserAccount { get => _userAccount; set => _userAccount = ProtoPreconditions.CheckNotNull(value, nameof(value)); }

    /// <summary>A new message, never a pooled one, with this one's values: a nested message is cloned, list elements are shared.</summary>
    public Grade Clone() => new()
    {
        _grade = _grade,
        _knowledgeId = _knowledgeId,
        _userAccount = _userAccount,
    };

    /// <summary>Makes this message a copy of <paramref name="other"/>, zeros and empty texts included: lists are replaced, not appended to.</summary>
    public Grade MergeFrom(Grade other)
    {
        ArgumentNullException.ThrowIfNull(other);
        _grade = other._grade;
        _knowledgeId = other._knowledgeId;
        _userAccount = other._userAccount;
        return this;
    }

    public void MergeFrom(CodedInputStream input) => input.ReadRawMessage(this);

    public void WriteTo(CodedOutputStream output) => output.WriteRawMessage(this);

    public int CalculateSize()
    {
        int size = 0;
        if (_grade != 0) size += 1 + CodedOutputStream.ComputeInt32Size(_grade);
        if (_knowledgeId != 0) size += 1 + CodedOutputStream.ComputeInt64Size(_knowledgeId);
        if (_userAccount.Length != 0) size += 1 + CodedOutputStream.ComputeStringSize(_userAccount);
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
                    _grade = input.ReadInt32();
                    break;
                case 16:
                    _knowledgeId = input.ReadInt64();
                    break;
                case 26:
                    _userAccount = input.ReadString();
                    break;
                default:
                    MessageSupport.Skip(ref input, tag);
                    break;
            }
        }
    }

    void IBufferMessage.InternalWriteTo(ref WriteContext output)
    {
        if (_grade != 0)
        {
            output.WriteRawTag(8);
            output.WriteInt32(_grade);
        }
        if (_knowledgeId != 0)
        {
            output.WriteRawTag(16);
            output.WriteInt64(_knowledgeId);
        }
        if (_userAccount.Length != 0)
        {
            output.WriteRawTag(26);
            output.WriteString(_userAccount);
        }
    }

    void IPooledMessage.ReturnToDefault(MessagePool pool)
    {
        _grade = 0;
        _knowledgeId = 0;
        _userAccount = "";
    }

    void IMessage<Grade>.MergeFrom(Grade message) => MergeFrom(message);

    bool IEquatable<Grade>.Equals(Grade? other) => ReferenceEquals(this, other);

    MessageDescriptor IMessage.Descriptor => throw MessageSupport.NoDescriptor();
}
