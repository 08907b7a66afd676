// Written by CscProtoGen from CscProtocol.proto: change the schema and run the generator rather than editing this file.
using Google.Protobuf;
using Google.Protobuf.Reflection;

namespace net.diroredova.csc.bean.protocol;

/// <summary>A self-help category, a problem class or an evaluation label.</summary>
public sealed class Label : IMessage<Label>, IBufferMessage, IPooledMessage
{
    /// <summary>Reads whole messages, each into an object taken from the message pool.</summary>
    public static MessageParser<Label> Parser { get; } = new(() => MessagePool.Instance.Fetch<Label>());

    long _id;
    string _name = "";
    string _remark = "";
    string _imgUrl = "";
    int _gameType;
    int _questionType;
    int _level;
    long _createTime;
    long _modifyTime;
    int _language;

    public long Id { get => _id; set => _id = value; }

    public string Name { get => _name; set => _name = ProtoPreconditions.CheckNotNull(value, nameof(value)); }

    public string Remark { get => _remark; set => _remark = ProtoPreconditions.CheckNotNull(value, nameof(value)); }

    public string ImgUrl { get => _imgUrl; set => _imgUrl = ProtoPreconditions.CheckNotNull(value, nameof(value)); }

    public int GameType { get => _gameType; set => _gameType = value; }

    public int QuestionType { get => _questionType; set => _questionType = value; }

    public int Level { get => _level; set => _level = value; }

    public long CreateTime { get => _createTime; set => _createTime = value; }

    public long ModifyTime { get => _modifyTime; set => _modifyTime = value; }

    public int Language { get => _language; set => _language = value; }

    /// <summary>A new message, never a pooled one, with this one's values: a nested message is cloned, list elements are shared.</summary>
    public Label Clone() => new()
    {
        _id = _id,
        _name = _name,
        _remark = _remark,
        _imgUrl = _imgUrl,
        _gameType = _gameType,
        _questionType = _questionType,
        _level = _level,
        _createTime = _createTime,
        _modifyTime = _modifyTime,
        _language = _language,
    };

    /// <summary>Makes this message a copy of <paramref name="other"/>, zeros and empty texts included: lists are replaced, not appended to.</summary>
    public Label MergeFrom(Label other)
    {
        ArgumentNullException.ThrowIfNull(other);
        _id = other._id;
        _name = other._name;
        _remark = other._remark;
        _imgUrl = other._imgUrl;
        _gameType = other._gameType;
        _questionType = other._questionType;
        _level = other._level;
        _createTime = other._createTime;
        _modifyTime = other._modifyTime;
        _language = other._language;
        return this;
    }

    public void MergeFrom(CodedInputStream input) => input.ReadRawMessage(this);

    public void WriteTo(CodedOutputStream output) => output.WriteRawMessage(this);

    public int CalculateSize()
    {
        int size = 0;
        if (_id != 0) size += 1 + CodedOutputStream.ComputeInt64Size(_id);
        if (_name.Length != 0) size += 1 + CodedOutputStream.ComputeStringSize(_name);
        if (_remark.Length != 0) size += 1 + CodedOutputStream.ComputeStringSize(_remark);
        if (_imgUrl.Length != 0) size += 1 + CodedOutputStream.ComputeStringSize(_imgUrl);
        if (_gameType != 0) size += 1 + CodedOutputStream.ComputeInt32Size(_gameType);
        if (_questionType != 0) size += 1 + CodedOutputStream.ComputeInt32Size(_questionType);
        if (_level != 0) size += 1 + CodedOutputStream.ComputeInt32Size(_level);
        if (_createTime != 0) size += 1 + CodedOutputStream.ComputeInt64Size(_createTime);
        if (_modifyTime != 0) size += 1 + CodedOutputStream.ComputeInt64Size(_modifyTime);
        if (_language != 0) size += 1 + CodedOutputStream.ComputeInt32Size(_language);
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
                    _name = input.ReadString();
                    break;
                case 26:
                    _remark = input.ReadString();
                    break;
                case 34:
                    _imgUrl = input.ReadString();
                    break;
                case 40:
                    _gameType = input.ReadInt32();
                    break;
                case 48:
                    _questionType = input.ReadInt32();
                    break;
                case 56:
                    _level = input.ReadInt32();
                    break;
                case 64:
                    _createTime = input.ReadInt64();
                    break;
                case 72:
                    _modifyTime = input.ReadInt64();
                    break;
                case 80:
                    _language = input.ReadInt32();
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
        if (_name.Length != 0)
        {
            output.WriteRawTag(18);
            output.WriteString(_name);
        }
        if (_remark.Length != 0)
        {
            output.WriteRawTag(26);
            output.WriteString(_remark);
        }
        if (_imgUrl.Length != 0)
        {
            output.WriteRawTag(34);
            output.WriteString(_imgUrl);
        }
        if (_gameType != 0)
        {
            output.WriteRawTag(40);
            output.WriteInt32(_gameType);
        }
        if (_questionType != 0)
        {
            output.WriteRawTag(48);
            output.WriteInt32(_questionType);
        }
        if (_level != 0)
        {
            output.WriteRawTag(56);
            output.WriteInt32(_level);
        }
        if (_createTime != 0)
        {
            output.WriteRawTag(64);
            output.WriteInt64(_createTime);
        }
        if (_modifyTime != 0)
        {
            output.WriteRawTag(72);
            output.WriteInt64(_modifyTime);
        }
        if (_language != 0)
        {
            output.WriteRawTag(80);
            output.WriteInt32(_language);
        }
    }

    void IPooledMessage.ReturnToDefault(MessagePool pool)
    {
        _id = 0;
        _name = "";
        _remark = "";
        _imgUrl = "";
        _gameType = 0;
        _questionType = 0;
        _level = 0;
        _createTime = 0;
        _modifyTime = 0;
        _language = 0;
    }

    void IMessage<Label>.MergeFrom(Label message) => MergeFrom(message);

    bool IEquatable<Label>.Equals(Label? other) => ReferenceEquals(this, other);

    MessageDescriptor IMessage.Descriptor => throw MessageSupport.NoDescriptor();
}
