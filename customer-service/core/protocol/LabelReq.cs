// Written by CscProtoGen from CscProtocol.proto: change the schema and run the generator rather than editing this file.
using Google.Protobuf;
using Google.Protobuf.Reflection;

namespace net.diroredova.csc.bean.protocol;

/// <summary>The body of the three label lists, and a label of a new ticket.</summary>
public sealed class LabelReq : IMessage<LabelReq>, IBufferMessage, IPooledMessage
{
    /// <summary>Reads whole messages, each into an object taken from the message pool.</summary>
    public static MessageParser<LabelReq> Parser { get; } = new(() => MessagePool.Instance.Fetch<LabelReq>());

    long _id;
    int _gameType;
    long _pId;
    int _level;
    int _currentPage;
    int _pageSize;
    int _language;

    public long Id { get => _id; set => _id = value; }

    public int GameType { get => _gameType; set => _gameType = value; }

    public long PId { get => _pId; set => _pId = value; }

    public int Level { get => _level; set => _level = value; }

    public int CurrentPage { get => _currentPage; set => _currentPage = value; }

    public int PageSize { get => _pageSize; set => _pageSize = value; }

    public int Language { get => _language; set => _language = value; }

    /// <summary>A new message, never a pooled one, with this one's values: a nested message is cloned, list elements are shared.</summary>
    public LabelReq Clone() => new()
    {
        _id = _id,
        _gameType = _gameType,
        _pId = _pId,
        _level = _level,
        _currentPage = _currentPage,
        _pageSize = _pageSize,
        _language = _language,
    };

    /// <summary>Makes this message a copy of <paramref name="other"/>, zeros and empty texts included: lists are replaced, not appended to.</summary>
    public LabelReq MergeFrom(LabelReq other)
    {
        ArgumentNullException.ThrowIfNull(other);
        _id = other._id;
        _gameType = other._gameType;
        _pId = other._pId;
        _level = other._level;
        _currentPage = other._currentPage;
        _pageSize = other._pageSize;
        _language = other._language;
        return this;
    }

    public void MergeFrom(CodedInputStream input) => input.ReadRawMessage(this);

    public void WriteTo(CodedOutputStream output) => output.WriteRawMessage(this);

    public int CalculateSize()
    {
        int size = 0;
        if (_id != 0) size += 1 + CodedOutputStream.ComputeInt64Size(_id);
        if (_gameType != 0) size += 1 + CodedOutputStream.ComputeInt32Size(_gameType);
        if (_pId != 0) size += 1 + CodedOutputStream.ComputeInt64Size(_pId);
        if (_level != 0) size += 1 + CodedOutputStream.ComputeInt32Size(_level);
        if (_currentPage != 0) size += 1 + CodedOutputStream.ComputeInt32Size(_currentPage);
        if (_pageSize != 0) size += 1 + CodedOutputStream.ComputeInt32Size(_pageSize);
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
                case 16:
                    _gameType = input.ReadInt32();
                    break;
                case 24:
                    _pId = input.ReadInt64();
                    break;
                case 32:
                    _level = input.ReadInt32();
                    break;
                case 40:
                    _currentPage = input.ReadInt32();
                    break;
                case 48:
                    _pageSize = input.ReadInt32();
                    break;
                case 56:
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
        if (_gameType != 0)
        {
            output.WriteRawTag(16);
            output.WriteInt32(_gameType);
        }
        if (_pId != 0)
        {
            output.WriteRawTag(24);
            output.WriteInt64(_pId);
        }
        if (_level != 0)
        {
            output.WriteRawTag(32);
            output.WriteInt32(_level);
        }
        if (_currentPage != 0)
        {
            output.WriteRawTag(40);
            output.WriteInt32(_currentPage);
        }
        if (_pageSize != 0)
        {
            output.WriteRawTag(48);
            output.WriteInt32(_pageSize);
        }
        if (_language != 0)
        {
            output.WriteRawTag(56);
            output.WriteInt32(_language);
        }
    }

    void IPooledMessage.ReturnToDefault(MessagePool pool)
    {
        _id = 0;
        _gameType = 0;
        _pId = 0;
        _level = 0;
        _currentPage = 0;
        _pageSize = 0;
        _language = 0;
    }

    void IMessage<LabelReq>.MergeFrom(LabelReq message) => MergeFrom(message);

    bool IEquatable<LabelReq>.Equals(LabelReq? other) => ReferenceEquals(this, other);

    MessageDescriptor IMessage.Descriptor => throw MessageSupport.NoDescriptor();
}
