// Written by CscProtoGen from CscProtocol.proto: change the schema and run the generator rather than editing this file.
using Google.Protobuf;
using Google.Protobuf.Collections;
using Google.Protobuf.Reflection;

namespace net.diroredova.csc.bean.protocol;

/// <summary>The ticket operations: list, delete, read, solve, evaluate.</summary>
public sealed class TicketReq : IMessage<TicketReq>, IBufferMessage, IPooledMessage
{
    /// <summary>Reads whole messages, each into an object taken from the message pool.</summary>
    public static MessageParser<TicketReq> Parser { get; } = new(() => MessagePool.Instance.Fetch<TicketReq>());

    static readonly FieldCodec<long> LabelIdListCodec = FieldCodec.ForInt64(42);

    long _id;
    int _gameType;
    string _userAccount = "";
    long _labelId;
    RepeatedField<long> _labelIdList = new();
    int _replyLevel;
    string _replyContent = "";
    int _local;
    int _language;
    long _regisTime;
    int _teamLevel;
    string _userCodeStr = "";
    string _vipLevelStr = "";
    string _totalRechargeStr = "";
    string _teamLevelStr = "";

    public long Id { get => _id; set => _id = value; }

    public int GameType { get => _gameType; set => _gameType = value; }

    public string UserAccount { get => _userAccount; set => _userAccount = ProtoPreconditions.CheckNotNull(value, nameof(value)); }

    public long LabelId { get => _labelId; set => _labelId = value; }

    public RepeatedField<long> LabelIdList { get => _labelIdList; set => _labelIdList = ProtoPreconditions.CheckNotNull(value, nameof(value)); }

    public int ReplyLevel { get => _replyLevel; set => _replyLevel = value; }

    public string ReplyContent { get => _replyContent; set => _replyContent = ProtoPreconditions.CheckNotNull(value, nameof(value)); }

    public int Local { get => _local; set => _local = value; }

    public int Language { get => _language; set => _language = value; }

    public long RegisTime { get => _regisTime; set => _regisTime = value; }

    public int TeamLevel { get => _teamLevel; set => _teamLevel = value; }

    public string UserCodeStr { get => _userCodeStr; set => _userCodeStr = ProtoPreconditions.CheckNotNull(value, nameof(value)); }

    public string VipLevelStr { get => _vipLevelStr; set => _vipLevelStr = ProtoPreconditions.CheckNotNull(value, nameof(value)); }

    public string TotalRechargeStr { get => _totalRechargeStr; set => _totalRechargeStr = ProtoPreconditions.CheckNotNull(value, nameof(value)); }

    public string TeamLevelStr { get => _teamLevelStr; set => _teamLevelStr = ProtoPreconditions.CheckNotNull(value, nameof(value)); }

    /// <summary>A new message, never a pooled one, with this one's values: a nested message is cloned, list elements are shared.</summary>
    public TicketReq Clone() => new()
    {
        _id = _id,
        _gameType = _gameType,
        _userAccount = _userAccount,
        _labelId = _labelId,
        _labelIdList = MessageSupport.Share(_labelIdList),
        _replyLevel = _replyLevel,
        _replyContent = _replyContent,
        _local = _local,
        _language = _language,
        _regisTime = _regisTime,
        _teamLevel = _teamLevel,
        _userCodeStr = _userCodeStr,
        _vipLevelStr = _vipLevelStr,
        _totalRechargeStr = _totalRechargeStr,
        _teamLevelStr = _teamLevelStr,
    };

    /// <summary>Makes this message a copy of <paramref name="other"/>, zeros and empty texts included: lists are replaced, not appended to.</summary>
    public TicketReq MergeFrom(TicketReq other)
    {
        ArgumentNullException.ThrowIfNull(other);
        _id = other._id;
        _gameType = other._gameType;
        _userAccount = other._userAccount;
        _labelId = other._labelId;
        _labelIdList = MessageSupport.Share(other._labelIdList);
        _replyLevel = other._replyLevel;
        _replyContent = other._replyContent;
        _local = other._local;
        _language = other._language;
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
        if (_id != 0) size += 1 + CodedOutputStream.ComputeInt64Size(_id);
        if (_gameType != 0) size += 1 + CodedOutputStream.ComputeInt32Size(_gameType);
        if (_userAccount.Length != 0) size += 1 + CodedOutputStream.ComputeStringSize(_userAccount);
        if (_labelId != 0) size += 1 + CodedOutputStream.ComputeInt64Size(_labelId);
        size += _labelIdList.CalculateSize(LabelIdListCodec);
        if (_replyLevel != 0) size += 1 + CodedOutputStream.ComputeInt32Size(_replyLevel);
        if (_replyContent.Length != 0) size += 1 + CodedOutputStream.ComputeStringSize(_replyContent);
        if (_local != 0) size += 1 + CodedOutputStream.ComputeInt32Size(_local);
        if (_language != 0) size += 1 + CodedOutputStream.ComputeInt32Size(_language);
        if (_regisTime != 0) size += 1 + CodedOutputStream.ComputeInt64Size(_regisTime);
        if (_teamLevel != 0) size += 1 + CodedOutputStream.ComputeInt32Size(_teamLevel);
        if (_userCodeStr.Length != 0) size += 1 + CodedOutputStream.ComputeStringSize(_userCodeStr);
        if (_vipLevelStr.Length != 0) size += 1 + CodedOutputStream.ComputeStringSize(_vipLevelStr);
        if (_totalRechargeStr.Length != 0) size += 1 + CodedOutputStream.ComputeStringSize(_totalRechargeStr);
        if (_teamLevelStr.Length != 0) size += 1 + CodedOutputStream.ComputeStringSize(_teamLevelStr);
        return size;
    }

