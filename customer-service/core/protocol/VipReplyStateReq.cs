// Written by CscProtoGen from CscProtocol.proto: change the schema and run the generator rather than editing this file.
using Google.Protobuf;
using Google.Protobuf.Reflection;

namespace net.diroredova.csc.bean.protocol;

/// <summary>The VIP check and the chat poll.</summary>
public sealed class VipReplyStateReq : IMessage<VipReplyStateReq>, IBufferMessage, IPooledMessage
{
    /// <summary>Reads whole messages, each into an object taken from the message pool.</summary>
    public static MessageParser<VipReplyStateReq> Parser { get; } = new(() => MessagePool.Instance.Fetch<VipReplyStateReq>());

    string _serverId = "";
    string _roleId = "";
    int _gameType;

    public string ServerId { get => _serverId; set => _serverId = ProtoPreconditions.CheckNotNull(value, nameof(value)); }

    public string RoleId { get => _roleId; set => _roleId = ProtoPreconditions.CheckNotNull(value, nameof(value)); }

    public int GameType { get => _gameType; set => _gameType = value; }

    /// <summary>A new message, never a pooled one, with this one's values: a nested message is cloned, list elements are shared.</summary>
    public VipReplyStateReq Clone() => new()
    {
        _serverId = _serverId,
        _roleId = _roleId,
        _gameType = _gameType,
    };

    /// <summary>Makes this message a copy of <paramref name="other"/>, zeros and empty texts included: lists are replaced, not appended to.</summary>
    public VipReplyStateReq MergeFrom(VipReplyStateReq other)
    {
        ArgumentNullException.ThrowIfNull(other);
        _serverId = other._serverId;
        _roleId = other._roleId;
        _gameType = other._gameType;
        return this;
    }

    public void MergeFrom(CodedInputStream input) => input.ReadRawMessage(this);

    public void WriteTo(CodedOutputStream output) => output.WriteRawMessage(this);

    public int CalculateSize()
    {
        int size = 0;
        if (_serverId.Length != 0) size += 1 + CodedOutputStream.ComputeStringSize(_serverId);
        if (_roleId.Length != 0) size += 1 + CodedOutputStream.ComputeStringSize(_roleId);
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
                    _serverId = input.ReadString();
                    break;
                case 18:
                    _roleId = input.ReadString();
                    break;
                case 24:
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
        if (_serverId.Length != 0)
        {
            output.WriteRawTag(10);
            output.WriteString(_serverId);
        }
        if (_roleId.Length != 0)
        {
            output.WriteRawTag(18);
            output.WriteString(_roleId);
        }
        if (_gameType != 0)
        {
            output.WriteRawTag(24);
            output.WriteSInt32(_gameType);
        }
    }

    void IPooledMessage.ReturnToDefault(MessagePool pool)
    {
        _serverId = "";
        _roleId = "";
        _gameType = 0;
    }

    void IMessage<VipReplyStateReq>.MergeFrom(VipReplyStateReq message) => MergeFrom(message);

    bool IEquatable<VipReplyStateReq>.Equals(VipReplyStateReq? other) => ReferenceEquals(this, other);

    MessageDescriptor IMessage.Descriptor => throw MessageSupport.NoDescriptor();
}
