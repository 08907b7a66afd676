// Written by CscProtoGen from CscProtocol.proto: change the schema and run the generator rather than editing this file.
using Google.Protobuf;
using Google.Protobuf.Collections;
using Google.Protobuf.Reflection;

namespace net.diroredova.csc.bean.protocol;

/// <summary>A suggestion from the submission form.</summary>
public sealed class SimpleAdviceReq : IMessage<SimpleAdviceReq>, IBufferMessage, IPooledMessage
{
    /// <summary>Reads whole messages, each into an object taken from the message pool.</summary>
    public static MessageParser<SimpleAdviceReq> Parser { get; } = new(() => MessagePool.Instance.Fetch<SimpleAdviceReq>());

    static readonly FieldCodec<AttachmentReq> AttachmentsCodec = FieldCodec.ForMessage(10, global::net.diroredova.csc.bean.protocol.AttachmentReq.Parser);

    RepeatedField<AttachmentReq> _attachments = new();
    long _id;
    long _labelId;
    string _content = "";
    int _gameType;
    string _userAccount = "";
    string _serverId = "";
    int _userCode;
    string _teamName = "";
    int _vipLevel;
    int _totalRecharge;
    string _appVersion = "";
    string _ip = "";
    string _os = "";
    string _channel = "";
    string _extra = "";
    int _state;
    int _level;
    string _deviceType = "";
    long _createTime;
    long _modifyTime;
    long _regisTime;
    int _teamLevel;
    string _userCodeStr = "";
    string _vipLevelStr = "";
    string _totalRechargeStr = "";
    string _teamLevelStr = "";

    public RepeatedField<AttachmentReq> Attachments { get => _attachments; set => _attachments = ProtoPreconditions.CheckNotNull(value, nameof(value)); }

    public long Id { get => _id; set => _id = value; }

    public long LabelId { get => _labelId; set => _labelId = value; }

    public string Content { get => _content; set => _content = ProtoPreconditions.CheckNotNull(value, nameof(value)); }

    public int GameType { get => _gameType; set => _gameType = value; }

    public string UserAccount { get => _userAccount; set => _userAccount = ProtoPreconditions.CheckNotNull(value, nameof(value)); }

    public string ServerId { get => _serverId; set => _serverId = ProtoPreconditions.CheckNotNull(value, nameof(value)); }

    public int UserCode { get => _userCode; set => _userCode = value; }

    public string TeamName { get => _teamName; set => _teamName = ProtoPreconditions.CheckNotNull(value, nameof(value)); }

    public int VipLevel { get => _vipLevel; set => _vipLevel = value; }

    public int TotalRecharge { get => _totalRecharge; set => _totalRecharge = value; }

    public string AppVersion { get => _appVersion; set => _appVersion = ProtoPreconditions.CheckNotNull(value, nameof(value)); }

    public string Ip { get => _ip; set => _ip = ProtoPreconditions.CheckNotNull(value, nameof(value)); }

    public string Os { get => _os; set => _os = ProtoPreconditions.CheckNotNull(value, nameof(value)); }

    public string Channel { get => _channel; set => _channel = ProtoPreconditions.CheckNotNull(value, nameof(value)); }

    public string Extra { get => _extra; set => _extra = ProtoPreconditions.CheckNotNull(value, nameof(value)); }

    public int State { get => _state; set => _state = value; }

    public int Level { get => _level; set => _level = value; }

    public string DeviceType { get => _deviceType; set => _deviceType = ProtoPreconditions.CheckNotNull(value, nameof(value)); }

    public long CreateTime { get => _createTime; set => _createTime = value; }

    public long ModifyTime { get => _modifyTime; set => _modifyTime = value; }

    public long RegisTime { get => _regisTime; set => _regisTime = value; }

    public int TeamLevel { get => _teamLevel; set => _teamLevel = value; }

    public string UserCodeStr { get => _userCodeStr; set => _userCodeStr = ProtoPreconditions.CheckNotNull(value, nameof(value)); }

    public string VipLevelStr { get => _vipLevelStr; set => _vipLevelStr = ProtoPreconditions.CheckNotNull(value, nameof(value)); }

    public string TotalRechargeStr { get => _totalRechargeStr; set => _totalRechargeStr = ProtoPreconditions.CheckNotNull(value, nameof(value)); }

