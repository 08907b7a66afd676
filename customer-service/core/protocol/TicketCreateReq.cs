// Written by CscProtoGen from CscProtocol.proto: change the schema and run the generator rather than editing this file.
using Google.Protobuf;
using Google.Protobuf.Collections;
using Google.Protobuf.Reflection;

namespace net.diroredova.csc.bean.protocol;

/// <summary>A new ticket from the submission form; number 18 is not used.</summary>
public sealed class TicketCreateReq : IMessage<TicketCreateReq>, IBufferMessage, IPooledMessage
{
    /// <summary>Reads whole messages, each into an object taken from the message pool.</summary>
    public static MessageParser<TicketCreateReq> Parser { get; } = new(() => MessagePool.Instance.Fetch<TicketCreateReq>());

    /// <summary>
    /// The tag 226 is number 28 times 8 plus wire type 2, length-delimited. Each entry read is
    /// created by the parser given here, and the same codec serves sizing, reading and writing.
    /// </summary>
    static readonly FieldCodec<LabelReq> LabelsCodec = FieldCodec.ForMessage(226, global::net.diroredova.csc.bean.protocol.LabelReq.Parser);
    /// <summary>
    /// Number 32 times 8 plus 2. On the wire 258 becomes the bytes 130 and 2, which the codec
    /// writes itself, so no WriteRawTag call appears for this list.
    /// </summary>
    static readonly FieldCodec<AttachmentReq> AttachmentsCodec = FieldCodec.ForMessage(258, global::net.diroredova.csc.bean.protocol.AttachmentReq.Parser);

    /// <summary>
    /// Field numbers follow the order of declaration from 1 to 39, with a gap at 18: the app
    /// version is 17 and the ip is 19.
    /// </summary>
    long _id;
    /// <summary>
    /// Texts begin as empty rather than null, and every way of setting them keeps it so: the
    /// setters refuse null, and a copy takes its values from a message under the same rule.
    /// </summary>
    string _title = "";
    string _userAccount = "";
    string _creatorId = "";
    int _creatorType;
    int _state;
    int _gameType;
    string _serverId = "";
    /// <summary>
    /// Number 9, independent of the text _userCodeStr, number 36. Nothing in this class converts
    /// one to the other or checks that they agree, so whoever fills the message decides which of
    /// them to set.
    /// </summary>
    int _userCode;
    string _teamName = "";
    int _vipLevel;
    int _totalRecharge;
    int _replyLevel;
    string _replyContent = "";
    /// <summary>
    /// An int of its own: neither this nor _labelId is derived from the _labels list, and setting
    /// one leaves the others alone.
    /// </summary>
    int _replyLabel;
    string _question = "";
    string _appVersion = "";
    string _ip = "";
    string _deviceType = "";
    string _os = "";
    long _labelId;
    int _titleType;
    string _channel = "";
    string _extra = "";
    int _accountId;
    string _accountInfo = "";
    /// <summary>
    /// Created with the object and never null, so reading can append to it at once. An empty list
    /// and an absent one are the same on the wire.
    /// </summary>
    RepeatedField<LabelReq> _labels = new();
    long _happenTime;
    string _errorInfo = "";
    string _activeName = "";
    RepeatedField<AttachmentReq> _attachments = new();
    int _local;
    long _regisTime;
    int _teamLevel;
    /// <summary>
    /// This and the three texts after it stand beside the ints for user code, VIP level, total
    /// recharge and team level. Both forms are sent when both are set, as they have separate field
    /// numbers.
    /// </summary>
    string _userCodeStr = "";
    string _vipLevelStr = "";
    string _totalRechargeStr = "";
    string _teamLevelStr = "";

    public long Id { get => _id; set => _id = value; }

    /// <summary>
    /// A null throws an ArgumentNullException at the assignment, where the caller can be seen,
    /// instead of failing later when the message is sized or written.
    /// </summary>
    public string Title { get => _title; set => _title = ProtoPreconditions.CheckNotNull(value, nameof(value)); }

    public string UserAccount { get => _userAccount; set => _userAccount = ProtoPreconditions.CheckNotNull(value, nameof(value)); }

    public string CreatorId { get => _creatorId; set => _creatorId = ProtoPreconditions.CheckNotNull(value, nameof(value)); }

    public int CreatorType { get => _creatorType; set => _creatorType = value; }