    void IBufferMessage.InternalMergeFrom(ref ParseContext input)
    {
        _labelIdList.Clear();
        uint tag;
        while ((tag = input.ReadTag()) != 0)
        {
            switch (tag)
            {
                case 8:
                    _id = input.ReadInt64();
                    break;
                case 16:
                    _gameType = input.ReadInt32();
                    break;
                case 26:
                    _userAccount = input.ReadString();
                    break;
                case 32:
                    _labelId = input.ReadInt64();
                    break;
                case 40:
                    _labelIdList.AddEntriesFrom(ref input, LabelIdListCodec);
                    break;
                case 42:
                    MessageSupport.ReadPackedInt64(ref input, _labelIdList);
                    break;
                case 48:
                    _replyLevel = input.ReadInt32();
                    break;
                case 58:
                    _replyContent = input.ReadString();
                    break;
                case 64:
                    _local = input.ReadInt32();
                    break;
                case 72:
                    _language = input.ReadInt32();
                    break;
                case 80:
                    _regisTime = input.ReadInt64();
                    break;
                case 88:
                    _teamLevel = input.ReadInt32();
                    break;
                case 98:
                    _userCodeStr = input.ReadString();
                    break;
                case 106:
                    _vipLevelStr = input.ReadString();
                    break;
                case 114:
                    _totalRechargeStr = input.ReadString();
                    break;
                case 122:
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
        if (_id != 0)
        {
            output.WriteRawTag(8);
            output.WriteInt64(_id);
        }
        if (_gameType != 0)
        {
            output.WriteRawTag(16);
            output.WriteInt32(_gameType);
        }
        if (_userAccount.Length != 0)
        {
            output.WriteRawTag(26);
            output.WriteString(_userAccount);
        }
        if (_labelId != 0)
        {
            output.WriteRawTag(32);
            output.WriteInt64(_labelId);
        }
        _labelIdList.WriteTo(ref output, LabelIdListCodec);
        if (_replyLevel != 0)
        {
            output.WriteRawTag(48);
            output.WriteInt32(_replyLevel);
        }
        if (_replyContent.Length != 0)
        {
            output.WriteRawTag(58);
            output.WriteString(_replyContent);
        }
        if (_local != 0)
        {
            output.WriteRawTag(64);
            output.WriteInt32(_local);
        }
        if (_language != 0)
        {
            output.WriteRawTag(72);
            output.WriteInt32(_language);
        }
        if (_regisTime != 0)
        {
            output.WriteRawTag(80);
            output.WriteInt64(_regisTime);
        }
        if (_teamLevel != 0)
        {
            output.WriteRawTag(88);
            output.WriteInt32(_teamLevel);
        }
        if (_userCodeStr.Length != 0)
        {
            output.WriteRawTag(98);
            output.WriteString(_userCodeStr);
        }
        if (_vipLevelStr.Length != 0)
        {
            output.WriteRawTag(106);
            output.WriteString(_vipLevelStr);
        }
        if (_totalRechargeStr.Length != 0)
        {
            output.WriteRawTag(114);
            output.WriteString(_totalRechargeStr);
        }
        if (_teamLevelStr.Length != 0)
        {
            output.WriteRawTag(122);
            output.WriteString(_teamLevelStr);
        }
    }

    void IPooledMessage.ReturnToDefault(MessagePool pool)
    {
        _id = 0;
        _gameType = 0;
        _userAccount = "";
        _labelId = 0;
        _labelIdList.Clear();
        _replyLevel = 0;
        _replyContent = "";
        _local = 0;
        _language = 0;
        _regisTime = 0;
        _teamLevel = 0;
        _userCodeStr = "";
        _vipLevelStr = "";
        _totalRechargeStr = "";
        _teamLevelStr = "";
    }

    void IMessage<TicketReq>.MergeFrom(TicketReq message) => MergeFrom(message);

    bool IEquatable<TicketReq>.Equals(TicketReq? other) => ReferenceEquals(this, other);

    MessageDescriptor IMessage.Descriptor => throw MessageSupport.NoDescriptor();
}