    public string TeamLevelStr { get => _teamLevelStr; set => _teamLevelStr = ProtoPreconditions.CheckNotNull(value, nameof(value)); }

    /// <summary>A new message, never a pooled one, with this one's values: a nested message is cloned, list elements are shared.</summary>
    public SimpleAdviceReq Clone() => new()
    {
        _attachments = MessageSupport.Share(_attachments),
        _id = _id,
        _labelId = _labelId,
        _content = _content,
        _gameType = _gameType,
        _userAccount = _userAccount,
        _serverId = _serverId,
        _userCode = _userCode,
        _teamName = _teamName,
        _vipLevel = _vipLevel,
        _totalRecharge = _totalRecharge,
        _appVersion = _appVersion,
        _ip = _ip,
        _os = _os,
        _channel = _channel,
        _extra = _extra,
        _state = _state,
        _level = _level,
        _deviceType = _deviceType,
        _createTime = _createTime,
        _modifyTime = _modifyTime,
        _regisTime = _regisTime,
        _teamLevel = _teamLevel,
        _userCodeStr = _userCodeStr,
        _vipLevelStr = _vipLevelStr,
        _totalRechargeStr = _totalRechargeStr,
        _teamLevelStr = _teamLevelStr,
    };

    /// <summary>Makes this message a copy of <paramref name="other"/>, zeros and empty texts included: lists are replaced, not appended to.</summary>
    public SimpleAdviceReq MergeFrom(SimpleAdviceReq other)
    {
        ArgumentNullException.ThrowIfNull(other);
        _attachments = MessageSupport.Share(other._attachments);
        _id = other._id;
        _labelId = other._labelId;
        _content = other._content;
        _gameType = other._gameType;
        _userAccount = other._userAccount;
        _serverId = other._serverId;
        _userCode = other._userCode;
        _teamName = other._teamName;
        _vipLevel = other._vipLevel;
        _totalRecharge = other._totalRecharge;
        _appVersion = other._appVersion;
        _ip = other._ip;
        _os = other._os;
        _channel = other._channel;
        _extra = other._extra;
        _state = other._state;
        _level = other._level;
        _deviceType = other._deviceType;
        _createTime = other._createTime;
        _modifyTime = other._modifyTime;
        _regisTime = other._regisTime;
        _teamLevel = other._teamLevel;
        _userCodeStr = other._userCodeStr;
        _vipLevelStr = other._vipLevelStr;
        _totalRechargeStr = other._totalRechargeStr;
        _teamLevelStr = other._teamLevelStr;
        return this;
    }

    public void MergeFrom(CodedInputStream input) => input.ReadRawMessage(this);

    public void WriteTo(CodedOutputStream output) => output.WriteRawMessage(this);