    public int State { get => _state; set => _state = value; }

    public int GameType { get => _gameType; set => _gameType = value; }

    public string ServerId { get => _serverId; set => _serverId = ProtoPreconditions.CheckNotNull(value, nameof(value)); }

    /// <summary>
    /// Zero is the same as not set: it is not written, and the receiver sees the default. The same
    /// goes for the other numbers of this message.
    /// </summary>
    public int UserCode { get => _userCode; set => _userCode = value; }

    public string TeamName { get => _teamName; set => _teamName = ProtoPreconditions.CheckNotNull(value, nameof(value)); }

    public int VipLevel { get => _vipLevel; set => _vipLevel = value; }

    public int TotalRecharge { get => _totalRecharge; set => _totalRecharge = value; }

    public int ReplyLevel { get => _replyLevel; set => _replyLevel = value; }

    public string ReplyContent { get => _replyContent; set => _replyContent = ProtoPreconditions.CheckNotNull(value, nameof(value)); }

    public int ReplyLabel { get => _replyLabel; set => _replyLabel = value; }

    public string Question { get => _question; set => _question = ProtoPreconditions.CheckNotNull(value, nameof(value)); }

    public string AppVersion { get => _appVersion; set => _appVersion = ProtoPreconditions.CheckNotNull(value, nameof(value)); }

    public string Ip { get => _ip; set => _ip = ProtoPreconditions.CheckNotNull(value, nameof(value)); }

    public string DeviceType { get => _deviceType; set => _deviceType = ProtoPreconditions.CheckNotNull(value, nameof(value)); }

    public string Os { get => _os; set => _os = ProtoPreconditions.CheckNotNull(value, nameof(value)); }

    public long LabelId { get => _labelId; set => _labelId = value; }

    public int TitleType { get => _titleType; set => _titleType = value; }

    public string Channel { get => _channel; set => _channel = ProtoPreconditions.CheckNotNull(value, nameof(value)); }

    public string Extra { get => _extra; set => _extra = ProtoPreconditions.CheckNotNull(value, nameof(value)); }

    public int AccountId { get => _accountId; set => _accountId = value; }

    public string AccountInfo { get => _accountInfo; set => _accountInfo = ProtoPreconditions.CheckNotNull(value, nameof(value)); }

    /// <summary>
    /// Assigning keeps the given list itself, so two messages given one list share its additions
    /// and removals too. Clone and the copying MergeFrom go through MessageSupport.Share instead.
    /// </summary>
    public RepeatedField<LabelReq> Labels { get => _labels; set => _labels = ProtoPreconditions.CheckNotNull(value, nameof(value)); }

    public long HappenTime { get => _happenTime; set => _happenTime = value; }

    public string ErrorInfo { get => _errorInfo; set => _errorInfo = ProtoPreconditions.CheckNotNull(value, nameof(value)); }

    public string ActiveName { get => _activeName; set => _activeName = ProtoPreconditions.CheckNotNull(value, nameof(value)); }

    /// <summary>
    /// Null is refused because sizing, writing and recycling use the list without a check; assign
    /// an empty list to send none.
    /// </summary>
    public RepeatedField<AttachmentReq> Attachments { get => _attachments; set => _attachments = ProtoPreconditions.CheckNotNull(value, nameof(value)); }

    public int Local { get => _local; set => _local = value; }

    public long RegisTime { get => _regisTime; set => _regisTime = value; }

    public int TeamLevel { get => _teamLevel; set => _teamLevel = value; }

    /// <summary>
    /// Takes any non-null text; it is neither parsed nor compared with UserCode.
    /// </summary>
    public string UserCodeStr { get => _userCodeStr; set => _userCodeStr = ProtoPreconditions.CheckNotNull(value, nameof(value)); }

    public string VipLevelStr { get => _vipLevelStr; set => _vipLevelStr = ProtoPreconditions.CheckNotNull(value, nameof(value)); }

    public string TotalRechargeStr { get => _totalRechargeStr; set => _totalRechargeStr = ProtoPreconditions.CheckNotNull(value, nameof(value)); }

    public string TeamLevelStr { get => _teamLevelStr; set => _teamLevelStr = ProtoPreconditions.CheckNotNull(value, nameof(value)); }

