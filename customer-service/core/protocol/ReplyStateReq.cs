// Written by CscProtoGen from CscProtocol.proto: change the schema and run the generator rather than editing this file.
using Google.Protobuf;
using Google.Protobuf.Reflection;

namespace net.diroredova.csc.bean.protocol;

/// <summary>The new-reply poll.</summary>
public sealed class ReplyStateReq : IMessage<ReplyStateReq>, IBufferMessage, IPooledMessage
{
    /// <summary>Reads whole messages, each into an object taken from the message pool.</summary>
    public static MessageParser<ReplyStateReq> Parser { get; } = new(() => MessagePool.Instance.Fetch<ReplyStateReq>());

    string _account = "";
    int _gameType;

    public string Account { get => _account; set => _account = ProtoPreconditions.CheckNotNull(value, nameof(value)); }

    public int GameType { get => _gameType; set => _gameType = value; }

    /// <summary>A new message, never a pooled one, with this one's values: a nested message is cloned, list elements are shared.</summary>
    public ReplyStateReq Clone() => new()
    {
        _account = _account,
        _gameType = _gameType,
    };

    /// <summary>Makes this message a copy of <paramref name="other"/>, zeros and empty texts included: lists are replaced, not appended to.</summary>
    public ReplyStateReq MergeFrom(ReplyStateReq other)
    {
        ArgumentNullException.ThrowIfNull(other);
        _account = other._account;
        _gameType = other._gameType;
        return this;
    }

    public void MergeFrom(CodedInputStream input) => input.ReadRawMessage(this);

    public void WriteTo(CodedOutputStream output) => output.WriteRawMessage(this);

    public int CalculateSize()
    {
        int size = 0;
        if (_account.Length != 0) size += 1 + CodedOutputStream.ComputeStringSize(_account);
        if (_gameType != 0) size += 1 + CodedOutputStream.ComputeSInt32Size(_gameType);
        return size;
    }

    void IBufferMessage.InternalMergeFrom(ref ParseContext input)
    {
        uint tag;
        while ((tag = input.ReadTag()) != 0)
        {
            switch (tag)
            {
                case 10:
                    _account = input.ReadString();
                    break;
                case 16:
                    _gameType = input.ReadSInt32();
                    break;
                default:
                    MessageSupport.Skip(ref input, tag);
                    break;
            }
        }
    }

    void IBufferMessage.InternalWriteTo(ref WriteContext output)
    {
        if (_account.Length != 0)
        {
            output.WriteRawTag(10);
            output.WriteString(_account);
        }
        if (_gameType != 0)
        {
            output.WriteRawTag(16);
            output.WriteSInt32(_gameType);
        }
    }

    void IPooledMessage.ReturnToDefault(MessagePool pool)
    {
        _account = "";
        _gameType = 0;
    }

    void IMessage<ReplyStateReq>.MergeFrom(ReplyStateReq message) => MergeFrom(message);

    bool IEquatable<ReplyStateReq>.Equals(ReplyStateReq? other) => ReferenceEquals(this, other);

    MessageDescriptor IMessage.Descriptor => throw MessageSupport.NoDescriptor();
}