    public int CalculateSize()
    {
        int size = 0;
        size += _attachments.CalculateSize(AttachmentsCodec);
        if (_id != 0) size += 1 + CodedOutputStream.ComputeSInt64Size(_id);
        if (_labelId != 0) size += 1 + CodedOutputStream.ComputeSInt64Size(_labelId);
        if (_content.Length != 0) size += 1 + CodedOutputStream.ComputeStringSize(_content);
        if (_gameType != 0) size += 1 + CodedOutputStream.ComputeInt32Size(_gameType);
        if (_userAccount.Length != 0) size += 1 + CodedOutputStream.ComputeStringSize(_userAccount);
        if (_serverId.Length != 0) size += 1 + CodedOutputStream.ComputeStringSize(_serverId);
        if (_userCode != 0) size += 1 + CodedOutputStream.ComputeInt32Size(_userCode);
        if (_teamName.Length != 0) size += 1 + CodedOutputStream.ComputeStringSize(_teamName);
        if (_vipLevel != 0) size += 1 + CodedOutputStream.ComputeInt32Size(_vipLevel);
        if (_totalRecharge != 0) size += 1 + CodedOutputStream.ComputeInt32Size(_totalRecharge);
        if (_appVersion.Length != 0) size += 1 + CodedOutputStream.ComputeStringSize(_appVersion);
        if (_ip.Length != 0) size += 1 + CodedOutputStream.ComputeStringSize(_ip);
        if (_os.Length != 0) size += 1 + CodedOutputStream.ComputeStringSize(_os);
        if (_channel.Length != 0) size += 1 + CodedOutputStream.ComputeStringSize(_channel);
        if (_extra.Length != 0) size += 2 + CodedOutputStream.ComputeStringSize(_extra);
        if (_state != 0) size += 2 + CodedOutputStream.ComputeInt32Size(_state);
        if (_level != 0) size += 2 + CodedOutputStream.ComputeInt32Size(_level);
        if (_deviceType.Length != 0) size += 2 + CodedOutputStream.ComputeStringSize(_deviceType);
        if (_createTime != 0) size += 2 + CodedOutputStream.ComputeInt64Size(_createTime);
        if (_modifyTime != 0) size += 2 + CodedOutputStream.ComputeInt64Size(_modifyTime);
        if (_regisTime != 0) size += 2 + CodedOutputStream.ComputeInt64Size(_regisTime);
        if (_teamLevel != 0) size += 2 + CodedOutputStream.ComputeInt32Size(_teamLevel);
        if (_userCodeStr.Length != 0) size += 2 + CodedOutputStream.ComputeStringSize(_userCodeStr);
        if (_vipLevelStr.Length != 0) size += 2 + CodedOutputStream.ComputeStringSize(_vipLevelStr);
        if (_totalRechargeStr.Length != 0) size += 2 + CodedOutputStream.ComputeStringSize(_totalRechargeStr);
        if (_teamLevelStr.Length != 0) size += 2 + CodedOutputStream.ComputeStringSize(_teamLevelStr);
        return size;
    }

    void IBufferMessage.InternalMergeFrom(ref ParseContext input)
    {
        MessagePool.Instance.RecycleAll(_attachments);
        uint tag;
        while ((tag = input.ReadTag()) != 0)
        {
            switch (tag)
            {
                case 10:
                    _attachments.AddEntriesFrom(ref input, AttachmentsCodec);
                    break;
                case 16:
                    _id = input.ReadSInt64();
                    break;
                case 24:
                    _labelId = input.ReadSInt64();
                    break;
                case 34:
                    _content = input.ReadString();
                    break;
                case 40:
                    _gameType = input.ReadInt32();
                    break;
                case 50:
                    _userAccount = input.ReadString();
                    break;
                case 58:
                    _serverId = input.ReadString();
                    break;
                case 64:
                    _userCode = input.ReadInt32();
                    break;
                case 74:
                    _teamName = input.ReadString();
                    break;
                case 80:
                    _vipLevel = input.ReadInt32();
                    break;
                case 88:
                    _totalRecharge = input.ReadInt32();
                    break;
                case 98:
                    _appVersion = input.ReadString();
                    break;
                case 106:
                    _ip = input.ReadString();
                    break;
                case 114:
                    _os = input.ReadString();
                    break;
                case 122:
                    _channel = input.ReadString();
                    break;
                case 130:
                    _extra = input.ReadString();
                    break;
                case 136:
                    _state = input.ReadInt32();
                    break;
                case 144:
                    _level = input.ReadInt32();
                    break;
                case 154:
                    _deviceType = input.ReadString();
                    break;
                case 160:
                    _createTime = input.ReadInt64();
                    break;
                case 168:
                    _modifyTime = input.ReadInt64();
                    break;
                case 176:
                    _regisTime = input.ReadInt64();
                    break;
                case 184:
                    _teamLevel = input.ReadInt32();
                    break;
                case 194:
                    _userCodeStr = input.ReadString();
                    break;
                case 202:
                    _vipLevelStr = input.ReadString();
                    break;
                case 210:
                    _totalRechargeStr = input.ReadString();
                    break;
                case 218:
                    _teamLevelStr = input.ReadString();
                    break;
                default:
                    MessageSupport.Skip(ref input, tag);
                    break;
            }
        }
    }