    /// <summary>A new message, never a pooled one, with this one's values: a nested message is cloned, list elements are shared.</summary>
    public TicketCreateReq Clone() => new()
    {
        _id = _id,
        _title = _title,
        _userAccount = _userAccount,
        _creatorId = _creatorId,
        _creatorType = _creatorType,
        _state = _state,
        _gameType = _gameType,
        _serverId = _serverId,
        _userCode = _userCode,
        _teamName = _teamName,
        _vipLevel = _vipLevel,
        _totalRecharge = _totalRecharge,
        _replyLevel = _replyLevel,
        _replyContent = _replyContent,
        _replyLabel = _replyLabel,
        _question = _question,
        _appVersion = _appVersion,
        _ip = _ip,
        _deviceType = _deviceType,
        _os = _os,
        _labelId = _labelId,
        _titleType = _titleType,
        _channel = _channel,
        _extra = _extra,
        _accountId = _accountId,
        _accountInfo = _accountInfo,
        _labels = MessageSupport.Share(_labels),
        _happenTime = _happenTime,
        _errorInfo = _errorInfo,
        _activeName = _activeName,
        _attachments = MessageSupport.Share(_attachments),
        _local = _local,
        _regisTime = _regisTime,
        _teamLevel = _teamLevel,
        _userCodeStr = _userCodeStr,
        _vipLevelStr = _vipLevelStr,
        _totalRechargeStr = _totalRechargeStr,
        _teamLevelStr = _teamLevelStr,
    };

    /// <summary>Makes this message a copy of <paramref name="other"/>, zeros and empty texts included: lists are replaced, not appended to.</summary>
    public TicketCreateReq MergeFrom(TicketCreateReq other)
    {
        // Throws before the first assignment, so a failed call leaves this message whole.
        ArgumentNullException.ThrowIfNull(other);
        _id = other._id;
        _title = other._title;
        _userAccount = other._userAccount;
        _creatorId = other._creatorId;
        _creatorType = other._creatorType;
        _state = other._state;
        _gameType = other._gameType;
        _serverId = other._serverId;
        _userCode = other._userCode;
        _teamName = other._teamName;
        _vipLevel = other._vipLevel;
        _totalRecharge = other._totalRecharge;
        _replyLevel = other._replyLevel;
        _replyContent = other._replyContent;
        _replyLabel = other._replyLabel;
        _question = other._question;
        _appVersion = other._appVersion;
        _ip = other._ip;
        _deviceType = other._deviceType;
        _os = other._os;
        _labelId = other._labelId;
        _titleType = other._titleType;
        _channel = other._channel;
        _extra = other._extra;
        _accountId = other._accountId;
        _accountInfo = other._accountInfo;
        // The list is replaced, but its entries are the same LabelReq objects as in the source:
        // changing a label through one message changes it in the other.
        _labels = MessageSupport.Share(other._labels);
        _happenTime = other._happenTime;
        _errorInfo = other._errorInfo;
        _activeName = other._activeName;
        _attachments = MessageSupport.Share(other._attachments);
        _local = other._local;
        _regisTime = other._regisTime;
        _teamLevel = other._teamLevel;
        _userCodeStr = other._userCodeStr;
        _vipLevelStr = other._vipLevelStr;
        _totalRechargeStr = other._totalRechargeStr;
        _teamLevelStr = other._teamLevelStr;
        // Returned so that calls can be chained; the interface's own MergeFrom, which returns
        // nothing, drops it.
        return this;
    }

    /// <summary>
    /// Leads to InternalMergeFrom through the library. Unlike the overload that takes a message, it
    /// leaves numbers and texts missing from the input as they are; only the two lists start
    /// afresh.
    /// </summary>
    public void MergeFrom(CodedInputStream input) => input.ReadRawMessage(this);

    /// <summary>
    /// Leads to InternalWriteTo through the library. The output stream may hold the bytes in its
    /// buffer, so the caller has to flush it when done.
    /// </summary>
    public void WriteTo(CodedOutputStream output) => output.WriteRawMessage(this);

