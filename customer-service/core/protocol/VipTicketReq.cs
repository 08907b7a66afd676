// Written by CscProtoGen from CscProtocol.proto: change the schema and run the generator rather than editing this file.
using Google.Protobuf;
using Google.Protobuf.Reflection;

namespace net.diroredova.csc.bean.protocol;

/// <summary>The chat's tickets: list, end of service, the player's details for one.</summary>
public sealed class VipTicketReq : IMessage<VipTicketReq>, IBufferMessage, IPooledMessage
{
    /// <summary>Reads whole messages, each into an object taken from the message pool.</summary>
    public static MessageParser<VipTicketReq> Parser { get; } = new(() => MessagePool.Instance.Fetch<VipTicketReq>());

    long _id;
    string _userAccount = "";
    string _serverId = "";
    string _roleId = "";
    int _game;
    string _teamName = "";
    int _vipLevel;
    int _totalRecharge;
    string _appVersion = "";
    string _deviceType = "";
    string _os = "";
    string _channel = "";
    int _teamLevel;
    long _regisTime;

    public long Id { get => _id; set => _id = value; }

    public string UserAccount { get => _userAccount; set => _userAccount = ProtoPreconditions.CheckNotNull(value, nameof(value)); }

    public string ServerId { get => _serverId; set => _serverId = ProtoPreconditions.CheckNotNull(value, nameof(value)); }

    public string RoleId { get => _roleId; set => _roleId = ProtoPreconditions.CheckNotNull(value, nameof(value)); }

    public int Game { get => _game; set => _game = value; }

    public string TeamName { get => _teamName; set => _teamName = ProtoPreconditions.CheckNotNull(value, nameof(value)); }

    public int VipLevel { get => _vipLevel; set => _vipLevel = value; }

    public int TotalRecharge { get => _totalRecharge; set => _totalRecharge = value; }

    public string AppVersion { get => _appVersion; set => _appVersion = ProtoPreconditions.CheckNotNull(value, nameof(value)); }

    public string DeviceType { get => _deviceType; set => _deviceType = ProtoPreconditions.CheckNotNull(value, nameof(value)); }

    public string Os { get => _os; set => _os = ProtoPreconditions.CheckNotNull(value, nameof(value)); }

    public string Channel { get => _channel; set => _channel = ProtoPreconditions.CheckNotNull(value, nameof(value)); }

    public int TeamLevel { get => _teamLevel; set => _teamLevel = value; }

    public long RegisTime { get => _regisTime; set => _regisTime = value; }

    /// <summary>A new message, never a pooled one, with this one's values: a nested message is cloned, list elements are shared.</summary>
    public VipTicketReq Clone() => new()
    {
        _id = _id,
        _userAccount = _userAccount,
        _serverId = _serverId,
        _roleId = _roleId,
        _game = _game,
        _teamName = _teamName,
        _vipLevel = _vipLevel,
        _totalRecharge = _totalRecharge,
        _appVersion = _appVersion,
        _deviceType = _deviceType,
        _os = _os,
        _channel = _channel,
        _teamLevel = _teamLevel,
        _regisTime = _regisTime,
    };

    /// <summary>Makes this message a copy of <paramref name="other"/>, zeros and empty texts included: lists are replaced, not appended to.</summary>
    public VipTicketReq MergeFrom(VipTicketReq other)
    {
        ArgumentNullException.ThrowIfNull(other);
        _id = other._id;
        _userAccount = other._userAccount;
        _serverId = other._serverId;
        _roleId = other._roleId;
        _game = other._game;
        _teamName = other._teamName;
        _vipLevel = other._vipLevel;
        _totalRecharge = other._totalRecharge;
        _appVersion = other._appVersion;
        _deviceType = other._deviceType;
        _os = other._os;
        _channel = other._channel;
        _teamLevel = other._teamLevel;
        _regisTime = other._regisTime;
        return this;
    }

    public void MergeFrom(CodedInputStream input) => input.ReadRawMessage(this);

    public void WriteTo(CodedOutputStream output) => output.WriteRawMessage(this);