    void IBufferMessage.InternalWriteTo(ref WriteContext output)
    {
        _attachments.WriteTo(ref output, AttachmentsCodec);
        if (_id != 0)
        {
            output.WriteRawTag(16);
            output.WriteSInt64(_id);
        }
        if (_labelId != 0)
        {
            output.WriteRawTag(24);
            output.WriteSInt64(_labelId);
        }
        if (_content.Length != 0)
        {
            output.WriteRawTag(34);
            output.WriteString(_content);
        }
        if (_gameType != 0)
        {
            output.WriteRawTag(40);
            output.WriteInt32(_gameType);
        }
        if (_userAccount.Length != 0)
        {
            output.WriteRawTag(50);
            output.WriteString(_userAccount);
        }
        if (_serverId.Length != 0)
        {
            output.WriteRawTag(58);
            output.WriteString(_serverId);
        }
        if (_userCode != 0)
        {
            output.WriteRawTag(64);
            output.WriteInt32(_userCode);
        }
        if (_teamName.Length != 0)
        {
            output.WriteRawTag(74);
            output.WriteString(_teamName);
        }
        if (_vipLevel != 0)
        {
            output.WriteRawTag(80);
            output.WriteInt32(_vipLevel);
        }
        if (_totalRecharge != 0)
        {
            output.WriteRawTag(88);
            output.WriteInt32(_totalRecharge);
        }
        if (_appVersion.Length != 0)
        {
            output.WriteRawTag(98);
            output.WriteString(_appVersion);
        }
        if (_ip.Length != 0)
        {
            output.WriteRawTag(106);
            output.WriteString(_ip);
        }
        if (_os.Length != 0)
        {
            output.WriteRawTag(114);
            output.WriteString(_os);
        }
        if (_channel.Length != 0)
        {
            output.WriteRawTag(122);
            output.WriteString(_channel);
        }
        if (_extra.Length != 0)
        {
            output.WriteRawTag(130, 1);
            output.WriteString(_extra);
        }
        if (_state != 0)
        {
            output.WriteRawTag(136, 1);
            output.WriteInt32(_state);
        }
        if (_level != 0)
        {
            output.WriteRawTag(144, 1);
            output.WriteInt32(_level);
        }
        if (_deviceType.Length != 0)
        {
            output.WriteRawTag(154, 1);
            output.WriteString(_deviceType);
        }
        if (_createTime != 0)
        {
            output.WriteRawTag(160, 1);
            output.WriteInt64(_createTime);
        }
        if (_modifyTime != 0)
        {
            output.WriteRawTag(168, 1);
            output.WriteInt64(_modifyTime);
        }
        if (_regisTime != 0)
        {
            output.WriteRawTag(176, 1);
            output.WriteInt64(_regisTime);
        }
        if (_teamLevel != 0)
        {
            output.WriteRawTag(184, 1);
            output.WriteInt32(_teamLevel);
        }
        if (_userCodeStr.Length != 0)
        {
            output.WriteRawTag(194, 1);
            output.WriteString(_userCodeStr);
        }
        if (_vipLevelStr.Length != 0)
        {
            output.WriteRawTag(202, 1);
            output.WriteString(_vipLevelStr);
        }
        if (_totalRechargeStr.Length != 0)
        {
            output.WriteRawTag(210, 1);
            output.WriteString(_totalRechargeStr);
        }
        if (_teamLevelStr.Length != 0)
        {
            output.WriteRawTag(218, 1);
            output.WriteString(_teamLevelStr);
        }
    }

    void IPooledMessage.ReturnToDefault(MessagePool pool)
    {
        pool.RecycleAll(_attachments);
        _id = 0;
        _labelId = 0;
        _content = "";
        _gameType = 0;
        _userAccount = "";
        _serverId = "";
        _userCode = 0;
        _teamName = "";
        _vipLevel = 0;
        _totalRecharge = 0;
        _appVersion = "";
        _ip = "";
        _os = "";
        _channel = "";
        _extra = "";
        _state = 0;
        _level = 0;
        _deviceType = "";
        _createTime = 0;
        _modifyTime = 0;
        _regisTime = 0;
        _teamLevel = 0;
        _userCodeStr = "";
        _vipLevelStr = "";
        _totalRechargeStr = "";
        _teamLevelStr = "";
    }

    void IMessage<SimpleAdviceReq>.MergeFrom(SimpleAdviceReq message) => MergeFrom(message);

    bool IEquatable<SimpleAdviceReq>.Equals(SimpleAdviceReq? other) => ReferenceEquals(this, other);

    MessageDescriptor IMessage.Descriptor => throw MessageSupport.NoDescriptor();
}