    /// <summary>
    /// Walks the fields under the same conditions as InternalWriteTo. ToByteArray allocates exactly
    /// this many bytes, so a field counted but not written, or written but not counted, makes it
    /// fail.
    /// </summary>
    public int CalculateSize()
    {
        int size = 0;
        // With an id of 5 and the title "ab" and nothing else set, the sum is 2 for the id, a tag
        // and one varint byte, and 4 for the title, a tag, a length and two letters: 6 in all.
        if (_id != 0) size += 1 + CodedOutputStream.ComputeInt64Size(_id);
        if (_title.Length != 0) size += 1 + CodedOutputStream.ComputeStringSize(_title);
        if (_userAccount.Length != 0) size += 1 + CodedOutputStream.ComputeStringSize(_userAccount);
        if (_creatorId.Length != 0) size += 1 + CodedOutputStream.ComputeStringSize(_creatorId);
        // A negative int32 is sign-extended before coding and takes ten bytes, eleven with its
        // tag; values from 1 to 127 take one byte, two with the tag.
        if (_creatorType != 0) size += 1 + CodedOutputStream.ComputeInt32Size(_creatorType);
        if (_state != 0) size += 1 + CodedOutputStream.ComputeInt32Size(_state);
        if (_gameType != 0) size += 1 + CodedOutputStream.ComputeInt32Size(_gameType);
        if (_serverId.Length != 0) size += 1 + CodedOutputStream.ComputeStringSize(_serverId);
        if (_userCode != 0) size += 1 + CodedOutputStream.ComputeInt32Size(_userCode);
        if (_teamName.Length != 0) size += 1 + CodedOutputStream.ComputeStringSize(_teamName);
        if (_vipLevel != 0) size += 1 + CodedOutputStream.ComputeInt32Size(_vipLevel);
        if (_totalRecharge != 0) size += 1 + CodedOutputStream.ComputeInt32Size(_totalRecharge);
        if (_replyLevel != 0) size += 1 + CodedOutputStream.ComputeInt32Size(_replyLevel);
        if (_replyContent.Length != 0) size += 1 + CodedOutputStream.ComputeStringSize(_replyContent);
        if (_replyLabel != 0) size += 1 + CodedOutputStream.ComputeInt32Size(_replyLabel);
        // Two tag bytes from number 16 to the last field: 14 bits less three for the wire type
        // reach number 2047, so numbers in the thirties add no third byte.
        if (_question.Length != 0) size += 2 + CodedOutputStream.ComputeStringSize(_question);
        if (_appVersion.Length != 0) size += 2 + CodedOutputStream.ComputeStringSize(_appVersion);
        if (_ip.Length != 0) size += 2 + CodedOutputStream.ComputeStringSize(_ip);
        if (_deviceType.Length != 0) size += 2 + CodedOutputStream.ComputeStringSize(_deviceType);
        if (_os.Length != 0) size += 2 + CodedOutputStream.ComputeStringSize(_os);
        if (_labelId != 0) size += 2 + CodedOutputStream.ComputeInt64Size(_labelId);
        if (_titleType != 0) size += 2 + CodedOutputStream.ComputeInt32Size(_titleType);
        if (_channel.Length != 0) size += 2 + CodedOutputStream.ComputeStringSize(_channel);
        if (_extra.Length != 0) size += 2 + CodedOutputStream.ComputeStringSize(_extra);
        if (_accountId != 0) size += 2 + CodedOutputStream.ComputeInt32Size(_accountId);
        if (_accountInfo.Length != 0) size += 2 + CodedOutputStream.ComputeStringSize(_accountInfo);
        // Each label costs two tag bytes, a length prefix and its body, so a body of 10 bytes adds
        // 13. A label with nothing set still adds 3, which keeps the number of entries intact.
        size += _labels.CalculateSize(LabelsCodec);
        if (_happenTime != 0) size += 2 + CodedOutputStream.ComputeInt64Size(_happenTime);
        if (_errorInfo.Length != 0) size += 2 + CodedOutputStream.ComputeStringSize(_errorInfo);
        if (_activeName.Length != 0) size += 2 + CodedOutputStream.ComputeStringSize(_activeName);
        size += _attachments.CalculateSize(AttachmentsCodec);
        if (_local != 0) size += 2 + CodedOutputStream.ComputeInt32Size(_local);
        if (_regisTime != 0) size += 2 + CodedOutputStream.ComputeInt64Size(_regisTime);
        if (_teamLevel != 0) size += 2 + CodedOutputStream.ComputeInt32Size(_teamLevel);
        // The length is counted in UTF-8 bytes, so a character outside ASCII adds two to four
        // bytes.
        if (_userCodeStr.Length != 0) size += 2 + CodedOutputStream.ComputeStringSize(_userCodeStr);
        if (_vipLevelStr.Length != 0) size += 2 + CodedOutputStream.ComputeStringSize(_vipLevelStr);
        if (_totalRechargeStr.Length != 0) size += 2 + CodedOutputStream.ComputeStringSize(_totalRechargeStr);
        if (_teamLevelStr.Length != 0) size += 2 + CodedOutputStream.ComputeStringSize(_teamLevelStr);
        return size;
    }