    public int CalculateSize()
    {
        int size = 0;
        if (_id != 0) size += 1 + CodedOutputStream.ComputeInt64Size(_id);
        if (_userAccount.Length != 0) size += 1 + CodedOutputStream.ComputeStringSize(_userAccount);
        if (_serverId.Length != 0) size += 1 + CodedOutputStream.ComputeStringSize(_serverId);
        if (_roleId.Length != 0) size += 1 + CodedOutputStream.ComputeStringSize(_roleId);
        if (_game != 0) size += 1 + CodedOutputStream.ComputeInt32Size(_game);
        if (_teamName.Length != 0) size += 1 + CodedOutputStream.ComputeStringSize(_teamName);
        if (_vipLevel != 0) size += 1 + CodedOutputStream.ComputeInt32Size(_vipLevel);
        if (_totalRecharge != 0) size += 1 + CodedOutputStream.ComputeInt32Size(_totalRecharge);
        if (_appVersion.Length != 0) size += 1 + CodedOutputStream.ComputeStringSize(_appVersion);
        if (_deviceType.Length != 0) size += 1 + CodedOutputStream.ComputeStringSize(_deviceType);
        if (_os.Length != 0) size += 1 + CodedOutputStream.ComputeStringSize(_os);
        if (_channel.Length != 0) size += 1 + CodedOutputStream.ComputeStringSize(_channel);
        if (_teamLevel != 0) size += 1 + CodedOutputStream.ComputeInt32Size(_teamLevel);
        if (_regisTime != 0) size += 1 + CodedOutputStream.ComputeInt64Size(_regisTime);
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
                case 18:
                    _userAccount = input.ReadString();
                    break;
                case 26:
                    _serverId = input.ReadString();
                    break;
                case 34:
                    _roleId = input.ReadString();
                    break;
                case 40:
                    _game = input.ReadInt32();
                    break;
                case 50:
                    _teamName = input.ReadString();
                    break;
                case 56:
                    _vipLevel = input.ReadInt32();
                    break;
                case 64:
                    _totalRecharge = input.ReadInt32();
                    break;
                case 74:
                    _appVersion = input.ReadString();
                    break;
                case 82:
                    _deviceType = input.ReadString();
                    break;
                case 90:
                    _os = input.ReadString();
                    break;
                case 98:
                    _channel = input.ReadString();
                    break;
                case 104:
                    _teamLevel = input.ReadInt32();
                    break;
                case 112:
                    _regisTime = input.ReadInt64();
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
        if (_userAccount.Length != 0)
        {
            output.WriteRawTag(18);
            output.WriteString(_userAccount);
        }
        if (_serverId.Length != 0)
        {
            output.WriteRawTag(26);
            output.WriteString(_serverId);
        }
        if (_roleId.Length != 0)
        {
            output.WriteRawTag(34);
            output.WriteString(_roleId);
        }
        if (_game != 0)
        {
            output.WriteRawTag(40);
            output.WriteInt32(_game);
        }
        if (_teamName.Length != 0)
        {
            output.WriteRawTag(50);
            output.WriteString(_teamName);
        }
        if (_vipLevel != 0)
        {
            output.WriteRawTag(56);
            output.WriteInt32(_vipLevel);
        }
        if (_totalRecharge != 0)
        {
            output.WriteRawTag(64);
            output.WriteInt32(_totalRecharge);
        }
        if (_appVersion.Length != 0)
        {
            output.WriteRawTag(74);
            output.WriteString(_appVersion);
        }
        if (_deviceType.Length != 0)
        {
            output.WriteRawTag(82);
            output.WriteString(_deviceType);
        }
        if (_os.Length != 0)
        {
            output.WriteRawTag(90);
            output.WriteString(_os);
        }
        if (_channel.Length != 0)
        {
            output.WriteRawTag(98);
            output.WriteString(_channel);
        }
        if (_teamLevel != 0)
        {
            output.WriteRawTag(104);
            output.WriteInt32(_teamLevel);
        }
        if (_regisTime != 0)
        {
            output.WriteRawTag(112);
            output.WriteInt64(_regisTime);
        }
    }

    void IPooledMessage.ReturnToDefault(MessagePool pool)
    {
        _id = 0;
        _userAccount = "";
        _serverId = "";
        _roleId = "";
        _game = 0;
        _teamName = "";
        _vipLevel = 0;
        _totalRecharge = 0;
        _appVersion = "";
        _deviceType = "";
        _os = "";
        _channel = "";
        _teamLevel = 0;
        _regisTime = 0;
    }

    void IMessage<VipTicketReq>.MergeFrom(VipTicketReq message) => MergeFrom(message);

    bool IEquatable<VipTicketReq>.Equals(VipTicketReq? other) => ReferenceEquals(this, other);

    MessageDescriptor IMessage.Descriptor => throw MessageSupport.NoDescriptor();
}
