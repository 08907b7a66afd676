// Written by CscProtoGen from CscProtocol.proto: change the schema and run the generator rather than editing this file.
using Google.Protobuf;
using Google.Protobuf.Reflection;

namespace net.diroredova.csc.bean.protocol;

/// <summary>An article search's body, and one article found.</summary>
public sealed class SimpleKnowledge : IMessage<SimpleKnowledge>, IBufferMessage, IPooledMessage
{
    /// <summary>Reads whole messages, each into an object taken from the message pool.</summary>
    public static MessageParser<SimpleKnowledge> Parser { get; } = new(() => MessagePool.Instance.Fetch<SimpleKnowledge>());

    /// <summary>
    /// Numbers on the wire run from 1 for this field to 18 for the language, in the order of
    /// declaration. A number belongs to its field for good as far as peers are concerned; the C#
    /// names are never sent.
    /// </summary>
    long _id;
    /// <summary>
    /// An empty text and an absent one are the same on the wire, since the writer leaves out empty
    /// texts. The field is never null, which the size and write code rely on.
    /// </summary>
    string _name = "";
    long _labelId;
    string _content = "";
    int _gameType;
    int _state;
    long _count;
    int _type;
    int _level;
    int _good;
    int _bad;
    /// <summary>
    /// A plain int32 here, unlike the sint32 of the same name in SimpleContentRes, so the two are
    /// not interchangeable on the wire. A negative value is sign-extended to 64 bits and fills ten
    /// bytes.
    /// </summary>
    int _ret;
    string _message = "";
    int _userState;
    string _userAccount = "";
    /// <summary>
    /// Number 16, the first whose tag needs two bytes: a one-byte tag holds seven bits, three of
    /// them for the wire type, which leaves numbers up to 15.
    /// </summary>
    string _keyWord = "";
    int _isLogin;
    int _language;

    public long Id { get => _id; set => _id = value; }

    /// <summary>
    /// Null throws an ArgumentNullException and the old text stays; to clear the field, assign an
    /// empty text.
    /// </summary>
    public string Name { get => _name; set => _name = ProtoPreconditions.CheckNotNull(value, nameof(value)); }

    public long LabelId { get => _labelId; set => _labelId = value; }

    public string Content { get => _content; set => _content = ProtoPreconditions.CheckNotNull(value, nameof(value)); }

    public int GameType { get => _gameType; set => _gameType = value; }

    public int State { get => _state; set => _state = value; }

    public long Count { get => _count; set => _count = value; }

    public int Type { get => _type; set => _type = value; }

    public int Level { get => _level; set => _level = value; }

    public int Good { get => _good; set => _good = value; }

    public int Bad { get => _bad; set => _bad = value; }

    public int Ret { get => _ret; set => _ret = value; }

    public string Message { get => _message; set => _message = ProtoPreconditions.CheckNotNull(value, nameof(value)); }

    public int UserState { get => _userState; set => _userState = value; }

    public string UserAccount { get => _userAccount; set => _userAccount = ProtoPreconditions.CheckNotNull(value, nameof(value)); }

    public string KeyWord { get => _keyWord; set => _keyWord = ProtoPreconditions.CheckNotNull(value, nameof(value)); }

    public int IsLogin { get => _isLogin; set => _isLogin = value; }

    public int Language { get => _language; set => _language = value; }

    /// <summary>A new message, never a pooled one, with this one's values: a nested message is cloned, list elements are shared.</summary>
    public SimpleKnowledge Clone() => new()
    {
        _id = _id,
        _name = _name,
        _labelId = _labelId,
        _content = _content,
        _gameType = _gameType,
        _state = _state,
        _count = _count,
        _type = _type,
        _level = _level,
        _good = _good,
        _bad = _bad,
        _ret = _ret,
        _message = _message,
        _userState = _userState,
        _userAccount = _userAccount,
        _keyWord = _keyWord,
        _isLogin = _isLogin,
        _language = _language,
    };

    /// <summary>Makes this message a copy of <paramref name="other"/>, zeros and empty texts included: lists are replaced, not appended to.</summary>
    public SimpleKnowledge MergeFrom(SimpleKnowledge other)
    {
        // Checked first, so that a null source leaves this message as it was.
        ArgumentNullException.ThrowIfNull(other);
        _id = other._id;
        _name = other._name;
        _labelId = other._labelId;
        _content = other._content;
        _gameType = other._gameType;
        _state = other._state;
        _count = other._count;
        _type = other._type;
        _level = other._level;
        _good = other._good;
        _bad = other._bad;
        _ret = other._ret;
        _message = other._message;
        _userState = other._userState;
        _userAccount = other._userAccount;
        _keyWord = other._keyWord;
        _isLogin = other._isLogin;
        _language = other._language;
        return this;
    }