    void IBufferMessage.InternalMergeFrom(ref ParseContext input)
    {
        // Entries from an earlier read go back to the pool before any are added, as AddEntriesFrom
        // only appends. Doing this inside the case instead would lose labels when the sender mixes
        // other fields in between them.
        MessagePool.Instance.RecycleAll(_labels);
        MessagePool.Instance.RecycleAll(_attachments);
        uint tag;
        // The end of the input, or of the enclosing message when nested, reads as tag 0. A
        // malformed field throws out of the loop and leaves the fields before it assigned.
        while ((tag = input.ReadTag()) != 0)
        {
            switch (tag)
            {
                // Labels are number * 8 + wire type: 0 for varints, 2 for texts and nested
                // messages. So 8 is number 1 as a varint and 18 is number 2 as a text.
                case 8:
                    _id = input.ReadInt64();
                    break;
                case 18:
                    _title = input.ReadString();
                    break;
                case 26:
                    _userAccount = input.ReadString();
                    break;
                case 34:
                    _creatorId = input.ReadString();
                    break;
                case 40:
                    // ReadInt32 keeps the low 32 bits of a longer varint, which is how a negative
                    // value sent in ten bytes comes back whole.
                    _creatorType = input.ReadInt32();
                    break;
                case 48:
                    _state = input.ReadInt32();
                    break;
                case 56:
                    _gameType = input.ReadInt32();
                    break;
                case 66:
                    _serverId = input.ReadString();
                    break;
                case 72:
                    _userCode = input.ReadInt32();
                    break;
                case 82:
                    _teamName = input.ReadString();
                    break;
                case 88:
                    _vipLevel = input.ReadInt32();
                    break;
                case 96:
                    _totalRecharge = input.ReadInt32();
                    break;
                case 104:
                    _replyLevel = input.ReadInt32();
                    break;
                case 114:
                    _replyContent = input.ReadString();
                    break;
                case 120:
                    _replyLabel = input.ReadInt32();
                    break;
                case 130:
                    _question = input.ReadString();
                    break;
                case 138:
                    _appVersion = input.ReadString();
                    break;
                // The label steps from 138 to 154 because number 18 has no case. Should tag 146
                // arrive, it takes the default branch like any unknown field.
                case 154:
                    _ip = input.ReadString();
                    break;
                case 162:
                    _deviceType = input.ReadString();
                    break;
                case 170:
                    _os = input.ReadString();
                    break;
                case 176:
                    _labelId = input.ReadInt64();
                    break;
                case 184:
                    _titleType = input.ReadInt32();
                    break;
                case 194:
                    _channel = input.ReadString();
                    break;
                case 202:
                    _extra = input.ReadString();
                    break;
                case 208:
                    _accountId = input.ReadInt32();
                    break;
                case 218:
                    _accountInfo = input.ReadString();
                    break;
                case 226:
                    // Reads this entry and any that follow directly with the same tag; labels that
                    // come after other fields match the case again and are appended in the order
                    // received.
                    _labels.AddEntriesFrom(ref input, LabelsCodec);
                    break;
                case 232:
                    _happenTime = input.ReadInt64();
                    break;
                case 242:
                    _errorInfo = input.ReadString();
                    break;
                case 250:
                    _activeName = input.ReadString();
                    break;
                case 258:
                    _attachments.AddEntriesFrom(ref input, AttachmentsCodec);
                    break;
                // 33 * 8 + 0. The label is the joined tag, so it does not look like the bytes 136
                // and 2 used for the same field in InternalWriteTo.
                case 264:
                    _local = input.ReadInt32();
                    break;
                case 272:
                    _regisTime = input.ReadInt64();
                    break;
                case 280:
                    _teamLevel = input.ReadInt32();
                    break;
                case 290:
                    _userCodeStr = input.ReadString();
                    break;
                case 298:
                    _vipLevelStr = input.ReadString();
                    break;
                case 306:
                    _totalRechargeStr = input.ReadString();
                    break;
                case 314:
                    _teamLevelStr = input.ReadString();
                    break;
                default:
                    // Needed for newer senders: the value has to be consumed for the next tag to
                    // be found. It is not stored, so reading and writing a message again drops it.
                    MessageSupport.Skip(ref input, tag);
                    break;
            }
        }
    }

    /// <summary>
    /// Must stay in step with CalculateSize and with the case labels of the reader. Fields go out
    /// in ascending number, which readers do not depend on.
    /// </summary>
    void IBufferMessage.InternalWriteTo(ref WriteContext output)
    {
        if (_id != 0)
        {
            // Number 1 as a varint; with an id of 5 the field is the two bytes 8 and 5.
            output.WriteRawTag(8);
            output.WriteInt64(_id);
        }
        // Tests the length alone, which is enough as the text cannot be null. A text of spaces is
        // not empty and is sent.
        if (_title.Length != 0)
        {
            output.WriteRawTag(18);
            output.WriteString(_title);
        }
        if (_userAccount.Length != 0)
        {
            output.WriteRawTag(26);
            output.WriteString(_userAccount);
        }
        if (_creatorId.Length != 0)
        {
            output.WriteRawTag(34);
            output.WriteString(_creatorId);
        }
        if (_creatorType != 0)
        {
            output.WriteRawTag(40);
            output.WriteInt32(_creatorType);
        }
        if (_state != 0)
        {
            output.WriteRawTag(48);
            output.WriteInt32(_state);
        }
        if (_gameType != 0)
        {
            output.WriteRawTag(56);
            output.WriteInt32(_gameType);
        }
        if (_serverId.Length != 0)
        {
            output.WriteRawTag(66);
            output.WriteString(_serverId);
        }
        if (_userCode != 0)
        {
            output.WriteRawTag(72);
            output.WriteInt32(_userCode);
        }
        if (_teamName.Length != 0)
        {
            output.WriteRawTag(82);
            output.WriteString(_teamName);
        }
        if (_vipLevel != 0)
        {
            output.WriteRawTag(88);
            output.WriteInt32(_vipLevel);
        }
        if (_totalRecharge != 0)
        {
            output.WriteRawTag(96);
            output.WriteInt32(_totalRecharge);
        }
        if (_replyLevel != 0)
        {
            output.WriteRawTag(104);
            output.WriteInt32(_replyLevel);
        }
        if (_replyContent.Length != 0)
        {
            output.WriteRawTag(114);
            output.WriteString(_replyContent);
        }
        if (_replyLabel != 0)
        {
            output.WriteRawTag(120);
            output.WriteInt32(_replyLabel);
        }
        if (_question.Length != 0)
        {
            // A two-byte tag: 130 is 2 in its low seven bits, plus 128 to say another byte
            // follows, and 1 is what is left after the shift by seven. For numbers 16 to 31 the
            // first byte equals the whole tag and the second is 1.
            output.WriteRawTag(130, 1);
            output.WriteString(_question);
        }
        if (_appVersion.Length != 0)
        {
            output.WriteRawTag(138, 1);
            output.WriteString(_appVersion);
        }
        if (_ip.Length != 0)
        {
            output.WriteRawTag(154, 1);
            output.WriteString(_ip);
        }
        if (_deviceType.Length != 0)
        {
            output.WriteRawTag(162, 1);
            output.WriteString(_deviceType);
        }
        if (_os.Length != 0)
        {
            output.WriteRawTag(170, 1);
            output.WriteString(_os);
        }
        if (_labelId != 0)
        {
            output.WriteRawTag(176, 1);
            output.WriteInt64(_labelId);
        }
        if (_titleType != 0)
        {
            output.WriteRawTag(184, 1);
            output.WriteInt32(_titleType);
        }
        if (_channel.Length != 0)
        {
            output.WriteRawTag(194, 1);
            output.WriteString(_channel);
        }
        if (_extra.Length != 0)
        {
            output.WriteRawTag(202, 1);
            output.WriteString(_extra);
        }
        if (_accountId != 0)
        {
            output.WriteRawTag(208, 1);
            output.WriteInt32(_accountId);
        }
        if (_accountInfo.Length != 0)
        {
            output.WriteRawTag(218, 1);
            output.WriteString(_accountInfo);
        }
        // Stands between numbers 27 and 29 to keep the ascending order. The codec writes tag,
        // length and body for each label, and an empty list writes nothing.
        _labels.WriteTo(ref output, LabelsCodec);
        if (_happenTime != 0)
        {
            output.WriteRawTag(232, 1);
            output.WriteInt64(_happenTime);
        }
        if (_errorInfo.Length != 0)
        {
            output.WriteRawTag(242, 1);
            output.WriteString(_errorInfo);
        }
        if (_activeName.Length != 0)
        {
            output.WriteRawTag(250, 1);
            output.WriteString(_activeName);
        }
        _attachments.WriteTo(ref output, AttachmentsCodec);
        if (_local != 0)
        {
            // From number 32 on the second byte is 2 and the first no longer equals the tag: 33 *
            // 8 = 264, whose low seven bits are 8, giving 8 + 128 and 264 >> 7. The reader sees
            // 264 again as 136 - 128 + 2 * 128.
            output.WriteRawTag(136, 2);
            output.WriteInt32(_local);
        }
        if (_regisTime != 0)
        {
            output.WriteRawTag(144, 2);
            output.WriteInt64(_regisTime);
        }
        if (_teamLevel != 0)
        {
            output.WriteRawTag(152, 2);
            output.WriteInt32(_teamLevel);
        }
        if (_userCodeStr.Length != 0)
        {
            // The second byte matters: 162 and 2 make tag 290, number 36, while 162 and 1 make
            // 162, number 20, which the reader would store as the device type.
            output.WriteRawTag(162, 2);
            output.WriteString(_userCodeStr);
        }
        if (_vipLevelStr.Length != 0)
        {
            output.WriteRawTag(170, 2);
            output.WriteString(_vipLevelStr);
        }
        if (_totalRechargeStr.Length != 0)
        {
            output.WriteRawTag(178, 2);
            output.WriteString(_totalRechargeStr);
        }
        if (_teamLevelStr.Length != 0)
        {
            // 39 * 8 + 2 is 314, the highest tag here: 58 + 128 makes the first byte and 314 >> 7
            // the second.
            output.WriteRawTag(186, 2);
            output.WriteString(_teamLevelStr);
        }
    }