    /// <summary>
    /// The library wraps the stream in a ParseContext and, as the type is an IBufferMessage, comes
    /// back to InternalMergeFrom for the fields. Fields missing from the input keep their present
    /// values.
    /// </summary>
    public void MergeFrom(CodedInputStream input) => input.ReadRawMessage(this);

    /// <summary>
    /// The library comes back to InternalWriteTo with a WriteContext. No length prefix is written
    /// here; that is added only where a message is nested in another.
    /// </summary>
    public void WriteTo(CodedOutputStream output) => output.WriteRawMessage(this);

    /// <summary>
    /// Mirrors InternalWriteTo field by field. If the two disagree, length prefixes and buffers
    /// sized from this result no longer fit the bytes written.
    /// </summary>
    public int CalculateSize()
    {
        int size = 0;
        // The 1 is the tag byte and the rest is the varint, seven bits to a byte: an id of 300
        // needs two bytes, so the field takes three. A zero id takes none.
        if (_id != 0) size += 1 + CodedOutputStream.ComputeInt64Size(_id);
        // ComputeStringSize covers the length prefix and the UTF-8 bytes, not the character count:
        // "abc" gives 1 + 3, and 5 with the tag.
        if (_name.Length != 0) size += 1 + CodedOutputStream.ComputeStringSize(_name);
        if (_labelId != 0) size += 1 + CodedOutputStream.ComputeInt64Size(_labelId);
        if (_content.Length != 0) size += 1 + CodedOutputStream.ComputeStringSize(_content);
        if (_gameType != 0) size += 1 + CodedOutputStream.ComputeInt32Size(_gameType);
        if (_state != 0) size += 1 + CodedOutputStream.ComputeInt32Size(_state);
        if (_count != 0) size += 1 + CodedOutputStream.ComputeInt64Size(_count);
        if (_type != 0) size += 1 + CodedOutputStream.ComputeInt32Size(_type);
        if (_level != 0) size += 1 + CodedOutputStream.ComputeInt32Size(_level);
        if (_good != 0) size += 1 + CodedOutputStream.ComputeInt32Size(_good);
        if (_bad != 0) size += 1 + CodedOutputStream.ComputeInt32Size(_bad);
        if (_ret != 0) size += 1 + CodedOutputStream.ComputeInt32Size(_ret);
        if (_message.Length != 0) size += 1 + CodedOutputStream.ComputeStringSize(_message);
        if (_userState != 0) size += 1 + CodedOutputStream.ComputeInt32Size(_userState);
        if (_userAccount.Length != 0) size += 1 + CodedOutputStream.ComputeStringSize(_userAccount);
        // From here on the tag takes two bytes, as the field numbers are 16 and up.
        if (_keyWord.Length != 0) size += 2 + CodedOutputStream.ComputeStringSize(_keyWord);
        if (_isLogin != 0) size += 2 + CodedOutputStream.ComputeInt32Size(_isLogin);
        if (_language != 0) size += 2 + CodedOutputStream.ComputeInt32Size(_language);
        return size;
    }

    /// <summary>
    /// Fields may come in any order, and one sent twice keeps its last value. If the input is cut
    /// short the library throws, and the fields read up to then stay assigned.
    /// </summary>
    void IBufferMessage.InternalMergeFrom(ref ParseContext input)
    {
        uint tag;
        // ReadTag gives 0 at the end of the input or of the enclosing nested message, which ends
        // the loop.
        while ((tag = input.ReadTag()) != 0)
        {
            switch (tag)
            {
                // A case label is the field number times 8 plus the wire type: 1 * 8 + 0 for this
                // varint, 2 * 8 + 2 for the text below. A known number with another wire type
                // matches no case and is skipped.
                case 8:
                    _id = input.ReadInt64();
                    break;
                case 18:
                    _name = input.ReadString();
                    break;
                case 24:
                    _labelId = input.ReadInt64();
                    break;
                case 34:
                    _content = input.ReadString();
                    break;
                case 40:
                    _gameType = input.ReadInt32();
                    break;
                case 48:
                    _state = input.ReadInt32();
                    break;
                case 56:
                    _count = input.ReadInt64();
                    break;
                case 64:
                    _type = input.ReadInt32();
                    break;
                case 72:
                    _level = input.ReadInt32();
                    break;
                case 80:
                    _good = input.ReadInt32();
                    break;
                case 88:
                    _bad = input.ReadInt32();
                    break;
                case 96:
                    _ret = input.ReadInt32();
                    break;
                case 106:
                    _message = input.ReadString();
                    break;
                case 112:
                    _userState = input.ReadInt32();
                    break;
                case 122:
                    _userAccount = input.ReadString();
                    break;
                // ReadTag has already joined the two tag bytes, so the label is the whole tag, 16
                // * 8 + 2, while the writer spells it as 130 and 1.
                case 130:
                    _keyWord = input.ReadString();
                    break;
                case 136:
                    _isLogin = input.ReadInt32();
                    break;
                case 144:
                    _language = input.ReadInt32();
                    break;
                default:
                    // Moves past the value of a field this class does not know, so a peer with a
                    // newer schema can still be read. The value is dropped and will not be written
                    // back.
                    MessageSupport.Skip(ref input, tag);
                    break;
            }
        }
    }

    /// <summary>
    /// Writes in ascending field number and leaves out zeros and empty texts. A receiver therefore
    /// cannot tell a zero that was set from a field that was never set.
    /// </summary>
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
        if (_labelId != 0)
        {
            output.WriteRawTag(24);
            output.WriteInt64(_labelId);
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
        if (_state != 0)
        {
            output.WriteRawTag(48);
            output.WriteInt32(_state);
        }
        if (_count != 0)
        {
            output.WriteRawTag(56);
            output.WriteInt64(_count);
        }
        if (_type != 0)
        {
            output.WriteRawTag(64);
            output.WriteInt32(_type);
        }
        if (_level != 0)
        {
            output.WriteRawTag(72);
            output.WriteInt32(_level);
        }
        if (_good != 0)
        {
            output.WriteRawTag(80);
            output.WriteInt32(_good);
        }
        if (_bad != 0)
        {
            output.WriteRawTag(88);
            output.WriteInt32(_bad);
        }
        if (_ret != 0)
        {
            output.WriteRawTag(96);
            output.WriteInt32(_ret);
        }
        if (_message.Length != 0)
        {
            output.WriteRawTag(106);
            output.WriteString(_message);
        }
        if (_userState != 0)
        {
            output.WriteRawTag(112);
            output.WriteInt32(_userState);
        }
        if (_userAccount.Length != 0)
        {
            output.WriteRawTag(122);
            output.WriteString(_userAccount);
        }
        if (_keyWord.Length != 0)
        {
            // The tag 130 as a varint: its low seven bits, 2, with the continuation bit 128 make
            // 130, and the remaining bits, 130 >> 7, make 1.
            output.WriteRawTag(130, 1);
            output.WriteString(_keyWord);
        }
        if (_isLogin != 0)
        {
            output.WriteRawTag(136, 1);
            output.WriteInt32(_isLogin);
        }
        if (_language != 0)
        {
            // Number 18 as a varint is 18 * 8 = 144; the low seven bits are 16, so the bytes are
            // 16 + 128 and 1.
            output.WriteRawTag(144, 1);
            output.WriteInt32(_language);
        }
    }

    /// <summary>
    /// Every field has to be put back here, because the reader touches only those present in the
    /// input: a field left out would carry one search's value into the next message that uses the
    /// object.
    /// </summary>
    void IPooledMessage.ReturnToDefault(MessagePool pool)
    {
        _id = 0;
        _name = "";
        _labelId = 0;
        _content = "";
        _gameType = 0;
        _state = 0;
        _count = 0;
        _type = 0;
        _level = 0;
        _good = 0;
        _bad = 0;
        _ret = 0;
        _message = "";
        _userState = 0;
        _userAccount = "";
        _keyWord = "";
        _isLogin = 0;
        _language = 0;
    }

    /// <summary>
    /// Explicit because the interface wants a void method with the same parameters as the public
    /// one, which returns the message. The call binds to the public method, so it does not recurse.
    /// </summary>
    void IMessage<SimpleKnowledge>.MergeFrom(SimpleKnowledge message) => MergeFrom(message);

    /// <summary>
    /// Compares references only, so a clone is not equal to its source and a search in a list finds
    /// just the same object.
    /// </summary>
    bool IEquatable<SimpleKnowledge>.Equals(SimpleKnowledge? other) => ReferenceEquals(this, other);

    /// <summary>
    /// Library features that look fields up through the descriptor, such as JsonFormatter, end in
    /// this exception. Binary reading and writing do not use it.
    /// </summary>
    MessageDescriptor IMessage.Descriptor => throw MessageSupport.NoDescriptor();
}