    /// <summary>
    /// Prepares the object for its next use from the pool. As the reader skips absent fields,
    /// anything not cleared here would pass from one player's ticket into another's.
    /// </summary>
    void IPooledMessage.ReturnToDefault(MessagePool pool)
    {
        _id = 0;
        _title = "";
        _userAccount = "";
        _creatorId = "";
        _creatorType = 0;
        _state = 0;
        _gameType = 0;
        _serverId = "";
        _userCode = 0;
        _teamName = "";
        _vipLevel = 0;
        _totalRecharge = 0;
        _replyLevel = 0;
        _replyContent = "";
        _replyLabel = 0;
        _question = "";
        _appVersion = "";
        _ip = "";
        _deviceType = "";
        _os = "";
        _labelId = 0;
        _titleType = 0;
        _channel = "";
        _extra = "";
        _accountId = 0;
        _accountInfo = "";
        // Uses the pool passed in, where the reader goes through MessagePool.Instance. The list
        // object stays with the message; only its entries are handed over.
        pool.RecycleAll(_labels);
        _happenTime = 0;
        _errorInfo = "";
        _activeName = "";
        pool.RecycleAll(_attachments);
        _local = 0;
        _regisTime = 0;
        _teamLevel = 0;
        _userCodeStr = "";
        _vipLevelStr = "";
        _totalRechargeStr = "";
        _teamLevelStr = "";
    }

    /// <summary>
    /// The public method of the same name returns the message and so cannot satisfy the interface's
    /// void one. Overload choice picks the public method, as an explicit implementation is not
    /// reachable by its simple name.
    /// </summary>
    void IMessage<TicketCreateReq>.MergeFrom(TicketCreateReq message) => MergeFrom(message);

    /// <summary>
    /// Two tickets with the same contents are different. To find duplicates, compare the fields, or
    /// the bytes of both messages.
    /// </summary>
    bool IEquatable<TicketCreateReq>.Equals(TicketCreateReq? other) => ReferenceEquals(this, other);

    /// <summary>
    /// Throws on every access, so code that walks a message by reflection cannot be used on a
    /// ticket; the parser and the binary writer work without a descriptor.
    /// </summary>
    MessageDescriptor IMessage.Descriptor => throw MessageSupport.NoDescriptor();
}
